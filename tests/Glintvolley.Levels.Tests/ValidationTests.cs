/*
 * Checks the two judgements on a level: ValidateStructure, whether a record can be built at all,
 * and ValidateData, whether its pieces and bullets obey the game's rules. Both tables map an
 * expected message to the change that provokes it; a theory takes the message as its argument,
 * looks up the change, applies it to the valid level from Samples.EveryPiece and expects that same
 * message back. To cover a new rule, add an entry to the matching table. ValidateData must also
 * survive the records that ValidateStructure refuses here.
 */
namespace Glintvolley.Levels.Tests;

public class ValidationTests : Sandbox
{
    /// <summary>
    /// The first entry breaks two rules at once, which fixes the order: empty gun lines are
    /// reported before the missing map. The duplicate entry expects each repeated id once, in order
    /// of appearance, so 7, 3, 9, 9, 7, 7 gives 7, 9. Adding cell (6, 1) to the big block stretches
    /// its bounds from 2x3 to 7x3.
    /// </summary>
    static readonly Dictionary<string, Action<LevelConfig>> RuleBreakers = new()
    {
        ["Gun Line Empty"] = level => (level.gunLines, level.mapConfig) = ([], null),
        ["Map Config Empty"] = level => level.mapConfig = null,
        ["Map Element Config Empty"] = level => level.mapConfig = MapConfig.Blank(2, 2),
        ["Gun 2 Has Connect Duplicate: 7, 9"] = level => level.Gun(0, 1).gunConnect = [7, 3, 9, 9, 7, 7],
        ["Lock Key Invalid"] = level => level.Map.keys.Add(new()),
        ["Tunnel Gun Empty"] = level => level.Element(1, 2).tunnelConfig = null,
        ["Tunnel Area 0 empty"] = level => level.Map.tunnelsArea[0].elements.Clear(),
        ["Tunnel Area Error: Map No Color None"] = level => level.Map.tunnelsArea[0].elements[1].elementColor = ColorType.None,
        ["Big block size 7x3 does not exist"] = level => level.Map.bigBlocks[0].blocksId.Add(CantorPairing.IdOf(6, 1)),
        ["The tunnel area must be square."] = level => level.Map.tunnelsArea[0].blocksId.RemoveRange(0, 3),
        ["The minimum size of the bunker is 3x3"] = level => level.Map.tunnelsArea[0].blocksId.RemoveRange(0, 8),
        ["Override Block"] = level => level.Map.BlockAt(2, 3).colorType = ColorType.Red,
        ["Missing Color Yellow"] = level => level.Gun(0, 0).colorType = ColorType.Yellow,

        // In 32 bits these would add up to the 8 bullets that red needs.
        ["Missing Color Red"] = level =>
        {
            // 10 + 2 * 2147483647 = 4294967304, which is 2^32 + 8.
            var queue = level.Element(1, 2).Guns;
            (level.Gun(0, 0).bulletNumber, queue[0].bulletNumber, queue[1].bulletNumber) = (10, int.MaxValue, int.MaxValue);
        },
    };

