/*
 * Runs one monkey trial from a seed and prints its report as a single result, with exit code 1 if
 * it counts any finding. SoakVerb starts this verb as a process for each seed and relies on both
 * the output and the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Glintvolley.Dev;

/// <summary>Lets the monkey loose, and fails when it has found something.</summary>
sealed class MonkeyVerb : IVerb
{
    public Command Build()
    {
        var seed = new Option<int>("--seed") { Description = "The dice's seed.", HelpName = "S", DefaultValueFactory = _ => 1 };
        var minutes = new Option<int>("--minutes") { Description = "Game time.", HelpName = "M", DefaultValueFactory = _ => 10 };
        var visit = new Option<int?>("--visit") { Description = "Plays only the visit that a finding names.", HelpName = "N" };
        var shots = new Option<string>("--shots") { Description = "Saves a picture of each finding here.", HelpName = "DIR" };

        var command = new Command("monkey", "Plays at random, through restarts and failures, and checks the game's invariants.")
        {
            seed, minutes, visit, shots,
        };
        minutes.Validators.Add(RequirePositive);
        visit.Validators.Add(RequirePositive);
        command.SetAction(parsed =>
        {
            // The trial gets standard error for its text, which keeps standard output to the
            // report that SoakVerb parses.
            var report = new MonkeyTrial(parsed.GetValue(seed), parsed.GetValue(minutes), Console.Error)
            {
                OnlyVisit = parsed.GetValue(visit),
                ShotsFolder = parsed.GetValue(shots),
            }.Run();
            Results.Print(report);
            // SoakVerb takes any code but 0 and 1 for a run that broke down.
            return report.CountFindings() == 0 ? 0 : 1;
        });
        return command;
    }

    static void RequirePositive(OptionResult result)
    {
        // An option left out has no token and passes, as does text that is no number, which is
        // left to the parser's own conversion.
        if (result.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < 1)
            result.AddError($"{result.Option.Name} must be at least 1.");
    }
}
