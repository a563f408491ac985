namespace Glintvolley.Game;

/// <summary>A piece that lies over several cells. The cells keep their own blocks, which are empty in a fair level.</summary>
public abstract class SpecialBlock : Block
{
    /// <summary>So tall that it reaches across the height of the lane rays at the smallest cell scale.</summary>
    protected const float ColliderHeight = 12;

    const float KillSwell = 1.1f;
    const float KillShrink = 0.5f;
    const float KillTurn = 190;
    const float KillSwellSeconds = 0.08f;
    const float KillShrinkSeconds = 0.15f;

    /// <summary>The blocks of the cells under it.</summary>
    protected readonly List<Block> listBlockPlace = [];

    protected BlockBoardController BlockBoardController => field ??= Object.GetInParents<BlockBoardController>()!;

    /// <summary>The columns and rows of the box round the cells under it.</summary>
    public Vector2Int CalculateSize() => MapConfig.GetSize(listBlockPlace.Select(cell => cell.Id));

    /// <summary>A piece is always painted in the palette's own shade.</summary>
    public override Material? GetMat(int index) => base.GetMat(0);

    /// <summary>Its cells go with it, as when it is shot.</summary>
    public override void DestroyBlock()
    {
        base.DestroyBlock();
        DestroyCells();
    }

    protected static BoxCollider AddCollider(SceneObject root) =>
        root.Add(new BoxCollider(new(1, ColliderHeight, 1), layer: ConstantGame.Layer.BLOCK));

    /// <summary>Takes the cells, and writes the piece's id into each one's record.</summary>
    protected void Cover(IEnumerable<int> blockIds, Action<BlockConfig> claim)
    {
        listBlockPlace.Clear();
        listBlockPlace.AddRange(blockIds.Select(id => BlockBoardController.GetBlockByID(id)!));
        listBlockPlace.ForEach(cell => claim(cell.BlockData));
    }

    /// <summary>Makes the collider cover exactly so many cells about the piece's origin.</summary>
    protected void FitCollider(Vector2Int cells) =>
        mCollider.Size = new(BlockModel.Pitch * cells.X, ColliderHeight, BlockModel.Pitch * cells.Y);

    /// <summary>Keys and hidden blocks beside the piece learn of its end through its cells.</summary>
    protected void DestroyCells()
    {
        foreach (var cell in listBlockPlace.Where(cell => !cell.IsDestroyed))
            cell.DestroyBlock();
    }

    /// <summary>The last animation of a piece that spins away.</summary>
    protected void SpinAway(SceneObject part, Ease swellEase, Ease shrinkEase, Action? callback)
    {
        var scale = part.LocalScale;
        tweenKillBlock?.Kill();
        tweenKillBlock = Tween.Sequence()
            .Then(part.ScaleTo(scale * KillSwell, KillSwellSeconds).WithEase(swellEase))
            .Then(part.ScaleTo(scale * KillShrink, KillShrinkSeconds).WithEase(shrinkEase))
            .With(part.Spin(new(0, KillTurn, 0), KillShrinkSeconds))
            .WithId(this)
            .OnComplete(callback);
    }

    /// <param name="cells">How many cells wide the thing that breaks is.</param>
    protected void ShowBreaking(Vector3 position, ColorType color, float cells)
    {
        LevelEffects.Shatter(position, LevelLook.ColorOf(color), Math.Clamp(cells * Object.Scale.X * 0.6f, 0.5f, 1.6f));
        AudioManager.Instance.PlayOneShot(Sounds.BigBlockBreak);
    }
}
