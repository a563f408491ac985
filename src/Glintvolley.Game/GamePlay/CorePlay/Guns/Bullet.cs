namespace Glintvolley.Game;

/// <summary>A shot on its way to a block. It flies on whatever the game state, and goes back to its level's pool.</summary>
public sealed class Bullet : Component
{
    const float HitDistanceSquared = 0.1f;
    const float LongestFlightSeconds = 3;
    const float TrailLightness = 0.35f;

    /// <summary>Five guns can hit two hundred blocks a second, which would be noise.</summary>
    const float LeastSecondsBetweenPops = 0.07f;

    static double lastPopTime;

    readonly BulletModel model;
    Gun? gun;
    Block? block;
    Action<Gun, Block>? onHit;
    Vector3 endPos;

    Bullet(SceneObject root)
    {
        model = BulletModel.Build(root);
        root.Add(new AutoDespawnBullet(LongestFlightSeconds));
    }

    public static Template<Bullet> Template { get; } = new(root => new(root));

    LevelController? Level => field ??= Object.GetInParents<LevelController>();

    public void OnInit(Gun gunP, Block blockP, Action<Gun, Block> onHitP)
    {
        (gun, block, onHit) = (gunP, blockP, onHitP);

        // A piece wider than a cell is hit where it was reserved, so the bullet starts in that lane.
        if (block is not NormalBlock)
        {
            var lane = block.GetTargetHitBullet(Position, isFired: false);
            Position = gun.CurrentFireDir.IsSideways() ? Position with { Z = lane.Z } : Position with { X = lane.X };
        }

        endPos = block.GetTargetHitBullet(Position, isFired: true) with { Y = Position.Y };
        model.Trail.Color = LevelLook.ColorOf(gun.ColorTypeGun).Lighter(TrailLightness);
        model.Trail.Emitting = true;
    }

    public void Despawn() => Level?.Bullets.Return(this);

    protected override void OnFrame()
    {
        if (gun is not { } shooter || block is not { } target)
            return;

        var way = endPos - Position;
        var reach = Level!.Tuning.gun.bulletSpeed * Clock.DeltaTime;
        Position = way.Length() <= reach ? endPos : Position + Vector3.Normalize(way) * reach;
        if (Vector3.DistanceSquared(Position, endPos) >= HitDistanceSquared || !target.IsAlive)
            return;

        ShowHit(shooter.ColorTypeGun);
        Despawn();
        onHit?.Invoke(shooter, target);
    }

    protected override void OnDisable()
    {
        (gun, block, model.Trail.Emitting) = (null, null, false);
        model.Trail.Clear();
    }

    void ShowHit(ColorType color)
    {
        LevelEffects.Chips(endPos, color, Level!.BlockBoardController.CellScale);
        if (Clock.Time - lastPopTime < LeastSecondsBetweenPops)
            return;

        lastPopTime = Clock.Time;
        AudioManager.Instance.PlayOneShot(Sounds.BlockPop);
    }
}
