using System.Text.Json.Serialization;

namespace Glintvolley.Levels;

/// <summary>
/// The one description of a level. The names and order of its fields, and of the records inside it, are the file format.
/// </summary>
[JsonConverter(typeof(LevelJsonConverter))]
public sealed partial class LevelConfig
{
    public int levelId;
    public LevelDifficult levelDifficult;
    public InputImageConfig? imageConfig;
    public MapConfig? mapConfig;

    /// <summary>The gun columns, left to right.</summary>
    public List<GunLineConfig> gunLines = [];

    /// <summary>The map of a record that is known to have one, as every record does that passed the structure check.</summary>
    public MapConfig Map => mapConfig ?? throw new InvalidOperationException($"Level {levelId} has no map.");

    /// <summary>Every place of the gun board, column by column and front first.</summary>
    public IEnumerable<GunLineElementConfig> Elements => gunLines?.SelectMany(line => line.gunLineElementConfigs) ?? [];

    /// <summary>The bullets of a colour, those of guns queued in tunnels included.</summary>
    public int GetBulletNumber(ColorType colorType) => Saturate(CountBullets(colorType));

    /// <summary>The hit points of a colour: its cells, big blocks, barriers and what tunnel areas will feed.</summary>
    public int GetBloclColorNumber(ColorType colorType) => Saturate(CountHitPoints(colorType));

    public int GetLockNumber() => Elements.Count(element => element.elementType == GunLineElementType.Lock);

    // Sums are 64 bits wide, so that huge counts can neither throw nor wrap round into a false balance.
    long CountBullets(ColorType colorType) =>
        Elements.SelectMany(element => element.Guns).Where(gun => gun.colorType == colorType).Sum(gun => (long)gun.bulletNumber);

    long CountHitPoints(ColorType colorType) => mapConfig?.CountHitPoints(colorType) ?? 0;

    static int Saturate(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);
}
