/*
 * Keeps a list of panels and sets their anchors from the display's safe area, which SafeAreaFitter
 * turns into fractions of the screen. It refits when a panel joins, and on the screen and banner
 * events that it follows from OnCreate to OnDestroy.
 */
namespace Glintvolley.Game;

/// <summary>Keeps every registered panel clear of notches and rounded corners.</summary>
public sealed class SafeArea : SceneSingleton<SafeArea>
{
    public bool ConformX = true;
    public bool ConformY = true;

    readonly List<SafeAreaPanel> Panel = [];

    public static Rect GetSafeArea() => Display.SafeArea;

    /// <summary>No room is kept for a banner.</summary>
    public static float GetSizeBanner() => 0;

    public void AddPanel(SafeAreaPanel newPanel)
    {
        if (!Panel.Contains(newPanel))
            Panel.Add(newPanel);
        Refresh();
    }

    public void RemovePanel(SafeAreaPanel panel) => Panel.Remove(panel);

    public void Refresh()
    {
        var fractions = SafeAreaFitter.Fractions(GetSafeArea(), ConformX, ConformY);
        // A null result, for a display under one pixel, and negative fractions both leave the
        // panels' anchors as they were.
        if (fractions is not { X: >= 0, Y: >= 0, Width: >= 0, Height: >= 0 } area)
            return;

        foreach (var panel in Panel)
        {
            if (!panel.IgnoreSafeAreaTop)
                panel.Box.AnchorMax = area.Max;
            panel.Box.AnchorMin = area.Min;
        }
    }

    protected override void OnCreate() => SafeAreaFitter.Listen(OnResize, Refresh);

    protected override void OnDestroy() => SafeAreaFitter.StopListening(OnResize, Refresh);

    void OnResize(Vector2 size) => Refresh();
}
