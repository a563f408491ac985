namespace Glintvolley.Runtime;

/// <summary>A component of the interface. Its object always has a <see cref="Runtime.Box"/>.</summary>
public abstract class Widget : Component
{
    public Box Box => Object.Box!;

    internal override void AttachTo(SceneObject owner)
    {
        owner.RequireBox();
        base.AttachTo(owner);
    }
}
