namespace Glintvolley.Game;

/// <summary>The pieces that every view is built from. Each makes a child in the middle of its parent.</summary>
public static partial class Kit
{
    /// <summary>A text of the localisation table.</summary>
    public static Label Text(SceneObject parent, string term, TextStyle style) => Label(parent, style).SetTerm(term);

    /// <summary>A text of the table that wraps within a size.</summary>
    public static Label Paragraph(SceneObject parent, string term, TextStyle style, float width, float height)
    {
        var label = Text(parent, term, style).Sized(width, height);
        label.Wraps = true;
        return label;
    }

    /// <summary>A text that code writes, such as a count.</summary>
    public static Label Label(SceneObject parent, TextStyle style, string text = "") =>
        parent.AddPanel(nameof(Label)).Add(new Label(style, text));

    /// <summary>A drawing of content/art, fitted into a square.</summary>
    public static Image Icon(SceneObject parent, string art, float side) =>
        parent.AddPanel(art).Add(new Image(Art.Get(art))).Sized(side, side);

    /// <summary>A sprite, or a plain colour, that fills its parent until it is placed.</summary>
    public static Image Image(SceneObject parent, Sprite? sprite, Color? color = null) =>
        parent.AddPanel(nameof(Image)).Add(new Image(sprite) { Color = color ?? Color.White }).Fill();

    /// <summary>A flat rounded plate that fills its parent until it is placed.</summary>
    public static Image Plate(SceneObject parent, Color color, float radius = 48) => Image(parent, Shapes.Rounded(radius), color);

    /// <summary>The blue sky behind the home and loading screens. It stops the pointer.</summary>
    public static Image Sky(SceneObject parent)
    {
        var sky = Image(parent, null, Theme.SkyTop).Blocking();
        sky.BottomColor = Theme.SkyBottom;
        return sky;
    }

    /// <summary>A slowly turning sunburst, to stand behind a prize.</summary>
    public static Image Rays(SceneObject parent, float side, Color? color = null)
    {
        var rays = Icon(parent, "rays", side);
        rays.Color = color ?? Theme.Sand;
        rays.Object.Add(new IdleMotion { DegreesPerSecond = -14 });
        return rays;
    }

    /// <summary>A rounded bar, empty at first.</summary>
    public static Slider ProgressBar(SceneObject parent, float width, float height, Finish? finish = null)
    {
        var rim = MathF.Round(height * 0.13f);
        var track = Plate(parent, Theme.Well, height / 2).At(0, 0).Sized(width, height).Object;
        var fill = Image(track, Shapes.BarFill(finish ?? Theme.Primary, height - 2 * rim)).Fill(rim);
        return track.Add(new Slider(fill) { Value = 0 });
    }

    /// <summary>A white-rimmed disc with a figure on it, for the corner of a button.</summary>
    public static Label Badge(SceneObject parent, Finish finish, string text = "", float side = 64)
    {
        var rim = Image(parent, Shapes.Disc).At(0, 0).Sized(side, side).Object;
        Image(rim, Shapes.Disc, finish.Bottom).Fill(side * 0.07f);
        return Label(rim, Theme.TextOn(finish, side * 0.58f), text).Fill(side * 0.1f);
    }

    /// <summary>A row that centres its children and fills its parent until it is placed.</summary>
    public static SceneObject Row(SceneObject parent, float spacing) =>
        parent.AddPanel(nameof(Row)).Fill().Add(new Stack(Axis.Horizontal, spacing)).Object;

    /// <summary>A column that centres its children and fills its parent until it is placed.</summary>
    public static SceneObject Column(SceneObject parent, float spacing) =>
        parent.AddPanel(nameof(Column)).Fill().Add(new Stack(Axis.Vertical, spacing)).Object;
}
