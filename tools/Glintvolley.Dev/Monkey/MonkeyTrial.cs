namespace Glintvolley.Dev;

/// <summary>
/// So many minutes of the monkey, as a row of visits by different players. Each visit has a device and a seed of its own, so
/// that it can be played again without those before it.
/// </summary>
/// <param name="Findings">Where each finding is described.</param>
public sealed record MonkeyTrial(int Seed, int Minutes, TextWriter Findings)
{
    const int ShortestVisitSeconds = 120;
    const int LongestVisitSeconds = 480;

    /// <summary>Plays this visit alone, counted from 1, and describes each of its moves.</summary>
    public int? OnlyVisit { get; init; }

    /// <summary>Where a picture of each finding goes, if they are wanted.</summary>
    public string? ShotsFolder { get; init; }

    /// <summary>Runs before each start of the game. A test breaks the game here, to see that the monkey notices.</summary>
    public Action<GameDriver>? Arrange { get; init; }

    public MonkeyReport Run()
    {
        using var screenshots = ShotsFolder == null ? null : new Screenshots();
        var (report, random) = (new MonkeyReport(), new Random(Seed));
        for (var (visit, secondsLeft) = (1, Minutes * TimeSpan.SecondsPerMinute); secondsLeft > 0; visit++)
        {
            var (seed, seconds) = (random.Next(), random.Next(ShortestVisitSeconds, LongestVisitSeconds));
            if (visit == (OnlyVisit ?? visit))
                Visit(visit, new(seed, report, Arrange), Math.Min(seconds, secondsLeft), report, screenshots);
            secondsLeft -= seconds;
        }

        report.Minutes = Math.Round(report.Minutes, 1);
        return report;
    }

    void Visit(int number, Monkey monkey, long seconds, MonkeyReport report, Screenshots? screenshots)
    {
        using (monkey)
        {
            try
            {
                monkey.Play(seconds);
            }
            catch (Exception error)
            {
                var finding = error as FindingException ?? new(FindingKind.Exception, $"{error.InnerException ?? error}");
                report.Count(finding.Kind);
                Findings.WriteLine($"{finding.Kind}: {finding.Message}");
                Findings.WriteLine($"  Again: ./dev.sh monkey --seed {Seed} --minutes {Minutes} --visit {number} --shots DIR");
                Findings.WriteLine(monkey.Describe(inFull: OnlyVisit != null));
                screenshots?.Save(Path.Combine(ShotsFolder!, $"monkey-{Seed}-{number}.png"));
            }

            report.Minutes += monkey.Seconds / TimeSpan.SecondsPerMinute;
        }
    }
}
