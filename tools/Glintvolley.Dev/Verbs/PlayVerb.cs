using System.CommandLine;
using System.Diagnostics;

namespace Glintvolley.Dev;

/// <summary>Has the bot play levels, and prints how each went, in the order asked for.</summary>
public sealed class PlayVerb : IVerb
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

    /// <summary>
    /// Plays levels one after another and prints each result as it comes. A level whose play fails in this tool has a result
    /// of its own, which says why, and the levels after it are played all the same.
    /// </summary>
    /// <returns>The exit code: 1 if any play failed.</returns>
    public static int PlayEach(IEnumerable<string> levels, Func<string, PlayReport> play, Action<PlayReport> print)
    {
        var failed = 0;
        foreach (var level in levels)
        {
            PlayReport report;
            try
            {
                report = play(level);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{level}: {error}");
                report = new(Match.NameOf(level), PlayResult.Stuck, $"The bot failed with {error.GetType().Name}: {error.Message}");
                failed++;
            }

            print(report);
        }

        return failed == 0 ? 0 : 1;
    }

    static int Run(string[] levels, Match options, int jobs)
    {
        jobs = Math.Min(jobs, levels.Length);
        if (jobs > 1 && options.ShotsFolder == null)
            return RunInWorkers(levels, options, jobs);

        using var screenshots = options.ShotsFolder == null ? null : new Screenshots();
        return PlayEach(levels, level => (options with { Level = level }).Play(screenshots), Results.Print);
    }

    /// <summary>
    /// A process holds one run at a time, so the levels are dealt out to copies of this tool. A copy that dies all the same
    /// costs only the level that it was playing: the rest of its hand goes to a new copy.
    /// </summary>
    static int RunInWorkers(string[] levels, Match options, int jobs)
    {
        IEnumerable<string> HandAfter(int played, int job) => levels.Where((_, i) => i > played && i % jobs == job);

        var workers = Enumerable.Range(0, jobs).Select(job => (Process?)StartWorker(HandAfter(job - jobs, job), options)).ToArray();
        var failed = false;
        foreach (var (i, level) in levels.Index())
        {
            var job = i % jobs;
            if (workers[job]!.StandardOutput.ReadLine() is { } line)
            {
                Console.Out.WriteLine(line);
                continue;
            }

            failed = true;
            var exitCode = Finish(workers[job]!);
            Results.Print(new PlayReport(
                Match.NameOf(level), PlayResult.Stuck, $"The worker that played it ended early, with exit code {exitCode}."));
            workers[job] = HandAfter(i, job).Any() ? StartWorker(HandAfter(i, job), options) : null;
        }

        foreach (var worker in workers.OfType<Process>())
            failed |= Finish(worker) != 0;
        return failed ? 1 : 0;
    }

    static int Finish(Process worker)
    {
        worker.WaitForExit();
        var exitCode = worker.ExitCode;
        worker.Dispose();
        return exitCode;
    }

    static Process StartWorker(IEnumerable<string> levels, Match options)
    {
        string[] flags = ["play", "--jobs", "1", "--seed", $"{options.Seed}", "--careless", $"{options.Careless}", "--"];
        var start = new ProcessStartInfo("dotnet", [typeof(PlayVerb).Assembly.Location, .. flags, .. levels]);
        start.RedirectStandardOutput = true;
        return Process.Start(start) ?? throw new IOException("A worker could not be started.");
    }
}
