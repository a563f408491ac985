namespace Glintvolley.Dev;

// Catching up with the real board. Whatever is reserved and not yet hit is taken to be hit soon.
public sealed partial class BoardModel
{
    const float Soon = 0.5f;

    /// <summary>Brings an unplayed model of the same map to where the board stands.</summary>
    public void Read(BlockBoardController board)
    {
        for (var cell = 0; cell < cells.Length; cell++)
        {
            if (paint[cell] is Empty or >= Wall)
                continue;

            var block = board.GetBlockAtCoord(cell / height, cell % height);
            if (!block.Object.ActiveSelf)
                cells[cell] = Empty;
            else if (!block.CanBeRayHit())
                Reserve(cell, Soon);
        }

        foreach (var (index, key) in board.Keys.Index())
            freedKeys[index] = key.IsUnBlocked;
        foreach (var (index, live) in board.Pieces.Index())
            ReadPiece(index, live);
        SpareKeys = board.Keys.Count(key => key is { IsUnBlocked: true, IsResolved: false });
    }

    void ReadPiece(int index, Block live)
    {
        ref var piece = ref pieces[index];
        while (piece.Health > Math.Max(0, live.GetHitPoint()))
            Damage(ref piece);
        if (live is BlockTunnelArea)
            return;

        piece.Unreserved = live.GetHitPointRay();
        hits.AddRange(Enumerable.Repeat((Soon, ~index), Math.Max(0, piece.Health - piece.Unreserved)));
    }
}
