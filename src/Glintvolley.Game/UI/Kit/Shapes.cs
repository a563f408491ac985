using SkiaSharp;

namespace Glintvolley.Game;

/// <summary>The surfaces that the interface is built from. Each is painted to fill whatever rectangle shows it.</summary>
public static class Shapes
{
    /// <summary>The share of a glossy surface's height that its lip and shadow take, up to <see cref="DeepestLip"/>.</summary>
    const float LipShare = 0.09f;
    const float DeepestLip = 22;
    const float ShadowShare = 0.6f;

    static readonly Dictionary<object, Sprite> Made = [];

    /// <summary>A white disc, to tint.</summary>
    public static Sprite Disc { get; } =
        new(new(128), (canvas, size) => Fill(canvas, SKRect.Create(size), size.Width, Color.White)) { KeepsAspect = true };

    /// <summary>How far the face of a glossy surface stands above the bottom of its rectangle.</summary>
    public static float Depth(float height) => Lip(height) * (1 + ShadowShare);

    /// <summary>A button's surface: a gradient with a shine, over a darker lip and a shadow.</summary>
    public static Sprite Glossy(Finish finish) => Once((nameof(Glossy), finish), () => new(new(256), (canvas, size) =>
    {
        var radius = Math.Min(Math.Min(size.Width, size.Height) * 0.3f, 96);
        var face = Raised(canvas, size, radius, finish);
        var height = Math.Min(face.Height * 0.27f, 62);
        var inset = Math.Min(radius * 0.55f, face.Width * 0.12f);
        var shine = SKRect.Create(inset, face.Height * 0.065f, face.Width - 2 * inset, height);
        Fill(canvas, shine, height, Color.White.WithAlpha(0.27f));
    }));

    /// <summary>A panel: the same without the shine.</summary>
    public static Sprite Slab(Finish finish, float radius = 84) =>
        Once((nameof(Slab), finish, radius), () => new(new(256), (canvas, size) => Raised(canvas, size, radius, finish)));

    /// <summary>A flat white rounded rectangle, to tint. It stretches, so its size may be animated.</summary>
    public static Sprite Rounded(float radius) => Once((nameof(Rounded), radius), () =>
        new(new(2 * radius + 8), (canvas, size) => Fill(canvas, SKRect.Create(size), radius, Color.White))
        {
            Border = new(radius + 2),
        });

    /// <summary>The filling of a bar of a given height. It stretches in width.</summary>
    public static Sprite BarFill(Finish finish, float height) => Once((nameof(BarFill), finish, height), () =>
        new(new(height + 8, height), (canvas, size) =>
        {
            Fill(canvas, SKRect.Create(size), height, finish.Top, finish.Bottom);
            var shine = new SKRect(height * 0.25f, height * 0.13f, size.Width - height * 0.25f, height * 0.4f);
            Fill(canvas, shine, height, Color.White.WithAlpha(0.35f));
        })
        { Border = new(height / 2 + 2, 0) });

    static float Lip(float height) => Math.Min(height * LipShare, DeepestLip);

    static SKRect Raised(SKCanvas canvas, SKSize size, float radius, Finish finish)
    {
        var face = SKRect.Create(size.Width, size.Height - Depth(size.Height));
        Fill(canvas, SKRect.Create(size), radius, Theme.Night.WithAlpha(0.24f));
        Fill(canvas, SKRect.Create(face.Width, face.Height + Lip(size.Height)), radius, finish.Lip);
        Fill(canvas, face, radius, finish.Top, finish.Bottom);
        return face;
    }

    static void Fill(SKCanvas canvas, SKRect rect, float radius, Color top, Color? bottom = null)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, rect.Top), new(0, rect.Bottom), [top.ToSkia(), (bottom ?? top).ToSkia()], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    static Sprite Once(object key, Func<Sprite> make) => Made.TryGetValue(key, out var sprite) ? sprite : Made[key] = make();
}
