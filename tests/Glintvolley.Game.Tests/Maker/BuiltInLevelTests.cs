/*
 * Tests the shipped level files from several sides: the bot plays a sample of them, each file of
 * both sets is decoded and measured against the course, and the maker is run again to see that it
 * still produces them. FileOf supplies the stored text, which has to be decrypted before it is
 * JSON, and it is called only while a HeadlessHost or TestGame is open. FeaturesOf works out a
 * level's features from its contents, so the course check does not depend on what the maker
 * believes it put there.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The level files as they ship.</summary>
public sealed class BuiltInLevelTests
{
    /// <summary>
    /// Both the sample and the walk through the files stop at this number, so levels added beyond
    /// it go untested until it is raised.
    /// </summary>
    const int MainLevels = 999;
    const int GentleLevels = 20;

    /// <summary>The first fifty, then a stride that meets every difficulty, and the largest boards.</summary>
    public static TheoryData<int> Sample =>
        [.. Enumerable.Range(1, MainLevels).Where(level => level <= 50 || level % 37 == 0 || level % 325 == 0)];

    /// <summary>
    /// The sample comes to 79 levels: 1 to 50, the 26 multiples of 37 from 74 to 999, and 325, 650
    /// and 975.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sample))]
    public void The_bot_wins(int level)
    {
        var report = new Match($"{level}").Play();

        // A win in which an exception was reported still fails, because both values are compared
        // together.
        Assert.Equal((PlayResult.Win, 0), (report.Result, report.Exceptions));
        Assert.InRange(report.Seconds, 0, level <= 10 ? 60 : 240);
    }

    /// <summary>
    /// Stops at the first fault in a set, so the messages carry the level number.
    /// </summary>
    [Theory]
    [InlineData(BuiltInLevels.DefaultSet, MainLevels)]
    [InlineData(BuiltInLevels.CampaignSet, GentleLevels)]
    public void Every_file_is_sound_and_follows_the_course(int set, int levels)
    {
        using var host = new HeadlessHost();
        for (var number = 1; number <= levels; number++)
        {
            var json = Vexil.DecryptAndDecompress(FileOf(set, number), SaveLoadUtility.pass);
            // The schema is checked on the raw JSON, before LevelJson.Read turns it into objects.
            Assert.True(StrictJsonSchemaValidator.ValidateExactLevel(json, out var fault), $"{number}: {fault}");
            var level = LevelJson.Read(json);
            // ValidateData runs only once the structure holds, and fault then comes from whichever
            // check ran last.
            Assert.True(level.ValidateStructure(out fault) && level.ValidateData(out fault), $"{number}: {fault}");
            Assert.Equal((number, ListLevelDifficult.Instance.Of(number)), (level.levelId, level.levelDifficult));
            Assert.InRange(level.gunLines.Count, 2, 5);
            Assert.True(new Solver(Planner.CarefulSlots).CanWin(new(level), positions: 1000), $"{number} needs every slot.");

            var features = FeaturesOf(level);
            // Introductions of earlier levels are filtered out. For a feature first met on level
            // 20, level 19 must lack it, level 20 must have it and nothing else, and level 21 is
            // no longer tested for it. Two features introduced on one level could therefore never
            // pass.
            foreach (var (feature, first) in Recipe.Introductions.Where(introduction => introduction.Level >= number))
                Assert.True(first == number ? features == feature : !features.HasFlag(feature), $"{number} has {features}.");
        }
    }

    [Theory]
    [InlineData(BuiltInLevels.DefaultSet)]
    [InlineData(BuiltInLevels.CampaignSet)]
    public void The_first_gun_of_level_1_shoots_and_parks_as_the_tutorial_needs(int set)
    {
        using var game = new TestGame();
        game.Enter(SaveLoadUtility.GetLevel(FileOf(set, 1)));

        var gun = game.Lap(game.FrontGun(0));

        Assert.Equal([gun], game.Slots);
        // The lower bound demands a bullet left over, which keeps the gun parked, and the upper
        // one a bullet spent. A first gun with a single bullet could not satisfy both.
        Assert.InRange(gun.BulletCountGun, 1, gun.GunData.bulletNumber - 1);
    }

    [Fact]
    public void Careless_play_wins_the_first_five_levels_and_loses_the_hardest()
    {
        // Plays each level with seeds 1, 2 and 3, so five levels make 15 matches: the early ones
        // must all be won, the hard ones at most 3 times.
        int Wins(params int[] levels) => levels.SelectMany(level => Enumerable.Range(1, 3)
            .Select(seed => new Match($"{level}", Careless: true, seed).Play())).Count(report => report.Result == PlayResult.Win);

        Assert.Equal(15, Wins(1, 2, 3, 4, 5));
        Assert.InRange(Wins(29, 44, 59, 74, 89), 0, 3);
    }

    /// <summary>When this fails, the maker or the pictures have changed and the levels are due to be made again.</summary>
    [Fact]
    public void The_maker_makes_the_files_that_ship_and_rewrites_only_what_differs()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var shelf = new LevelShelf(folder.FullName);
            foreach (var number in (int[])[1, 20, 44, 434])
            {
                var copy = Path.Combine(folder.FullName, BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, number));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllText(copy, FileOf(BuiltInLevels.DefaultSet, number));
                var level = LevelMaker.Make(BuiltInLevels.DefaultSet, number);
                // The shelf already holds the shipped text, so false means that the new level
                // equals it and nothing was written.
                Assert.False(shelf.Put(BuiltInLevels.DefaultSet, level));

                // Reversing in place makes the same level differ from its file, which a shelf that
                // never wrote would not notice.
                level.gunLines.Reverse();
                Assert.True(shelf.Put(BuiltInLevels.DefaultSet, level));
                Assert.Equal(LevelJson.Write(level), LevelJson.Write(SaveLoadUtility.GetLevel(File.ReadAllText(copy))));
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            folder.Delete(recursive: true);
        }
    }

    static string FileOf(int set, int level) => Assets.ReadText(BuiltInLevels.AssetName(set, level))!;

    /// <summary>
    /// Joins a flag for each kind of piece found; a level with a hidden gun and a key gives
    /// HiddenGun | Key. A newly introduced feature needs a row here, or the level that introduces
    /// it can never equal its flag.
    /// </summary>
    static Features FeaturesOf(LevelConfig level)
    {
        var (map, guns) = (level.Map, level.Elements.SelectMany(element => element.Guns).ToList());
        (Features Feature, bool IsThere)[] all =
        [
            (Features.HiddenGun, guns.Exists(gun => gun.isHidden)),
            (Features.Chain, guns.Exists(gun => gun.gunConnect.Count > 0)),
            (Features.BigBlock, map.bigBlocks.Count > 0),
            (Features.HiddenBlock, map.blocks.Exists(block => block.isHidden)),
            (Features.Key, map.keys.Count > 0),
            (Features.GunTunnel, level.Elements.Any(element => element.elementType == GunLineElementType.Tunnel)),
            (Features.Wall, map.hardWalls.Count > 0),
            (Features.Barrier, map.pixelSnakes.Count > 0),
            (Features.TunnelArea, map.tunnelsArea.Count > 0),
        ];
        return all.Where(piece => piece.IsThere).Aggregate(Features.None, (found, piece) => found | piece.Feature);
    }
}
