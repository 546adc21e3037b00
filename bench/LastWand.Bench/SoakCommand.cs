/*
 * Runs a list of independent game runs on several threads and judges each by its logged
 * exceptions, consistency checks and settings file. Run turns the options into jobs; the worker
 * threads draw job indexes from one shared counter and hand each job to Play. Play gives the job
 * its own folder and log, passes it to BotRun or RandomRun, and folds whatever happened into an
 * Outcome. The outcomes array and the print position are shared by the workers under one lock, and
 * the totals are summed after the threads have joined. The content and the scene registry, which
 * the jobs share, must be ready before the first thread starts.
 */
using System.Diagnostics;
using System.Globalization;
using LastWand.Engine.Core;
using LastWand.Engine.Hosting;
using LastWand.Engine.Services;
using LastWand.Game.Content;
using LastWand.Game.Content.Scenes;
using LastWand.Game.Match;
using LastWand.Game.Simulation;

namespace LastWand.Bench;

/// <summary>
/// <c>soak [--matches N] [--jobs J] [--seed S]</c>: N bot matches of every size (the extra abilities on in every
/// other one) and N runs of a random player who pokes at every scene, each in its own world with its own data
/// folder. After every run: no exception logged, the match on the arena consistent, the settings file readable.
/// Last line: "soak: N runs, E exceptions, I inconsistencies, S unreadable settings"; exit code 1 when any is not 0.
/// </summary>
public static class SoakCommand
{
    /// <summary>
    /// Counted on the world's game clock, not in real time. Reaching it gives the result
    /// "undecided", which by itself adds nothing to the failure counts.
    /// </summary>
    private const float MATCH_TIME_LIMIT = SimulationPlan.DEFAULT_TIME_LIMIT;

    /// <summary>Game seconds a bot match runs on after it is decided, so the end screen is built and shown.</summary>
    private const float AFTER_THE_END = 3f;

    /// <summary>Frames of one random player's run: a minute and a half of play.</summary>
    private const int RANDOM_RUN_FRAMES = 60 * 90;

    /// <summary>
    /// Index is the job's place in the list, its slot in the outcomes and part of its folder name.
    /// Seed cannot identify a job, because every size and the random runs reuse the same seeds.
    /// Size and Vip matter to bot runs only.
    /// </summary>
    private sealed record Job(int Index, int Seed, int Size, bool Vip, bool Random)
    {
        public string Name => Random
            ? string.Create(CultureInfo.InvariantCulture, $"random player, seed {Seed}")
            : string.Create(CultureInfo.InvariantCulture, $"bot, {SimulationPlan.SizeName(Size)}{(Vip ? ", extra abilities" : "")}, seed {Seed}");
    }

    /// <summary>
    /// Exceptions adds the logged ones to one that ended the run, if any. Settings is null when the
    /// settings file passed its check, otherwise the text of the problem.
    /// </summary>
    private sealed record Outcome(Job Job, string Result, int Exceptions, List<string> Inconsistencies, string? Settings, string? FirstException);

