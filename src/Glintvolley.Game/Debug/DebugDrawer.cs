namespace Glintvolley.Game;

/// <summary>A tab at the display's left edge, and the sheet that it opens and closes. Both lie over every popup.</summary>
/// <param name="Body">The room under the sheet's title. It is active only while the sheet is open.</param>
public sealed record DebugDrawer(SceneObject Tab, SceneObject Sheet, SceneObject Body)
{
    public const int Order = UIManager.BlockerOrder + 2;

    const float TabSide = 76;

    /// <param name="tabY">How far above the middle of the display the tab is.</param>
    public static DebugDrawer Build(SceneObject root, string art, string title, float tabY, float height)
    {
        root.Add(new UIRoot(Theme.ReferenceSize, Order));
        var tab = Kit.IconButton(root, art, Theme.Locked, TabSide).At(Anchor.Left, TabSide * 0.6f, tabY);
        tab.Object.Name = title;

        var sheet = Kit.Plate(root, Theme.Night.WithAlpha(0.94f), 40).DockTop(height, 150, 24).Blocking().Hidden().Object;
        Kit.Text(sheet, title, Theme.Body).Aligned(Anchor.Left).DockTop(100, 8, 32);
        var fold = Kit.IconButton(sheet, "arrow-up", Theme.Locked, TabSide).At(Anchor.TopRight, -66, -62);

        tab.Clicked += () => sheet.SetActive(!sheet.ActiveSelf);
        fold.Clicked += () => sheet.SetActive(false);
        return new(tab.Object, sheet, sheet.AddPanel(nameof(Body)).Fill(new Edges(32, 120, 32, 28)));
    }
}
