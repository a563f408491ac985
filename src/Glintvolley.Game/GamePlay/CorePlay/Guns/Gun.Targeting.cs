namespace Glintvolley.Game;

// A gun reserves its targets along a whole side of the board, and then shoots each as it comes past it.
public sealed partial class Gun
{
    const float RayHeight = 0.5f;
    const float RayLength = 12;

    static readonly LayerMask blockMask = LayerMask.Of(ConstantGame.Layer.BLOCK);

    /// <summary>One entry for each reserved hit point.</summary>
    readonly Queue<Block> targetQueue = [];

    readonly HashSet<Block> _wasInCone = [];
    float _cosIn;

    public bool HasTarget => targetQueue.Count > 0;

    /// <summary>It is turning a corner, and has yet to scan the new side.</summary>
    public bool IsTurning => turnTw is { IsPlaying: true };

    /// <summary>
    /// Casts a ray down each lane, in the order of travel, and reserves the first block if its colour is the gun's.
    /// </summary>
    public void GetTargetBock()
    {
        if (!Object.IsActive || IsDissappeared || TrayItemDisc is not { Position: var tray })
            return;

        var board = Level.BlockBoardController;
        var sideways = CurrentMoveFireDir.IsSideways();
        var lanes = sideways ? board.Columns : board.Rows;
        for (var i = 0; i < lanes && BulletRayCount > 0; i++)
        {
            var lane = CurrentMoveFireDir is RotationDirection.Right or RotationDirection.Up ? i : lanes - 1 - i;
            Reserve(sideways
                ? new(board.GetBlockAtCoord(lane, 0).Position.X, RayHeight, tray.Z)
                : new(tray.X, RayHeight, board.GetBlockAtCoord(0, lane).Position.Z));
        }
    }

    /// <summary>Fires at the next target if it is in the aim cone, and says whether it did.</summary>
    public bool CheckFire()
    {
        // A block that a booster took after it was reserved needs no bullet, and must not hold up those behind it.
        while (targetQueue.TryPeek(out var next) && next.IsDestroyed)
        {
            OnBlockDestroyed(targetQueue.Dequeue());
            BulletRayCount++;
        }

        if (!targetQueue.TryPeek(out var target) || !CanFire(target) || !IsAimReady(target))
            return false;

        Fire(targetQueue.Dequeue());
        OnBlockDestroyed(target);
        return true;
    }

    public bool CanFire(Block target) => target.IsAlive && BulletCountGun > 0 && GunPosCurrent == GunPosCurrent.CONVEYOR;

    /// <summary>The block is in the aim cone, or has just left it.</summary>
    public bool IsAimReady(Block? block)
    {
        if (block == null)
            return false;

        var from = Position with { Y = 0 };
        var way = block.GetTargetHitBullet(from, isFired: false) with { Y = 0 } - from;
        if (way == Vector3.Zero || Vector3.Dot(Vector3.Normalize(way), CurrentFireDir.GetFireDirection()) < _cosIn)
            return _wasInCone.Remove(block);

        _wasInCone.Add(block);
        return true;
    }

    public void Fire(Block target)
    {
        BulletCountGun--;
        ShowShot();
        Level.Bullets.Take(BulletSpawnPoint.Position, Level.Object).OnInit(this, target, Hit);
        OnGunFired?.Invoke(this);
        if (BulletCountGun > 0 || !CheckCanDisappear())
            return;

        LevelPlayEvent.OnCheckKeyLockLose?.Invoke(this);
        CheckDisappear();
    }

    public void OnBlockDestroyed(Block b) => _wasInCone.Remove(b);

    public void RemoveBullet(int removeCount)
    {
        BulletCountGun -= removeCount;
        BulletRayCount -= removeCount;
        UpdateBulletCountDisplay();
    }

    /// <summary>Gives back every reservation.</summary>
    public void OnRevive()
    {
        while (targetQueue.TryDequeue(out var block))
            block.OnGunRevive();
        BulletRayCount = BulletCountGun;
    }

    /// <summary>A booster may have taken the block while the bullet was in the air.</summary>
    static void Hit(Gun gun, Block block)
    {
        if (!block.IsDestroyed)
            block.TakeDamage(1);
    }

    void Reserve(Vector3 rayOrigin)
    {
        if (!Physics.Raycast(rayOrigin, CurrentFireDir.GetFireDirection(), RayLength, blockMask, out var hit)
            || hit.Collider.Object.Get<Block>() is not { } block || !block.CanBeRayHit() || block.ColorType != ColorTypeGun)
        {
            return;
        }

        BulletRayCount--;
        block.TakeDamageRaycast(1, hit.Point);
        targetQueue.Enqueue(block);
    }
}
