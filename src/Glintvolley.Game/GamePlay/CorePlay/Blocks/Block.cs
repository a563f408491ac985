namespace Glintvolley.Game;

/// <summary>
/// A piece on the block board. Besides its hit points it counts those that no gun has reserved yet; the two never touch.
/// </summary>
public abstract partial class Block : Component
{
    const float ZeroScaleSquared = 1e-10f;

    protected int maxHitPoint;
    protected int hitPoint;
    protected int hitPointRay;
    protected Vector3 originScale;
    protected Tween? tweenKillBlock;

    public event Action<Block>? OnBlockInitialized;

    /// <summary>Raised with the damage, before the block finds out whether it is destroyed.</summary>
    public event Action<int, Block>? OnBlockTakeDamage;

    public event Action<Block>? OnBlockDestroyed;

    /// <summary>The box that lane rays hit.</summary>
    public required BoxCollider mCollider { get; init; }

    /// <summary>Where damage shows, if not at the block's own position.</summary>
    public SceneObject? centerPoint { get; init; }

    /// <summary>The cell's id for a cell block, the feature's id for a special piece.</summary>
    public int Id { get; protected set; }

    /// <summary>The cell's record. Special pieces have none.</summary>
    public BlockConfig BlockData { get; private set; } = null!;

    public BlockType BlockType { get; private set; }

    /// <summary>None for an empty cell.</summary>
    public virtual ColorType ColorType { get; set; } = ColorType.None;

    public GridNode? GridNode { get; set; }

    /// <summary>True from the fatal hit on, while the block may still be showing its last animation.</summary>
    public bool IsDestroyed { get; protected set; }

    /// <summary>The columns and rows that the piece covers.</summary>
    public Vector2Int Size { get; protected set; } = new(1, 1);

    /// <summary>
    /// Makes this the block of a cell. The special pieces write their ids back into the record when they are built.
    /// </summary>
    public void Initial(BlockType blockType, BlockConfig blockDataP)
    {
        (BlockData, BlockType, isHiddenBlock) = (blockDataP, blockType, blockDataP.isHidden);
        BlockData.ResetSpecialBlockID();
        Init();
    }

    public int GetMaxHitPoint() => maxHitPoint;

    public int GetHitPoint() => hitPoint;

    /// <summary>The hit points that no gun has reserved.</summary>
    public int GetHitPointRay() => hitPointRay;

    public bool CanBeRayHit() => hitPointRay > 0;

    /// <summary>No special piece covers this cell.</summary>
    public bool IsNormalBlock() => BlockData is
    {
        bigBlockId: BlockConfig.NoFeature, pixelSnakeId: BlockConfig.NoFeature, hardWallId: BlockConfig.NoFeature,
        tunnelAreaId: BlockConfig.NoFeature, keyId: BlockConfig.NoFeature,
    };

    public void ChangeLayerName(string name) => mCollider.Layer = name;

    public Vector3 GetDamagePointPosition() => centerPoint?.Position ?? Position;

    /// <summary>Where a bullet from a point would strike.</summary>
    /// <param name="isFired">The bullet is leaving now, as opposed to a gun taking aim.</param>
    public virtual Vector3 GetTargetHitBullet(Vector3 from, bool isFired) => Position;

    /// <summary>Reserves hit points for bullets that are yet to be fired.</summary>
    public virtual void TakeDamageRaycast(int damageAmount, Vector3 hitPos)
    {
        if (hitPointRay <= 0)
            return;

        // A fully reserved block leaves the ray's layer, so that the next gun can aim at the block behind.
        hitPointRay -= damageAmount;
        if (hitPointRay <= 0)
            ChangeLayerName(ConstantGame.Layer.BLOCK_RAY0);
    }

    /// <summary>Takes back one reservation.</summary>
    public virtual void OnGunRevive()
    {
        hitPointRay++;
        ChangeLayerName(ConstantGame.Layer.BLOCK);
    }

    public virtual void TakeDamage(int damageAmount)
    {
        hitPoint -= damageAmount;
        OnBlockTakeDamage?.Invoke(damageAmount, this);
        if (hitPoint > 0)
            return;

        IsDestroyed = true;
        DestroyBlock(() =>
        {
            SetActive(false);
            AnnounceDestroyed();
        });
    }

    /// <summary>Destroys the block at once, with no animation.</summary>
    public virtual void DestroyBlock()
    {
        IsDestroyed = true;
        AnnounceDestroyed();
        SetActive(false);
    }

    /// <summary>Raises <see cref="OnBlockDestroyed"/> and changes nothing.</summary>
    public void AnnounceDestroyed() => OnBlockDestroyed?.Invoke(this);

    protected void AnnounceInitialized() => OnBlockInitialized?.Invoke(this);

    protected override void OnDisable() => Tween.KillAll(this);

    void Init()
    {
        OnBlockDestroyed = null;
        SetActive(true);
        IsDestroyed = isReveal = false;
        (ColorType, Id) = (BlockData.colorType, BlockData.id);
        maxHitPoint = hitPoint = hitPointRay = 1;
        if (originScale.LengthSquared() < ZeroScaleSquared)
            originScale = Object.LocalScale;
        Object.LocalScale = originScale;
        ChangeLayerName(ConstantGame.Layer.BLOCK);
        InitColor();
        AnnounceInitialized();
    }
}
