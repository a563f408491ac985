using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Glintvolley.Dev;

/// <summary>Lets the monkey loose on many seeds at once, one copy of this tool to a seed, and adds up what they found.</summary>
sealed class SoakVerb : IVerb
{
    const int MostSeeds = 100_000;
    const string Again = "  Again: ";

    public Command Build()
    {
        var seeds = new Option<string>("--seeds")
        {
            Description = "A range of seeds, such as 300000-300099.",
            HelpName = "A-B",
            Required = true,
        };
        var minutes = new Option<int>("--minutes")
        {
            Description = "Game time of each seed.",
            HelpName = "M",
            DefaultValueFactory = _ => 60,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds are played at once.",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        seeds.Validators.Add(result =>
        {
            if (Expand(result.GetValueOrDefault<string>()) == null)
                result.AddError($"--seeds must be a range that runs upwards, over at most {MostSeeds} seeds.");
        });
        minutes.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--minutes must be at least 1.");
        });
        jobs.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError("--jobs must be at least 1.");
        });

        var command = new Command("soak", "Plays the monkey on a range of seeds, on every core, and prints the totals.")
        {
            seeds, minutes, jobs,
        };
        command.SetAction(parsed =>
        {
            var totals = Soak(Expand(parsed.GetValue(seeds))!, parsed.GetValue(minutes), parsed.GetValue(jobs));
            Results.Print(totals);
            return totals.Exceptions + totals.Stuck + totals.Broken == 0 ? 0 : 1;
        });
        return command;
    }

    static int[]? Expand(string? range) =>
        range?.Split('-') is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            && last >= first && last - first < MostSeeds
            ? [.. Enumerable.Range(first, last - first + 1)]
            : null;

    static SoakReport Soak(int[] seeds, int minutes, int jobs)
    {
        var (total, gate, done) = (new MonkeyReport(), new object(), 0);
        // One seed at a time to each worker, so that the slow ones at the end don't wait behind one another.
        var queue = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            var (report, findings) = Play(seed, minutes);
            lock (gate)
            {
                total.Add(report);
                findings.ForEach(Console.Error.WriteLine);
                var hours = total.Minutes / TimeSpan.MinutesPerHour;
                Console.Error.WriteLine($"Soaked {++done} of {seeds.Length} seeds, {hours:F1} game hours, "
                    + $"{total.CountFindings()} findings so far.");
            }
        });
        return new(
            seeds.Length, Math.Round(total.Minutes / TimeSpan.MinutesPerHour, 1), total.LevelsWon, total.LevelsLost,
            total.Purchases, total.BoostersUsed, total.Restarts, total.Exceptions, total.Stuck, total.Broken, total.PopupsSeen,
            total.Maxima);
    }

    /// <summary>One seed in a copy of this tool, so that a seed that brings its process down costs only itself.</summary>
    /// <returns>Its report, and for each finding its first line and the command that plays it again.</returns>
    static (MonkeyReport Report, List<string> Findings) Play(int seed, int minutes)
    {
        string[] flags = ["monkey", "--seed", $"{seed}", "--minutes", $"{minutes}"];
        var start = new ProcessStartInfo("dotnet", [typeof(SoakVerb).Assembly.Location, .. flags])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var worker = Process.Start(start) ?? throw new IOException("A worker could not be started.");
        var errors = worker.StandardError.ReadToEndAsync();
        var output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();

        // A finding begins with its kind, and its message may run over several lines before the command.
        var (findings, headline) = (new List<string>(), "");
        foreach (var line in errors.Result.Split('\n'))
        {
            if (Enum.GetNames<FindingKind>().Any(kind => line.StartsWith($"{kind}: ", StringComparison.Ordinal)))
                headline = line;
            else if (line.StartsWith(Again, StringComparison.Ordinal))
                findings.AddRange([$"{seed}: {headline}", line]);
        }

        var report = output.Split('\n').FirstOrDefault(line => line.StartsWith('{')) is { } json
            ? Results.Read<MonkeyReport>(json)
            : null;
        if (report == null || worker.ExitCode is not (0 or 1))
        {
            report = new() { Exceptions = 1 };
            findings.Add($"{seed}: Exception: the monkey's process ended with exit code {worker.ExitCode}.");
            findings.Add($"{Again}./dev.sh monkey --seed {seed} --minutes {minutes}");
        }

        return (report, findings);
    }

    /// <param name="PopupsSeen">The names of the popups' types that any seed saw.</param>
    /// <param name="Maxima">For each rule with a limit, the longest that it held on any seed, and its limit.</param>
    sealed record SoakReport(
        int Seeds, double GameHours, int LevelsWon, int LevelsLost, int Purchases, int BoostersUsed, int Restarts,
        int Exceptions, int Stuck, int Broken, SortedSet<string> PopupsSeen, SortedDictionary<string, Maximum> Maxima);
}
