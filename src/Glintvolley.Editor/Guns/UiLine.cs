/*
 * Draws a connection as a single horizontal bar that is stretched to the distance between two guns
 * and turned to their angle, with a knob at each end. SetElementConnect stores the two guns, and
 * UpdatePosFollowElementEditorView must be called again whenever they move, as the line doesn't
 * track them itself.
 */
namespace Glintvolley.Editor;

/// <summary>The line that shows a connection between two guns.</summary>
public sealed class UiLine : Widget
{
    const float KnobSide = 9, Rim = 1.5f, EndInset = 6;

    public float thickness = 3;

    readonly Image lineRect;

    UiLine(SceneObject root)
    {
        lineRect = root.AddPanel("UILine").Pivoted(Anchor.Left).Add(new Image { Color = DeskTheme.Ground });
        Core = Desk.Plate(lineRect.Object, null).Fill(new Edges(0, Rim));
        foreach (var end in (Vector2[])[Anchor.Left, Anchor.Right])
        {
            var knob = Desk.Plate(lineRect.Object, Shapes.Disc, DeskTheme.Ground).Sized(KnobSide + Rim, KnobSide + Rim).At(end);
            Desk.Plate(knob.Object, Shapes.Disc).Fill(Rim);
        }
    }

    public static Template<UiLine> Template { get; } = new(root => new(root));

    public ItemTankLineElementView? elementConnectA { get; private set; }

    public ItemTankLineElementView? elementConnectB { get; private set; }

    /// <summary>The coloured part, inside a dark rim that keeps it visible over any gun.</summary>
    public Image Core { get; }

    public void SetElementConnect(ItemTankLineElementView a, ItemTankLineElementView b) =>
        (elementConnectA, elementConnectB) = (a, b);

    public void SetColor(Color color) => Core.Color = color;

    public void UpdatePosFollowElementEditorView()
    {
        if (elementConnectA != null && elementConnectB != null)
            SetPoints(elementConnectA.Box, elementConnectB.Box);
    }

    /// <summary>Joins two boxes of one size from just inside their edges, so that it doesn't cross out their numbers.</summary>
    public void SetPoints(Box rectangleA, Box rectangleB)
    {
        var (a, b) = (Object.ToLocal(rectangleA.Position), Object.ToLocal(rectangleB.Position));
        // The share of the way from A to B at which each axis reaches A's edge, less the inset;
        // the smaller share is the edge met first. For boxes 60 wide and high, 100 apart in X, X
        // gives (30 - 6) / 100 = 0.24 and Y infinity, so 24 is cut from each end. The cap of 0.5
        // makes the ends of close boxes meet halfway instead of passing each other.
        var toEdges = (rectangleA.Size / 2 - new Vector2(EndInset)) / Vector2.Abs((b - a).AsVector2());
        var step = (b - a) * Math.Min(Math.Min(toEdges.X, toEdges.Y), 0.5f);
        SetPoints(a.X + step.X, a.Y + step.Y, b.X - step.X, b.Y - step.Y);
    }

    public void SetPoints(float ax, float ay, float bx, float by)
    {
        // The left pivot puts the bar's start on A, so the rotation below swings its far end onto
        // B.
        lineRect.Sized(float.Hypot(bx - ax, by - ay), thickness + 2 * Rim).At(ax, ay);
        lineRect.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(by - ay, bx - ax));
    }
}
