/*
 * Marks a key's cells with a fixed picture, so UpdateInfor only stores the id and refits the frame
 * through Cover.
 */
namespace Glintvolley.Editor;

/// <summary>The overlay of a key.</summary>
public sealed class KeyInforEditorView : FeatureOverlay
{
    KeyInforEditorView(SceneObject root)
    {
        root.Add(new Image(DeskTheme.Rounded) { Color = DeskTheme.Bar.WithAlpha(0.85f) });
        Desk.Plate(root, DeskTheme.Ring, DeskTheme.Gold);
        // Spans 10% to 90% of the frame, so the margin scales with it.
        Desk.Plate(root, Art.Get("key")).Between(new(0.1f), new(0.9f));
    }

    public static Template<KeyInforEditorView> Template { get; } = new(root => new(root));

    public void UpdateInfor(int id, Box layer, IEnumerable<UiArea> cells, UIRoot? root) => Cover(id, layer, cells, root);

    public int GetKeyId() => FeatureId;
}
