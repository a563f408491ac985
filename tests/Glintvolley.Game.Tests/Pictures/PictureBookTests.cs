/*
 * Checks the pictures that PictureBook.For gives for sets 0 and 1: their colours, their shapes,
 * how they grow with the level and how much they differ. Set builds the pictures of one set lazily
 * and All joins both, so each pass over them asks the book again. Around and SharedPart do the
 * cell work for the tests on lone cells and on likeness.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>What players may expect of every built-in board.</summary>
public class PictureBookTests
{
    static IEnumerable<Picture> All => Set(0).Concat(Set(1));

    /// <summary>
    /// The first assertion shows that Confusable can say yes; without it, a check that never fired
    /// would let the second one pass.
    /// </summary>
    [Fact]
    public void Every_colour_on_a_board_is_plentiful_and_easy_to_tell_from_the_others()
    {
        Assert.True(Contrast.Confusable(ColorType.Yellow, ColorType.PastelOrange));
        Assert.DoesNotContain(All, picture => Contrast.AnyConfusable(picture.Counts.Keys));
        Assert.DoesNotContain(All, picture => picture.Counts.Values.Min() < PictureBook.LeastCellsOfAColor);
    }

    /// <summary>
    /// Around includes the cell itself, so a count of 1 means that none of its up to eight
    /// neighbours shares its colour. One match at a corner gives 2 and is enough.
    /// </summary>
    [Fact]
    public void No_cell_stands_alone()
    {
        Assert.Empty(
            from picture in All
            from column in Enumerable.Range(0, picture.Width)
            from row in Enumerable.Range(0, picture.Height)
            let color = picture[column, row]
            where color != ColorType.None && Around(picture, column, row).Count(other => other == color) == 1
            select $"{picture} at {column}, {row}");
    }

    [Fact]
    public void No_two_boards_are_alike()
    {
        // Kept in a list because the query indexes the boards and walks them again for each one.
        var boards = All.ToList();
        Assert.Empty(
            from index in Enumerable.Range(0, boards.Count)
            from earlier in boards.Take(index)
            where SharedPart(boards[index], earlier) > 0.8f
            select $"{boards[index]} and {earlier}");
        // Names must differ only among the first 60 levels of set 0 and the whole of set 1; later
        // levels may reuse them.
        Assert.Distinct(Set(0).Take(60).Concat(Set(1)).Select(picture => picture.Name));
    }

    /// <summary>
    /// The size bounds apply to the longer side and are inclusive, so levels 26 to 32 must measure
    /// exactly 24. Levels 4 to 7, 12 to 25 and 33 to 54 of set 0 are not covered by a row.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 10, 12, 2, 2)]
    [InlineData(0, 8, 11, 14, 17, 4, 4)]
    [InlineData(0, 26, 32, 24, 24, 5, 6)]
    [InlineData(0, 55, 60, 32, 32, 7, 8)]
    [InlineData(0, 61, 999, 22, 50, 5, 11)]
    [InlineData(1, 1, 20, 10, 17, 2, 5)]
    public void Boards_grow(int set, int first, int last, int smallest, int largest, int fewestColors, int mostColors)
    {
        for (var level = first; level <= last; level++)
        {
            var picture = PictureBook.For(set, level);
            Assert.InRange(Math.Max(picture.Width, picture.Height), smallest, largest);
            Assert.InRange(picture.Counts.Count, fewestColors, mostColors);
        }
    }

    /// <summary>
    /// Large means a longer side of 40 or more. There must be 20 to 50 such boards in set 0, each
    /// with at least 8 colours.
    /// </summary>
    [Fact]
    public void Very_large_boards_are_a_rare_and_colourful_treat()
    {
        var large = Set(0).Where(picture => Math.Max(picture.Width, picture.Height) >= 40).ToList();

        Assert.InRange(large.Count, 20, 50);
        Assert.DoesNotContain(large, picture => picture.Counts.Count < 8);
    }

    [Fact]
    public void The_first_board_is_an_upright_heart_that_barely_reaches_the_top_and_bottom()
    {
        var heart = PictureBook.For(0, 1);
        int RedInRow(int row) => Enumerable.Range(0, heart.Width).Count(column => heart[column, row] == ColorType.Red);

        // Row 0 is the bottom, so the single red cell is the tip. The top row must cut the lobes
        // in at least two cells but in no more than half the width.
        Assert.Equal(1, RedInRow(0));
        Assert.InRange(RedInRow(heart.Height - 1), 2, heart.Width / 2);
    }

    /// <summary>
    /// Tries level 0, the first level past the end of each set, and a set that does not exist.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1000)]
    [InlineData(1, 21)]
    [InlineData(2, 1)]
    public void A_level_outside_the_book_is_refused(int set, int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.For(set, level));

    static IEnumerable<Picture> Set(int set) =>
        Enumerable.Range(1, PictureBook.LevelsIn(set)).Select(level => PictureBook.For(set, level));

    /// <summary>The colours of a cell and of its neighbours.</summary>
    static IEnumerable<ColorType> Around(Picture picture, int column, int row) =>
        from x in Enumerable.Range(column - 1, 3)
        from y in Enumerable.Range(row - 1, 3)
        where x >= 0 && y >= 0 && x < picture.Width && y < picture.Height
        select picture[x, y];

    /// <summary>The part of the first board's cells that the second, stretched to the same size, agrees with.</summary>
    static float SharedPart(Picture a, Picture b)
    {
        var shared = 0;
        for (var x = 0; x < a.Width; x++)
        {
            // Samples b at the centre of a's cell, in whole numbers: (x + 0.5) * b.Width / a.Width
            // with both parts doubled. Widths 4 and 2 send x = 0, 1, 2, 3 to columns 0, 0, 1, 1.
            // The result stays below b.Width because 2x + 1 is less than 2 * a.Width.
            var column = (2 * x + 1) * b.Width / (2 * a.Width);
            for (var y = 0; y < a.Height; y++)
                shared += a[x, y] == b[column, (2 * y + 1) * b.Height / (2 * a.Height)] ? 1 : 0;
        }

        // The cast comes before the division, which would otherwise round down to 0 for all but
        // identical boards.
        return shared / (float)(a.Width * a.Height);
    }
}
