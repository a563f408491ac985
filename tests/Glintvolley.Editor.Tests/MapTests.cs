/*
 * Checks the tools that make and change a map: new empty maps, painting, and the keys, big blocks,
 * barriers and tunnel areas laid over cells. The tests start from a plain red map of 8 by 2,
 * choose values in the panels, and use Stroke to select cells or Apply to select and carry out in
 * one go. They then compare the board's text, the level's data and the overlays on screen. In the
 * board's text rows run from top to bottom, so row 0 stands last, and a dot is a cell without a
 * plain block.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>Making a map, painting it, and putting keys, big blocks and barriers on it.</summary>
public sealed class MapTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In(TestEditor.Plain(8, 2));

    MapToolsPanel Tools => editor.View.mapTools;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void An_empty_map_takes_the_last_size_that_was_within_the_limits_and_replaces_everything()
    {
        var header = editor.View.header;
        editor.Apply(DragType.Key, (0, 0), (1, 1));
        editor.Fill(header.WidthMapSize, 30);
        editor.Fill(header.HeightMapSize, 20);
        // 51 and 19 lie just outside the limits of 20 to 50. Each is told as an error, and the map
        // is made with the 30 and 20 that came before.
        editor.Fill(header.WidthMapSize, 51);
        editor.Fill(header.HeightMapSize, 19);
        editor.Tap("map.create");
        editor.Tap(editor.View.saveQuestion.buttonReplace);
        editor.Run(0.6f);
        // The cell (29, 19) is the far corner of a map of 30 by 20, so painting it also shows that
        // the map reaches that far.
        editor.Apply(DragType.Normal, (29, 19), (29, 19));

        Assert.Equal(["Invalid map Width: a new map is 20 to 50 cells wide.", "Invalid map Height: a new map is 20 to 50 cells high."],
            editor.Errors);
        Assert.Equal(new(30, 20), editor.Map.mapSize);
        Assert.Equal(new(29, 19), Assert.Single(editor.Map.blocks, block => block.colorType != ColorType.None).coordinate);
        Assert.Empty(editor.Map.keys);
        Assert.Empty(TestEditor.Shown<FeatureOverlay>());
    }

    /// <summary>The boxes show the size of the map last opened, which need not be one that an empty map may have.</summary>
    [Theory]
    [InlineData("this level", 20, 20)]
    [InlineData("a new level", 20, 20)]
    [InlineData("a wide level", 50, 25)]
    public void An_empty_map_is_made_within_the_limits_whatever_size_the_boxes_carry_over(string road, int width, int height)
    {
        if (road != "this level")
        {
            // The red bullets match the cells, 60 x 25 = 1500. Plain parts its rows with slashes
            // and LevelSketch takes line breaks, hence the replacement.
            editor.Store(new LevelSketch(TestEditor.Plain(60, 25).Replace('/', '\n'), "R1500").Numbered(2));
            editor.Tap("level.exit");
            editor.Tap(road == "a new level" ? editor.View.levelSelectPanel.newLevelButton : editor.Row(2).buttonOpen);
        }

        // Each side is brought within 20 to 50 by itself: 8 by 2 becomes 20 by 20, and 60 by 25
        // becomes 50 by 25.
        editor.Tap("map.create");
        if (editor.View.saveQuestion.IsShown)
            editor.Tap(editor.View.saveQuestion.buttonReplace);
        editor.Run(0.6f);

        Assert.Equal(new(width, height), editor.Map.mapSize);
        Assert.Equal((width, height), (editor.View.header.WidthMapSize.Number, editor.View.header.HeightMapSize.Number));
    }

    [Fact]
    public void Painting_and_emptying_keep_the_colours_in_use_and_the_balance_current()
    {
        editor.Choose(Tools.buttonCellGridColorChooses, ColorType.Blue);
        editor.Stroke((0, 0), (2, 0));
        editor.Tap("map.apply");
        // The stroke turns three of the 16 red cells blue, which leaves 13.
        Assert.Equal(("RRRRRRRR/BBBRRRRR", "R13 B3"), (editor.Board, Balance()));

        editor.Apply(DragType.Normal, (0, 0), (3, 0), Key.Delete);
        Assert.Equal(("RRRRRRRR/....RRRR", "R12"), (editor.Board, Balance()));

        editor.Apply(DragType.Block, (0, 0), (1, 1));
        editor.Tap("map.clear");
        editor.Tap(editor.View.saveQuestion.buttonReplace);
        // Clearing empties the plain cells but keeps the big block, whose health of 10 still
        // counts as blue.
        Assert.Equal(("......../........", "R0 B10"), (editor.Board, Balance()));

        static string Balance() => string.Join(' ', TestEditor.Shown<BlockBulletValidateEditorView>()
            .Select(row => ColorLetters.LetterOf(row.GetColorType()) + row.blockNumberTxtValue.Text));
    }

    [Fact]
    public void Features_take_the_panels_values_and_their_overlays_cover_their_cells()
    {
        editor.Choose(Tools.buttonCellGridColorChooses, ColorType.Blue);
        editor.Fill(Tools.blockHealthInputField, 12);
        editor.Tap(Tools.toggleBlockHidden);
        editor.Apply(DragType.Block, (1, 1), (0, 0));
        editor.Apply(DragType.PixelSnake, (5, 0), (3, 0));

        var (big, snake) = (editor.Map.bigBlocks.Single(), editor.Map.pixelSnakes.Single());
        Assert.Equal((ColorType.Blue, 12, true), (big.colorType, big.blockHealth, big.isHidden));
        // Ids come from the Cantor pairing (x + y)(x + y + 1) / 2 + y, so (0, 0), (0, 1), (1, 0)
        // and (1, 1) are 0, 2, 1 and 4. The block lists its cells column by column, although the
        // drag began at (1, 1).
        Assert.Equal([0, 2, 1, 4], big.blocksId);
        Assert.Equal((ColorType.Blue, 12, 15), (snake.colorType, snake.health, snake.headBlockId));
        // A barrier keeps the direction of the drag at its head: (5, 0) is 15 and comes first,
        // then (3, 0) and (4, 0), which are 6 and 10.
        Assert.Equal([15, 6, 10], snake.blocksId);
        Assert.Equal("..RRRRRR/..R...RR", editor.Board);

        var frame = TestEditor.Shown<PixelSnakeInforEditorView>().Single().Box.DisplayRect;
        // The middle of columns 3 to 5 is column 4, and the step from (0, 0) to (3, 1) is as large
        // as the frame, three cells by one.
        Assert.True(Vector2.Distance(editor.PlaceOf((4, 0)), frame.Centre) < 0.1f);
        Assert.True(Vector2.Distance(editor.PlaceOf((3, 1)) - editor.PlaceOf((0, 0)), frame.Size) < 0.1f);
    }

    [Theory]
    [InlineData(DragType.Key)]
    [InlineData(DragType.Block)]
    [InlineData(DragType.PixelSnake)]
    public void Deleting_removes_whole_features_renumbers_the_rest_and_spares_plain_cells(DragType tool)
    {
        foreach (var column in (int[])[0, 2, 4, 6])
            editor.Apply(tool, (column, 0), (column, 1));
        // Kept from before the deletions, so that the overlays left at the end can be shown to be
        // the same objects with new ids.
        var overlays = TestEditor.Shown<FeatureOverlay>();

        // The stroke touches one of the first feature's two cells and a plain one beside it. The
        // whole feature goes, the plain cell stays, and ids 1 to 3 move down to 0 to 2.
        editor.Apply(tool, (0, 0), (1, 0), Key.Delete);
        Assert.Equal([-1, 0, 1, 2], IdsOnTopRow());
        editor.Apply(tool, (3, 0), (5, 0), Key.Delete);
        Assert.Equal([-1, 0, -1, 1], IdsOnTopRow());

        Assert.Equal([(overlays[1], 0), (overlays[3], 1)],
            TestEditor.Shown<FeatureOverlay>().Select(overlay => (overlay, overlay.FeatureId)));
        Assert.Equal(".R.R.R.R/.R.R.R.R", editor.Board);

        // A cell has -1 for each kind of feature that it is not part of, so the greatest of the
        // three is the id of the one it has.
        IEnumerable<int> IdsOnTopRow() => ((int[])[0, 2, 4, 6]).Select(column => editor.Map.BlockAt(column, 1))
            .Select(block => Math.Max(block.keyId, Math.Max(block.bigBlockId, block.pixelSnakeId)));
    }

    [Fact]
    public void A_feature_inside_another_can_still_be_deleted_after_the_outer_one()
    {
        editor.Apply(DragType.Block, (0, 0), (3, 1));
        editor.Apply(DragType.Block, (0, 0), (1, 1));

        // Column 3 belongs to the outer block alone, as the inner one has taken over the cells of
        // columns 0 and 1. The four cells left are therefore the inner block's.
        editor.Apply(DragType.Block, (3, 0), (3, 1), Key.Delete);
        Assert.Equal(4, editor.Map.bigBlocks.Single().blocksId.Count);
        editor.Apply(DragType.Block, (0, 0), (0, 1), Key.Delete);

        Assert.Empty(editor.Map.bigBlocks);
    }

    [Theory]
    [InlineData(DragType.Key, false, "Select the cells of the feature first.")]
    [InlineData(DragType.Block, false, "Select the cells of the feature first.")]
    [InlineData(DragType.PixelSnake, false, "Select the cells of the feature first.")]
    [InlineData(DragType.TunnelArea, false, "Select the cells of the feature first.")]
    [InlineData(DragType.Block, true, "Invalid Block Health: a big block has a health of 1 to 2,147,483,647.")]
    [InlineData(DragType.PixelSnake, true, "Invalid Barrier Health: a barrier has a health of 1 to 2,147,483,647.")]
    [InlineData(DragType.TunnelArea, true, "A tunnel area needs a queue: add to the queue under the palette first.")]
    public void A_feature_without_cells_health_or_queue_is_refused_and_what_was_selected_stays_for_the_next_try(
        DragType tool, bool lacksHealth, string error)
    {
        var before = LevelJson.Write(editor.Edited);
        // For a tunnel area lacksHealth means that the queue is missing, so this is the one case
        // where nothing is queued. Queuing does not touch the level, which must still equal the
        // text taken before it.
        if (tool != DragType.TunnelArea || !lacksHealth)
        {
            editor.UseTool(DragType.TunnelArea);
            editor.Enqueue("R1");
        }

        editor.UseTool(tool);
        if (lacksHealth)
        {
            editor.Fill(Tools.blockHealthInputField, "");
            editor.Stroke((1, 1), (0, 0));
        }

        editor.Tap("map.apply");

        Assert.Equal([error], editor.Errors);
        Assert.Equal(before, LevelJson.Write(editor.Edited));
        if (!lacksHealth)
            return;

        // Once put right, the tool takes the same cells, with the cell that the drag began on at the head.
        if (tool == DragType.TunnelArea)
            editor.Enqueue("R1");
        else
            editor.Fill(Tools.blockHealthInputField, 3);
        // Applied without a new stroke, so the four cells must come from the selection that
        // outlived the refusal.
        editor.Tap("map.apply");
        var made = tool switch
        {
            DragType.Block => editor.Map.bigBlocks.Single().blocksId,
            DragType.PixelSnake => editor.Map.pixelSnakes.Single().blocksId,
            _ => editor.Map.tunnelsArea.Single().blocksId,
        };
        Assert.Equal(4, made.Count);
        if (tool == DragType.PixelSnake)
            Assert.Equal(CantorPairing.IdOf(1, 1), editor.Map.pixelSnakes[0].headBlockId);
    }

    [Fact]
    public void Return_in_a_field_without_a_button_of_its_own_only_ends_the_edit()
    {
        editor.Stroke((0, 0), (3, 0));
        editor.Fill(editor.View.header.inputLevelId, 5);
        editor.Host.Press(Key.Return);
        Assert.Equal((TestEditor.Plain(8, 2), 5), (editor.Board, editor.Edited.levelId));

        // The first press only ended the edit of the number. With no field being edited, this one
        // applies the tool to the four cells still selected, and paints them in the default pink.
        editor.Host.Press(Key.Return);
        Assert.Equal("RRRRRRRR/ppppRRRR", editor.Board);
    }

    [Fact]
    public void Delete_in_a_text_field_edits_the_text_alone()
    {
        editor.Stroke((0, 0), (3, 0));
        // Four cells are selected at this point, and further down the new gun is, so a Delete that
        // got past the text field would empty the cells or remove the gun.
        DeleteFirstDigit(Tools.blockHealthInputField);
        editor.Tap(editor.View.gunColumns.tankLineViews[0].buttonAddElement);
        DeleteFirstDigit(editor.View.gunPanel.bulletInputField);

        Assert.Equal(TestEditor.Plain(8, 2), editor.Board);
        Assert.Single(TestEditor.Shown<ItemTankLineElementView>());

        void DeleteFirstDigit(InputField field)
        {
            editor.Fill(field, 25);
            // Home puts the caret before the 2, so Delete takes that digit and 25 becomes 5.
            editor.Host.Press(Key.Home);
            editor.Host.Press(Key.Delete);
            Assert.Equal("5", field.Text);
        }
    }
}
