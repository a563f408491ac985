namespace Glintvolley.Editor;

/// <summary>The overlay of a barrier: its body, its health, and a frame on the cell of its head.</summary>
public sealed class PixelSnakeInforEditorView : FeatureOverlay
{
    const float BodyShade = 0.25f;

    readonly Image bodyBg;
    readonly Image headBg;
    readonly Label pixelSankeHealth;

    PixelSnakeInforEditorView(SceneObject root)
    {
        bodyBg = root.Add(new Image(DeskTheme.Rounded));
        Desk.Plate(root, DeskTheme.Rounded, DeskTheme.Ground.WithAlpha(BodyShade));
        Desk.Plate(root, DeskTheme.Ring, Color.White.WithAlpha(0.75f));
        headBg = Desk.Plate(root, DeskTheme.Rounded);
        Desk.Plate(headBg.Object, DeskTheme.Ring);
        Desk.Plate(headBg.Object, Shapes.Disc).Between(new(0.33f), new(0.67f));
        pixelSankeHealth = AddFigure(root);
    }

    public static Template<PixelSnakeInforEditorView> Template { get; } = new(root => new(root));

    /// <param name="head">Null when the record's head is no cell of the map: the body is then shown alone.</param>
    public void UpdateInfor(
        int id, Box layer, IEnumerable<UiArea> cells, UiArea? head, UIRoot? root, int health, ColorType colorType)
    {
        Cover(id, layer, cells, root);
        headBg.SetActive(head != null);
        if (head is { } headCell)
            UiBoundsFitter.FitFrameToTargets(headBg.Box, Box, [headCell], Vector2.Zero, root);
        pixelSankeHealth.Text = health.ToString();
        bodyBg.Color = headBg.Color = DeskTheme.ColorOf(colorType);
    }

    public int GetPixcelSnakeId() => FeatureId;
}
