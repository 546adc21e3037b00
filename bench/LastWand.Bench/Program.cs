using BenchmarkDotNet.Running;
using LastWand.Bench.Content;

// Content commands run directly; anything else goes to the benchmark runner.
if (ContentCommands.TryRun(args)) return;
BenchmarkSwitcher.FromAssembly(typeof(ContentCommands).Assembly).Run(args);
