namespace Glintvolley.Runtime;

/// <summary>
/// The player's key-value store. Changes stay in memory until a flush, which pausing and quitting also make.
/// A key that holds another type reads as its default.
/// </summary>
public static class StoredSettings
{
    static ISettingsStore? store;
    static int openBatches;

    static Dictionary<string, object> Values => field ??= [];

    static Dictionary<string, object?> Changes => field ??= [];

    /// <summary>Nothing waits for a flush.</summary>
    public static bool IsSaved => Changes.Count == 0;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>A flag is stored as the integer 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, (double)value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Changes[key] = null;
    }

    /// <summary>One durable commit of the keys that changed. After a failure they wait for the next flush.</summary>
    public static void Flush()
    {
        if (openBatches == 0 && Changes.Count > 0 && store?.TryCommit(Changes) == true)
            Changes.Clear();
    }

    /// <summary>
    /// Holds back every flush made inside the action, so that all that it changes reaches storage in one commit.
    /// </summary>
    public static void InOneCommit(Action changes)
    {
        openBatches++;
        try
        {
            changes();
        }
        finally
        {
            openBatches--;
        }

        Flush();
    }

    internal static void Open(ISettingsStore opened)
    {
        store = opened;
        foreach (var (key, value) in opened.Load())
            Values[key] = value;
    }

    internal static void Close()
    {
        store?.Dispose();
        store = null;
    }

    static void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
            Changes[key] = Values[key] = value;
    }
}
