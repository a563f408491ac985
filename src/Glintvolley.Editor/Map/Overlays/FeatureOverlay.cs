namespace Glintvolley.Editor;

/// <summary>A frame over the cells of one of the map's features.</summary>
public abstract class FeatureOverlay : Widget
{
    /// <summary>The feature's id, which is its place in the map's list of its kind. It follows every renumbering.</summary>
    public int FeatureId { get; set; }

    /// <summary>A figure in the middle of a frame, which shrinks with it.</summary>
    protected static Label AddFigure(SceneObject frame) => Desk.Value(frame, DeskTheme.Figure.Sized(20)).Fill(1);

    protected void Cover(int id, Box layer, IEnumerable<UiArea> cells, UIRoot? root)
    {
        FeatureId = id;
        UiBoundsFitter.FitFrameToTargets(Box, layer, cells, Vector2.Zero, root);
    }
}
