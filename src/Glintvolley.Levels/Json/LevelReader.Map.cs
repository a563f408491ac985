/*
 * Builds the block board from JSON: its size, its cells and a list for each kind of special piece.
 * Level enters through Map, which hands each array to List, and List calls the method for a single
 * cell or piece once per item. Ids are copied as plain numbers with no lookup between cells and
 * pieces, so the arrays may come in any order.
 */
namespace Glintvolley.Levels;

// The block board and its special pieces.
ref partial struct LevelReader
{
    MapConfig Map()
    {
        var map = Begin(new MapConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "mapSize": map.mapSize = IntVector(); break;
                // Position carries meaning here: on a board 10 rows high, MapConfig.IndexOf looks
                // for cell (2, 3) at 3 + 2 * 10 = 23. The list therefore keeps the order of the
                // file.
                case "blocks": map.blocks = List((ref r) => r.Block()); break;
                case "bigBlocks": map.bigBlocks = List((ref r) => r.BigBlock()); break;
                case "keys": map.keys = List((ref r) => r.Key()); break;
                case "tunnelsArea": map.tunnelsArea = List((ref r) => r.TunnelArea()); break;
                case "pixelSnakes": map.pixelSnakes = List((ref r) => r.Barrier()); break;
                case "hardWalls": map.hardWalls = List((ref r) => r.Wall()); break;
                default: Skip(); break;
            }
        }

        return map;
    }

    /// <summary>
    /// The id and the coordinate are both read, and neither is worked out from the other. They
    /// belong together as a Cantor pair: cell (2, 1) goes with id 7, the triangle number of 2 + 1,
    /// which is 6, plus the row 1.
    /// </summary>
    BlockConfig Block()
    {
        var block = Begin(new BlockConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "id": block.id = Int(); break;
                case "coordinate": block.coordinate = IntVector(); break;
                case "colorType": block.colorType = Colour(); break;
                case "blockType": block.blockType = (BlockType)EnumValue(typeof(BlockType)); break;
                case "isHidden": block.isHidden = json.GetBoolean(); break;
                // This id and the four below stay at NoFeature, -1, when the file leaves them out,
                // so a short record means a cell that no piece covers.
                case "keyId": block.keyId = Int(); break;
                case "bigBlockId": block.bigBlockId = Int(); break;
                case "tunnelAreaId": block.tunnelAreaId = Int(); break;
                case "pixelSnakeId": block.pixelSnakeId = Int(); break;
                case "hardWallId": block.hardWallId = Int(); break;
                default: Skip(); break;
            }
        }

        return block;
    }

    /// <summary>
    /// A missing colorType means something else here than in a cell: BigBlockConfig sets no start
    /// value, so it stays 0, Yellow, where a BlockConfig stays None.
    /// </summary>
    BigBlockConfig BigBlock()
    {
        var big = Begin(new BigBlockConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "bigBlockId": big.bigBlockId = Int(); break;
                case "colorType": big.colorType = Colour(); break;
                case "blockHealth": big.blockHealth = Int(); break;
                case "blocksId": big.blocksId = Ints(); break;
                case "isHidden": big.isHidden = json.GetBoolean(); break;
                default: Skip(); break;
            }
        }

        return big;
    }

    KeyConfig Key()
    {
        // Named piece because key is already the field name in the loop below.
        var piece = Begin(new KeyConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "keyId": piece.keyId = Int(); break;
                case "blockId": piece.blockId = Ints(); break;
                default: Skip(); break;
            }
        }

        return piece;
    }

    TunnelAreaConfig TunnelArea()
    {
        var area = Begin(new TunnelAreaConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "tunnelAreaId": area.tunnelAreaId = Int(); break;
                case "colorNumber": area.colorNumber = Int(); break;
                // The order of the items is the order in which the area feeds its blocks, so it
                // must survive reading.
                case "elements": area.elements = List((ref r) => r.AreaElement()); break;
                case "blocksId": area.blocksId = Ints(); break;
                default: Skip(); break;
            }
        }

        return area;
    }

    TunnelAreaElementConfig AreaElement()
    {
        var element = Begin(new TunnelAreaElementConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "elementColor": element.elementColor = Colour(); break;
                case "health": element.health = Int(); break;
                default: Skip(); break;
            }
        }

        return element;
    }

    /// <summary>
    /// The cells in blocksId stay in file order, head first. The headBlockId is read on its own and
    /// not taken from the first of them.
    /// </summary>
    PixelSnakeConfig Barrier()
    {
        var barrier = Begin(new PixelSnakeConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "pixelSnakeId": barrier.pixelSnakeId = Int(); break;
                case "colorType": barrier.colorType = Colour(); break;
                case "health": barrier.health = Int(); break;
                case "headBlockId": barrier.headBlockId = Int(); break;
                case "blocksId": barrier.blocksId = Ints(); break;
                default: Skip(); break;
            }
        }

        return barrier;
    }

    /// <summary>
    /// A wall without blockId keeps the empty list it was created with, not null, so code that
    /// loops over its cells needs no check.
    /// </summary>
    HardWallConfig Wall()
    {
        var wall = Begin(new HardWallConfig());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "hardWallId": wall.hardWallId = Int(); break;
                case "blockId": wall.blockId = Ints(); break;
                default: Skip(); break;
            }
        }

        return wall;
    }
}
