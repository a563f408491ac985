/*
 * Makes the levels of both built-in sets, several at once, and puts them on a shelf over the
 * assets folder. The difficulty list follows when all levels are done, and the result counts those
 * that the shelf reported as written.
 */
using System.CommandLine;

namespace Glintvolley.Dev;

/// <summary>Makes the built-in levels and their difficulty list.</summary>
sealed class LevelsVerb : IVerb
{
    public Command Build()
    {
        var last = new Option<int>("--last")
        {
            Description = "Stops at this level of each set.",
            HelpName = "N",
            DefaultValueFactory = _ => int.MaxValue,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many levels are made at once.",
            HelpName = "N",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var command = new Command("levels", "Makes the built-in levels, and rewrites the files that changed.") { last, jobs };
        // At least 1, because the parallel loop throws on a limit of 0 and takes -1 as no limit.
        command.SetAction(parsed => Run(parsed.GetValue(last), Math.Max(1, parsed.GetValue(jobs))));
        return command;
    }

    static int Run(int last, int jobs)
    {
        var shelf = new LevelShelf(Assets.Folder);
        // With 5, each set gives levels 1 to 5; 0 or less gives none, and the default is cut to
        // the set's length.
        var levels = new[] { BuiltInLevels.DefaultSet, BuiltInLevels.CampaignSet }
            .SelectMany(set => Enumerable.Range(1, Math.Clamp(last, 0, PictureBook.LevelsIn(set))).Select(level => (set, level)))
            .ToList();

        var written = 0;
        Parallel.ForEach(levels, new() { MaxDegreeOfParallelism = jobs }, order =>
        {
            // Several threads count here, so a plain increment could lose some.
            if (shelf.Put(order.set, LevelMaker.Make(order.set, order.level)))
                Interlocked.Increment(ref written);
        });
        shelf.PutDifficulties(PictureBook.LevelsIn(BuiltInLevels.DefaultSet));
        Results.Print(new { written, unchanged = levels.Count - written });
        return 0;
    }
}
