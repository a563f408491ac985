/*
 * Checks how text is broken into lines, coloured by tags and shrunk to its box, and how terms
 * become text. Layout is tested on TextLayout alone and shrinking on the vertices that a label
 * really draws. The term tests read the English text files through Terms, so they hold for
 * whatever those files contain.
 */
using System.Text.Json;

namespace Glintvolley.Runtime.Tests;

public sealed class TextTests : InterfaceTest
{
    /// <summary>
    /// The width allowed is that of "one one" and a little for rounding, so five words make lines
    /// of two, two and one. Tags take no room, and an empty text is still one line high.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("one one", 1)]
    [InlineData("one one one one one", 3)]
    [InlineData("one\n\none", 3)]
    [InlineData("<color=#FF0000>one</color> one", 1)]
    [InlineData("oneoneoneone one", 2)]
    public void Text_breaks_between_words_and_at_line_ends(string text, int lines) =>
        Assert.Equal(lines * Typeface.LineHeight, new TextLayout(text, new TextLayout("one one").Size.X + 0.01f).Size.Y, 0.001);

    [Fact]
    public void Tags_colour_rich_text_and_stay_as_they_are_in_typed_text()
    {
        const string Text = "a<color=#FF0000>b</color><c";
        // The finished tags vanish and leave a, b, < and c: a tag that is never closed stays as
        // letters.
        Assert.Equal([null, Color.Hex(0xFF0000), null, null], new TextLayout(Text).Letters.Select(letter => letter.Color));
        Assert.Equal(Text.Length, new TextLayout(Text, rich: false).Letters.Count);
    }

    [Fact]
    public void A_label_shrinks_to_stay_inside_its_box()
    {
        var label = Root.AddPanel("Label").Sized(150, 60).Add(new Label(new(50, Color.White), "Much too long"));
        var list = new DrawList();
        list.Fill();

        // A glyph's quad has a clear margin around the ink.
        var room = label.Box.DisplayRect.Grow(12);
        // Assert.All passes on an empty list, so this makes sure that something was drawn.
        Assert.NotEmpty(list.Interface.Vertices);
        Assert.All(list.Interface.Vertices, vertex => Assert.True(room.Contains(vertex.Position.AsVector2())));
    }

    [Fact]
    public void A_term_takes_its_parameters_and_a_missing_one_is_a_fault()
    {
        // With just one brace in the text, replacing one parameter gives the whole text to expect.
        var (term, text) = Terms().First(entry => entry.Value.Count(letter => letter == '{') == 1);
        var name = text[(text.IndexOf('{') + 1)..text.IndexOf('}')];
        var label = Root.AddPanel("Label").Add(new Label(new(50, Color.White))).SetTerm(term, (name, "seven"));

        Assert.Equal(text.Replace($"{{{name}}}", "seven"), label.Text);
        Assert.Equal(text.Replace($"{{{name}}}", "12"), Localisation.Get(term, (name, 12)));
        Assert.Equal("no.such.term", Localisation.Get("no.such.term"));
        Assert.Throws<InvalidOperationException>(() => Host.Step());
    }

    /// <summary>
    /// Distinct drops equal pairs, so a term may stand in two files as long as its text is the
    /// same.
    /// </summary>
    [Fact]
    public void No_term_has_two_different_texts() =>
        Assert.Empty(Terms().Distinct().GroupBy(entry => entry.Key).Where(texts => texts.Count() > 1).Select(texts => texts.Key));

    static IEnumerable<KeyValuePair<string, string>> Terms() => Directory.GetFiles(Assets.PathOf("text/English")).Order()
        .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!);
}
