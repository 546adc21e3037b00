/*
 * Reads the argument list in a single left-to-right pass, starting from the defaults and replacing
 * immutable copies as options arrive, so a later --size overrides an earlier one. The first
 * argument that cannot be used ends the pass with null and a message, which SimulateCommand prints
 * above USAGE before it returns its usage code. Help is only recorded here; the caller must test
 * it before it plays anything.
 */
using System.Globalization;
using LastWand.Game.Simulation;

namespace LastWand.Desktop.Simulate;

/// <summary>
/// What <c>lastwand simulate</c> was asked for: the matches to play, and what to do besides. <see cref="Parse"/>
/// reads the arguments after "simulate" and gives a plain-English problem for anything it cannot use.
/// </summary>
public sealed record SimulateOptions
{
    /// <summary>
    /// The defaults quoted here are plain text, while the real ones come from a new SimulationPlan,
    /// so a change there must be repeated here.
    /// </summary>
    public const string USAGE =
        """
        usage: lastwand simulate [--size 0|1|2] [--matches N] [--seed S] [--vip] [--jobs J] [--json FILE]
                                 [--time-limit SECONDS]

          plays N headless matches with the bot on the hero, J at a time, each in its own world seeded
          from S (match k takes seed S + k), and prints how they went

          --size 0|1|2          match size: 0 = 100 players, 1 = 1K, 2 = 1M (default 0)
          --matches N           how many matches (default 20)
          --seed S              seed of the first match (default 1)
          --vip                 the extra abilities on
          --jobs J              matches played at once (default: the machine's cores)
          --json FILE           also write one JSON object per match, one per line, to FILE
          --time-limit SECONDS  game time after which an undecided match is cut off (default 900)
        """;

    public const int MAX_MATCHES = 1_000_000;
    public const int MAX_JOBS = 4096;
    public const int MAX_TIME_LIMIT = 86_400;

    public SimulationPlan Plan { get; init; } = new();

    public string? Json { get; init; }

    public bool Help { get; init; }

    /// <summary>The options, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static SimulateOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        var options = new SimulateOptions();
        // Edited apart from the options, whose own Plan keeps the defaults until the two are
        // joined at the return.
        var plan = options.Plan;
        problem = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, inline = "";
            var hasInline = false;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign only, so --json=a=b gives the name --json and the
            // value a=b.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
                hasInline = true;
            }
            if (name is "-h" or "--help")
            {
                // The pass goes on after this, so --help followed by --size 9 still ends in a
                // problem.
                options = options with { Help = true };
                continue;
            }
            if (name == "--vip")
            {
                if (hasInline)
                {
                    problem = "--vip takes no value";
                    return null;
                }
                plan = plan with { Vip = true };
                continue;
            }
            string? value;
            // Takes the next argument even when it looks like an option: --size --vip complains
            // about "--vip". The index moves on with it, so a value is not read again as a name.
            if (hasInline) value = inline;
            else if (i + 1 < args.Count) value = args[++i];
            else value = null;
            switch (name)
            {
                case "--size":
                    if (!Whole(value, 0, 2, out var size)) return Fail(out problem, $"--size needs 0, 1 or 2, not {Shown(value)}");
                    plan = plan with { Size = size };
                    break;
                case "--matches":
                    if (!Whole(value, 1, MAX_MATCHES, out var matches)) return Fail(out problem, $"--matches needs a whole number from 1 to {MAX_MATCHES}, not {Shown(value)}");
                    plan = plan with { Matches = matches };
                    break;
                case "--seed":
                    // Unlike the counts, a seed may carry a sign, so --seed -5 is valid.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out problem, $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not {Shown(value)}");
                    plan = plan with { Seed = seed };
                    break;
                case "--jobs":
                    if (!Whole(value, 1, MAX_JOBS, out var jobs)) return Fail(out problem, $"--jobs needs a whole number from 1 to {MAX_JOBS}, not {Shown(value)}");
                    plan = plan with { Jobs = jobs };
                    break;
                case "--json":
                    // Without the prefix test, --json --vip would take --vip as the file name and
                    // leave the option unset.
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail(out problem, "--json needs a file name");
                    options = options with { Json = value };
                    break;
                case "--time-limit":
                    // The parser accepts NaN, which passes both range comparisons because they are
                    // false for it; only the finite test stops it. Exponents work too: 1e3 is 1000
                    // seconds.
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var limit) || !float.IsFinite(limit) || limit <= 0f || limit > MAX_TIME_LIMIT)
                        return Fail(out problem, $"--time-limit needs a number of seconds above 0 and at most {MAX_TIME_LIMIT} (a day), not {Shown(value)}");
                    plan = plan with { TimeLimit = limit };
                    break;
                default:
                    return Fail(out problem, $"unknown option {Shown(arg)}");
            }
        }
        return options with { Plan = plan };
    }

    /// <summary>
    /// Digits only: a sign, a space or a thousands separator fails, as do null and a number too big
    /// for an int. Both bounds are inclusive.
    /// </summary>
    private static bool Whole(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static string Shown(string? value) => value == null ? "nothing" : "\"" + value + "\"";

    /// <summary>
    /// Sets the message and returns null in one expression, so each case can leave Parse with a
    /// single return.
    /// </summary>
    private static SimulateOptions? Fail(out string? problem, string text)
    {
        problem = text;
        return null;
    }
}
