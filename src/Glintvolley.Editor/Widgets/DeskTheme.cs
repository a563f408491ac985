/*
 * Gathers the sizes, colours, text styles, sprites and control styles that the editor's widgets
 * share, as constants and static fields. The colours stand above the text styles, sprites and
 * control styles built from them. Static fields are set in the order they are written, so a field
 * moved above one it reads would pick up an unset value. Surface draws the bordered sprites;
 * ColorOf and InkOn work out their colours at each call.
 */
using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>
/// The look of the editor. Sizes are units of a window of <see cref="ReferenceSize"/>; a larger one scales them up.
/// </summary>
public static class DeskTheme
{
    public const float ControlHeight = 28, Gap = 6, Margin = 12, Radius = 6;

    public static readonly Vector2 ReferenceSize = new(1366, 768);

    public static readonly Color Ground = Color.Hex(0x14142B);
    public static readonly Color Panel = Color.Hex(0x212142);
    public static readonly Color Bar = Color.Hex(0x2A2A52);
    public static readonly Color Well = Color.Hex(0x17172F);
    public static readonly Color Line = Color.Hex(0x3B3B6B);
    public static readonly Color Accent = Color.Hex(0x6C63F0);
    public static readonly Color Selection = Color.Hex(0x6FD8FF);
    public static readonly Color Alert = Color.Hex(0xFF8F85);
    public static readonly Color Good = Color.Hex(0x6FDB93);
    public static readonly Color Gold = Color.Hex(0xFFC93D);
    public static readonly Color Muted = Color.Hex(0xA3A3CC);

    /// <summary>
    /// Title, Heading and Caption are copies of this style, so a change to its colour reaches the
    /// first two; Caption sets its own.
    /// </summary>
    public static readonly TextStyle Body = new(13, Color.Hex(0xF1F1FC), Weight: 0);
    public static readonly TextStyle Title = Body.Sized(21);
    public static readonly TextStyle Heading = Body.Sized(14) with { Weight = 0.02f };
    public static readonly TextStyle Caption = Body.Sized(12) with { Color = Muted };

    /// <summary>A figure that must read on any colour of the palette.</summary>
    public static readonly TextStyle Figure = new(15, Color.White, Ground, Weight: 0.03f);

    /// <summary>White shapes, to tint.</summary>
    public static readonly Sprite Rounded = Shapes.Rounded(Radius), Ring = Surface(Color.Clear, Color.White, edgeWidth: 2);

    public static readonly Sprite Plain = Surface(Color.Hex(0x35355F), Color.Hex(0x48487C));
    public static readonly Sprite Primary = Surface(Accent, Accent.Lighter(0.2f));
    public static readonly Sprite Confirm = Surface(Color.Hex(0x239552), Color.Hex(0x42B571));
    public static readonly Sprite Danger = Surface(Color.Hex(0x4E2C4C), Color.Hex(0x86455E));
    public static readonly Sprite Card = Surface(Panel, Line);
    public static readonly Sprite Sunken = Surface(Well, Line);
    public static readonly Sprite NoteSurface = Surface(Well, Alert);

    public static readonly ControlStyle Field = new(Body, Rounded, Ground, Accent);
    public static readonly ControlStyle Scroller = new(Body, Shapes.Rounded(3), Color.Clear, Color.Hex(0x56568F));

    public static Color ColorOf(ColorType colorType) => ColorReference.Instance.GetColor(colorType);

    /// <summary>Dark or white, whichever reads better on a colour.</summary>
    public static Color InkOn(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B > 0.56f ? Ground : Color.White;

    /// <summary>
    /// With Radius 6 the sprite is 20 a side and its border 8, so the corner curves lie within the
    /// border and 4 are left between.
    /// </summary>
    static Sprite Surface(Color fill, Color edge, float edgeWidth = 1) => new(new(2 * Radius + 8), (canvas, size) =>
    {
        // A stroke straddles its path, so the shape is drawn in by half the edge's width to keep
        // the outer half inside the sprite. An edge of 2 moves each side in by 1.
        var shape = SKRect.Inflate(SKRect.Create(size), -edgeWidth / 2, -edgeWidth / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = fill.ToSkia(), StrokeWidth = edgeWidth };
        // The fill goes first, as the same paint then turns to stroke and draws the edge over its
        // rim.
        canvas.DrawRoundRect(shape, Radius, Radius, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, edge.ToSkia());
        canvas.DrawRoundRect(shape, Radius, Radius, paint);
    })
    { Border = new(Radius + 2) };
}
