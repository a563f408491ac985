using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>Plays the runtime's <see cref="DrawList"/> with OpenGL 3.3. Colours are premultiplied throughout.</summary>
sealed class GlRenderer
{
    /// <summary>The bars beside a display that does not fill the window.</summary>
    public static readonly Color Letterbox = Color.Hex(0x17143A);

    readonly GL gl;
    readonly DrawList list = new();
    readonly TextureCache textures;
    readonly MeshPainter meshes;
    readonly SpritePainter sprites;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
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

    /// <summary>Paints the scene as it is now into the bound framebuffer, which is as large as the window.</summary>
    public void Draw()
    {
        Log.Guard(list.Fill);
        textures.Follow(list.Atlas);

        gl.Disable(EnableCap.ScissorTest);
        Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        var (origin, size) = (Display.Origin, Display.Size);
        gl.Viewport(origin.X, origin.Y, (uint)size.X, (uint)size.Y);
        gl.Scissor(origin.X, origin.Y, (uint)size.X, (uint)size.Y);
        gl.Enable(EnableCap.ScissorTest);

        var displayToClip = Matrix4x4.CreateScale(2f / size.X, 2f / size.Y, 2) * Matrix4x4.CreateTranslation(-Vector3.One);
        sprites.Paint(list.Backdrop, displayToClip, isBottom: true);
        Paint(list.World, displayToClip);
        sprites.Paint(list.Interface, displayToClip, isBottom: list.Backdrop.Batches.Count == 0 && list.World.IsEmpty);
        if (!list.Foreground.IsEmpty)
            Clear(ClearBufferMask.DepthBufferBit);
        Paint(list.Foreground, displayToClip);
        sprites.Paint(list.Overlay, displayToClip);

        gl.Disable(EnableCap.ScissorTest);
        meshes.EndFrame();
    }

    void Clear(ClearBufferMask buffers)
    {
        gl.DepthMask(true);
        gl.Clear(buffers);
        gl.DepthMask(false);
    }

    void Paint(WorldLayer layer, in Matrix4x4 displayToClip)
    {
        if (layer.IsEmpty || list.Camera == null)
            return;

        gl.Enable(EnableCap.DepthTest);
        meshes.Paint(layer, list.Camera, displayToClip);
        sprites.Paint(layer.Sprites, displayToClip);
        gl.Disable(EnableCap.DepthTest);
    }
}
