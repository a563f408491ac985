namespace Glintvolley.Game;

/// <summary>Where a piece of the world is drawn on the display.</summary>
public static class DrawnArea
{
    /// <summary>
    /// The display rectangle that the meshes below an object cover, seen by the main camera once it stands at the place it
    /// is moving to. Null when nothing below it is drawn.
    /// </summary>
    public static Rect? Of(SceneObject item)
    {
        if (Camera.Main is not { } camera)
            return null;

        var ahead = GameCamera.Existing is { } moving ? moving.Destination - moving.Position : Vector3.Zero;
        var shift = camera.WorldToDisplay(-ahead) - camera.WorldToDisplay(Vector3.Zero);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in item.GetAllBelow<MeshRenderer>())
        {
            if (!renderer.IsRunning || renderer.Mesh is not { } mesh)
                continue;

            ref readonly var world = ref renderer.Object.WorldMatrix;
            foreach (var vertex in mesh.Vertices)
            {
                var point = camera.WorldToDisplay(Vector3.Transform(vertex.Position, world)) + shift;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return min.X > max.X ? null : Rect.Between(min, max);
    }
}
