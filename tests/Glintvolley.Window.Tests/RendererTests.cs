/*
 * Draws small scenes with the real renderer and compares single pixels of the picture with
 * expected colours. The constructor enters the virtual desktop, then creates the screenshots, the
 * display size and the camera that the tests share. Each test adds plates or interface panels,
 * takes one picture and probes it with AssertPixel. A world point (x, z) lands on pixel (125 +
 * 20x, 100 - 20z), and the letterbox leaves columns 50 to 200 for the scene.
 */
using SkiaSharp;

namespace Glintvolley.Window.Tests;

/// <summary>Small scenes through the real renderer. The camera looks straight down on a display of 20 pixels to a unit.</summary>
public sealed class RendererTests : IDisposable
{
    static readonly Color Orange = Color.Hex(0xF08020), Blue = Color.Hex(0x2060F0);

    readonly VirtualDesktop desktop = new();
    readonly HeadlessHost host = new();
    readonly Screenshots screenshots;

    public RendererTests()
    {
        desktop.Enter();
        // Created here because a field initialiser would run before Enter has pointed this process
        // at the virtual display.
        screenshots = new();
        Display.WindowSize = new(250, 200);
        // Size is half the height in units: 10 units on 200 pixels give the 20 pixels to a unit.
        var camera = SceneObject.Create("Camera").Add(new Camera { Size = 5 });
        (camera.Position, camera.Object.Rotation) = (new(0, 20, 0), Rotations.Euler(90, 0, 0));
    }

    public void Dispose()
    {
        screenshots.Dispose();
        host.Dispose();
        desktop.Dispose();
    }

    [Fact]
    public void Meshes_show_their_own_colour_on_top_with_depth_outlines_textures_and_transparency()
    {
        // The left half is black and the right half white. An offset of 0.5 swaps them on the
        // plate: pixel 115 has u = 0.25 and reads 0.75, white tinted orange, while pixel 135 reads
        // 1.25, which wraps to 0.25, black.
        var halves = new Sprite(new(8), (canvas, _) =>
        {
            canvas.Clear(SKColors.White);
            canvas.ClipRect(SKRect.Create(4, 8));
            canvas.Clear(SKColors.Black);
        });
        AddPlate(new(0, 2, 3), new(Orange, new(Gloss: 1, OutlineColor: Color.White, OutlineWidth: 48)));
        AddPlate(new(0, 1, 0), new(Orange, new(Texture: halves, TextureOffset: new(0.5f, 0))));
        AddPlate(new(0, 1, -3), new(Color.Black.WithAlpha(0.5f), new(Transparent: true)));
        AddPlate(Vector3.Zero, new(Blue)).LocalScale = new(50, 0.1f, 20);

        using var picture = SKBitmap.Decode(screenshots.Take());

        AssertPixel(Orange, picture, 125, 40);
        // The plate's upper edge is at row 20, so row 18 can only be its outline.
        AssertPixel(Color.White, picture, 125, 18);
        AssertPixel(Orange, picture, 115, 100);
        AssertPixel(Color.Black, picture, 135, 100);
        AssertPixel(Blue.Darker(0.5f), picture, 125, 160);
        AssertPixel(Blue, picture, 52, 100);
        AssertPixel(GlRenderer.Letterbox, picture, 48, 100);
    }

    [Fact]
    public void The_layers_lie_in_order_and_a_clip_follows_the_letterbox()
    {
        SceneObject.Create("Backdrop").Add(new UIRoot(new(150, 200), order: -1)).Object.Add(new Image { Color = Color.White });
        AddPlate(new(0, 0, 3), new(Orange));
        AddPlate(new(-2, 0, 0), new(Orange));
        // This plate lies lowest of all, yet must cover the strip at pixel (165, 100): the
        // foreground goes over the interface whatever its depth.
        AddPlate(new(2, -5, 0), new(Orange)).Get<MeshRenderer>()!.InForeground = true;
        var strip = SceneObject.Create("Screen").Add(new UIRoot(new(150, 200))).Object.AddPanel("Strip").Sized(120, 20);
        strip.Box!.ClipsChildren = true;
        strip.AddPanel("Huge").Sized(999, 999).Add(new Image { Color = Blue });

        using var picture = SKBitmap.Decode(screenshots.Take());

        AssertPixel(Orange, picture, 125, 40);
        AssertPixel(Blue, picture, 85, 100);
        AssertPixel(Orange, picture, 165, 100);
        // The strip covers columns 65 to 185 and rows 90 to 110. This pixel and the next lie two
        // pixels outside it, where the huge panel would show if the clip were missing or ignored
        // the letterbox's 50 pixels.
        AssertPixel(Color.White, picture, 63, 100);
        AssertPixel(Color.White, picture, 125, 112);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_screen_that_fills_the_display_hides_the_world_only_as_far_as_it_is_opaque(float alpha)
    {
        AddPlate(Vector3.Zero, new(Orange));
        SceneObject.Create("Screen").Add(new UIRoot(new(150, 200))).Object.Add(new Image { Color = Blue.WithAlpha(alpha) });

        using var picture = SKBitmap.Decode(screenshots.Take());

        // At alpha 1 this is plain blue; at 0.5 it is halfway to orange, which fails if the world
        // behind the screen is skipped.
        AssertPixel(Color.Lerp(Orange, Blue, alpha), picture, 125, 100);
    }

    /// <summary>A square of two units that faces up; its normals lean outwards a little, for the outline.</summary>
    static SceneObject AddPlate(Vector3 position, Material material)
    {
        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        // V falls as Z grows, so the top of a texture lies towards +Z, which is up in the picture.
        var vertices = corners.Select(corner =>
            new MeshVertex(corner, Vector3.UnitY + corner / 100, UV: new Vector2(1 + corner.X, 1 - corner.Z) / 2));
        var mesh = new Mesh("Plate", [.. vertices], [0, 1, 2, 0, 2, 3]);
        return Scenes.Root.AddChild("Plate", position).Add(new MeshRenderer(mesh, material)).Object;
    }

    static void AssertPixel(Color expected, SKBitmap picture, int x, int y)
    {
        var found = (SKColorF)picture.GetPixel(x, y);
        // The distance covers red, green and blue together, without alpha; 0.02 allows about 5 of
        // 255 levels in one channel.
        var error = new Vector3(found.Red - expected.R, found.Green - expected.G, found.Blue - expected.B).Length();
        Assert.True(error < 0.02f, $"({x}, {y}) is {picture.GetPixel(x, y)}, not {expected}.");
    }
}
