namespace Glintvolley.Runtime;

public sealed partial class SceneObject
{
    /// <summary>The object's rectangle, when it is part of the interface.</summary>
    public Box? Box { get; internal set; }

    /// <summary>A new child that is part of the interface: a rectangle of no size in the middle of this one.</summary>
    public SceneObject AddPanel(string name, bool active = true)
    {
        var child = AddChild(name, active: active);
        child.RequireBox();
        return child;
    }

    /// <summary>The object's rectangle, which is made if it has none.</summary>
    public Box RequireBox() => Box ?? Add(new Box());

    void OnChildrenChanged() => Box?.Layout?.MarkDirty();

    void OnParentChanged() => Box?.Refit();
}
