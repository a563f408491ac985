/*
 * Shows a block as one frame over its cells: the private constructor, reached through Template,
 * builds the parts, and each UpdateInfor call refits the frame and rewrites number, colour and
 * badge.
 */
namespace Glintvolley.Editor;

/// <summary>The overlay of a big block: its colour, its health, and a mark when it is hidden.</summary>
public sealed class BlockInforEditorView : FeatureOverlay
{
    readonly Image blockBg;
    readonly Label blockHealthTextValue;
    readonly SceneObject hidden;

    BlockInforEditorView(SceneObject root)
    {
        blockBg = root.Add(new Image(DeskTheme.Rounded));
        Desk.Plate(root, DeskTheme.Ring, DeskTheme.Ground.WithAlpha(0.7f));
        blockHealthTextValue = AddFigure(root);
        hidden = Desk.HiddenBadge(root).At(Anchor.TopLeft, 7, -7);
    }

    public static Template<BlockInforEditorView> Template { get; } = new(root => new(root));

    public void UpdateInfor(
        int id, Box layer, IEnumerable<UiArea> cells, UIRoot? root, int health, bool isHidden, ColorType colorType)
    {
        Cover(id, layer, cells, root);
        blockHealthTextValue.Text = health.ToString();
        blockBg.Color = DeskTheme.ColorOf(colorType);
        hidden.SetActive(isHidden);
    }

    /// <summary>
    /// Reads the inherited FeatureId, so after a renumbering it gives the new id without another
    /// UpdateInfor.
    /// </summary>
    public int GetBlockId() => FeatureId;
}
