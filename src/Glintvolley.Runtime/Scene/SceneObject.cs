namespace Glintvolley.Runtime;

/// <summary>A node of the scene: it has a place, children and components, and is active or not.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    internal SceneObject(string name, SceneObject? parent, bool active)
    {
        Name = name;
        Parent = parent;
        IsAlive = parent?.IsAlive ?? true;
        ActiveSelf = active;
        IsActive = active && (parent?.IsActive ?? true);
        parent?.children.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The place among the siblings. Later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>A new object at the top of the loaded scene.</summary>
    public static SceneObject Create(string name) => Scenes.Root.AddChild(name);

    public SceneObject AddChild(string name, Vector3 localPosition = default, bool active = true) =>
        new(name, this, active) { localPosition = localPosition };

    /// <summary>Attaches a component. On an active object its creation calls run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest T on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every T on this object and below it, a parent's before its children's.</summary>
    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false) =>
        SelfAndDescendants(includeInactive).SelectMany(item => item.components.OfType<T>());

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var item))
        {
            if (!item.IsAlive || !(includeInactive || item.IsActive))
                continue;

            yield return item;
            for (var i = item.children.Count - 1; i >= 0; i--)
                pending.Push(item.children[i]);
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object under another, or to the top of the scene, keeping its world or its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        parent ??= Scenes.Root;
        if (parent == Parent || !IsAlive)
            return;

        // Left alive under a destroyed parent, it would never be freed and its tweens would never end.
        if (!parent.IsAlive)
        {
            Destroy();
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.OnChildrenChanged();
        MarkMoved();
        OnParentChanged();
        if (keepWorldPlacement)
            SetWorldPlacement(position, rotation, scale);
        RefreshActive();
    }

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    internal void AddFirst(Component component)
    {
        components.Insert(0, component);
        component.AttachTo(this);
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
    }
}
