namespace Glintvolley.Game;

/// <summary>
/// A bunker with a queue of colours. For each block of the front colour that is destroyed it sends a new one into that cell,
/// until the queue is spent. It cannot be shot.
/// </summary>
public sealed partial class BlockTunnelArea : SpecialBlock
{
    /// <summary>Copies of the record's elements that bring any block, front first.</summary>
    readonly List<TunnelAreaElementConfig> listCurrentElement = [];

    /// <summary>What it has yet to send, front first.</summary>
    public IReadOnlyList<TunnelAreaElementConfig> Queue => listCurrentElement;

    /// <summary>The colour that it feeds now; None once its queue is empty.</summary>
    public override ColorType ColorType
    {
        get => listCurrentElement is [var front, ..] ? front.elementColor : ColorType.None;
        set => base.ColorType = value;
    }

    public void Init(TunnelAreaConfig tunnelAreaConfig)
    {
        Id = tunnelAreaConfig.tunnelAreaId;
        listCurrentElement.AddRange(tunnelAreaConfig.elements
            .Where(element => element.health > 0)
            .Select(element => new TunnelAreaElementConfig { elementColor = element.elementColor, health = element.health }));
        maxHitPoint = hitPoint = listCurrentElement.Sum(element => element.health);
        Cover(tunnelAreaConfig.blocksId, cell => cell.tunnelAreaId = Id);
        Size = CalculateSize();
        FitCollider(Size);
        InitLook();
    }

    /// <summary>Offers it a destroyed cell block. True when it has sent a new block into that cell.</summary>
    public bool TakeDamage(Block block)
    {
        if (hitPoint <= 0 || block.ColorType != ColorType)
            return false;

        // The cell is filled first: paying for the block may start a release, which must not find this cell free.
        var record = CloneBlockData(block.BlockData);
        var fresh = BlockBoardController.SpawnBlock(record.coordinate.Y, record.coordinate.X, block.BlockType, record);
        fresh?.JumpFrom(m_takeOffPoint.Position);
        ShowSending();
        TakeDamage(1);
        return true;
    }

    public override void TakeDamage(int damageAmount)
    {
        if (IsDestroyed)
            return;
        base.TakeDamage(damageAmount);
        if (IsDestroyed)
        {
            listCurrentElement.Clear();
            DestroyCells();
        }
        else if ((listCurrentElement[0].health -= damageAmount) <= 0)
        {
            NextElement();
        }
        UpdateVisual();
    }

    /// <summary>Drops every queued element of a colour.</summary>
    public void ClearColor(ColorType targetColor)
    {
        hitPoint -= listCurrentElement.Where(element => element.elementColor == targetColor).Sum(element => element.health);
        listCurrentElement.RemoveAll(element => element.elementColor == targetColor);
        TakeDamage(0);
        CheckAutoRelease();
    }

    static BlockConfig CloneBlockData(BlockConfig record)
    {
        var copy = record.Clone();
        copy.isHidden = false;
        return copy;
    }

    void NextElement()
    {
        listCurrentElement.RemoveAt(0);
        CheckAutoRelease();
    }

    /// <summary>With too few blocks left to feed the front element, it fills cells that its colour has left.</summary>
    void CheckAutoRelease()
    {
        if (listCurrentElement is not [var front, ..])
            return;

        // Big blocks and barriers don't count: their end feeds no tunnel area.
        var live = BlockBoardController.GetBlockListByColor(front.elementColor).Count(block => block is NormalBlock);
        if (live >= front.health)
            return;
        var emptied =
            BlockBoardController.GetListBlockDestroyedByColor(front.elementColor).FindAll(block => block is NormalBlock);

        // Cells that began hidden are used only when the element could never come out otherwise.
        if (live + emptied.Count == 0)
            emptied.AddRange(BlockBoardController.Cells.Where(block => block.ColorType == front.elementColor));

        // A release further down the queue may have filled a cell in the meantime.
        foreach (var block in emptied.Take(front.health).Where(block => BlockBoardController.GetBlockByID(block.Id) == block))
            TakeDamage(block);
    }
}
