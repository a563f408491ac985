/*
 * Keeps whether the step is reached, and plays the tick and cube animations that fit. DoneState
 * celebrates the change, DoneStateNow goes straight to the result, and ResetState takes it back.
 * isDone stops a repeated call from replaying the tick.
 */
namespace Glintvolley.Game;

/// <summary>One step of the streak's bar: a tick, and on some steps the cube that it earns.</summary>
public sealed partial class WinStreakCheckPoint : Widget
{
    const float SecondsUntilIdle = 0.5f;
    const float SecondsUntilLoop = 2;

    public enum CubeState { Idle, Active, Inactive, Idle_Loop, Stand }

    /// <summary>The streak that ticks it.</summary>
    public int id { get; }

    public bool isDone { get; private set; }

    public void ResetState()
    {
        if (!isDone)
            return;

        isDone = false;
        // The queued cube states must go first, or one of them would light the cube again after
        // the reset.
        Tween.KillAll(this);
        anim.Play(Uncheck);
        SetCubeAnim(CubeState.Inactive);
    }

    public void DoneState()
    {
        if (isDone)
            return;

        isDone = true;
        anim.Play(Check);
        SetCubeAnim(CubeState.Active);
        AudioManager.Instance.PlayOneShot(Sounds.StreakTick);
        // Active runs for 0.5 seconds, so Idle takes over just as it ends, and the loop follows at
        // 2.
        Tween.Sequence()
            .At(SecondsUntilIdle, () => SetCubeAnim(CubeState.Idle))
            .At(SecondsUntilLoop, () => SetCubeAnim(CubeState.Idle_Loop))
            .WithId(this);
    }

    public void DoneStateNow()
    {
        if (!isDone)
            anim.Play(CheckNow);
        isDone = true;
        // Among the steps restored at once, only the one whose id equals the current streak keeps
        // its cube moving.
        SetCubeAnim(id == WinStreakManager.Instance.WinStreakRubik ? CubeState.Idle_Loop : CubeState.Stand);
    }

    public void SetCubeAnim(CubeState state)
    {
        cube?.Color = state == CubeState.Inactive ? Unlit : Color.White;
        cubeAnim?.Play($"{state}");
    }

    public void PlayVfx()
    {
        vfx.Alpha = 1;
        vfx.Object.LocalScale = Vector3.Zero;
        vfx.Object.ScaleTo(1, SecondsUntilIdle).WithEase(Ease.OutCubic);
        vfx.FadeTo(0, SecondsUntilIdle).WithEase(Ease.InQuad);
    }

    protected override void OnEnable() => anim.Play(isDone ? CheckNow : Unchecked);

    protected override void OnDisable() => Tween.KillAll(this);
}
