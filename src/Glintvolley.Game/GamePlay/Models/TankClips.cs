/*
 * Holds the one list of clips that all tanks share; TankModel.Build gives it to each animator.
 * Clips move "Rig", "Body" and "Barrel" by name, so these must match the children made there. The
 * muzzle, highlight and landing effects hang from the root and don't follow the clips.
 */
using static Glintvolley.Game.ConstantGame.GunAnim;

namespace Glintvolley.Game;

/// <summary>Every animation of a tank. "Rig" is the whole of it, "Body" all that stands on the tracks.</summary>
public static class TankClips
{
    /// <summary>
    /// SHOOT has its keys at time 0, so the recoil is there at once and only the return is eased.
    /// The barrel is a child of the body, so their kicks add up to about 0.33. DISAPPEAR holds,
    /// which keeps the tank at scale 0.
    /// </summary>
    public static readonly AnimationClip[] All =
    [
        new(STAND, ClipEnd.Hold),
        new AnimationClip(IDLE, ClipEnd.Loop)
            .Scale("Body", (0.6f, 0.98f, 1.07f, 0.98f), (1.2f, 1)),
        new AnimationClip(CLICK)
            .Scale("Rig", (0.05f, 1.16f, 0.72f, 1.1f), (0.13f, 0.94f, 1.14f, 0.96f), (0.22f, 1)),
        new AnimationClip(SHOOT)
            .Move("Barrel", (0, 0, 0, -0.24f), (0.14f, 0))
            .Move("Body", (0, 0, 0, -0.09f), (0.14f, 0))
            .Scale("Body", (0, 1.07f, 1.04f, 0.93f), (0.14f, 1)),
        new AnimationClip(APPEAR)
            .Scale("Rig", (0, 0), new(0.3f, Vector3.One, Ease.OutBack)),
        new AnimationClip(DISAPPEAR, ClipEnd.Hold)
            .Scale("Rig", (0.1f, 1.22f), new(0.28f, Vector3.Zero, Ease.InQuad))
            .Move("Rig", (0.28f, 0, 1.1f, 0))
            .Turn("Rig", new Keyframe(0.28f, new(0, 300, 0), Ease.InQuad)),
        Leap(JUMP_START_CONVEYOR, 0.38f),
        Leap(JUMP_START_SLOT, 0.24f),
        Land(JUMP_END_CONVEYOR),
        Land(JUMP_END_SLOT),
    ];

    /// <summary>
    /// Starts squashed, is stretched with its nose 16 degrees up after 35% of the time, and is
    /// level again at the end. For 0.38 s the stretch peaks at 0.13 s.
    /// </summary>
    static AnimationClip Leap(string name, float seconds) => new AnimationClip(name)
        .Scale("Rig", (0, 1.16f, 0.72f, 1.1f), (seconds * 0.35f, 0.9f, 1.25f, 1.02f), (seconds, 1))
        .Turn("Rig", (seconds * 0.35f, -16, 0, 0), (seconds, 0));

    /// <summary>
    /// Has no key at time 0, so the squash builds up over 0.05 s.
    /// </summary>
    static AnimationClip Land(string name) => new AnimationClip(name)
        .Scale("Rig", (0.05f, 1.18f, 0.7f, 1.14f), (0.15f, 0.95f, 1.1f, 0.96f), (0.25f, 1));
}
