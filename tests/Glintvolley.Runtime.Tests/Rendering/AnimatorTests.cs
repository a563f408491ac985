/*
 * Plays three short clips on the arm of a small robot, found by its name below the root, and reads
 * the arm's local pose after running the host. The clips differ in how they end: Breathe loops,
 * Punch gives way and Fold holds its last pose.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class AnimatorTests : EmptySceneTest
{
    /// <summary>
    /// Not zero, so that a move measured from the rest differs from one to an absolute place.
    /// </summary>
    static readonly Vector3 Rest = new(0, 5, 0);

    readonly SceneObject arm;
    readonly Animator animator;

    public AnimatorTests()
    {
        var root = SceneObject.Create("Robot");
        arm = root.AddChild("Body").AddChild("Arm", Rest);
        animator = root.Add(new Animator(
            new AnimationClip("Breathe", ClipEnd.Loop).Scale("Arm", (0.5f, 2), (1, 1)),
            new AnimationClip("Punch").Move("Arm", (0.5f, 4, 0, 0), (1, 0)),
            new AnimationClip("Fold", ClipEnd.Hold).Scale("Arm", (0.2f, 0))).WithParameter("Mood", "Breathe", "Punch"));
    }

    [Fact]
    public void A_clip_moves_parts_from_their_rest_and_then_gives_way_to_the_loop_before_it()
    {
        animator.Play("Breathe");
        // Breathe takes 1 second a round, so 1.5 seconds is halfway through the second round, at
        // scale 2.
        Host.Run(1.5f);
        Near.Equal(new Vector3(2), arm.LocalScale);

        // The value picks from the names given to WithParameter, counted from 0, so 1 is Punch.
        // Punch has no scale keys, and the scale must return to rest.
        animator.SetInteger("Mood", 1);
        Host.Run(0.5f);
        Near.Equal(Rest + new Vector3(4, 0, 0), arm.LocalPosition);
        Near.Equal(Vector3.One, arm.LocalScale);

        // Punch is now 1.2 seconds in, past its last key at 1, so the loop is back.
        Host.Run(0.7f);
        Assert.Equal("Breathe", animator.Current!.Name);
        Near.Equal(Rest, arm.LocalPosition);
    }

    [Fact]
    public void A_held_clip_stops_asking_for_frames_and_stopping_restores_the_rest_pose()
    {
        animator.Play("Fold");
        Host.Run(0.3f);
        Assert.False(animator.IsMoving);
        Assert.Equal(Vector3.Zero, arm.LocalScale);

        animator.Stop();
        Assert.Equal(Vector3.One, arm.LocalScale);
        Assert.Throws<ArgumentException>(() => animator.Play("Dance"));
    }
}
