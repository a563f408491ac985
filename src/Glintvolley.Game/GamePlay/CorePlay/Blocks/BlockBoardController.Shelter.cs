namespace Glintvolley.Game;

// On a fine board a block's front is larger than its top, and nearly always hidden. It is drawn only once it can be seen.
public sealed partial class BlockBoardController
{
    void ShelterCells()
    {
        var topOnly = BlockMeshes.For(_blockStacks.Length, calculatedBlockScale, sheltered: true);
        Action<Block> expose = Expose;
        Action<int, Block> exposeOnHit = (_, block) => Expose(block);
        foreach (var block in _blockStacks)
        {
            var (x, y) = block.BlockData.coordinate;
            if (y > 0 && _blockStacks[x, y - 1].ColorType != ColorType.None)
                block.BlockMeshRenderer.Mesh = topOnly;
            block.OnBlockTakeDamage += exposeOnHit;
            block.OnBlockDestroyed += expose;
        }
    }

    /// <summary>A cell block that is hit or lifted comes out of its row, and leaves the one behind it in view.</summary>
    public void Expose(Block block)
    {
        var (x, y) = block.BlockData.coordinate;
        block.BlockMeshRenderer.Mesh = GetBlockAtCoord(x, y + 1).BlockMeshRenderer.Mesh = cellMesh;
    }
}
