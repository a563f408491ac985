/*
 * Exercises the ways a level reaches the game: files in the data folder, level files at any path,
 * and built-in assets, along with the looping of level numbers past the last one. Loading from the
 * data folder answers null for a file it cannot give and logs an error if the file is damaged,
 * whereas GetLevel throws. Sandbox gives each test its own Scratch folder, with the data folder
 * inside it, and collects the logged errors in Errors.
 */
namespace Glintvolley.Levels.Tests;

public class LevelFileTests : Sandbox
{
    [Fact]
    public void A_saved_level_loads_again_and_survives_a_failed_save()
    {
        SaveLoadUtility.SaveLevelToDisk(FileOf(1), "cache/a", 5);
        // A folder at the temporary file's path makes the second save fail, and the level saved
        // first has to stay whole.
        Directory.CreateDirectory(DataFolder.PathOf("cache/a/Level_5.bytes.tmp"));
        SaveLoadUtility.SaveLevelToDisk(FileOf(2), "cache/a", 5);

        Assert.Equal(1, SaveLoadUtility.LoadLevelFormDisk("Level_5.bytes", "cache/a")?.levelId);
        Assert.StartsWith("Error saving level to disk: ", Assert.Single(Errors));
    }

    [Fact]
    public void A_missing_file_is_no_error_but_a_damaged_one_is()
    {
        SaveLoadUtility.SaveLevelToDisk("rubbish", "cache", 1);

        Assert.Null(SaveLoadUtility.LoadLevelFormDisk("Level_2.bytes", "cache"));
        Assert.Null(SaveLoadUtility.LoadLevelFormDisk("Level_1.bytes", "cache"));
        Assert.Equal(["[FetchLevel] load level from disk fail:  cache Level_1.bytes"], Errors);
    }

    [Fact]
    public void A_level_file_outside_the_data_folder_reads_back_under_one_key_and_a_record_of_nothing_is_none()
    {
        var (path, nothing) = (Path.Combine(Scratch, "Level_3.bytes"), Path.Combine(Scratch, "Level_4.bytes"));
        SaveLoadUtility.WriteLevelFile(path, new() { levelId = 3 });
        File.WriteAllText(nothing, Vexil.EncryptAndCompress("null", SaveLoadUtility.pass));
        var key = SaveLoadUtility.FileKey();

        Assert.Equal(3, SaveLoadUtility.ReadLevelFile(path, key)?.levelId);
        Assert.Null(SaveLoadUtility.ReadLevelFile(nothing, key));
        Assert.Throws<InvalidDataException>(() => SaveLoadUtility.GetLevel(File.ReadAllText(nothing)));
    }

    [Fact]
    public void No_argument_leads_out_of_the_data_folder()
    {
        var outside = Path.Combine(Scratch, "Level_1.bytes");
        File.WriteAllText(outside, FileOf(1));
        // The twin folder's name begins like that of the data folder, which a plain prefix
        // comparison would accept; Scratch is an absolute path, which would replace the root in
        // Path.Combine.
        foreach (var folder in new[] { "..", "a/../..", "../data-twin", Scratch })
        {
            SaveLoadUtility.SaveLevelToDisk(FileOf(2), folder, 2);
            Assert.Null(SaveLoadUtility.LoadLevelFormDisk("Level_1.bytes", folder));
        }

        Assert.Null(SaveLoadUtility.LoadLevelFormDisk("../Level_1.bytes", ""));
        Assert.Null(SaveLoadUtility.LoadLevelFormDisk(outside, "cache"));
        Assert.Equal([outside], Directory.GetFileSystemEntries(Scratch));
    }

    [Fact]
    public void A_built_in_level_comes_from_the_player_s_set_then_the_default_set_then_by_chance()
    {
        Assets.Overrides[BuiltInLevels.AssetName(1, 5000)] = "campaign";
        Assets.Overrides[BuiltInLevels.AssetName(0, 5000)] = "default";
        // Levels 100 to 999 hold the same text, so the result is the same whichever of them is
        // drawn.
        foreach (var level in Enumerable.Range(100, 900))
            Assets.Overrides[$"Levels/0/Level_{level}.bytes"] = "stand-in";

        Assert.Equal("campaign", BuiltInLevels.Find(5000, levelSet: 0, isCampaignPlayer: true));
        Assert.Equal("default", BuiltInLevels.Find(5000, levelSet: 2, isCampaignPlayer: false));
        Assert.Equal("stand-in", BuiltInLevels.Find(5001, levelSet: 0, isCampaignPlayer: true));
        Assert.Equal(["textLv null lv: 5001 lv set: 1"], Errors);
    }

    /// <summary>
    /// The expected ids fit one rule: the place within a round moves on by the stride for each
    /// round completed. Level 151 of 50 has place 0 after three rounds, 3 * 70 = 210 and 210 % 50 =
    /// 10, hence id 11. A stride of 50 would move nothing, so it counts as 1.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 70, 50)]
    [InlineData(51, 50, 70, 21)]
    [InlineData(100, 50, 70, 20)]
    [InlineData(151, 50, 70, 11)]
    [InlineData(251, 50, 70, 1)]
    [InlineData(51, 50, 50, 2)]
    [InlineData(51, 50, -30, 21)]
    [InlineData(9, 1, 70, 1)]
    [InlineData(int.MaxValue, 2_000_000_000, 1_999_999_999, 147_483_646)]
    public void Levels_past_the_last_loop_back(int level, int count, int stride, int expected) =>
        Assert.Equal(expected, LevelLooper.GetLoopBaseLevelId(level, count, stride));

    [Fact]
    public void The_looper_checks_its_arguments_and_finds_a_coprime_stride()
    {
        Assert.Throws<ArgumentOutOfRangeException>("N", () => LevelLooper.GetLoopBaseLevelId(0, 0, 70));
        Assert.Throws<ArgumentOutOfRangeException>("L", () => LevelLooper.GetLoopBaseLevelId(0, 50, 70));
        Assert.Equal(21, LevelLooper.AdjustKToCoprime(70, 50));
        // 8 and 9 share a factor with 30, so the search steps down to 7; for 50 it goes from 70 %
        // 50 = 20 up to 21, ahead of the equally near 19.
        Assert.Equal(7, LevelLooper.AdjustKToCoprime(8, 30));
    }

    [Fact]
    public void Positions_and_rotations_are_numbers_between_commas()
    {
        Assert.Equal("1.00,2.50,-3.00", SaveLoadUtility.PositionToString(SaveLoadUtility.GetPosition("1,2.5,-3,ignored")));
        Assert.Equal("0.00,0.71,0.10,1.00", SaveLoadUtility.RotationToString(SaveLoadUtility.GetRotation("0,0.707,0.1,1")));
        Assert.Throws<FormatException>(() => SaveLoadUtility.GetRotation("1,2,3"));
        Assert.Throws<FormatException>(() => SaveLoadUtility.GetPosition("1,two,3"));
    }

    static string FileOf(int levelId) => SaveLoadUtility.ToFileText(new() { levelId = levelId });
}
