/*
 * Builds the parts that the store sheets are made of: a full-screen cover, rounded plates, icons,
 * labels and buttons. Each helper adds a panel under the object it is given and returns the
 * widget, so that the caller can go on to size and place it. Button is put together from Plate and
 * Text, and Plate draws through Rounded, which keeps its sprites in one static dictionary by
 * radius and colour.
 */
using SkiaSharp;

namespace Glintvolley.Services;

/// <summary>The plain, flat look of the platform's own sheets, which is meant to stand apart from the game's.</summary>
static class SheetKit
{
    public static readonly Color Paper = Color.Hex(0xFBFCFE);
    public static readonly Color Mist = Color.Hex(0xE8ECF4);
    public static readonly Color Ink = Color.Hex(0x1C2233);
    public static readonly Color Faint = Color.Hex(0x667088);
    public static readonly Color Accent = Color.Hex(0x1F6FEB);

    /// <summary>Over everything that the game shows.</summary>
    const int Order = 1100;
    const float ButtonHeight = 128;

    static readonly Dictionary<(float, Color), Sprite> Plates = [];

    /// <summary>Makes an object cover the display and take every tap.</summary>
    public static Image Cover(SceneObject root, Color color)
    {
        root.Add(new UIRoot(new(1080, 1920), Order));
        return root.AddPanel(nameof(Cover)).Add(new Image { Color = color }).Fill().Blocking();
    }

    public static Image Plate(SceneObject parent, Color color, float radius) =>
        parent.AddPanel(nameof(Plate)).Add(new Image(Rounded(radius, color)));

    public static Image Icon(SceneObject parent, string art, float side) =>
        parent.AddPanel(art).Add(new Image(Art.Get(art))).Sized(side, side);

    public static Label Text(SceneObject parent, string text, float size, Color color, float weight = 0.01f) =>
        parent.AddPanel(nameof(Text)).Add(new Label(new(size, color, Weight: weight), text));

    public static Button Button(SceneObject parent, string term, Color fill, Color ink, float width)
    {
        // Half the height as radius makes the ends full half circles: 128 high gives 64.
        var face = Plate(parent, fill, ButtonHeight / 2).Sized(width, ButtonHeight);
        // Named by the term and not by its translation, so the name is the same in every language.
        face.Object.Name = term;
        var caption = Text(face.Object, Localisation.Get(term), 48, ink, weight: 0.03f).Fill(new Edges(32, 0));
        return face.Object.Add(new Button { Face = face, Caption = caption });
    }

    static Sprite Rounded(float radius, Color color)
    {
        if (Plates.TryGetValue((radius, color), out var plate))
            return plate;

        // The drawn square keeps 2 units to stretch: a radius of 64 gives a side of 132, less a
        // border of 65 on both sides.
        return Plates[(radius, color)] = new(new(2 * radius + 4), (canvas, size) =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
            canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
        })
        { Border = new(radius + 1) };
    }
}
