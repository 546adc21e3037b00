namespace LastWand.Bench;

/// <summary>Runs one benchmark, named by the first argument.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "path":
                return PathBench.Run(args[1..]);
            default:
                Console.Error.WriteLine("usage: dotnet run -c Release --project bench/LastWand.Bench -- path [SEED]");
                return 2;
        }
    }
}
