namespace Glintvolley.Dev;

/// <summary>A picture boiled down to a thumbnail, for finding boards that look alike whatever their size.</summary>
sealed class Likeness(Picture picture)
{
    const int Side = 24;

    /// <summary>Two boards that agree on this share of their thumbnails, as they are or mirrored, are alike.</summary>
    const float MostShared = 0.66f;

    readonly ColorType[] thumbnail = [.. Enumerable.Range(0, Side * Side).Select(cell =>
        picture[(2 * (cell % Side) + 1) * picture.Width / (2 * Side), (2 * (cell / Side) + 1) * picture.Height / (2 * Side)])];

    public bool Resembles(Likeness other)
    {
        var (straight, mirrored) = (0, 0);
        for (var cell = 0; cell < thumbnail.Length; cell++)
        {
            straight += thumbnail[cell] == other.thumbnail[cell] ? 1 : 0;
            mirrored += thumbnail[cell] == other.thumbnail[cell + Side - 1 - 2 * (cell % Side)] ? 1 : 0;
        }

        return Math.Max(straight, mirrored) >= thumbnail.Length * MostShared;
    }
}
