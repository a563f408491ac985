namespace Glintvolley.Editor;

/// <summary>The overlay of a barrier: its body, its health, and a frame on the cell of its head.</summary>
public sealed class PixelSnakeInforEditorView : FeatureOverlay
{
    readonly Image bodyBg;
    readonly Image headBg;
    readonly Label pixelSankeHealth;

    /// <summary>The frames and the head's dot, which are dark or white to stand out from the colour.</summary>
    readonly Image[] marks;

    PixelSnakeInforEditorView(SceneObject root)
    {
        bodyBg = root.Add(new Image(DeskTheme.Rounded));
        var frame = Desk.Plate(root, DeskTheme.Ring);
        headBg = Desk.Plate(root, DeskTheme.Rounded);
        var dot = Desk.Plate(headBg.Object, Shapes.Disc).Between(new(0.3f), new(0.7f));
        marks = [frame, dot, Desk.Plate(headBg.Object, DeskTheme.Ring)];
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
        Array.ForEach(marks, mark => mark.Color = DeskTheme.InkOn(bodyBg.Color));
    }

    public int GetPixcelSnakeId() => FeatureId;
}