    /// <summary>
    /// Several values sit right at a limit. Sides of -7 and -4 multiply to the correct 28 cells, so
    /// the sides need a check of their own; 65536 * 65536 is 2^32, which would wrap to 0 in 32 bits
    /// and match the empty list. On the 7x4 board, cell 14 is (0, 4) and cell 28 is (7, 0), each
    /// one step outside.
    /// </summary>
    static readonly Dictionary<string, Action<LevelConfig>> StructureBreakers = new()
    {
        ["The level has no map."] = level => level.mapConfig = null,
        ["The map's size, -7x-4, is below 1x1."] = level => level.Map.mapSize = new(-7, -4),
        ["A map of 7x4 needs 28 cells, not 3."] = level => level.Map.blocks.RemoveRange(3, 25),
        ["A map of 65536x65536 needs 4294967296 cells, not 0."] = level =>
            level.mapConfig = new() { mapSize = new(65536, 65536) },
        ["The cell at (1, 2) has the coordinate (2, 1)."] = level => level.Map.BlockAt(1, 2).coordinate = new(2, 1),
        ["The cell at (1, 2) has the id 7, not 8."] = level => level.Map.BlockAt(1, 2).id = 7,
        ["Key 0 names the cell -1, outside the board."] = level => level.Map.keys[0].blockId.Add(-1),
        ["Big block 0 names the cell 14, outside the board."] = level => level.Map.bigBlocks[0].blocksId.Add(14),
        ["Wall 0 names the cell 28, outside the board."] = level => level.Map.hardWalls[0].blockId.Add(28),
        ["Barrier 0 names the cell 999, outside the board."] = level => level.Map.pixelSnakes[0].headBlockId = 999,
        ["Tunnel area 0 names the cell -5, outside the board."] = level => level.Map.tunnelsArea[0].blocksId.Add(-5),
        ["Barrier 0 has no cell."] = level => level.Map.pixelSnakes[0].blocksId.Clear(),
        ["Tunnel area 0 has no cell."] = level => level.Map.tunnelsArea[0].blocksId.Clear(),
        ["Tunnel area 0 has nothing to feed."] = level => level.Map.tunnelsArea[0].elements.Clear(),
        ["Tunnel area 0 holds more blocks than can be counted."] =
            level => level.Map.tunnelsArea[0].elements.Add(new() { health = int.MaxValue }),
        ["Element 0 is chained to 4, which is not a gun."] = level => level.Gun(0, 0).gunConnect.Add(4),
        ["Element 8 is chained to 99, which is not a gun."] = level => level.Element(1, 2).Guns[0].gunConnect.Add(99),
        ["The element id 2 is used twice."] = level => level.Element(0, 2).elementId = 2,
        ["Element 2 has no gun."] = level => level.Element(0, 1).gunConfig = null,
        ["Element 8 has no queue of guns."] = level => level.Element(1, 2).tunnelConfig = null,
        ["Element 2 is of the unknown type 3."] = level => level.Element(0, 1).elementType = (GunLineElementType)3,
        ["Element 5 has a gun with no bullets."] = level => level.Gun(0, 2).bulletNumber = 0,
        ["Element 8 has a gun with no bullets."] = level => level.Element(1, 2).Guns[1].bulletNumber = -1,
        ["The level has no gun."] = level => level.gunLines.Clear(),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so a change to this level cannot
    /// reach another test.
    /// </summary>
    readonly LevelConfig level = Samples.EveryPiece();

    public static TheoryData<string> Rules => [.. RuleBreakers.Keys];

    public static TheoryData<string> StructureFaults => [.. StructureBreakers.Keys];

    [Fact]
    public void A_level_with_every_piece_balances_and_passes_both_checks()
    {
        // Red blocks are 1 on the board, 5 in the big block and 2 in the tunnel area; red bullets
        // are 4 in the first gun and 3 + 1 in the gun tunnel.
        Assert.Equal((8, 8), (level.GetBloclColorNumber(ColorType.Red), level.GetBulletNumber(ColorType.Red)));
        Assert.Equal(4, level.GetColorsNumberInMap()[ColorType.Green]);
        Assert.Equal((true, "Validate Success"), (level.ValidateData(out var text), text));
        Assert.Equal((true, ""), (level.ValidateStructure(out var reason), reason));
        Assert.Empty(Errors);
    }

    [Theory, MemberData(nameof(Rules))]
    public void The_first_broken_rule_is_named_and_logged(string expected)
    {
        RuleBreakers[expected](level);

        Assert.Equal((false, expected), (level.ValidateData(out var text), text));
        Assert.Equal([$"Validate Level {expected}"], Errors);
    }

    [Fact]
    public void Only_the_palette_s_colours_count_and_a_size_may_lie_on_its_side()
    {
        var sizes = new BigBlockSizeConfig { sizes = [new(3, 2)] };
        ColorReference Only(params ColorType[] colors) =>
            new() { ColorConfigs = [.. colors.Select(color => new ColorConfig { colorType = color })] };
        // Yellow is missing from the first palette below, so its surplus of bullets goes
        // unnoticed. With Sage alone, no gun has a counted colour, and the gun lines pass for
        // empty.
        level.Gun(1, 0).bulletNumber = 99;

        Assert.True(level.ValidateData(Only(ColorType.Red, ColorType.Blue), sizes, out _));
        Assert.Equal((false, "Gun Line Empty"), (level.ValidateData(Only(ColorType.Sage), sizes, out var text), text));
    }

    [Theory, MemberData(nameof(StructureFaults))]
    public void A_record_that_cannot_be_built_is_refused_with_its_reason(string expected)
    {
        StructureBreakers[expected](level);

        Assert.Equal((false, expected), (level.ValidateStructure(out var reason), reason));
        Assert.Null(Record.Exception(() => level.ValidateData(out _)));
    }

    [Fact]
    public void What_the_game_ignores_may_hold_anything()
    {
        // These elements are a lock and a gun tunnel, which make no use of gunConfig, so its chain
        // to 77, an element that does not exist, is not followed.
        level.Element(1, 1).gunConfig = level.Element(1, 2).gunConfig = new() { gunConnect = [77] };
        level.Element(0, 0).tunnelConfig = new() { tanks = [new()] };
        level.Map.keys.Add(new());
        level.Map.bigBlocks.Add(new());
        level.Map.hardWalls.Add(new());
        level.gunLines.Add(new());

        Assert.True(level.ValidateStructure(out var reason), reason);
    }
}
