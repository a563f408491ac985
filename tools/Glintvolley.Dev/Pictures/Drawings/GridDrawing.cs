/*
 * Reads a drawing from text, with "key: value" lines first and rows of letters after them. One
 * header dictionary holds both the properties that Drawing looks up and the colour of each letter,
 * which Paint asks for cell by cell.
 */
namespace Glintvolley.Dev;

/// <summary>A drawing in letters: capitals for the subject, small ones for the backdrop, dots for no block.</summary>
sealed class GridDrawing(string name, Dictionary<string, string> header, string[] rows) : Drawing(name, header.GetValueOrDefault)
{
    public static GridDrawing Parse(string name, string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var header = lines.Select(line => line.Split(": ")).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // Rows are found by counting header entries, so the header must stand above them.
        var rows = lines[header.Count..];
        if (rows.Length == 0 || rows.Any(row => row.Length != rows[0].Length))
            throw new InvalidDataException($"The drawing '{name}' needs rows of one length.");

        return new GridDrawing(name, header, rows);
    }

    public override Canvas AsDrawn() => Paint(char.IsLetter);

    public override Canvas Subject() => Paint(char.IsUpper).Trimmed();

    Canvas Paint(Func<char, bool> shows) =>
        Canvas.Of(rows[0].Length, rows.Length, (x, y) => shows(rows[y][x]) ? ColorOf(rows[y][x]) : ColorType.None);

    /// <summary>
    /// Capital and small letters share one entry: 'g' and 'G' both look up "G".
    /// </summary>
    ColorType ColorOf(char letter) => header.TryGetValue(char.ToUpperInvariant(letter).ToString(), out var color)
        ? Enum.Parse<ColorType>(color)
        : throw new InvalidDataException($"The drawing '{Name}' names no colour for '{letter}'.");
}
