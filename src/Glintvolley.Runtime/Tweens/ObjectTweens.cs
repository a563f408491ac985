namespace Glintvolley.Runtime;

/// <summary>Tweens of an object's placement. Their target is the object.</summary>
public static class ObjectTweens
{
    public static Tween MoveTo(this SceneObject item, Vector3 end, float duration) => item.JumpTo(end, 0, duration);

    public static Tween MoveLocalTo(this SceneObject item, Vector3 end, float duration) => item.JumpLocalTo(end, 0, duration);

    /// <summary>Moves in one hop that peaks at the given height above the straight way.</summary>
    public static Tween JumpTo(this SceneObject item, Vector3 end, float height, float duration) =>
        Tween.From(item, () => item.Position, duration, (start, t) => item.Position = Hop(start, end, height, t));

    public static Tween JumpLocalTo(this SceneObject item, Vector3 end, float height, float duration) =>
        Tween.From(item, () => item.LocalPosition, duration, (start, t) => item.LocalPosition = Hop(start, end, height, t));

    public static Tween ScaleTo(this SceneObject item, Vector3 end, float duration) =>
        Tween.From(item, () => item.LocalScale, duration, (start, t) => item.LocalScale = Vector3.Lerp(start, end, t));

    public static Tween ScaleTo(this SceneObject item, float end, float duration) => item.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the shorter way to a world rotation.</summary>
    public static Tween RotateTo(this SceneObject item, Quaternion end, float duration) =>
        Tween.From(item, () => item.Rotation, duration, (start, t) => item.Rotation = Quaternion.Slerp(start, end, t));

    public static Tween RotateLocalTo(this SceneObject item, Quaternion end, float duration) =>
        Tween.From(item, () => item.LocalRotation, duration, (start, t) => item.LocalRotation = Quaternion.Slerp(start, end, t));

    /// <summary>Turns by any number of degrees about the object's own axes.</summary>
    public static Tween Spin(this SceneObject item, Vector3 degrees, float duration) =>
        Tween.From(item, () => item.LocalRotation, duration,
            (start, t) => item.LocalRotation = start * Rotations.Euler(degrees * t));

    /// <summary>Swings the scale out by an amount and lets it ring back to where it was.</summary>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="elasticity">How far it swings past its start, from 0 to 1.</param>
    public static Tween PunchScale(
        this SceneObject item, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1) =>
        Tween.From(item, () => item.LocalScale, duration,
            (start, t) => item.LocalScale = start + amount * Ring(t, vibrato * duration, elasticity)).WithEase(Ease.Linear);

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchPosition(
        this SceneObject item, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1) =>
        Tween.From(item, () => item.LocalPosition, duration,
            (start, t) => item.LocalPosition = start + amount * Ring(t, vibrato * duration, elasticity)).WithEase(Ease.Linear);

    /// <summary>Jolts the local position about, ever less, and ends where it began.</summary>
    /// <param name="randomness">Degrees by which each jolt strays from the opposite of the one before.</param>
    public static Tween Shake(this SceneObject item, Vector3 strength, float duration, int vibrato = 10, float randomness = 90)
    {
        var jolts = new Vector3[Math.Max(2, (int)(vibrato * duration)) + 1];
        var angle = Dice.Range(0f, 360f);
        for (var i = 1; i < jolts.Length - 1; i++)
        {
            angle += 180 + Dice.Range(-randomness, randomness);
            var direction = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, Dice.Range(-randomness, randomness), angle));
            jolts[i] = direction * strength * (1 - (i - 1f) / (jolts.Length - 1));
        }

        return Tween.From(item, () => item.LocalPosition, duration, (start, t) =>
        {
            var place = Math.Clamp(t, 0, 1) * (jolts.Length - 1);
            var from = Math.Min((int)place, jolts.Length - 2);
            item.LocalPosition = start + Vector3.Lerp(jolts[from], jolts[from + 1], place - from);
        }).WithEase(Ease.Linear);
    }

    static Vector3 Hop(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, t) + Vector3.UnitY * (4 * height * t * (1 - t));

    static float Ring(float t, float swings, float elasticity)
    {
        var count = Math.Max(1, MathF.Floor(swings) - 1);
        var wave = float.SinPi(t * count) * Math.Min(1, (1 - t) / (1 - 0.5f / count));
        return wave < 0 ? wave * elasticity : wave;
    }
}
