/*
 * Plays one level with the bot and turns whatever happens into a PlayReport. Play checks the
 * level's text before any game starts, so an unreadable or malformed level comes back as Refused.
 * A level file is then put in the place of a built-in level, which lets PlayLevel enter both kinds
 * by number. PlayLevel runs the bot, with pictures if asked, and Play completes its report from
 * the host's log.
 */
namespace Glintvolley.Dev;

/// <summary>One game of the bot, in a run of its own: a built-in level by its number, or else a level file.</summary>
/// <param name="ShotsFolder">Where pictures of the game go, if they are wanted.</param>
public sealed record Match(string Level, bool Careless = false, int Seed = 1, string? ShotsFolder = null)
{
    const float SecondsBetweenPictures = 4;
    const float LastPictureAfterSeconds = 2;

    /// <summary>How a result names a level: a built-in level by its number, a file by its path.</summary>
    public static object NameOf(string level) => int.TryParse(level, out var number) ? number : level;

    public PlayReport Play(Screenshots? screenshots = null)
    {
        var isBuiltIn = int.TryParse(Level, out var number);
        var name = NameOf(Level);
        using var device = new HeadlessDevice { Seed = Seed };
        using var game = new GameDriver(device);
        // Faults during play are read from the host's log afterwards, to be printed and counted in
        // the report.
        game.Host.ThrowsFaults = false;
        try
        {
            var text = isBuiltIn ? ReadBuiltIn(number) : File.ReadAllText(Level);
            if (!SaveLoadUtility.GetLevel(text).ValidateStructure(out var fault))
                return new(name, PlayResult.Refused, fault);
            // For a file the failed parse left number at 0, so it takes the number of the level
            // that it replaces.
            if (!isBuiltIn)
                GameDriver.ReplaceLevel(number = GameDriver.PlainLevel, text);
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            return new(name, PlayResult.Refused, error.Message);
        }

        var report = PlayLevel(game, number, screenshots);
        foreach (var entry in game.Host.Logged.Where(entry => entry.Fault != null).DistinctBy(entry => entry.Message))
            Console.Error.WriteLine($"{Level}: {entry.Fault}");
        // PlayLevel knows only the number, which for a file is the replaced level's, so the name
        // is put back here. Repeated faults all count, though each message is printed once.
        return report with { Level = name, Exceptions = game.Host.Logged.Count(entry => entry.Fault != null) };
    }

    static string ReadBuiltIn(int number) => Assets.ReadText(BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, number))
        ?? throw new FileNotFoundException($"There is no built-in level {number}.");

    PlayReport PlayLevel(GameDriver game, int number, Screenshots? screenshots)
    {
        try
        {
            game.Enter(number);
        }
        catch (TimeoutException)
        {
            return new(number, PlayResult.Stuck, "The level never began.");
        }

        var bot = new Bot(game, Careless ? new CarelessStrategy(Seed) : new PlanningStrategy());
        if (screenshots == null)
            return bot.Play();

        var (taken, start) = (0, Clock.Time);
        bot.Stepped += () =>
        {
            // Picture n is due n * 4 seconds after the start: 000 at the first step, 001 at the
            // first step from 4 seconds on.
            if (Clock.Time - start >= taken * SecondsBetweenPictures)
                Save($"{taken++:000}");
        };
        var report = bot.Play();
        // The report is already made, so these seconds only let the ending show in the last
        // picture.
        game.Run(LastPictureAfterSeconds);
        Save("end");
        return report;

        void Save(string moment) =>
            screenshots.Save(Path.Combine(ShotsFolder!, $"{Path.GetFileNameWithoutExtension(Level)}-{moment}.png"));
    }
}
