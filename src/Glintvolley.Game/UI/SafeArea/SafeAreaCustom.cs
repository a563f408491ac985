/*
 * Fits one rectangle by itself, without the scene's shared list of panels. Refresh reads the safe
 * area, works out a top offset for the device, applies the custom offsets and writes the result to
 * the anchors. It runs when the widget is enabled, when the notch offset changes, and on the
 * screen and banner events.
 */
namespace Glintvolley.Game;

/// <summary>Fits its own rectangle to the safe area, with offsets in pixels for notches and tablets.</summary>
public sealed class SafeAreaCustom : Widget
{
    const float BannerHeight = 50;
    const float TopMargin = 20;

    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;
    public bool ignoreSafeAreaTop;
    public float notchThreshold = 30;
    public float customBottomOffset;
    public float customLeftOffset;
    public float customRightOffset;

    float notchOffset = -50;

    public bool HasNotch { get; private set; }

    public static float GetSizeBanner() => BannerHeight;

    public Rect GetSafeArea()
    {
        var area = Display.SafeArea;
        HasNotch = area.Y > notchThreshold;
        if (Logging)
            Log.Info($"[SafeArea] SafeArea.y: {area.Y}px - HasNotch: {HasNotch}");
        return area;
    }

    public void SetNotchOffset(float offset)
    {
        notchOffset = offset;
        Refresh();
    }

    public void Refresh()
    {
        var area = GetSafeArea();

        // Phones of this shape have a notch that they don't report.
        HasNotch |= (float)Display.Width / Display.Height is >= 0.473f and <= 0.474f;
        // Tablets get -20. Otherwise an area at Y 44 gives 20 - 44 = -24, and one at Y 0 gets
        // notchOffset if HasNotch is set, or else 0. A negative edge makes Shrink widen the area.
        var top = MyUltility.IsiPad() ? -TopMargin : area.Y > 0 ? TopMargin - area.Y : HasNotch ? notchOffset : 0;
        area = new Edges(customLeftOffset, top, customRightOffset, customBottomOffset).Shrink(area);
        if (SafeAreaFitter.Fractions(area, ConformX, ConformY) is not { } fractions)
            return;

        // The offsets can push the area past the display, so the fractions are held between 0 and
        // 1.
        var max = Vector2.Clamp(fractions.Max, Vector2.Zero, Vector2.One);
        // Only the upper Y is kept; the right edge still follows the area.
        Box.AnchorMax = ignoreSafeAreaTop ? max with { Y = Box.AnchorMax.Y } : max;
        Box.AnchorMin = Vector2.Clamp(fractions.Min, Vector2.Zero, Vector2.One);
        if (!Logging)
            return;

        Log.Info($"[SafeArea] Notch: {HasNotch}, TopOffset Applied: {top}");
        Log.Info($"[SafeArea] Final Anchors - Min: {Box.AnchorMin}, Max: {Box.AnchorMax}");
    }

    /// <summary>
    /// May be called before the widget is destroyed; OnDestroy then repeats it, and removing an
    /// absent handler does nothing.
    /// </summary>
    public void RemoveListener() => SafeAreaFitter.StopListening(OnResize, Refresh);

    protected override void OnCreate() => SafeAreaFitter.Listen(OnResize, Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => RemoveListener();

    void OnResize(Vector2 size) => Refresh();
}
