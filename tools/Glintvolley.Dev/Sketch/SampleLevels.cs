namespace Glintvolley.Dev;

/// <summary>Plain, balanced levels of any size, for tests and measurements.</summary>
public static class SampleLevels
{
    const string RingColors = "RBYG";
    const int GunColumns = 4;

    /// <summary>Rings of four colours, with the guns in the order in which the rings are reached.</summary>
    public static LevelSketch Rings(int columns, int rows, int thickness = 2, int bulletsPerGun = 40)
    {
        var cells = Enumerable.Range(0, columns * rows).Select(i => RingOf(i % columns, i / columns)).ToList();
        var guns = cells.Order().GroupBy(ring => ring)
            .SelectMany(ring => ring.Chunk(bulletsPerGun).Select(load => $"{ColorOf(ring.Key)}{load.Length}"));
        return new(
            string.Join('\n', cells.Select(ColorOf).Chunk(columns).Select(row => new string(row))),
            string.Join(' ', guns.Index().GroupBy(gun => gun.Index % GunColumns, gun => gun.Item)
                .Select(line => string.Join(',', line))));

        int RingOf(int x, int y) => Math.Min(Math.Min(x, columns - 1 - x), Math.Min(y, rows - 1 - y)) / thickness;

        static char ColorOf(int ring) => RingColors[ring % RingColors.Length];
    }
}
