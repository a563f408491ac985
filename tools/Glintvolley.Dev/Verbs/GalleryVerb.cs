/*
 * Picks exhibits by name and saves a PNG of each into a folder, going on past those that fail. The
 * size is checked while the command line is parsed; Run then filters the exhibits and opens one
 * Screenshots for them all, and TrySave starts each exhibit on a device of its own. A filter that
 * matches nothing, or a picture that fails, makes the exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Glintvolley.Dev;

/// <summary>Saves a picture of every exhibit.</summary>
sealed class GalleryVerb : IVerb
{
    const int SmallestSide = 100, LargestSide = 8192;

    public Command Build()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only") { Description = "Only exhibits whose name holds this.", HelpName = "NAME" };
        var size = new Option<Vector2Int?>("--size") { Description = "The window.", HelpName = "WxH", CustomParser = ParseSize };
        var command = new Command("gallery", "A PNG of every screen, popup, piece and editor panel.") { folder, only, size };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(only) ?? [], parsed.GetValue(size)));
        return command;
    }

    static int Run(string folder, string[] only, Vector2Int? size)
    {
        var exhibits = Exhibit.All
            .Where(exhibit => only.Length == 0
                || only.Any(name => exhibit.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        if (exhibits.Count == 0)
        {
            var names = string.Join(", ", Exhibit.All.Select(exhibit => exhibit.Name));
            Console.Error.WriteLine($"No exhibit has that name. There are: {names}.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        using var screenshots = new Screenshots();
        // Count runs TrySave on every exhibit, so this line does the saving too. A test that stops
        // early, such as Any, would skip the exhibits after the first failure.
        var failures = exhibits.Count(exhibit => !TrySave(screenshots, exhibit, folder, size ?? exhibit.Size));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>One exhibit that fails doesn't cost the pictures of the others.</summary>
    static bool TrySave(Screenshots screenshots, Exhibit exhibit, string folder, Vector2Int size)
    {
        try
        {
            var file = Path.Combine(folder, exhibit.Name + ".png");
            using var device = new HeadlessDevice { WindowSize = size };
            // The picture is taken while the exhibit runs, and the exhibit is disposed before its
            // device.
            using (exhibit.Start(device))
                screenshots.Save(file);
            Results.Print(new { file });
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{exhibit.Name} failed: {error}");
            return false;
        }
    }

    static Vector2Int? ParseSize(ArgumentResult result)
    {
        // A side that is no number becomes 0 and fails the range check: "720x" gives 720 and 0.
        // "720x1280x1" fails for having three sides.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray();
        if (sides is [>= SmallestSide and <= LargestSide, >= SmallestSide and <= LargestSide])
            return new(sides[0], sides[1]);

        result.AddError($"A size is written as 720x1280, with each side from {SmallestSide} to {LargestSide}.");
        return null;
    }
}
