namespace Glintvolley.Dev;

/// <summary>The picture of every built-in level. The same drawings and palette always give the same book.</summary>
public static class PictureBook
{
    /// <summary>No colour on a board has fewer cells than this.</summary>
    public const int LeastCellsOfAColor = 8;

    const int MainLevels = 999;
    const int NewDrawingEvery = 3;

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
        var studio = new Studio();
        Picture[] gentle = [.. ReadList("set-1.list").Select((drawing, index) => studio.Introduce(drawing, index + 1))];
        List<Picture> main = [.. ReadList("set-0.list").Select((drawing, index) => studio.Introduce(drawing, index + 1))];

        var later = new Queue<Drawing>(ReadList("later.list"));
        for (var level = main.Count + 1; level <= MainLevels; level++)
        {
            var isNew = later.Count > 0 && level % NewDrawingEvery == 0 && !Order.IsShowpiece(level);
            main.Add(isNew ? studio.Introduce(later.Dequeue(), level) : studio.Compose(level));
        }

        return [[.. main], gentle];
    }

    static Drawing[] ReadList(string file) =>
        [.. File.ReadLines(Assets.PathOf($"pictures/{file}")).Where(line => line.Length > 0).Select(Drawing.Load)];
}
