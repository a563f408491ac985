using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>Plays the runtime's <see cref="DrawList"/> with OpenGL 3.3. Colours are premultiplied throughout.</summary>
sealed class GlRenderer
{
    /// <summary>The bars beside a display that does not fill the window.</summary>
    public static readonly Color Letterbox = Color.Hex(0x17143A);

    readonly GL gl;
    readonly DrawList list;
    readonly TextureCache textures;
    readonly MeshPainter meshes;
    readonly SpritePainter sprites;
    OffscreenBuffer? smooth;

    /// <summary>What the window shows, for a scene drawn on change: a frame then paints only what changed, and copies it all.</summary>
    OffscreenBuffer? shown;

    /// <summary><see cref="shown"/> holds the picture that the window shows now, and nothing painted since.</summary>
    bool holdsShown;

    /// <summary>The frame painted last into the window went by way of <see cref="shown"/>.</summary>
    bool paintedShown;

    Matrix4x4 displayToClip;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        list = Gate.List;
        textures = new(gl);
        meshes = new(gl, textures);
        sprites = new(gl, textures);

        // The camera looks along +z, so a triangle that faces it runs clockwise.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ClearColor(Letterbox.R, Letterbox.G, Letterbox.B, 1);
    }

    /// <summary>Decides which frames are shown, and holds the latest one's picture.</summary>
    public FrameGate Gate { get; } = new();

    /// <summary>
    /// Takes the scene's picture as it is now, and says whether it is to be shown in a window of the given size. Its new
    /// textures are uploaded either way, since the atlas hands each out once.
    /// </summary>
    public bool Fill(Vector2Int window)
    {
        var due = false;
        Log.Guard(() => due = Gate.Fill(window));
        textures.Follow(list.Atlas);
        return due;
    }

    /// <summary>Paints the scene as it is now into a framebuffer as large as the window; 0 is the window's own.</summary>
    public void Draw(uint target = 0)
    {
        Log.Guard(list.Fill);
        textures.Follow(list.Atlas);
        Paint(target);
    }

    /// <summary>
    /// Paints the latest picture into a framebuffer as large as the window; 0 is the window's own. Into the window, a scene
    /// drawn on change has only the part of its picture painted that differs from what the window shows.
    /// </summary>
    public void Paint(uint target = 0)
    {
        if (target != 0 || Redraw.Pace != DrawPace.OnChange)
        {
            // A picture taken elsewhere leaves what the window shows alone.
            if (target == 0)
                (holdsShown, paintedShown) = (false, false);
            Paint(target, part: null);
            return;
        }

        var kept = ShownBuffer();
        var hasWorld = !list.World.IsEmpty || !list.Foreground.IsEmpty;
        Paint(kept.Handle, holdsShown && !hasWorld && Gate.Damage is { } damage ? PixelsOf(damage) : null);
        (holdsShown, paintedShown) = (false, true);
        kept.CopyTo(0, default, Display.WindowSize);
    }

    /// <summary>The frame painted last is the one that the window shows now.</summary>
    public void MarkShown()
    {
        Gate.MarkShown();
        holdsShown = paintedShown && shown?.Size == Display.WindowSize;
    }

    /// <summary>Whole pixels round an area, with one more at each side for the soft edges of what lies across its border.</summary>
    static Rect PixelsOf(Rect area)
    {
        var min = new Vector2(MathF.Floor(area.X), MathF.Floor(area.Y)) - Vector2.One;
        var max = new Vector2(MathF.Ceiling(area.Max.X), MathF.Ceiling(area.Max.Y)) + Vector2.One;
        var display = new Rect(Vector2.Zero, Display.Size);
        return Rect.Between(min, max).Intersect(display);
    }

    /// <param name="part">The part of the display to paint, in whole pixels; null for all of it.</param>
    void Paint(uint target, Rect? part)
    {
        displayToClip = Matrix4x4.CreateScale(2f / Display.Width, 2f / Display.Height, 2)
            * Matrix4x4.CreateTranslation(-Vector3.One);
        sprites.Part = part;
        Begin(target);

        // Only meshes need multisampling, which triples the cost of a pixel where there is no graphics card. Sprites
        // bring their own soft edges, so all that lies over the last mesh goes straight to the target.
        var (hasWorld, hasForeground) = (!list.World.IsEmpty && !list.Interface.HidesAllBehind, !list.Foreground.IsEmpty);
        if (hasWorld || hasForeground)
            Begin(SmoothBuffer().Handle);
        if (!list.Interface.HidesAllBehind)
            sprites.Paint(list.Backdrop, displayToClip);
        if (hasWorld)
            Paint(list.World);
        if (hasWorld && !hasForeground)
            Resolve(target);

        sprites.Paint(list.Interface, displayToClip);
        if (hasForeground)
        {
            Paint(list.Foreground);
            Resolve(target);
        }

        sprites.Paint(list.Overlay, displayToClip);
        meshes.EndFrame();
        sprites.Part = null;
        sprites.ClipTo(null);
    }

    /// <summary>Clears a framebuffer, or the part of it that is painted, and confines what follows to the display.</summary>
    void Begin(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        sprites.ClipTo(null);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        var (origin, size) = (Display.Origin, Display.Size);
        gl.Viewport(origin.X, origin.Y, (uint)size.X, (uint)size.Y);
    }

    OffscreenBuffer ShownBuffer()
    {
        if (shown?.Size == Display.WindowSize)
            return shown;

        shown?.Dispose();
        holdsShown = false;
        return shown = new OffscreenBuffer(gl, Display.WindowSize, forMeshes: false);
    }

    OffscreenBuffer SmoothBuffer()
    {
        if (smooth?.Size == Display.WindowSize)
            return smooth;

        smooth?.Dispose();
        return smooth = new OffscreenBuffer(gl, Display.WindowSize, forMeshes: true);
    }

    void Resolve(uint target) => SmoothBuffer().CopyTo(target, Display.Origin, Display.Origin + Display.Size);

    void Paint(WorldLayer layer)
    {
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.DepthMask(false);

        gl.Enable(EnableCap.DepthTest);
        meshes.Paint(layer, list.Camera!, displayToClip);
        sprites.Paint(layer.Sprites, displayToClip);
        gl.Disable(EnableCap.DepthTest);
    }
}
