/*
 * Each late frame in which time passes puts the object's position at the front of a fixed-length
 * history, and drawing joins neighbouring points into quads that face the camera. Only the first
 * `count` points are valid, so clearing just resets that number.
 */
namespace Glintvolley.Runtime;

/// <summary>A ribbon that tapers and fades along the way its object has just come.</summary>
/// <param name="width">At its head, in world units.</param>
public sealed class Trail(float width, float seconds) : Renderer
{
    // Newest first, one for each step.
    readonly Vector3[] points = new Vector3[Math.Max(2, (int)(seconds * Clock.StepsPerSecond))];
    int count;

    public Color Color { get; set; } = Color.White;

    /// <summary>Without it, the ribbon runs out.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear() => count = 0;

    protected override void OnLateFrame()
    {
        // Without elapsed time, repeated points would push out the real ones and shrink the
        // ribbon.
        if (Clock.DeltaTime == 0)
            return;
        // Repeating the newest point while not emitting lets the older ones drop off, until every
        // segment has zero length.
        var head = Emitting ? Position : points[0];
        points.AsSpan(..^1).CopyTo(points.AsSpan(1));
        points[0] = head;
        if (Emitting)
            count = Math.Min(count + 1, points.Length);
    }

    protected override void OnDisable()
    {
        // Forgetting the points keeps a re-enabled trail from stretching back to its old place.
        base.OnDisable();
        Clear();
    }

    protected override void Draw(WorldLayer layer, in CameraView view)
    {
        var solid = layer.Sprites.Atlas.Solid;
        for (var i = 0; i < count - 1; i++)
        {
            var (near, far) = (view.Project(points[i]), view.Project(points[i + 1]));
            var way = (near - far).AsVector2();
            // Equal points give no direction, and the division by the length below would fail.
            if (way == Vector2.Zero)
                continue;
            var across = new Vector3(-way.Y, way.X, 0) * (width * view.PixelsPerUnit / 2 / way.Length());
            // With 5 points, the first segment goes from 1 to 0.75 and the last from 0.25 to 0, in
            // both width and alpha.
            var (nearShare, farShare) = (1 - (float)i / (count - 1), 1 - (i + 1f) / (count - 1));
            layer.Sprites.Add(solid.Texture,
                Corner(near, across, nearShare), Corner(near, -across, nearShare),
                Corner(far, -across, farShare), Corner(far, across, farShare));
        }

        SpriteVertex Corner(Vector3 centre, Vector3 side, float share) =>
            new(centre + side * share, solid.LowerLeft, SpriteLayer.Ink(Color.WithAlpha(Color.A * share)));
    }
}
