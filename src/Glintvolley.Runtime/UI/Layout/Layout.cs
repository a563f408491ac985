namespace Glintvolley.Runtime;

/// <summary>Places its object's switched-on children, at the end of each frame in which they or its own size changed.</summary>
public abstract class Layout : Widget
{
    /// <summary>A parent that sizes a child which fits its own content would otherwise argue with it for ever.</summary>
    const int MostPassesPerFlush = 16;

    static int flushes;

    bool dirty;
    (int Flush, int Count) passes;

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children stand in the room that they don't fill: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>Its own rectangle takes the size of its content.</summary>
    public bool FitsContent { get; set => Change(ref field, value); }

    static Queue<Layout> Dirty => field ??= [];

    /// <summary>Runs every pending layout now, for code that must measure within the frame.</summary>
    public static void Flush()
    {
        flushes++;
        while (Dirty.TryDequeue(out var layout))
        {
            layout.passes = (flushes, layout.passes.Flush == flushes ? layout.passes.Count + 1 : 1);

            // It stays marked meanwhile, since the sizes that it sets would mark it again.
            if (layout.IsAlive && layout.Enabled && layout.passes.Count <= MostPassesPerFlush)
                layout.TryArrange();
            layout.dirty = false;
        }
    }

    public void MarkDirty()
    {
        if (!dirty && Object != null)
        {
            dirty = true;
            Dirty.Enqueue(this);
        }
    }

    internal override void AttachTo(SceneObject owner)
    {
        base.AttachTo(owner);
        Box.Layout = this;
        MarkDirty();
    }

    protected abstract void Arrange(List<Box> items);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkDirty();
    }

    void TryArrange()
    {
        try
        {
            Arrange(Items());
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    List<Box> Items() =>
        [.. Object.Children.Where(child => child is { ActiveSelf: true, Box.IgnoresLayout: false }).Select(child => child.Box!)];
}
