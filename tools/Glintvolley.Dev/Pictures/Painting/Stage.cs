using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

/// <summary>Paints a backdrop around the subjects on a board, in colours that let them stand out.</summary>
sealed partial class Stage
{
    /// <summary>A colour with this share of the subjects' outline is kept out of the backdrop's large areas.</summary>
    const float RimShare = 0.06f;

    /// <summary>With this share, so are the colours that lie near it.</summary>
    const float MainShare = 0.4f;

    const int TriesToPlace = 40;

    readonly Painter painter;
    readonly Canvas subjects;
    readonly Canvas backdrop;
    readonly Canvas taken;
    readonly HashSet<ColorType> shunned = [];

    public Stage(Canvas subjects, Painter painter)
    {
        (this.subjects, this.painter) = (subjects, painter);
        backdrop = new Canvas(Width, Height);
        taken = new Canvas(Width, Height);
        taken.Stamp(subjects);
        painter.Adopt(subjects);

        var outline = subjects.Outline.Select(side => side.Color).ToList();
        foreach (var (color, sides) in outline.CountBy(color => color))
        {
            if (sides > outline.Count * RimShare)
                shunned.Add(color);
            if (sides > outline.Count * MainShare)
                shunned.UnionWith(Contrast.Near(color, Contrast.Bold));
        }
    }

    int Width => subjects.Width;

    int Height => subjects.Height;

    /// <summary>A board with one subject, standing low or floating in the middle as its habitat asks.</summary>
    public static Canvas? Show(Canvas subject, Habitat habitat, int width, int height, Painter painter)
    {
        var (spareX, spareY) = (width - subject.Width, height - subject.Height);
        if (spareX < 2 || spareY < 2)
            return null;

        var stands = habitat is Habitat.Land or Habitat.Afloat;
        var subjects = new Canvas(width, height);
        subjects.Stamp(subject, spareX / 2, stands ? spareY - Math.Max(1, spareY / 3) : spareY / 2);
        return new Stage(subjects, painter).Finish(habitat);
    }

    /// <summary>The finished board, or null when no backdrop lets the subjects stand out.</summary>
    public Canvas? Finish(Habitat habitat)
    {
        Action paint = habitat switch
        {
            Habitat.Land => PaintLand,
            Habitat.Sky => PaintFlight,
            Habitat.Afloat => PaintSea,
            Habitat.Underwater => PaintUnderwater,
            Habitat.Space => PaintSpace,
            _ => PaintWallpaper,
        };
        paint();

        var outline = subjects.Outline.ToList();
        if (backdrop.Colors.Count() < Width * Height
            || outline.Count(side => backdrop[side.X, side.Y] == side.Color) > outline.Count * RimShare)
            return null;

        backdrop.Stamp(subjects);
        return backdrop;
    }

    /// <summary>The first of the choices that can lie behind the subjects.</summary>
    ColorType Ground(params IEnumerable<ColorType> choices) => painter.First(choices.Except(shunned));

    /// <summary>Like <see cref="Ground"/>, for a further layer, which is left out when no colour suits.</summary>
    void Layer(ColorType[] choices, Func<float, float, bool> inside)
    {
        if (Ground(choices.Except(backdrop.Colors)) is var color and not None)
            backdrop.Fill(color, inside);
    }

    /// <summary>Puts copies of a motif wherever there is room, between two heights given as parts of the board.</summary>
    void Scatter(Canvas motif, int count, float from, float to)
    {
        for (var tries = 0; tries < TriesToPlace && count > 0; tries++)
        {
            var left = painter.Between(1, Width - motif.Width - 1);
            var top = painter.Between(Math.Max(1, (int)(Height * from)), (int)(Height * to) - motif.Height - 1);
            if (!taken.IsClear(left, top, motif.Width, motif.Height)
                || motif.Cells.Any(cell => motif[cell.X, cell.Y] == backdrop[left + cell.X, top + cell.Y]))
                continue;

            backdrop.Stamp(motif, left, top);
            taken.Stamp(motif, left, top);
            count--;
        }
    }

    void Scatter(string motif, ColorType color, int count, float from, float to) =>
        Scatter(Motifs.Paint(motif, color), count, from, to);

    /// <summary>Everything below a gently rolling line at the given part of the board's height.</summary>
    Func<float, float, bool> Below(float level, float swell, float waves)
    {
        var phase = painter.Between(0, MathF.Tau);
        return (x, y) => y > Height * level + swell * MathF.Sin(phase + x / Width * waves * MathF.Tau);
    }
}
