using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using LastWand.Engine.Services;
using LastWand.Game.Flow;

namespace LastWand.Desktop.CommandLine;

/// <summary>
/// Parses <c>lastwand [--version] [--scene NAME] [--data-dir DIR] [--seed N] [--headless] [--frames N] [--screenshot FILE.png]
/// [--window WxH] [--fullscreen] [--bot] [--match-log FILE]</c>. Bad arguments print what is wrong and the usage on
/// stderr (exit code 2); an option whose value is missing or empty is one of them, and never takes the next option
/// as its value.
/// </summary>
public static class LaunchCommandLine
{
    public const int EXIT_USAGE = 2;
    private const int MIN_WINDOW_SIDE = 160;
    private const int MAX_WINDOW_SIDE = 16384;

    private const string DESCRIPTION =
        """
        LastWand: the last wand standing wins.

        The map tool works on arena files:
          lastwand map build LAYOUT -o MAP.json
          lastwand map check MAP.json [--preview FILE.png]
          lastwand map route MAP.json X0 Y0 X1 Y1 [--preview FILE.png]
        (lastwand map --help for more)

        Many headless matches played by the bot, with a table of the results:
          lastwand simulate [--size 0|1|2] [--matches N] [--seed S] [--vip] [--jobs J] [--json FILE]
        (lastwand simulate --help for more)

        The game's icon, for a package:
          lastwand icon FILE.png [--size N] | lastwand icon FILE.ico
        """;

    /// <summary>
    /// The options, or null with <paramref name="exitCode"/> set when the run ends here (help shown: 0; bad arguments: 2).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, IReadOnlyCollection<string> sceneNames, string startScene,
        TextWriter stdout, TextWriter stderr, out int exitCode)
    {
        var scene = new Option<string>("--scene")
        {
            Description = "Scene to start in: " + string.Join(", ", sceneNames),
            HelpName = "NAME",
            DefaultValueFactory = _ => startScene,
        };
        scene.AcceptOnlyFromAmong(sceneNames.ToArray());
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings, statistics and the log in DIR", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source", HelpName = "N", CustomParser = ParseSeed };
        var headless = new Option<bool>("--headless") { Description = "Run the game loop with no window, sound or drawing" };
        // Parsed here rather than validated after the fact: reading a value that did not parse throws.
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = ParseFrameCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last drawn frame to FILE.png", HelpName = "FILE.png" };
        screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError("--screenshot needs a file name ending in .png.");
        });
        var window = new Option<(int Width, int Height)?>("--window")
        {
            Description = "Window size in pixels, for example 1280x720",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 toggles)" };
        var bot = new Option<bool>("--bot") { Description = "Let the bot play the hero" };
        var matchLog = new Option<string?>("--match-log") { Description = "Write each match event as one JSON line to FILE", HelpName = "FILE" };

        var root = new RootCommand(DESCRIPTION) { scene, dataDir, seed, headless, frames, screenshot, window, fullscreen, bot, matchLog };
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new PrintVersion();
        var result = root.Parse(args);
        var config = new InvocationConfiguration { Output = stdout, Error = stderr, EnableDefaultExceptionHandler = false };
        var missing = MissingValues(args, root.Options.Where(o => o.Arity.MinimumNumberOfValues > 0).Select(o => o.Name).ToHashSet(StringComparer.Ordinal));

        if (missing.Count > 0 || result.Errors.Count > 0)
        {
            // A missing value is named first: the parser's own message for it would be about the option it swallowed.
            var errors = missing.Count > 0 ? missing : result.Errors.Select(e => e.Message).ToList();
            try
            {
                foreach (var error in errors) stderr.WriteLine("lastwand: " + PrintableText.Escape(error));
                stderr.WriteLine();
                root.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = stderr, Error = stderr, EnableDefaultExceptionHandler = false });
            }
            catch (IOException)
            {
                // Standard error cannot be written (a full disk): the exit code is all that is left to tell.
            }
            exitCode = EXIT_USAGE;
            return null;
        }
        if (result.Action != null)
        {
            // --help or --version: the parser's own action prints, and its result is the exit code.
            try
            {
                exitCode = result.Invoke(config);
            }
            catch (IOException e)
            {
                ConsoleLine.TryWrite(stderr, $"lastwand: standard output cannot be written ({e.Message})");
                exitCode = 1;
            }
            return null;
        }

        var size = result.GetValue(window);
        exitCode = 0;
        return new LaunchOptions
        {
            Scene = result.GetValue(scene) ?? startScene,
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            WindowWidth = size?.Width ?? 1280,
            WindowHeight = size?.Height ?? 720,
            WindowSizeGiven = size != null,
            Fullscreen = result.GetValue(fullscreen),
            Bot = result.GetValue(bot),
            MatchLog = result.GetValue(matchLog),
        };
    }

    /// <summary>
    /// Each option of <paramref name="valueOptions"/> that has no value: the last argument, an empty or blank one, or
    /// an option name in its place. The parser alone would take "--scene --headless" as the scene "--headless".
    /// </summary>
    private static List<string> MissingValues(string[] args, IReadOnlySet<string> valueOptions)
    {
        var problems = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == "--") break;
            var joined = arg.IndexOfAny(['=', ':']);
            if (joined > 0 && valueOptions.Contains(arg[..joined]))
            {
                if (string.IsNullOrWhiteSpace(arg[(joined + 1)..])) problems.Add($"{arg[..joined]} needs a value, not an empty one.");
                continue;
            }
            if (!valueOptions.Contains(arg)) continue;
            if (i + 1 >= args.Length) problems.Add($"{arg} needs a value.");
            else if (string.IsNullOrWhiteSpace(args[i + 1])) problems.Add($"{arg} needs a value, not an empty one.");
            else if (LooksLikeAnOption(args[i + 1])) problems.Add($"{arg} needs a value before {args[i + 1]}.");
            else i++;
        }
        return problems;
    }

    /// <summary><c>lastwand --version</c> prints "lastwand 1.0.0": the program's name, as packagers and scripts expect it.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine($"lastwand {GameVersion.Number}");
            return 0;
        }
    }

    // Negative numbers ("--seed -5") are values; double-dash words and the help switches are not.
    private static bool LooksLikeAnOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal) || arg is "-h" or "-?" or "/h" or "/?";

    private static int? ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        result.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    private static int? ParseFrameCount(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1) return n;
        result.AddError($"--frames needs a whole number from 1 to {int.MaxValue}, not '{text}'.");
        return null;
    }

    private static (int Width, int Height)? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE && h is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE)
            return (w, h);
        result.AddError($"--window needs WIDTHxHEIGHT with each side from {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE}, got '{text}'.");
        return null;
    }
}
