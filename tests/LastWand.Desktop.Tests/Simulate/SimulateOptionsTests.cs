/*
 * Checks how SimulateOptions.Parse turns command-line words into a SimulationPlan and a JSON path.
 * Good input gives options and a null problem; bad input gives null options and a problem text
 * that names the fault. The cases for numbers sit on or just past their limits, so a change to a
 * range has to be made here too.
 */
using LastWand.Desktop.Simulate;
using LastWand.Game.Simulation;

namespace LastWand.Desktop.Tests.Simulate;

public sealed class SimulateOptionsTests
{
    [Fact]
    public void EveryOptionIsReadInBothSpellings()
    {
        // Mixes "--name value" with "--name=value" in one call, so reading one spelling must not
        // swallow the word after it. The -4 shows that a leading minus does not make a value look
        // like an option.
        var options = SimulateOptions.Parse(new[] { "--size", "2", "--matches=7", "--seed", "-4", "--vip", "--jobs=3", "--json", "out.jsonl", "--time-limit", "30" }, out var problem);

        Assert.Null(problem);
        Assert.Equal(new SimulateOptions { Plan = new SimulationPlan { Size = 2, Matches = 7, Seed = -4, Vip = true, Jobs = 3, TimeLimit = 30f }, Json = "out.jsonl" }, options);
        // Match 2 gets the plan's seed plus its index: -4 + 2 = -2.
        Assert.Equal(-2, options!.Plan.SeedOf(2));
    }

    [Fact]
    public void WithNoOptionsItPlaysTwentyOfTheSmallestSizeOnEveryCore()
    {
        var options = SimulateOptions.Parse(Array.Empty<string>(), out _)!.Plan;

        // The order is size, matches, seed, vip, jobs and time limit. Jobs follows the machine, so
        // the expected value is read from it too.
        Assert.Equal((0, 20, 1, false, Environment.ProcessorCount, SimulationPlan.DEFAULT_TIME_LIMIT), (options.Size, options.Matches, options.Seed, options.Vip, options.Jobs, options.TimeLimit));
    }

    [Theory]
    [InlineData("--size 3", "--size needs 0, 1 or 2")]
    [InlineData("--size -1", "--size needs 0, 1 or 2")]
    [InlineData("--matches 0", "--matches needs a whole number from 1 to 1000000")]
    [InlineData("--matches 1000001", "--matches needs a whole number from 1 to 1000000")]
    [InlineData("--matches", "not nothing")]
    [InlineData("--seed 1.5", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed 2147483648", "--seed needs a whole number from -2147483648 to 2147483647")]
    [InlineData("--jobs 0", "--jobs needs a whole number from 1 to 4096")]
    [InlineData("--jobs 4097", "--jobs needs a whole number from 1 to 4096")]
    [InlineData("--json", "--json needs a file name")]
    [InlineData("--json --vip", "--json needs a file name")]
    [InlineData("--time-limit 0", "--time-limit needs a number of seconds above 0 and at most 86400")]
    [InlineData("--time-limit 86401", "--time-limit needs a number of seconds above 0 and at most 86400")]
    [InlineData("--time-limit NaN", "--time-limit needs a number of seconds above 0")]
    [InlineData("--vip=yes", "--vip takes no value")]
    [InlineData("--players 5", "unknown option \"--players\"")]
    [InlineData("100", "unknown option \"100\"")]
    public void ABadOptionIsNamed(string args, string expected)
    {
        // Splitting at spaces makes "--matches" a single word with no value after it, while
        // "--json --vip" offers an option where the file name should be.
        var options = SimulateOptions.Parse(args.Split(' '), out var problem);

        Assert.Null(options);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }
}
