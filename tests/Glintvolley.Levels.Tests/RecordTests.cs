/*
 * Checks the building blocks that level records rest on: cell ids, gun columns, copies of picture
 * records, the colour palette, and the LevelSketch builder used by other tests. An id packs a
 * column and a row into one number, and barriers and gun chains refer to their cells and guns by
 * it, so a change to the pairing would break existing level files.
 */
namespace Glintvolley.Levels.Tests;

public class RecordTests : Sandbox
{
    [Fact]
    public void Ids_are_the_Cantor_pairs_that_files_hold()
    {
        (ulong X, ulong Y)[] pairs = [(0, 0), (1, 0), (0, 1), (2, 3)];

        // The pair (2, 3) has the sum 5, so its id is 5 * 6 / 2 + 3 = 18. MakeId3 pairs the first
        // two numbers and then the result with the third: (0, 1) gives 2, and (2, 3) gives 18.
        Assert.Equal([0ul, 1, 2, 18], pairs.Select(pair => CantorPairing.MakeId(pair.X, pair.Y)));
        Assert.Equal(18ul, CantorPairing.MakeId3(0, 1, 3));
        Assert.Equal(7, MapConfig.Blank(3, 2).blocks[5].id);
        Assert.All(MapConfig.Blank(120, 90).blocks, block => Assert.Equal(block.coordinate, CantorPairing.CellOf(block.id)));
    }

    [Fact]
    public void A_place_outside_a_column_is_logged_and_gives_nothing()
    {
        var line = new LevelSketch("R", "R1").Build().gunLines[0];

        Assert.NotNull(line.GetGunLineElementConfig(0));
        Assert.Null(line.GetGunLineElementConfig(-1));
        Assert.Null(line.GetGunLineElementConfig(1));
        Assert.Equal(["index out of range: -1", "index out of range: 1"], Errors);
    }

    [Fact]
    public void A_copied_picture_record_shares_nothing()
    {
        var image = new InputImageConfig { ColorFlatMap = [ColorType.Red], pixelCountByColor = [4] };
        var copy = image.DeepCopy();
        image.ColorFlatMap.Clear();
        image.pixelCountByColor[0] = 0;

        Assert.Equal([ColorType.Red], copy.ColorFlatMap);
        Assert.Equal([4], copy.pixelCountByColor!);
        Assert.Null(new InputImageConfig().DeepCopy().ColorFlatMap);
    }

    [Fact]
    public void The_palette_holds_every_colour_once_and_detects_each_as_itself()
    {
        var palette = ColorReference.Instance.ColorConfigs;
        static float Distance(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

        Assert.Equal(Enum.GetValues<ColorType>().Except([ColorType.None]), palette.Select(entry => entry.colorType).Order());
        Assert.All(palette, entry => Assert.Same(entry, palette.MinBy(other => Distance(entry.color, other.detectColor))));
        // The string comes from color and leaves out the alpha, whatever detectColor holds.
        var entry = new ColorConfig { color = Color.Hex(0x0A80FF).WithAlpha(0.5f), detectColor = Color.Hex(0x0B81FE) };
        Assert.Equal("0A80FF", entry.DetectColorString);
    }

    [Fact]
    public void A_sketch_puts_its_top_line_in_the_highest_row_and_keeps_chains_on_guns_that_move()
    {
        var level = new LevelSketch("R.\nGb", "R1,G2 b30").Chain((0, 1), (1, 0)).Lock(0, 0).Barrier("R1", (1, 0), (0, 0)).Build();

        Assert.Equal(ColorType.Red, level.Map.BlockAt(0, 1).colorType);
        Assert.Equal([1, 0], level.Map.pixelSnakes[0].blocksId);
        Assert.Equal((ColorType.DarkBlue, 30), (level.Gun(1, 0).colorType, level.Gun(1, 0).bulletNumber));
        // Lock pushes the guns of column 0 down one place, so the chain made to (0, 1) must now
        // name (0, 2).
        Assert.Equal([CantorPairing.IdOf(0, 2)], level.Gun(1, 0).gunConnect);
        Assert.Equal([CantorPairing.IdOf(1, 0)], level.Gun(0, 2).gunConnect);
        Assert.All(Enum.GetValues<ColorType>(), color => Assert.Equal(color, ColorLetters.ColorOf(ColorLetters.LetterOf(color))));
    }
}
