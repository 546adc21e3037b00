using System.Diagnostics;
using System.Globalization;
using LastWand.Desktop.CommandLine;
using LastWand.Game.Content;
using LastWand.Game.Simulation;
using Spectre.Console;

namespace LastWand.Desktop.Simulate;

/// <summary>
/// <c>lastwand simulate ...</c>: plays many headless matches with the bot and shows how they went. On a terminal a
/// live progress bar runs while they play; otherwise a plain line is printed per match, in match order. Then the
/// table of the run and the closing line. Exit code 0; 1 when a match logged an exception, failed or was left
/// inconsistent, or when the JSON file or standard output could not be written; 2 for bad options. An output that
/// fails never stops the matches: the run ends with a line on standard error that says what was lost.
/// </summary>
public static class SimulateCommand
{
    public const int OK = 0;
    public const int FAILED = 1;
    public const int USAGE = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, bool terminal) =>
        Run(args, stdout, stderr, terminal, null);

    /// <param name="openJson">Opens the <c>--json</c> file in place of the real one (tests give it a stream that fails).</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, bool terminal, Func<string, SimulationPlan, MatchJsonFile?>? openJson)
    {
        var options = SimulateOptions.Parse(args, out var problem);
        if (options == null)
        {
            // Nothing more can be said when standard error itself cannot be written; the exit code still tells.
            ConsoleLine.TryWrite(stderr, "lastwand simulate: " + problem + Environment.NewLine + Environment.NewLine + SimulateOptions.USAGE);
            return USAGE;
        }
        if (options.Help)
        {
            if (ConsoleLine.TryWrite(stdout, SimulateOptions.USAGE)) return OK;
            ConsoleLine.TryWrite(stderr, "lastwand simulate: standard output cannot be written");
            return FAILED;
        }

        // The file is made before the matches start, so a bad path costs no waiting.
        MatchJsonFile? json = null;
        if (options.Json != null)
        {
            json = openJson != null ? openJson(options.Json, options.Plan) : MatchJsonFile.Create(options.Json, options.Plan, out problem);
            if (json == null)
            {
                ConsoleLine.TryWrite(stderr, $"lastwand simulate: cannot write {options.Json}: {problem}");
                return FAILED;
            }
        }

        using (json)
        {
            var output = new GuardedWriter(stdout);
            var console = AnsiConsole.Create(new AnsiConsoleSettings
            {
                Out = new AnsiConsoleOutput(output),
                Ansi = terminal ? AnsiSupport.Detect : AnsiSupport.No,
                ColorSystem = terminal ? ColorSystemSupport.Detect : ColorSystemSupport.NoColors,
                Interactive = terminal ? InteractionSupport.Yes : InteractionSupport.No,
            });
            GameContent.Prepare(new CountingLog(), window: false);
            var scenes = GameScenes.CreateRegistry();
            var clock = Stopwatch.StartNew();
            // Each match goes to the JSON file (and, off a terminal, to its line) as soon as the ones before it are done.
            var inOrder = new MatchesInOrder(options.Plan.Matches, m =>
            {
                json?.Write(m);
                if (terminal) return;
                output.WriteLine(SimulationReport.MatchLine(m, options.Plan.Matches));
                output.Flush();
            });
            var results = terminal ? WithProgressBar(console, options.Plan, scenes, inOrder.Finished) : ParallelMatches.Run(options.Plan, scenes, inOrder.Finished);
            var summary = new SimulationSummary(results, clock.Elapsed.TotalSeconds);

            console.Write(SimulationReport.Table(summary, options.Plan));
            foreach (var failed in results.Where(r => r.FirstException != null).Take(3))
                ConsoleLine.TryWrite(stderr, $"lastwand simulate: match {failed.Index + 1} (seed {failed.Seed}) logged: {Shorten(failed.FirstException!)}");
            if (json?.Failure is { } jsonFailure)
                ConsoleLine.TryWrite(stderr, $"lastwand simulate: writing {json.Path} failed ({jsonFailure}); it holds the first {json.Written} of {results.Length} matches");
            output.WriteLine(SimulationReport.LastLine(summary));
            output.Flush();
            if (output.Failure != null)
            {
                ConsoleLine.TryWrite(stderr, $"lastwand simulate: standard output could not be written ({output.Failure}); the results were not shown");
                return FAILED;
            }
            var bad = summary.Exceptions + summary.Inconsistencies + summary.Failed > 0 || json?.Failure != null;
            return bad ? FAILED : OK;
        }
    }

    /// <summary>Whether standard output is a terminal a progress bar can redraw.</summary>
    public static bool OutputIsTerminal() => !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive;

    private static MatchResult[] WithProgressBar(IAnsiConsole console, SimulationPlan plan, Engine.Core.SceneRegistry scenes, Action<MatchResult> finished)
    {
        MatchResult[] results = Array.Empty<MatchResult>();
        int done = 0, won = 0, lost = 0;
        console.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(ctx =>
            {
                var task = ctx.AddTask(Description(0, plan.Matches, 0, 0), maxValue: plan.Matches);
                var worker = Task.Run(() => ParallelMatches.Run(plan, scenes, r =>
                {
                    finished(r);
                    Interlocked.Increment(ref done);
                    if (r.Outcome == MatchOutcome.Won) Interlocked.Increment(ref won);
                    else if (r.Lost) Interlocked.Increment(ref lost);
                }));
                while (!worker.Wait(100))
                {
                    task.Value = Volatile.Read(ref done);
                    task.Description = Description(Volatile.Read(ref done), plan.Matches, Volatile.Read(ref won), Volatile.Read(ref lost));
                }
                results = worker.Result;
                task.Value = plan.Matches;
                task.Description = Description(plan.Matches, plan.Matches, won, lost);
            });
        return results;
    }

    private static string Description(int done, int total, int won, int lost) =>
        string.Create(CultureInfo.InvariantCulture, $"{done}/{total} matches, {won} won, {lost} lost");

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 300 ? line : line[..300] + "…";
    }
}