    /// <summary>
    /// Returns 2 for unusable options, 1 when any run had a problem and 0 otherwise.
    /// </summary>
    public static int Run(string[] args)
    {
        if (!TryParse(args, out var matches, out var jobs, out var seed, out var problem))
        {
            Console.Error.WriteLine("soak: " + problem);
            Console.Error.WriteLine("usage: LastWand.Bench soak [--matches N] [--jobs J] [--seed S]");
            return 2;
        }
        GameContent.Prepare(new CountingLog(), window: false);
        var scenes = GameScenes.CreateRegistry();
        var list = new List<Job>();
        // With 10 matches this makes 30 bot jobs, and the loop after it adds 10 random ones. Odd k
        // turns the extra abilities on, so "--matches 1" never plays with them. A seed past
        // int.MaxValue wraps to negative instead of throwing.
        for (int size = 0; size <= 2; size++)
            for (int k = 0; k < matches; k++)
                list.Add(new Job(list.Count, unchecked(seed + k), size, Vip: k % 2 == 1, Random: false));
        for (int k = 0; k < matches; k++) list.Add(new Job(list.Count, unchecked(seed + k), 0, false, Random: true));

        var clock = Stopwatch.StartNew();
        var outcomes = new Outcome?[list.Count];
        var printed = 0;
        var gate = new object();
        // Interlocked.Increment returns the new value, so starting at -1 makes the first job taken
        // index 0.
        var next = -1;
        // No more threads than jobs. At least one match is required, so the list is not empty and
        // the bounds of Clamp stay in order.
        var threads = Enumerable.Range(0, Math.Clamp(jobs, 1, list.Count)).Select(_ => new Thread(() =>
        {
            for (var i = Interlocked.Increment(ref next); i < list.Count; i = Interlocked.Increment(ref next))
            {
                // Played outside the lock; inside it the runs would go one at a time.
                var outcome = Play(list[i], scenes);
                lock (gate)
                {
                    outcomes[i] = outcome;
                    // Prints in job order whatever order the runs finish in. If job 1 ends before
                    // job 0 it only fills its slot; when job 0 ends, this loop prints both.
                    while (printed < outcomes.Length && outcomes[printed] is { } o)
                    {
                        Console.WriteLine(Line(o, list.Count));
                        printed++;
                    }
                }
            }
        }) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        // The totals below read every slot, so all workers must have finished first.
        threads.ForEach(t => t.Join());

        var done = outcomes.Select(o => o!).ToList();
        var exceptions = done.Sum(o => o.Exceptions);
        var inconsistencies = done.Sum(o => o.Inconsistencies.Count);
        var unreadable = done.Count(o => o.Settings != null);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak took {clock.Elapsed.TotalSeconds:0} s"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: {done.Count} runs, {exceptions} exceptions, {inconsistencies} inconsistencies, {unreadable} unreadable settings"));
        return exceptions + inconsistencies + unreadable == 0 ? 0 : 1;
    }

    /// <summary>
    /// Shows the first exception and at most three different inconsistencies, while the totals in
    /// Run count repeats too.
    /// </summary>
    private static string Line(Outcome o, int total)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"run {o.Job.Index + 1}/{total}, {o.Job.Name}: {o.Result}");
        if (o.Exceptions > 0) line += string.Create(CultureInfo.InvariantCulture, $"; {o.Exceptions} exceptions, first: {Shorten(o.FirstException)}");
        foreach (var problem in o.Inconsistencies.Distinct().Take(3)) line += "; " + problem;
        if (o.Settings != null) line += "; " + o.Settings;
        return line;
    }

    /// <summary>
    /// Catches what a run throws and reports it as an outcome, so one broken run does not stop the
    /// others.
    /// </summary>
    private static Outcome Play(Job job, SceneRegistry scenes)
    {
        // The process id keeps two soaks running at once apart, the index keeps the jobs of one
        // soak apart.
        var folder = Path.Combine(Path.GetTempPath(), string.Create(CultureInfo.InvariantCulture, $"lastwand-soak-{Environment.ProcessId}-{job.Index}"));
        Directory.CreateDirectory(folder);
        var paths = DataPaths.InDirectory(folder);
        var log = new CountingLog();
        var inconsistencies = new List<string>();
        var escaped = 0;
        string? firstEscape = null;
        string result;
        try
        {
            result = job.Random ? RandomRun(job, scenes, paths, log, inconsistencies) : BotRun(job, scenes, paths, log, inconsistencies);
        }
        catch (Exception e)
        {
            escaped = 1;
            firstEscape = e.ToString();
            result = "stopped by an exception";
        }
        // Read after the run has quit its host, and also when the run was stopped by an exception.
        var settings = MatchConsistency.SettingsFile(paths.SettingsFile);
        // Only a run without any problem loses its folder; otherwise the files stay and the result
        // line names the place.
        var clean = log.Exceptions + escaped == 0 && inconsistencies.Count == 0 && settings == null;
        if (clean) Directory.Delete(folder, recursive: true);
        else result += " (files kept in " + folder + ")";
        return new Outcome(job, result, log.Exceptions + escaped, inconsistencies, settings, log.FirstException ?? firstEscape);
    }

    private static string BotRun(Job job, SceneRegistry scenes, DataPaths paths, CountingLog log, List<string> inconsistencies)
    {
        var settings = JsonSettingsStore.Open(paths.SettingsFile, log);
        MatchSetup.Choose(settings, job.Size, job.Vip);
        settings.Save();
        var world = MatchSetup.CreateWorld(job.Seed, scenes, log, settings, new JsonlStatisticsService(paths.StatisticsFile, log));
        var tally = new MatchTally(world);
        // Registered before the match starts, so the tally is already the observer when play
        // begins.
        world.SetService<IMatchObserver>(tally);
        MatchSetup.Start(world);
        var host = new HeadlessHost(world, recordAudio: false);
        try
        {
            while (!tally.Ended && world.Clock.GameTime < MATCH_TIME_LIMIT) host.Step();
            if (tally.Ended) host.StepSeconds(AFTER_THE_END);
            inconsistencies.AddRange(MatchConsistency.Check(world, tally));
        }
        finally
        {
            // Quits the host even when a step or a check throws.
            host.Quit();
        }
        if (!tally.Ended) return string.Create(CultureInfo.InvariantCulture, $"undecided at {world.Clock.GameTime:0} s");
        return string.Create(CultureInfo.InvariantCulture, $"{(tally.Victory ? "won" : "lost")} in {tally.EndedAt:0.0} s");
    }

    private static string RandomRun(Job job, SceneRegistry scenes, DataPaths paths, CountingLog log, List<string> inconsistencies)
    {
        var services = PlatformServices.Create(paths, log, new NoLauncher());
        var world = new World(new WorldOptions
        {
            Seed = job.Seed,
            Scenes = scenes,
            Log = log,
            ScreenWidth = MatchSetup.SCREEN_WIDTH,
            ScreenHeight = MatchSetup.SCREEN_HEIGHT,
        });
        services.RegisterIn(world);
        services.Settings.Save();
        var tally = new MatchTally(world);
        // A fresh tally for every scene, so the counter is measured against the match it belongs to.
        world.SceneLoaded += _ =>
        {
            // Replaces the captured variable, so the checks below use the tally of the scene
            // loaded last. The handler is attached before the first LoadScene so that scene gets
            // one too.
            tally = new MatchTally(world);
            world.SetService<IMatchObserver>(tally);
        };
        var player = new SoakRandomPlayer(job.Seed, scenes.Names);
        var host = new HeadlessHost(world, recordAudio: false);
        world.LoadScene(FlowScenes.CONSENT);
        var checks = 0;
        try
        {
            while (host.Frame < RANDOM_RUN_FRAMES && !world.QuitRequested)
            {
                var scene = player.Next(world);
                // A null scene means the player stays where it is. The check comes before
                // LoadScene, while the world still holds the scene the tally belongs to.
                if (scene != null)
                {
                    inconsistencies.AddRange(MatchConsistency.Check(world, tally));
                    checks++;
                    world.LoadScene(scene);
                }
                host.Step();
            }
            // Covers the scene the run ended in, which no scene change follows. That is why the
            // result reports checks + 1: seven changes in the loop make eight checks.
            inconsistencies.AddRange(MatchConsistency.Check(world, tally));
        }
        finally
        {
            host.Quit();
        }
        var ended = world.QuitRequested ? ", quit by the player" : "";
        return string.Create(CultureInfo.InvariantCulture, $"{host.Frame} frames, {player.SceneChanges} scene changes, {checks + 1} checks{ended}");
    }

    private static bool TryParse(string[] args, out int matches, out int jobs, out int seed, out string? problem)
    {
        matches = 10;
        jobs = Environment.ProcessorCount;
        seed = 1;
        problem = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument, which int.TryParse refuses, so a missing
            // value ends in the error branch. NumberStyles.None also refuses signs and spaces;
            // only the seed may be negative.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            var ok = args[i] switch
            {
                "--matches" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out matches) && matches >= 1,
                "--jobs" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out jobs) && jobs >= 1,
                "--seed" => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed),
                _ => false,
            };
            if (!ok)
            {
                // "--matches 0" gives "--matches needs a whole number of at least 1, not "0"",
                // while an unknown option or a missing value gives "cannot use".
                problem = value == null || !args[i].StartsWith("--", StringComparison.Ordinal) || args[i] is not ("--matches" or "--jobs" or "--seed")
                    ? $"cannot use \"{args[i]}\""
                    : $"{args[i]} needs a whole number{(args[i] == "--seed" ? "" : " of at least 1")}, not \"{value}\"";
                return false;
            }
            // Steps over the value just read; the loop's own increment then reaches the next
            // option.
            i++;
        }
        return true;
    }

    /// <summary>
    /// Puts an exception's many lines on one and cuts it after 400 characters, so each run keeps to
    /// a single output line. Null becomes empty text.
    /// </summary>
    private static string Shorten(string? text)
    {
        var line = (text ?? "").ReplaceLineEndings(" ");
        return line.Length <= 400 ? line : line[..400] + "…";
    }

    // The soak's random taps may reach the privacy or store buttons: nothing is opened.
    private sealed class NoLauncher : IProcessLauncher
    {
        public void Start(ProcessStartInfo startInfo)
        {
        }
    }
}
