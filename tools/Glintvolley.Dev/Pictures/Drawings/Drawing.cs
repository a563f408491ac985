namespace Glintvolley.Dev;

/// <summary>Where a drawing's subject is at home, and so which other backdrops it can stand before.</summary>
enum Habitat
{
    /// <summary>The subject and its backdrop belong together.</summary>
    Fixed,
    Land,
    Sky,
    Afloat,
    Underwater,
    Space,
    Indoors,
}

/// <summary>One of the hand-made pictures in content/pictures: a subject before a backdrop.</summary>
abstract class Drawing(string name, Func<string, string?> property)
{
    public string Name => name;

    public Habitat Habitat { get; } = Enum.Parse<Habitat>(property("habitat") ?? nameof(Habitat.Fixed));

    /// <summary>The subject's main colour, then the others that it may be given.</summary>
    public ColorType[] Coats { get; } = [.. (property("coats")?.Split(' ') ?? []).Select(Enum.Parse<ColorType>)];

    /// <summary>Reads a file such as "heart.txt" or "fox.svg".</summary>
    public static Drawing Load(string file)
    {
        var text = Assets.ReadText($"pictures/{file}") ?? throw new FileNotFoundException($"There is no pictures/{file}.");
        var name = Path.GetFileNameWithoutExtension(file).Replace('-', ' ');
        return Path.GetExtension(file) == ".svg" ? SvgDrawing.Parse(name, text) : GridDrawing.Parse(name, text);
    }

    /// <summary>The whole picture, at the size it was drawn for.</summary>
    public abstract Canvas AsDrawn();

    /// <summary>The subject alone, at the size it was drawn for.</summary>
    public abstract Canvas Subject();

    /// <summary>A rendering of the subject in one of its coats, perhaps facing the other way.</summary>
    public Canvas Vary(Canvas subject, Painter painter)
    {
        if (Coats.Length > 0)
        {
            var others = subject.Colors.Distinct().Where(color => color != Coats[0]).ToList();
            var coats = painter.Shuffled(Coats)
                .Where(coat => others.All(other => Contrast.Between(coat, other) >= Contrast.Least));
            subject = subject.Recoloured(Coats[0], coats.FirstOrDefault(Coats[0]));
        }

        return painter.OneIn(2) ? subject.Mirrored() : subject;
    }
}
