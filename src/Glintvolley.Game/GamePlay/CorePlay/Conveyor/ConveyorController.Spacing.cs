namespace Glintvolley.Game;

public sealed partial class ConveyorController
{
    public static float Wrap01(float t) => t - MathF.Floor(t);

    /// <summary>How far b is ahead of a, as a fraction of the loop.</summary>
    public static float Gap01(float a, float b) => Wrap01(b - a);

    /// <summary>
    /// Pushes trays that are too close apart. In fast mode a new tray may be launched just as another comes round.
    /// </summary>
    public static void FixGunSpacing(List<TrayItem> movingTrayList, float minSpacing)
    {
        if (movingTrayList.Count < 2)
            return;

        var trays = movingTrayList.OrderBy(tray => tray.NormalizedTime).ToList();
        for (var (pass, moved) = (0, true); moved && pass < 2 * trays.Count; pass++)
        {
            moved = false;
            for (var i = 0; i < trays.Count; i++)
                moved |= PushApart(trays[i], trays[(i + 1) % trays.Count], minSpacing);
        }
    }

    static bool PushApart(TrayItem behind, TrayItem ahead, float minSpacing)
    {
        var gap = Gap01(behind.NormalizedTime, ahead.NormalizedTime);
        if (gap >= minSpacing)
            return false;

        var middle = behind.NormalizedTime + gap / 2;
        behind.MoveTo(Wrap01(middle - minSpacing / 2));
        ahead.MoveTo(Wrap01(middle + minSpacing / 2));
        return true;
    }
}
