/*
 * Stores placement relative to the parent and derives world placement from it on demand. Local
 * setters end in MarkMoved, which marks the object and its descendants stale, and the next
 * WorldMatrix read rebuilds through the parents. World setters convert into the parent's space,
 * then use the local ones.
 */
namespace Glintvolley.Runtime;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity;
    Matrix4x4 worldMatrix;
    /// <summary>
    /// Starts true, so the first read builds the matrix and AddChild may write localPosition
    /// directly.
    /// </summary>
    bool worldIsStale = true;

    /// <summary>Raised at the first change of the world placement since it was last read.</summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world; exact unless a turned child stands under an unevenly scaled parent.</summary>
    public Vector3 Scale => Parent == null ? localScale : Parent.Scale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale)
            {
                var local = Matrix4x4.CreateScale(localScale);
                if (!localRotation.IsIdentity)
                    local *= Matrix4x4.CreateFromQuaternion(localRotation);
                // Set after scale and rotation, so neither alters the offset.
                local.Translation = localPosition;
                // Local comes first: x = 2 under an unturned parent of scale 3 at x = 10 lands at
                // 16.
                worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                worldIsStale = false;
            }

            return ref worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; the origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    void SetWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation) = (position, rotation);
        // A zero axis cannot be divided by, so LocalScale then stays as it was. Otherwise world
        // scale 6 under parent scale 3 gives 2.
        if (Parent?.Scale is { X: not 0, Y: not 0, Z: not 0 } parentScale)
            LocalScale = scale / parentScale;
    }

    void MarkMoved()
    {
        // Building a child's matrix also builds its parent's, so below a stale object all are
        // stale already and the walk can stop.
        if (worldIsStale)
            return;

        // Set before Moved, so a handler that reads WorldMatrix gets the new placement.
        worldIsStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.MarkMoved();
    }
}
