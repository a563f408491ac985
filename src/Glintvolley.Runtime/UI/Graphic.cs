namespace Glintvolley.Runtime;

/// <summary>A piece of the interface that shows something in its rectangle.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Past this scale a graphic is rasterised at twice the size, so that it stays sharp.</summary>
    const float LargestPlainScale = 1.3f;

    /// <summary>Multiplies what it shows.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public Tween FadeTo(float alpha, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, alpha, duration);

    public Tween TintTo(Color color, float duration) =>
        Tween.From(this, () => Color, duration, (start, progress) => Color = Color.Lerp(start, color, progress));

    internal void Draw(SpriteLayer layer, in UINode node)
    {
        if (Alpha <= 0)
            return;

        var toDisplay = UITree.ToDisplay(node);
        var scale = float.Hypot(toDisplay.M11, toDisplay.M12);
        var reach = Box.Size.Length() * Math.Max(scale, float.Hypot(toDisplay.M21, toDisplay.M22));
        if (scale == 0 || !(node.Clip ?? Display.SafeArea).Grow(reach).Contains(toDisplay.Translation))
            return;

        var sharpness = scale > node.Root.PixelsPerUnit * LargestPlainScale ? 2 : 1;
        var tint = Color.WithAlpha(Alpha * node.Alpha);
        Draw(layer, toDisplay, sharpness * node.Root.PixelsPerUnit, tint);
        layer.Shown.Add(new(this, tint.A));
    }

    /// <summary>Adds to the frame's picture. It must change nothing in the game: a headless host never calls it.</summary>
    protected abstract void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint);
}
