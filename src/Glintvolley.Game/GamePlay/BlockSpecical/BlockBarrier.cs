namespace Glintvolley.Game;

/// <summary>A striped bar over a line of cells, with one pool of hit points. It shrinks from its tail as it loses them.</summary>
public sealed partial class BlockBarrier : SpecialBlock
{
    const float StepSeconds = 0.05f;
    const float HitMargin = 0.1f;

    /// <summary>Where bullets are sent when no ray has reserved the barrier.</summary>
    static readonly Vector3 Nowhere = new(int.MaxValue);

    /// <summary>Where lane rays reserved it, oldest first. Each bullet flies to one of these.</summary>
    readonly Queue<Vector3> queueHitPos = [];

    /// <summary>The columns and rows that it covered at the start.</summary>
    public Vector2Int DefaultSize { get; set; }

    public void Init(PixelSnakeConfig pixelSnakeConfig)
    {
        (ColorType, Id) = (pixelSnakeConfig.colorType, pixelSnakeConfig.pixelSnakeId);
        maxHitPoint = hitPoint = hitPointRay = pixelSnakeConfig.health;
        Cover(pixelSnakeConfig.blocksId, cell => cell.pixelSnakeId = Id);
        SpawnBody(BlockBoardController.GetBlockByID(pixelSnakeConfig.headBlockId)!);
        FitCollider();
        InitColor();
        InitHealthText();
        AnnounceInitialized();
    }

    public override void TakeDamageRaycast(int damageAmount, Vector3 hitPos)
    {
        base.TakeDamageRaycast(damageAmount, hitPos);
        queueHitPos.Enqueue(hitPos);
    }

    public override Vector3 GetTargetHitBullet(Vector3 from, bool isFired)
    {
        if (queueHitPos.Count == 0)
            return Nowhere;
        if (!isFired)
            return queueHitPos.Peek();

        var point = queueHitPos.Dequeue();
        if (mCollider.Bounds.Grown(new(HitMargin, 0, HitMargin)).Contains(point))
            return point;
        Log.Debug("Pos in tail here");
        return m_tailPart.Position;
    }

    public override void TakeDamage(int damageAmount)
    {
        base.TakeDamage(damageAmount);
        UpdateHealthText();
        ResizeBlock();
    }

    public override void DestroyBlock(Action? callback)
    {
        m_tailPart.SetActive(false);
        ShowBreaking(m_headPart.Position, ColorType, Thickness);
        SpinAway(m_headPart, Ease.OutQuad, Ease.InBack, callback);
    }

    void ResizeBlock()
    {
        var (length, lost) = (lines.Count, maxHitPoint - hitPoint);
        var perLine = maxHitPoint / length;

        // Along z a line goes only once it is paid for in full; along x, as soon as it is begun.
        var target = IsAlongZ && perLine > 0 ? length - lost / perLine : (int)(length - lost / ((float)maxHitPoint / length));
        while (listBodyPart.Count > 0 && TailLine + 1 > target)
            GiveUpLine();
        if (hitPoint <= 0)
            DestroyCells();
    }

    void GiveUpLine()
    {
        // Cells are matched by their line and not by where the tail is, because it may still be sliding.
        foreach (var cell in listBlockPlace.FindAll(cell => LineOf(cell) == TailLine))
        {
            listBlockPlace.Remove(cell);
            cell.TakeDamage(1);
            cell.DestroyBlock();
        }

        listBodyPart.ForEach(Tween.CompleteAll);
        Tween.CompleteAll(m_tailPart);
        var swallowed = listBodyPart[0];
        listBodyPart.RemoveAt(0);
        swallowed.ScaleTo(swallowed.LocalScale with { Z = 0 }, StepSeconds);
        Slide(swallowed, m_headPart.LocalPosition).OnComplete(() => swallowed.SetActive(false));
        foreach (var (index, segment) in listBodyPart.Index())
            Slide(segment, lines[Thickness + index]);
        Slide(m_tailPart, lines[TailLine]);
        FitCollider();

        static Tween Slide(SceneObject part, Vector3 place) => part.MoveLocalTo(place, StepSeconds).WithEase(Ease.Linear);
    }
}
