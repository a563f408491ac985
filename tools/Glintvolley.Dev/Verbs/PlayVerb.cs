using System.CommandLine;
using System.Diagnostics;

namespace Glintvolley.Dev;

/// <summary>Has the bot play levels, and prints how each went, in the order asked for.</summary>
sealed class PlayVerb : IVerb
{
    const int LongestRange = 100_000;

    public Command Build()
    {
        var levels = new Argument<string[]>("LEVEL")
        {
            Description = "A level file, a built-in level's number, or a range such as 1-50.",
            Arity = ArgumentArity.OneOrMore,
        };
        var careless = new Option<bool>("--careless") { Description = "Taps any gun that may leave, at random." };
        var seed = new Option<int>("--seed") { Description = "The dice's seed.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var shots = new Option<string>("--shots") { Description = "Saves pictures of the games here.", HelpName = "DIR" };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many levels are played at once.",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        levels.Validators.Add(result =>
        {
            foreach (var token in result.Tokens.Where(token => Expand(token.Value).Length == 0))
                result.AddError($"The range {token.Value} must run upwards, over at most {LongestRange} levels.");
        });

        var command = new Command("play", "A bot plays levels by pointer taps.") { levels, careless, seed, shots, jobs };
        command.SetAction(parsed => Run(
            [.. parsed.GetRequiredValue(levels).SelectMany(Expand)],
            new("", parsed.GetValue(careless), parsed.GetValue(seed), parsed.GetValue(shots)),
            parsed.GetValue(jobs)));
        return command;
    }

    static string[] Expand(string argument) =>
        argument.Split('-') is [var from, var to] && int.TryParse(from, out var first) && int.TryParse(to, out var last)
            ? last >= first && last - first < LongestRange
                ? [.. Enumerable.Range(first, last - first + 1).Select(n => $"{n}")]
                : []
            : [argument];

    static int Run(string[] levels, Match options, int jobs)
    {
        jobs = Math.Min(jobs, levels.Length);
        if (jobs > 1 && options.ShotsFolder == null)
            return RunInWorkers(levels, options, jobs);

        using var screenshots = options.ShotsFolder == null ? null : new Screenshots();
        foreach (var level in levels)
            Results.Print((options with { Level = level }).Play(screenshots));
        return 0;
    }

    /// <summary>A process holds one run at a time, so the levels are dealt out to copies of this tool.</summary>
    static int RunInWorkers(string[] levels, Match options, int jobs)
    {
        var workers = Enumerable.Range(0, jobs)
            .Select(job => StartWorker(levels.Where((_, i) => i % jobs == job), options)).ToList();
        var unplayed = 0;
        foreach (var (i, level) in levels.Index())
        {
            var line = workers[i % jobs].StandardOutput.ReadLine();
            (line == null ? Console.Error : Console.Out).WriteLine(line ?? $"The worker that had {level} ended early.");
            unplayed += line == null ? 1 : 0;
        }

        foreach (var worker in workers)
        {
            worker.WaitForExit();
            worker.Dispose();
        }

        return unplayed == 0 ? 0 : 1;
    }

    static Process StartWorker(IEnumerable<string> levels, Match options)
    {
        string[] flags = ["play", "--jobs", "1", "--seed", $"{options.Seed}", "--careless", $"{options.Careless}", "--"];
        var start = new ProcessStartInfo("dotnet", [typeof(PlayVerb).Assembly.Location, .. flags, .. levels]);
        start.RedirectStandardOutput = true;
        return Process.Start(start) ?? throw new IOException("A worker could not be started.");
    }
}
