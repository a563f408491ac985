using SDL;

namespace Glintvolley.Window.Tests;

/// <summary>
/// A scene drawn on change, as the editor's is, in a window that the test opens itself: a frame paints only the part that
/// changed, over the picture that the window showed, and the monitor shows all of it.
/// </summary>
public sealed unsafe class PartPaintTests : IDisposable
{
    static readonly Color Orange = Color.Hex(0xF08020), Blue = Color.Hex(0x2060F0);

    readonly VirtualDesktop desktop = new(400, 300);
    readonly HeadlessHost host = new();
    readonly GameWindow window;

    public PartPaintTests()
    {
        desktop.Enter();
        window = new(new(200, 150));
        (Display.WindowSize, Display.Shape, Redraw.Pace) = (window.PixelSize, DisplayShape.WholeWindow, DrawPace.OnChange);
    }

    public void Dispose()
    {
        window.Dispose();
        host.Dispose();
        desktop.Dispose();
    }

    [Fact]
    public void What_moves_or_changes_colour_is_painted_anew_and_the_rest_stays_as_it_was()
    {
        SceneObject.Create("Ground").Add(new UIRoot(Display.WindowSize, order: -1)).Object.Add(new Image { Color = Color.White });
        Show();

        // One unit of the interface to a pixel, whatever size the window manager gave the window.
        var screen = SceneObject.Create("Screen").Add(new UIRoot(Display.Size)).Object;
        var moving = screen.AddPanel("Moving").Sized(20, 20).At(-50, 0).Add(new Image { Color = Blue });
        var turning = screen.AddPanel("Turning").Sized(20, 20).At(50, 0).Add(new Image { Color = Blue });
        Show();
        AssertShows(Blue, -50, 0);

        moving.Object.At(0, 30);
        turning.Color = Orange;
        Show();
        AssertShows(Color.White, -50, 0);
        AssertShows(Blue, 0, 30);
        AssertShows(Orange, 50, 0);

        // A frame that changes nothing is not shown, and the next change is painted over the same picture.
        host.Step();
        Assert.False(window.PresentIfDueAndFinish());
        turning.Color = Blue;
        Show();
        AssertShows(Blue, 50, 0);
        AssertShows(Blue, 0, 30);
        AssertShows(Color.White, 0, 0);
    }

    /// <summary>Steps until a frame is shown: one laid out while the window manager still placed the window is not.</summary>
    void Show() => Patience.Until(() =>
    {
        for (SDL_Event happened; SDL3.SDL_PollEvent(&happened);)
        {
        }

        Display.WindowSize = window.PixelSize;
        host.Step();
        return window.PresentIfDueAndFinish();
    }, () => "No frame was shown.");

    /// <summary>The colour that the monitor shows at a place given from the middle of the window, as the interface places.</summary>
    void AssertShows(Color expected, int x, int y)
    {
        var corner = window.Place.Corner;
        var (across, down) = (corner.X + Display.WindowSize.X / 2 + x, corner.Y + Display.WindowSize.Y / 2 - y);
        var found = Color.Black;
        Patience.Until(
            () => Near(found = desktop.Screenshot()(across, down), expected),
            () => $"The monitor shows {found} at ({x}, {y}), not {expected}.");
    }

    static bool Near(Color found, Color expected) =>
        Math.Abs(found.R - expected.R) + Math.Abs(found.G - expected.G) + Math.Abs(found.B - expected.B) < 0.05f;
}
