using System.Diagnostics;
using System.Globalization;
using LastWand.Game.Content;
using LastWand.Game.Simulation;
using Spectre.Console;

namespace LastWand.Desktop.Simulate;

/// <summary>
/// <c>lastwand simulate ...</c>: plays many headless matches with the bot and shows how they went. On a terminal a
/// live progress bar runs while they play; otherwise a plain line is printed per match, in match order. Then the
/// table of the run and the closing line. Exit code 0; 1 when a match logged an exception, failed or was left
/// inconsistent, or when the JSON file could not be written; 2 for bad options.
/// </summary>
public static class SimulateCommand
{
    public const int OK = 0;
    public const int FAILED = 1;
    public const int USAGE = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, bool terminal)
    {
        var options = SimulateOptions.Parse(args, out var problem);
        if (options == null)
        {
            stderr.WriteLine("lastwand simulate: " + problem);
            stderr.WriteLine();
            stderr.WriteLine(SimulateOptions.USAGE);
            return USAGE;
        }
        if (options.Help)
        {
            stdout.WriteLine(SimulateOptions.USAGE);
            return OK;
        }

        // The file is made before the matches start, so a bad path costs no waiting.
        FileStream? json = null;
        if (options.Json != null)
        {
            try
            {
                json = new FileStream(options.Json, FileMode.Create, FileAccess.Write, FileShare.Read);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                stderr.WriteLine($"lastwand simulate: cannot write {options.Json}: {e.Message}");
                return FAILED;
            }
        }

        using (json)
        {
            var console = AnsiConsole.Create(new AnsiConsoleSettings
            {
                Out = new AnsiConsoleOutput(stdout),
                Ansi = terminal ? AnsiSupport.Detect : AnsiSupport.No,
                ColorSystem = terminal ? ColorSystemSupport.Detect : ColorSystemSupport.NoColors,
                Interactive = terminal ? InteractionSupport.Yes : InteractionSupport.No,
            });
            GameContent.Prepare(new CountingLog());
            var scenes = GameScenes.CreateRegistry();
            var clock = Stopwatch.StartNew();
            var results = terminal ? WithProgressBar(console, options.Plan, scenes) : WithLines(stdout, options.Plan, scenes);
            var summary = new SimulationSummary(results, clock.Elapsed.TotalSeconds);

            if (json != null) MatchJson.Write(json, results, options.Plan);
            console.Write(SimulationReport.Table(summary, options.Plan));
            foreach (var failed in results.Where(r => r.FirstException != null).Take(3))
                stderr.WriteLine($"lastwand simulate: match {failed.Index + 1} (seed {failed.Seed}) logged: {Shorten(failed.FirstException!)}");
            stdout.WriteLine(SimulationReport.LastLine(summary));
            return summary.Exceptions + summary.Inconsistencies + summary.Failed > 0 ? FAILED : OK;
        }
    }

    /// <summary>Whether standard output is a terminal a progress bar can redraw.</summary>
    public static bool OutputIsTerminal() => !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive;

    private static MatchResult[] WithProgressBar(IAnsiConsole console, SimulationPlan plan, Engine.Core.SceneRegistry scenes)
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

    // Lines come out in match order as soon as every earlier match is done, so two runs print the same text.
    private static MatchResult[] WithLines(TextWriter stdout, SimulationPlan plan, Engine.Core.SceneRegistry scenes)
    {
        var finished = new MatchResult?[plan.Matches];
        var printed = 0;
        var gate = new object();
        return ParallelMatches.Run(plan, scenes, r =>
        {
            lock (gate)
            {
                finished[r.Index] = r;
                while (printed < finished.Length && finished[printed] is { } next)
                {
                    stdout.WriteLine(SimulationReport.MatchLine(next, plan.Matches));
                    printed++;
                }
                stdout.Flush();
            }
        });
    }

    private static string Description(int done, int total, int won, int lost) =>
        string.Create(CultureInfo.InvariantCulture, $"{done}/{total} matches, {won} won, {lost} lost");

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 300 ? line : line[..300] + "…";
    }
}
