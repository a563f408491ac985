/*
 * Lays a key over its cells and animates its way into a lock. LieOn sets its resting size and
 * angle, ShowFreed starts the waiting clip and twinkle, and IEResolve lifts the key, flies it to
 * the lock, turns it and destroys it. Board size is applied to model.Fit alone, which leaves the
 * root's scale free for the flight.
 */
namespace Glintvolley.Game;

public sealed partial class BlockKey
{
    const float Step = 0.25f;
    const float Settle = 0.1f;
    const float Lift = 5;
    const float RaisedScale = 4;
    const float InLockScale = 2;

    /// <summary>
    /// In world units. On a fine board a key overlaps its neighbours, because nobody would find one the size of a cell.
    /// </summary>
    const float ShortestKey = 0.62f;
    const float LongestKey = 2.2f;
    const float RestHeight = 0.72f;

    /// <summary>Its bit stands in the keyhole.</summary>
    static readonly Vector3 m_offetTargetPosKey = LockModel.Keyhole + new Vector3(0, 0.45f, 0);

    readonly KeyModel model;

    BlockKey(SceneObject root) => model = KeyModel.Build(root);

    public static Template<BlockKey> Template { get; } = new(root => new(root));

    /// <summary>Lays the key along the diagonal of its cells.</summary>
    void LieOn(Vector2Int cells)
    {
        var span = (Vector2)cells * BlockModel.Pitch * Level.BlockBoardController.CellScale;
        var length = Math.Clamp(span.Length() * 0.82f, ShortestKey, LongestKey);
        // Squaring the sides leans the key further towards the longer one: 1 by 1 gives 45
        // degrees, but 2 by 1 gives atan2(4, 1), about 76, where the true diagonal is about 63.
        var yaw = float.RadiansToDegrees(MathF.Atan2(cells.X * cells.X, cells.Y * cells.Y));
        model.Fit.LocalScale = new(length / KeyModel.Length);
        Object.LocalRotation = Rotations.Euler(90, 180 + yaw, 0);
        Position = Position with { Y = RestHeight };
    }

    void ShowFreed()
    {
        model.Animator.Play(KeyModel.WaitingClip);
        model.Twinkle.Play();
        LevelEffects.Sparkle(Position);
        AudioManager.Instance.PlayOneShot(Sounds.Reveal);
    }

    IEnumerator<Wait> IEResolve(LockObject target)
    {
        model.Animator.Stop();
        // Undoes the fit to the board, so that keys from fine and coarse boards reach the lock at
        // one size.
        model.Fit.ScaleTo(1, Step);
        Fly(Position + Vector3.UnitY * Lift, RaisedScale, Rotations.Euler(90, 0, 0));
        yield return Wait.Seconds(Step);

        Fly(target.Position + m_offetTargetPosKey, InLockScale, Rotations.Euler(0, 90, 0));
        AudioManager.Instance.PlayOneShot(Sounds.Whoosh);
        // Waits out the flight plus a 0.1 second rest; a shorter wait would start the turn while
        // Fly is still rotating the key.
        yield return Wait.Seconds(Step + Settle);

        Object.RotateLocalTo(Quaternion.Identity, Step);
        yield return Wait.Seconds(Step);

        Object.ScaleTo(0, Step).OnComplete(Object.Destroy);
    }

    void Fly(Vector3 position, float scale, Quaternion rotation)
    {
        Object.MoveTo(position, Step);
        Object.ScaleTo(scale, Step);
        Object.RotateLocalTo(rotation, Step);
    }
}
