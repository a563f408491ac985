namespace Glintvolley.Runtime;

public sealed partial class SceneObject
{
    /// <summary>False from the moment that this object, or one above it, is destroyed.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>The object and all above it are switched on.</summary>
    public bool IsActive { get; private set; }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf || !IsAlive)
            return;

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActive();
    }

    /// <summary>Disables the object and all below it at once, and frees them at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        SetActive(false);
        MarkDead();
        Scenes.FreeLater(this);
    }

    /// <summary>Lets the object outlive its scene.</summary>
    public void KeepAcrossScenes() => SetParent(Scenes.Kept);

    internal void Free()
    {
        Detach();
        NotifyDestroyed();
    }

    void RefreshActive()
    {
        if (IsActive == (ActiveSelf && (Parent?.IsActive ?? true)))
            return;

        // Every flag is set before any call runs, so that a component finds the whole tree in its new state.
        var changed = new List<Component>();
        SpreadActive(!IsActive, changed);
        foreach (var component in changed)
            component.Refresh();
    }

    void SpreadActive(bool active, List<Component> changed)
    {
        IsActive = active;
        changed.AddRange(components);
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.SpreadActive(active, changed);
        }
    }

    void MarkDead()
    {
        IsAlive = false;
        foreach (var child in children)
            child.MarkDead();
    }

    void NotifyDestroyed()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyDestroyed();
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyDestroyed();
    }
}
