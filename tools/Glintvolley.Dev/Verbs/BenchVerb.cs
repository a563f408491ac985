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
        foreach (var benchmark in Discover.All<IBenchmark>())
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
