using LastWand.Desktop.CommandLine;
using LastWand.Desktop.Hosting;
using LastWand.Game.Content;

namespace LastWand.Desktop;

/// <summary>Parses the command line and picks the host: headless or a window.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        var scenes = GameScenes.CreateRegistry();
        var options = LaunchCommandLine.Parse(args, scenes.Names.ToArray(), GameScenes.START_SCENE, Console.Out, Console.Error, out var exitCode);
        if (options == null) return exitCode;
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
