/*
 * Keeps the player's progress in memory and stores each record as JSON under its own key. LoadData
 * reads all four and then lets DayData count the day, while a getter used earlier loads just its
 * own record. Changing a field alters memory only, until one of the save methods writes it. Load
 * falls back to defaults when a key is missing or its text is unreadable, and stores them at once.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Game;

/// <summary>The four player records of this run, and their way to and from the stored settings.</summary>
public static class GameData
{
    public const string USER_DATA_KEY = ConstantGame.StoredKey.USER_DATA;
    public const string LEVEL_DATA_KEY = ConstantGame.StoredKey.LEVEL_DATA_KEY;
    public const string VIDEO_BAR_KEY = ConstantGame.StoredKey.VIDEO_BAR_KEY;
    public const string DAY_DATA_KEY = ConstantGame.StoredKey.DAY_DATA_KEY;

    const int FirstLevel = 1;
    const int StartingHearts = 5;

    /// <summary>
    /// The records keep their data in public fields, which the serializer skips by default. The
    /// number handling lets a float such as iapAmount be NaN or infinite, which would otherwise
    /// throw on saving.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // A record that is asked for before the load reads itself, so that no save can ever replace progress with defaults.
    public static UserData userData { get => field ??= LoadUserData(); private set; }

    public static LevelData levelData { get => field ??= LoadLevelData(); private set; }

    public static VideoBarData videoBarData { get => field ??= LoadVideoBarData(); private set; }

    public static DayData dayData { get => field ??= LoadDayData(); private set; }

    public static void LoadData()
    {
        // Replaces the records in memory, so unsaved changes are lost and references taken earlier
        // point to stale objects.
        userData = LoadUserData();
        levelData = LoadLevelData();
        videoBarData = LoadVideoBarData();
        dayData = LoadDayData();
        // Must come last: on a new day it zeroes the daily counts in videoBarData, and loading
        // that record afterwards would bring the old counts back.
        dayData.CheckDay();
    }

    public static void SaveData()
    {
        SaveUserData(userData);
        SaveLevelData(levelData);
        SaveVideoBarData(videoBarData);
        SaveDayData(dayData);
    }

    public static UserData LoadUserData()
    {
        var profile = Load(USER_DATA_KEY, GetDefaultUserData);

        // There is no level to start below the first.
        profile.level = Math.Max(profile.level, FirstLevel);
        return profile;
    }

    /// <summary>
    /// A stored null for cacheLevel turns into five empty slots in the property's setter.
    /// </summary>
    public static LevelData LoadLevelData() => Load(LEVEL_DATA_KEY, GetDefaultLevelData);

    public static VideoBarData LoadVideoBarData() => Load(VIDEO_BAR_KEY, GetDefaultLVideoBarData);

    public static DayData LoadDayData() => Load(DAY_DATA_KEY, DayData.GetDefaultLDayData);

    public static void SaveUserData(UserData record) => Save(USER_DATA_KEY, record);

    public static void SaveLevelData(LevelData record) => Save(LEVEL_DATA_KEY, record);

    public static void SaveVideoBarData(VideoBarData record) => Save(VIDEO_BAR_KEY, record);

    public static void SaveDayData(DayData record) => Save(DAY_DATA_KEY, record);

    /// <summary>
    /// Used for a new profile only. A stored text without "heart" gives 0, not 5, because
    /// deserializing starts from UserData's own initialisers.
    /// </summary>
    public static UserData GetDefaultUserData() =>
        new() { level = FirstLevel, heart = StartingHearts, totalHeart = StartingHearts };

    public static LevelData GetDefaultLevelData() => new();

    public static VideoBarData GetDefaultLVideoBarData() => new();

    static T Load<T>(string key, Func<T> createDefault) where T : class
    {
        if (StoredSettings.HasKey(key))
        {
            try
            {
                // The text "null" parses without error, so it is turned into an exception to take
                // the same path as broken JSON.
                return JsonSerializer.Deserialize<T>(StoredSettings.GetString(key), Format)
                    ?? throw new JsonException("It is null.");
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
            {
                // Moves the text away before the defaults are saved under the same key. Any other
                // exception leaves the method, so nothing is overwritten.
                UnreadableText.SetAside(key, error.Message);
            }
        }

        var record = createDefault();
        Save(key, record);
        return record;
    }

    static void Save<T>(string key, T record)
    {
        // The record is serialized before the setting is touched, so a failure there leaves the
        // earlier text in place.
        StoredSettings.SetString(key, JsonSerializer.Serialize(record, Format));
        StoredSettings.Flush();
    }
}
