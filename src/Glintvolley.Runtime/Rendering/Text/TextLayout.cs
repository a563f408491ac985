/*
 * Splits a string into placed letters and icons for TextPainter to draw. The constructor does all
 * the work: Read turns characters and tags into letters with widths, then Break gives each letter
 * an X and a line number and records the line widths that Size is taken from. Break needs the
 * finished list because it looks ahead over whole words.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Glintvolley.Runtime;

/// <summary>
/// A text broken into lines, measured in multiples of the text size.
/// Rich text knows &lt;color=#RRGGBB&gt;…&lt;/color&gt;, and &lt;icon=NAME&gt; for a drawing as large as a letter.
/// </summary>
public sealed partial class TextLayout
{
    internal const float IconSide = 1.15f;

    readonly List<Letter> letters = [];
    readonly List<float> lineWidths = [];

    public TextLayout(string text, float maxWidth = float.PositiveInfinity, bool rich = true)
    {
        Read(text, rich);
        Break(maxWidth);
        // Break closes a line at its end, so an empty text still has one line and Max has a value
        // to find.
        Size = new(lineWidths.Max(), lineWidths.Count * Typeface.LineHeight);
    }

    public Vector2 Size { get; }

    internal IReadOnlyList<Letter> Letters => letters;

    internal float WidthOf(int line) => lineWidths[line];

    /// <summary>
    /// \G ties a match to the index passed in; without it, a tag further on would be taken as
    /// starting at the current character.
    /// </summary>
    [GeneratedRegex(@"\G<(color|/color|icon)(?:=([#\w-]+))?>")]
    private static partial Regex Tag();

    void Read(string text, bool rich)
    {
        Color? color = null;
        for (var at = 0; at < text.Length;)
        {
            if (rich && text[at] == '<' && Tag().Match(text, at) is { Success: true } tag)
            {
                // One colour is held, not a stack, so closing an inner tag doesn't bring back the
                // outer colour.
                if (tag.Groups[1].Value == "icon")
                    letters.Add(new(default, IconSide, null, Art.Get(tag.Groups[2].Value)));
                else
                    color = Color.TryParse(tag.Groups[2].ValueSpan, out var parsed) ? parsed : null;
                at += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            letters.Add(new(rune, Rune.IsControl(rune) ? 0 : Typeface.Advance(rune), color, null));
            at += length;
        }
    }

    void Break(float maxWidth)
    {
        var (x, width) = (0f, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            var startsWord = i > 0 && letters[i - 1].IsSpace && !letter.IsSpace;
            if (startsWord && x > 0 && x + WordWidth(i) > maxWidth)
                EndLine();

            letters[i] = letter with { X = x, Line = lineWidths.Count };
            x += letter.Advance;
            // When lines can wrap, trailing spaces move x but not width, so they don't shift
            // aligned text.
            if (letter.Rune.Value == '\n')
                EndLine();
            else if (!letter.IsSpace || float.IsInfinity(maxWidth))
                width = x;
        }

        EndLine();

        void EndLine()
        {
            lineWidths.Add(width);
            x = width = 0;
        }
    }

    float WordWidth(int start) => letters.Skip(start).TakeWhile(letter => !letter.IsSpace).Sum(letter => letter.Advance);

    internal readonly record struct Letter(Rune Rune, float Advance, Color? Color, Sprite? Icon, float X = 0, int Line = 0)
    {
        public bool IsSpace => Rune.IsWhiteSpace(Rune);
    }
}
