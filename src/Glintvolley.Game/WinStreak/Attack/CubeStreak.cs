/*
 * Moves one cube through its part of the attack: MoveTo brings it into the line-up, and Throw
 * sends it to the board in two hops. During a throw one tween turns the body while a sequence
 * moves the whole object, and Land then strikes the board. The tweens carry the cube as their id,
 * so that OnDisable can stop them together.
 */
namespace Glintvolley.Game;

/// <summary>A streak's cube. It slides into the line-up, bounces once on the board, and bursts where it lands.</summary>
public sealed partial class CubeStreak : Component
{
    const float moveDuration = 0.5f;
    const float BrakeShare = 0.8f;
    const float force = 5;
    const float duration = 1;
    const float FirstJumpTime = 0.7f;
    const float FirstJumpWay = 0.75f;
    const float BounceHeight = 0.3f;
    const float DustLead = 0.1f;
    const float DustHeight = 0.2f;
    /// <summary>
    /// Two whole turns, so the body ends the throw in the rotation from which the tumble starts.
    /// </summary>
    const float TumbleRadians = 2 * float.Tau;
    const float ShortestWay = 0.00001f;

    /// <summary>Its place in the line-up, and the number of the pattern that it strikes.</summary>
    public int index;

    public void PlayStartAnimation() => cube.Play(Start);

    public void PlayEndAnim() => cube.Play(EndMove);

    public void PlayIdleAnim() => cube.Play(Idle);

    public void MoveTo(Vector3 targetPosition, Action? onComplete)
    {
        // The clip starts after 0.4 of the slide's 0.5 seconds, so the cube leans as it brakes and
        // settles just after it has stopped.
        WaitUlti.Wait(this, BrakeShare * moveDuration, PlayEndAnim);
        AudioManager.Instance.PlayOneShot(Sounds.CubeMove);
        Object.MoveTo(targetPosition, moveDuration).WithEase(Ease.OutQuad).WithId(this).OnComplete(() =>
        {
            trail.Emitting = false;
            onComplete?.Invoke();
        });
    }

    public void Throw(Vector3 endPos, Action? onComplete)
    {
        var way = (endPos - Position) with { Y = 0 };
        // The axis is level and square to the way, so the cube rolls forwards: a way along Z gives
        // the X axis. Normalising a way of almost no length would give no usable axis, hence the
        // fixed one.
        var axis = way.Length() > ShortestWay ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, way)) : Vector3.UnitX;
        // The animator stops first, or a clip could write to the body while the tumble turns it.
        cube.Stop();
        Tween.Over(body, duration, share => body.LocalRotation = Quaternion.CreateFromAxisAngle(axis, TumbleRadians * share))
            .WithEase(Ease.Linear)
            .WithId(this);

        var bounce = Vector3.Lerp(Position, endPos, FirstJumpWay);
        // The first hop takes 0.7 seconds over three quarters of the way, the second 0.3 seconds
        // at less than a third of the height. The dust comes at 0.6, just before the touchdown.
        // Land is added before the caller's callback, which counts the cube as finished.
        Tween.Sequence()
            .Then(Object.JumpTo(bounce, force, FirstJumpTime * duration).WithEase(Ease.Linear))
            .Then(Object.JumpTo(endPos, BounceHeight * force, (1 - FirstJumpTime) * duration).WithEase(Ease.Linear))
            .At(FirstJumpTime * duration - DustLead, () => Bounce(bounce))
            .WithId(this)
            .OnComplete(Land)
            .OnComplete(onComplete);
    }

    protected override void OnDisable() => Tween.KillAll(this);

    /// <summary>The second shake begins before the first has ended, so each goes back to the camera's place of rest.</summary>
    static void ShakeCamera()
    {
        var gameCamera = GameCamera.Instance;
        gameCamera.ReturnToRest();
        gameCamera.Shake(gameCamera.RestPosition);
    }

    void Bounce(Vector3 place)
    {
        impact.Emit(place with { Y = DustHeight }, Color.White, BurstScale);
        AudioManager.Instance.PlayOneShot(Sounds.CubeBounce);
        ShakeCamera();
    }

    void Land()
    {
        AudioManager.Instance.PlayOneShot(Sounds.CubeBurst);
        explose.Emit(visual.Position, Shell.Lighter(0.2f), BurstScale);
        visual.SetActive(false);
        ShakeCamera();

        // The cube must live below a LevelController. Its index picks the pattern to strike, and
        // what the block board returns tells the gun board which bullets to remove.
        var level = Object.GetInParents<LevelController>()!;
        level.GunBoardController.RemoveBulletGunByColor(level.BlockBoardController.TakeDameListHexagon(index));
    }
}
