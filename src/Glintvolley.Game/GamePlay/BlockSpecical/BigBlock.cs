/*
 * Runs a big block from its setup to its breaking. Init claims the cells, measures them and builds
 * the look. After that, damage comes in two stages: a lane ray reserves a hit and queues its
 * point, and later a bullet takes that point and lowers the health shown. When the health runs
 * out, DestroyCells is called; DestroyBlock plays the closing animation.
 */
namespace Glintvolley.Game;

/// <summary>One target over a rectangle of cells, with one pool of hit points that it shows as a number.</summary>
public sealed partial class BigBlock : SpecialBlock
{
    const float SquashHeight = 1.4f;
    const float SquashSeconds = 0.08f;
    const float SwellSeconds = 0.1f;
    const float ShrinkSeconds = 0.08f;
    const float ShrunkScale = 0.5f;

    static readonly Vector3 Swell = new(1.2f, 1.5f, 1.2f);

    /// <summary>Where lane rays reserved it, oldest first. Each bullet flies to one of these.</summary>
    readonly Queue<Vector3> queueHitPos = [];
    Tween? shakeTween;

    public void Init(BigBlockConfig bigBlockData)
    {
        (ColorType, Id, isHiddenBlock) = (bigBlockData.colorType, bigBlockData.bigBlockId, bigBlockData.isHidden);
        maxHitPoint = hitPoint = hitPointRay = bigBlockData.blockHealth;
        Cover(bigBlockData.blocksId, cell => cell.bigBlockId = Id);
        // Measured after Cover has claimed the cells, and before the two calls below, which read
        // Size.
        Size = CalculateSize();
        ShowVisualBlock();
        ResizeBlock();
        InitColor();
        AnnounceInitialized();
        UpdateHeathText();
        m_textHealth.StandOn(LevelLook.ColorOf(ColorType));
        m_textHealth.SetActive(!isHiddenBlock);
    }

    /// <summary>
    /// A hit larger than the health left takes it below zero, which is shown as 0.
    /// </summary>
    public void UpdateHeathText() => m_textHealth.Text = Math.Max(hitPoint, 0).ToString();

    public override void TakeDamageRaycast(int damageAmount, Vector3 hitPos)
    {
        base.TakeDamageRaycast(damageAmount, hitPos);
        queueHitPos.Enqueue(hitPos);
    }

    /// <summary>
    /// Aiming only looks at the oldest point; firing removes it, so the next bullet gets the next
    /// one. With no reservation, a random cell is the target.
    /// </summary>
    public override Vector3 GetTargetHitBullet(Vector3 from, bool isFired) =>
        queueHitPos.Count == 0 ? Dice.Pick(listBlockPlace).Position : isFired ? queueHitPos.Dequeue() : queueHitPos.Peek();

    public override void TakeDamage(int damageAmount)
    {
        base.TakeDamage(damageAmount);
        UpdateHeathText();
        if (hitPoint <= 0)
        {
            DestroyCells();
        }
        else if (shakeTween is not { IsPlaying: true })
        {
            // A hit during a running squash starts no new one, so rapid fire does not hold the
            // block stretched.
            visual.LocalScale = new(1, SquashHeight, 1);
            shakeTween = visual.ScaleTo(1, SquashSeconds).WithEase(Ease.OutCubic);
        }
    }

    public override void DestroyBlock(Action? callback)
    {
        Tween.KillAll(this);
        // The squash does not carry this block's id, so KillAll misses it, and it would pull at
        // the same scale as the swell below.
        shakeTween?.Kill();
        ShowBreaking(Position, ColorType, (Size.X + Size.Y) / 2f);
        tweenKillBlock = Tween.Sequence()
            .Then(visual.ScaleTo(Swell, SwellSeconds))
            .Then(visual.ScaleTo(ShrunkScale, ShrinkSeconds).WithEase(Ease.OutCubic))
            .WithId(this)
            .OnComplete(callback);
    }

    public override void AddBlock(Block block)
    {
        if (!listBlockPlace.Exists(cell => cell.Id == block.Id))
            base.AddBlock(block);
    }

    public override void ResolveHidden(Action? callback)
    {
        // A block that is not hidden returns without calling the callback, so a caller must not
        // wait for it.
        if (!isHiddenBlock)
            return;
        base.ResolveHidden(() =>
        {
            m_textHealth.SetActive(true);
            LevelEffects.Sparkle(m_textHealth.Position);
            AudioManager.Instance.PlayOneShot(Sounds.Reveal);
            callback?.Invoke();
        });
    }
}
