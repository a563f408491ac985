using System.Runtime.InteropServices;

namespace Glintvolley.Dev;

/// <summary>
/// The block board as a gun's rays see it. A reserved block is out of their way at once, so a hit is followed up only where
/// something hangs on it: see BoardModel.Pieces.cs.
/// </summary>
public sealed partial class BoardModel
{
    // A cell holds a colour's number, one of these, or FirstPiece plus the index of the piece that covers it.
    const short Empty = -1;
    const short Doomed = -2;
    const short Wall = 99;
    const short FirstPiece = 100;

    readonly int width, height;

    /// <summary>The cells as the level began, column by column.</summary>
    readonly short[] paint;

    /// <summary>The lanes of each side, in the order of travel.</summary>
    readonly Lane[][] sides;

    short[] cells;

    /// <summary>For each lane, a depth up to which nothing stops a ray.</summary>
    short[] depths;

    public BoardModel(MapConfig map)
    {
        (width, height) = map.mapSize;
        cells = [.. map.blocks.Select(block => (short)block.colorType)];
        depths = new short[2 * (width + height)];
        sides =
        [
            LanesOf(0, width, lane => lane * height, step: 1, height),
            LanesOf(width, height, lane => (width - 1) * height + lane, step: -height, width),
            LanesOf(width + height, width, lane => (width - lane) * height - 1, step: -1, height),
            LanesOf(2 * width + height, height, lane => height - 1 - lane, step: height, width),
        ];
        pieces = PlacePieces(map);
        keysBeside = FindKeyNeighbours(map);
        freedKeys = new bool[map.keys.Count];
        fedColors = map.tunnelsArea.SelectMany(area => area.elements).Aggregate(0, (all, fed) => all | Bit(fed.elementColor));
        paint = [.. cells];
    }

    public static int Bit(ColorType color) => 1 << (int)color;

    public BoardModel Clone()
    {
        var copy = (BoardModel)MemberwiseClone();
        (copy.cells, copy.depths, copy.pieces) = ([.. cells], [.. depths], [.. pieces]);
        (copy.freedKeys, copy.hits) = ([.. freedKeys], [.. hits]);
        return copy;
    }

    /// <summary>The <see cref="Bit"/>s of the colours that some lane leads to.</summary>
    public int VisibleColors()
    {
        var colors = 0;
        foreach (var lanes in sides)
        {
            foreach (var lane in lanes)
            {
                if (Look(lane) is >= 0 and var cell && ColorAt(cell) is not ColorType.None and var color)
                    colors |= Bit(color);
            }
        }

        return colors;
    }

    /// <summary>Reserves what a gun finds along one side, which it passes from a time on and in so many seconds.</summary>
    /// <returns>The time of its last shot.</returns>
    public float Scan(int side, ColorType color, ref int bullets, float from, float seconds)
    {
        var lanes = sides[side];
        var lastShot = from;
        for (var i = 0; i < lanes.Length && bullets > 0; i++)
        {
            var lane = lanes[i];
            var cell = Look(lane);
            if (cell < 0 || ColorAt(cell) != color)
                continue;

            bullets--;
            lastShot = from + seconds * i / lanes.Length;
            Reserve(cell, lastShot + LapTimes.ShortestHit + LapTimes.AcrossBoard * depths[lane.Index] / lane.Length);
        }

        return lastShot;
    }

    /// <summary>How many blocks of a colour one lap could take.</summary>
    public int Reach(ColorType color)
    {
        var (copy, bullets) = (Clone(), int.MaxValue);
        for (var side = 0; side < LapTimes.Sides; side++)
            copy.Scan(side, color, ref bullets, from: 0, seconds: 0);
        return int.MaxValue - bullets;
    }

    public void AddTo(ref Fingerprint print)
    {
        print.Add(MemoryMarshal.AsBytes(cells.AsSpan()));
        foreach (var piece in pieces)
            print.Add(piece.Health);
        print.Add(SpareKeys);
    }

    static Lane[] LanesOf(int firstIndex, int count, Func<int, int> edgeCell, int step, int length) =>
        [.. Enumerable.Range(0, count).Select(lane => new Lane(firstIndex + lane, edgeCell(lane), step, length))];

    /// <summary>The cell that stops a lane's ray, or -1.</summary>
    int Look(Lane lane)
    {
        for (ref var depth = ref depths[lane.Index]; depth < lane.Length; depth++)
        {
            var cell = lane.EdgeCell + depth * lane.Step;
            if (cells[cell] >= FirstPiece ? pieces[cells[cell] - FirstPiece].StopsRays : cells[cell] >= 0)
                return cell;
        }

        return -1;
    }

    ColorType ColorAt(int cell) => cells[cell] switch
    {
        < Wall and var color => (ColorType)color,
        Wall => ColorType.None,
        var piece => pieces[piece - FirstPiece].Shape.Color,
    };

    readonly record struct Lane(int Index, int EdgeCell, int Step, int Length);
}
