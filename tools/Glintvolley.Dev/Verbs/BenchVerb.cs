using System.CommandLine;

namespace Glintvolley.Dev;

/// <summary>Runs the benchmarks and prints their figures as one object.</summary>
sealed class BenchVerb : IVerb
{
    public Command Build()
    {
        var only = new Option<string>("--only") { Description = "Only benchmarks whose name holds this.", HelpName = "NAME" };
        var command = new Command("bench", "Measures speed and memory.") { only };
        command.SetAction(parsed => Run(parsed.GetValue(only) ?? ""));
        return command;
    }

    static int Run(string only)
    {
        using var bench = new Bench();
        // The heap is measured before the other benchmarks leave anything in it that a later collection would free.
        foreach (var benchmark in Discover.All<IBenchmark>().OrderBy(benchmark => benchmark is HeapBenchmark ? 0 : 1))
        {
            if (benchmark.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                benchmark.Measure(bench);
        }

        if (bench.Figures.Count == 0)
        {
            Console.Error.WriteLine("No benchmark has that name.");
            return 1;
        }

        Results.Print(bench.Figures);
        return 0;
    }
}
