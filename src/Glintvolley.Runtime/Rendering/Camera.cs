namespace Glintvolley.Runtime;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>A camera's view at one moment.</summary>
/// <param name="WorldToDisplay">To display pixels in x and y, and to depth in z: 0 at the camera, 1 at its range.</param>
public readonly record struct CameraView(Matrix4x4 WorldToDisplay, float PixelsPerUnit, float DepthPerUnit)
{
    public Vector3 Project(Vector3 world) => Vector3.Transform(world, WorldToDisplay);

    /// <summary>False when all within a distance of the point is off the display.</summary>
    public bool Sees(Vector3 world, float radius)
    {
        var (point, reach) = (Project(world), radius * PixelsPerUnit);
        return point.X > -reach && point.Y > -reach && point.X < Display.Width + reach && point.Y < Display.Height + reach;
    }
}

/// <summary>An orthographic camera that looks along its object's +z, and the light of what it sees.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera enabled last.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half of the height that it sees, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>How far ahead it sees.</summary>
    public float Range { get; set; } = 100;

    /// <summary>The direction from the scene to its one light.</summary>
    public Vector3 ToLight { get; set; } = Vector3.Normalize(new(-0.35f, 1, 0.15f));

    public CameraView View
    {
        get
        {
            var pixelsPerUnit = Math.Max(Display.Height, 1) / (2 * Size);
            var matrix = Matrix4x4.CreateTranslation(-Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation))
                * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1 / Range)
                * Matrix4x4.CreateTranslation(Display.Width / 2f, Display.Height / 2f, 0);
            return new(matrix, pixelsPerUnit, 1 / Range);
        }
    }

    public Vector2 WorldToDisplay(Vector3 world) => View.Project(world).AsVector2();

    public Ray RayThrough(Vector2 displayPosition)
    {
        var offset = (displayPosition - (Vector2)Display.Size / 2) / View.PixelsPerUnit;
        return new(Position + Vector3.Transform(new Vector3(offset, 0), Object.Rotation), Object.Forward);
    }

    protected override void OnEnable() => Main = this;

    protected override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
