namespace Glintvolley.Dev;

/// <summary>The picture of every built-in level. The same drawings and palette always give the same book.</summary>
public static class PictureBook
{
    /// <summary>No colour on a board has fewer cells than this.</summary>
    public const int LeastCellsOfAColor = 8;

    const int MainLevels = 999;

    static readonly Lazy<Picture[][]> Sets = new(Bind);

    /// <summary>How many levels a set has: set 0 is the main one, set 1 a gentler start.</summary>
    public static int LevelsIn(int set) => Sets.Value[set].Length;

    /// <summary>The picture of a level, counted from 1. The first call makes the whole book, which takes some seconds.</summary>
    public static Picture For(int set, int level)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)set, (uint)Sets.Value.Length, nameof(set));
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LevelsIn(set));
        return Sets.Value[set][level - 1];
    }

    static Picture[][] Bind()
    {
        var main = ReadList("set-0.list");
        var gentle = ReadList("set-1.list");
        List<Picture> pages = [.. main.Select(AsDrawn)];
        Picture[] gentlePages = [.. gentle.Select(AsDrawn)];

        var studio = new Studio([.. gentle, .. main], [.. gentlePages, .. pages]);
        while (pages.Count < MainLevels)
            pages.Add(studio.Compose(pages.Count + 1));
        return [[.. pages], gentlePages];
    }

    static Picture AsDrawn(Drawing drawing) => drawing.AsDrawn().ToPicture(drawing.Name);

    static Drawing[] ReadList(string file) =>
        [.. File.ReadLines(Assets.PathOf($"pictures/{file}")).Where(line => line.Length > 0).Select(Drawing.Load)];
}
