using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Hosting;
using LastWand.Desktop.Simulate;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Map.Tools;

namespace LastWand.Desktop;

/// <summary>Parses the command line and picks the host: headless or a window; <c>lastwand map ...</c> runs the map tools,
/// <c>lastwand simulate ...</c> plays many headless matches with the bot,
/// <c>lastwand icon ...</c> writes the game's icon for a package.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "map") return MapCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "icon") return IconCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "simulate") return SimulateCommand.Run(args[1..], Console.Out, Console.Error, SimulateCommand.OutputIsTerminal());
        var scenes = GameScenes.CreateRegistry();
        var options = LaunchCommandLine.Parse(args, scenes.Names.ToArray(), GameScenes.START_SCENE, Console.Out, Console.Error, out var exitCode);
        if (options == null) return exitCode;
        if (options.MatchLog != null && MatchLogTarget.Refusal(options.MatchLog, DataPaths.FromEnvironment(options.DataDir)) is { } refusal)
        {
            ConsoleLine.TryWrite(Console.Error, "lastwand: " + refusal);
            return LaunchCommandLine.EXIT_USAGE;
        }
        if (options.Headless) return HeadlessRun.Run(options, scenes);
        try
        {
            return new DesktopHost(options, scenes).Run();
        }
        catch (DllNotFoundException e)
        {
            Console.Error.WriteLine($"lastwand: the graphics library could not be loaded ({e.Message}); use --headless to run without a window");
            return 1;
        }
    }
}
