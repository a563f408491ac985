namespace Glintvolley.Runtime;

/// <summary>
/// One frame's picture. The runtime fills it and the host plays its layers in the order they are declared here,
/// after it has made the <see cref="Atlas"/>'s uploads.
/// </summary>
public sealed class DrawList
{
    public DrawList()
    {
        Backdrop = new(Atlas);
        World = new(Atlas);
        Interface = new(Atlas);
        Foreground = new(Atlas);
        Overlay = new(Atlas);
    }

    public Atlas Atlas { get; } = new();

    /// <summary>The camera of both world layers; without one they are empty.</summary>
    public Camera? Camera { get; private set; }

    public SpriteLayer Backdrop { get; }

    public WorldLayer World { get; }

    public SpriteLayer Interface { get; }

    /// <summary>Parts of the world that show over the screens. It starts with a cleared depth buffer.</summary>
    public WorldLayer Foreground { get; }

    public SpriteLayer Overlay { get; }

    /// <summary>Replaces the list with the scene as it is now.</summary>
    public void Fill()
    {
        Atlas.BeginFrame();
        Backdrop.Clear();
        World.Clear();
        Interface.Clear();
        Foreground.Clear();
        Overlay.Clear();

        Camera = Camera.Main;
        if (Camera != null)
            Renderer.DrawAll(this, Camera.View);
        UITree.Draw(this);
    }
}
