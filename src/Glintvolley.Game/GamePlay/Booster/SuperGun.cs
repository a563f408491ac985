namespace Glintvolley.Game;

/// <summary>
/// The hovering cannon of the super-gun booster. It sweeps a beam over the board and draws blocks into its muzzle.
/// </summary>
public sealed class SuperGun : Component
{
    const float ShortestPullSeconds = 0.5f;
    const float LongestPullSeconds = 1;
    const float SwellSeconds = 0.15f;
    const float Swell = 1.2f;
    const float BeamSeconds = 0.2f;
    const float SecondsBetweenGulps = 0.06f;

    /// <summary>What is left of a large piece when it reaches the muzzle.</summary>
    const float SwallowedPieceScale = 0.2f;

    readonly SuperGunModel model;
    double lastGulpTime;

    SuperGun(SceneObject root)
    {
        model = SuperGunModel.Build(root);
        Anim = new(model.Animator);
    }

    public static Template<SuperGun> Template { get; } = new(root => new(root));

    public GunAnim Anim { get; }

    /// <summary>The mouth of the muzzle.</summary>
    public SceneObject SpawnBulletPos => model.Suction.Object;

    public void Paint(ColorType color)
    {
        model.Painted.ForEach(part => part.Material = LevelLook.Gun(color));
        model.Suction.Color = model.Beam.Tint = LevelLook.ColorOf(color).Lighter(0.6f);
    }

    public void PlayVFX()
    {
        model.Suction.Play();
        model.Beam.Object.ScaleTo(1, BeamSeconds);
    }

    public void StopVFX()
    {
        model.Suction.Stop();
        model.Beam.Object.ScaleTo(0, BeamSeconds / 2);
    }

    public void AimAt(Vector3 point, float duration) =>
        model.Turret.RotateTo(Rotations.Facing((point - Position) with { Y = 0 }), duration).WithEase(Ease.InOutSine);

    /// <summary>Draws a block in, spinning, and destroys it when it arrives.</summary>
    public void Swallow(Block block)
    {
        var isPiece = block is SpecialBlock;
        var flier = isPiece ? block.Object : block.VisualParent;
        var (start, rotation, scale) = (flier.Position, flier.LocalRotation, flier.LocalScale);
        var seconds = Dice.Range(ShortestPullSeconds, LongestPullSeconds);

        // One tween does it all: a fine board sends two thousand blocks.
        Tween.Over(block, seconds, time =>
        {
            var way = Ease.InBack.At(time);
            var swell = float.Lerp(1, Swell, Ease.InBack.At(Math.Min(time * seconds / SwellSeconds, 1)));
            flier.Position = Vector3.Lerp(start, SpawnBulletPos.Position, way) with { Y = FlightHeight(start.Y, time) };
            flier.LocalRotation = rotation * Rotations.Euler(0, 360 * Ease.OutQuad.At(time), 0);
            flier.LocalScale = scale * swell * (isPiece ? float.Lerp(1, SwallowedPieceScale, Math.Max(way, 0)) : 1);
        }).WithEase(Ease.Linear).OnComplete(() => Gulp(block));
    }

    /// <summary>A block rises early, so that it clears those that stay.</summary>
    float FlightHeight(float startHeight, float time) =>
        float.Lerp(startHeight, SpawnBulletPos.Position.Y, Ease.OutCubic.At(time));

    void Gulp(Block block)
    {
        if (block.IsDestroyed)
            return;

        block.DestroyBlock();
        if (Clock.Time - lastGulpTime < SecondsBetweenGulps)
            return;

        lastGulpTime = Clock.Time;
        AudioManager.Instance.PlayOneShot(Sounds.BlockPop);
    }
}
