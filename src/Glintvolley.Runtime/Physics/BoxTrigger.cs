namespace Glintvolley.Runtime;

/// <summary>
/// A box that tells the components of its object when a <see cref="TriggerBody"/> enters it. Rays pass through.
/// </summary>
/// <param name="size">In the object's own space, around its origin.</param>
public sealed class BoxTrigger(Vector3 size) : Component
{
    public Bounds Bounds => Bounds.Around(Vector3.Zero, size).Transformed(Object.WorldMatrix);

    internal static List<BoxTrigger> All => field ??= [];

    internal void Announce(SceneObject visitor)
    {
        var components = Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].NotifyTrigger(visitor);
        }
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
