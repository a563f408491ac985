namespace Glintvolley.Levels;

/// <summary>One column of the gun board, front row first.</summary>
public sealed class GunLineConfig
{
    public List<GunLineElementConfig> gunLineElementConfigs = [];

    /// <summary>The element at a place in the column; null, with an error in the log, when there is no such place.</summary>
    public GunLineElementConfig? GetGunLineElementConfig(int index)
    {
        if (index >= 0 && index < gunLineElementConfigs.Count)
            return gunLineElementConfigs[index];

        Log.Error($"index out of range: {index}");
        return null;
    }
}
