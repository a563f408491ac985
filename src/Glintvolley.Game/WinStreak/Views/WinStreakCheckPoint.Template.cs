/*
 * Builds the view of one step and the clips that the other half of the class plays by name. A step
 * with cubes gets an icon, a count and a small tick in the corner, a plain one just a dot with a
 * tick. The tick and the cube have separate animators, so each can change without the other. On a
 * plain step cube and cubeAnim stay null.
 */
namespace Glintvolley.Game;

public sealed partial class WinStreakCheckPoint
{
    const string Check = "check";
    const string CheckNow = "check_now";
    const string Uncheck = "uncheck";
    const string Unchecked = "unchecked";
    const string Tick = "Tick";
    const string Cube = "streak-cube";

    static readonly Color Unlit = Color.Hex(0xB4C4A0);

    /// <summary>
    /// Check and Uncheck move the tick over time, while CheckNow and Unchecked have one key at 0
    /// and so set the end state at once. The tracks find their target by the name Tick, which the
    /// panel below must bear.
    /// </summary>
    static readonly AnimationClip[] TickClips =
    [
        new AnimationClip(Check, ClipEnd.Hold).Scale(Tick, (0, 0), (0.18f, 1.5f), (0.35f, 1)),
        new AnimationClip(CheckNow, ClipEnd.Hold).Scale(Tick, (0, 1)),
        new AnimationClip(Uncheck, ClipEnd.Hold).Scale(Tick, (0.08f, 1.25f), (0.22f, 0)),
        new AnimationClip(Unchecked, ClipEnd.Hold).Scale(Tick, (0, 0)),
    ];

    /// <summary>
    /// SetCubeAnim plays a clip by the text of its CubeState, so each state needs a clip of the
    /// same name here. Scales meet where clips follow one another: Active ends at 1.15, where Idle
    /// begins, and Idle ends at 1.08, where the loop begins. Stand has no tracks and moves nothing.
    /// </summary>
    static readonly AnimationClip[] CubeClips =
    [
        new AnimationClip(nameof(CubeState.Idle), ClipEnd.Hold).Scale(Cube, (0, 1.15f), (0.4f, 1.08f)),
        new AnimationClip(nameof(CubeState.Active), ClipEnd.Hold)
            .Scale(Cube, (0.2f, 1.6f), (0.5f, 1.15f))
            .Turn(Cube, (0.15f, 0, 0, 16), (0.32f, 0, 0, -12), (0.5f, 0)),
        new AnimationClip(nameof(CubeState.Inactive), ClipEnd.Hold).Scale(Cube, (0.1f, 0.75f), (0.25f, 1)),
        new AnimationClip(nameof(CubeState.Idle_Loop), ClipEnd.Loop)
            .Scale(Cube, (0, 1.08f), (0.7f, 1.2f), (1.4f, 1.08f))
            .Turn(Cube, (0.35f, 0, 0, 4), (1.05f, 0, 0, -4), (1.4f, 0)),
        new AnimationClip(nameof(CubeState.Stand), ClipEnd.Hold),
    ];

    readonly Animator anim;
    readonly Image vfx;
    readonly Image? cube;
    readonly Animator? cubeAnim;

    /// <param name="cubes">The count to show on its cube; with none it is a plain dot.</param>
    public WinStreakCheckPoint(SceneObject root, int id, int cubes)
    {
        this.id = id;
        // Created with no opacity, the rays stay unseen until PlayVfx raises their alpha.
        vfx = Kit.Rays(root, 280, Theme.Gold.Top.WithAlpha(0));
        var spot = root.AddPanel("Spot").Sized(54, 54);
        if (cubes > 0)
        {
            cubeAnim = root.AddPanel("Prize").Add(new Animator(CubeClips));
            cube = Kit.Icon(cubeAnim.Object, Cube, 88);
            cube.Color = Unlit;
            Kit.Label(root, Theme.Small, $"x{cubes}").At(0, -42).Sized(90, 46);
            // Brought to the front, or the icon and label made before it could cover the tick.
            spot.At(34, 34).Sized(42, 42).MoveToFront();
        }
        else
        {
            Kit.Image(spot, Shapes.Disc, Theme.Well);
            Kit.Image(spot, Shapes.Disc, Theme.Locked.Top).Fill(9);
        }

        var tick = spot.AddPanel(Tick).Fill();
        Kit.Image(tick, Shapes.Disc);
        Kit.Image(tick, Shapes.Disc, Theme.Primary.Bottom).Fill(4);
        Kit.Image(tick, Art.Get("check")).Fill(9);
        anim = spot.Add(new Animator(TickClips));
    }
}
