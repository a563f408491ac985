namespace Glintvolley.Dev;

/// <summary>When things happen on a lap, in seconds: near enough to the game to put the scans of several guns in order.</summary>
static class LapTimes
{
    /// <summary>A lap's sides are numbered in the order of travel: near, right, far, left.</summary>
    public const int Sides = 4;

    public const float Jump = 0.4f;
    public const float BetweenLaunches = 0.16f;
    public const float Turn = 0.1f;

    /// <summary>A bullet's way from the belt to the board's edge, and the pop of the block that it hits.</summary>
    public const float ShortestHit = 0.25f;

    /// <summary>A bullet's way across the whole board.</summary>
    public const float AcrossBoard = 0.6f;

    /// <summary>Where each side ends, as a share of the loop.</summary>
    static readonly float[] Corners = [0.2155f, 0.468f, 0.7155f, 0.968f];

    public static float Lap(bool fast) => fast ? 3 : 5;

    /// <summary>From a place on the loop to the scan that follows a side, or to the lap's end.</summary>
    public static float UntilEndOf(int side, float place, bool fast)
    {
        // The near side begins before the loop's seam.
        var way = Corners[side] - (side == 0 && place > Corners[^2] ? place - 1 : place);
        return Math.Max(0, way * Lap(fast) + (side < Sides - 1 || fast ? Turn : 0));
    }

    /// <summary>From the scan of a side to its end.</summary>
    public static float Along(int side, bool fast) => UntilEndOf(side, Corners[(side + Sides - 1) % Sides], fast) - Turn;
}
