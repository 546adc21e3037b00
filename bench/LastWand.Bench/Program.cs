/*
 * Maps a name on the command line to a benchmark's entry method and turns that method's result
 * into the process exit code. The table pairs each name with its help text and a delegate; Main
 * looks up the first argument, hands the remaining ones to the delegate and returns what it
 * returns. Without a match it prints the table as help instead, so an entry added there is both
 * runnable and listed.
 */
namespace LastWand.Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run -c Release --project bench/LastWand.Bench -- NAME</c>.</summary>
public static class Program
{
    /// <summary>
    /// Keys use the default string comparer, so the lookup is case-sensitive: "Path" does not find
    /// "path". Entries are set through the indexer, so a repeated name would silently replace the
    /// earlier entry rather than throw.
    /// </summary>
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> Benchmarks = new()
    {
        ["soak"] = ("bot matches of every size and a random player on every scene, with checks after each run: [--matches N] [--jobs J]", SoakCommand.Run),
        ["world"] = ("300 behaviours with routines moving every frame, 10,000 headless frames", WorldBench.Run),
        ["match"] = ("a headless 300-player match with an immune hero for 60 s of game time: step times and bytes per frame [SEED]", MatchBench.Run),
        ["hazard"] = ("one whole floor hazard on the largest map with 300 players: step times and bytes per frame [SEED] [KIND]", HazardBench.Run),
        ["physics"] = ("300 moving trigger circles among 400 wall boxes: physics steps and ray casts", PhysicsBench.Run),
        ["render"] = ("300 characters and 100 effects drawn by the host's renderer against a bare raylib loop (needs a display)", RenderBench.Run),
        ["render-match"] = ("a live 300-player match frame with the HUD drawn by the host's renderer against a bare raylib loop (needs a display): [FILE.png] [--map NAME]", RenderMatchBench.Run),
        ["window-frames"] = ("a seeded bot match with its floor hazards drawn in the window, every frame timed from the first to the end screen (needs a display): [SEED]", WindowFramesBench.Run),
        ["pool"] = ("filling the seven effect pools and a mass-kill loop of pooled effects taken and handed back", PoolBench.Run),
        ["path"] = ("path search against the plain reference on every shipped map: [SEED]", PathBench.Run),
        ["content"] = ("painting the art set and synthesising the sounds, all cores against one", Content.ContentCommands.Timing),
        ["sound-dump"] = ("writes every synthesised sound as a WAV file: FOLDER", Content.ContentCommands.SoundDump),
        ["scene-shot"] = ("draws a scene's interface headless into a PNG: FILE.png [SCENE] [FRAMES] [SCROLL]", Content.SceneShot.Run),
        ["arena-map"] = ("bakes each map's arena, prints the bake times and saves the baked pictures laid together: FILE.png [MAP] [SCALE] [X Y W H]", Content.ArenaMapShot.Run),
        ["hazard-shot"] = ("plays the match in a window and saves each floor kind at its deadly phase: PREFIX [KIND] (needs a display)", Content.HazardShot.Run),
        ["memory"] = ("peak resident size of a headless million-size bot match, the same match in a window (needs a display) and simulate with 15 jobs: [FRAMES]", MemoryBench.Run),
        ["scale"] = ("simulate's 120 seeded matches played with 1 job and with 15 in turn, best frames per second of each and their ratio: [ROUNDS]", ScaleBench.Run),
        ["startup"] = ("cold process to the start scene's first frame; then the first frame drawn in a window by the build folder's executable and by the published release (needs a display): [--runs N]", Content.StartupBench.Run),
        ["contact-sheet"] = ("paints every sprite into one PNG to look at: FILE.png [GROUP]", Content.ContentCommands.ContactSheet),
    };

    public static int Main(string[] args)
    {
        // The length test must come first, as args[0] would throw on an empty command line.
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var bench))
        {
            Console.Error.WriteLine("usage: LastWand.Bench NAME [options]");
            // The name is left-aligned in ten columns; a longer one, such as "window-frames" with
            // 13 characters, is not cut but pushes its text to the right.
            foreach (var (name, (about, _)) in Benchmarks) Console.Error.WriteLine($"  {name,-10} {about}");
            // Differs from the 1 that PathBench returns for a failed check, so a script can tell a
            // wrong name from a failed run.
            return 2;
        }
        // Drops the name, so each benchmark counts its own options from index 0: "path 7" passes
        // ["7"] and PathBench seeds with 7, while "path" alone passes an empty array and it falls
        // back to 12345.
        return bench.Run(args[1..]);
    }
}
