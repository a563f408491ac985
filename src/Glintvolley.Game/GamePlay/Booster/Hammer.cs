/*
 * Sends a mallet to a block and reports when the blow lands. SmashToBlock keeps the callback and
 * starts MoveTo; on arrival the Smash clip plays, and BlowSeconds later SmashDone makes the sound
 * and runs the callback. One field holds the callback and one the move, so a later call replaces
 * both.
 */
namespace Glintvolley.Game;

/// <summary>A toy mallet that goes to a block and strikes it.</summary>
public sealed class Hammer : Component
{
    const string Smash = "Smash";
    /// <summary>
    /// Names the mesh part and also the part that the clips turn, so both must use it.
    /// </summary>
    const string Mallet = "Mallet";
    /// <summary>
    /// Times the last key of the Smash clip and the wait before SmashDone, so that sound and
    /// callback meet the end of the swing.
    /// </summary>
    const float BlowSeconds = 0.3f;

    static readonly Mesh MalletMesh = new MeshBuilder()
        .Paint(LevelLook.Gold).At(0, 0, 0.4f, new(90, 0, 0)).Cylinder(0.11f, 1.4f, bevel: 0.05f)
        .Paint(Color.Hex(0xEE4637)).At(0, 0, 1).Cylinder(0.38f, 1, bevel: 0.14f)
        .Build(Mallet);

    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(ConstantGame.GunAnim.IDLE, ClipEnd.Hold).Turn(Mallet, (0.1f, -35, 0, 0)),
        new AnimationClip(Smash, ClipEnd.Hold)
            .Turn(Mallet, (0, -35, 0, 0), (0.2f, -80, 0, 0), new(BlowSeconds, Vector3.Zero, Ease.InQuad)),
    ];

    readonly Animator animator;
    Action? OnDone;
    Tween? tweenMove;

    Hammer(SceneObject root)
    {
        root.AddMesh(Mallet, MalletMesh, LevelLook.Painted, new(0, 1.2f, 0));
        animator = root.Add(new Animator(Clips));
    }

    public static Template<Hammer> Template { get; } = new(root => new(root));

    public void MoveTo(Vector3 destination, float time, Action? onComplete)
    {
        tweenMove?.Kill();
        tweenMove = Object.MoveTo(destination, time).OnComplete(onComplete);
    }

    /// <param name="OnDone">Runs when the blow lands.</param>
    public void SmashToBlock(Vector3 position, float time, Action? OnDone)
    {
        this.OnDone = OnDone;
        animator.Play(ConstantGame.GunAnim.IDLE);
        // Stops one unit short along z: for a block at z = 5 the mallet goes to z = 4.
        MoveTo(position - Vector3.UnitZ, time, () =>
        {
            animator.Play(Smash);
            WaitUlti.Wait(this, BlowSeconds, SmashDone);
        });
    }

    public void SmashDone()
    {
        AudioManager.Instance.PlayOneShot(Sounds.Smash);
        OnDone?.Invoke();
    }

    /// <summary>Stops its move.</summary>
    public void Destroy() => tweenMove?.Kill();
}
