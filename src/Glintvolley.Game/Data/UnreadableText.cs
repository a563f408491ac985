namespace Glintvolley.Game;

/// <summary>Keeps a stored text that cannot be read, so that going on with defaults destroys nothing.</summary>
public static class UnreadableText
{
    /// <summary>Moves the text to KEY.unreadable, or to a numbered key when that already holds an earlier one.</summary>
    public static void SetAside(string key, string reason)
    {
        var spareKey = $"{key}.unreadable";
        for (var number = 2; StoredSettings.HasKey(spareKey); number++)
            spareKey = $"{key}.unreadable.{number}";

        StoredSettings.SetString(spareKey, StoredSettings.GetString(key));
        StoredSettings.Delete(key);
        Log.Error($"The stored \"{key}\" cannot be read and is kept as \"{spareKey}\". {reason}");
    }
}
