namespace Glintvolley.Runtime;

/// <summary>
/// What a clip does at its end: go back to the last clip that loops or holds, keep its last pose, or start again.
/// </summary>
public enum ClipEnd { Return, Hold, Loop }

/// <summary>A value at a time in seconds. The ease shapes the way from the key before.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float All) key) => new(key.Time, new(key.All));

    public static implicit operator Keyframe((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new(key.X, key.Y, key.Z));
}

/// <summary>
/// Keyframes for parts that are found by name. Values are relative to each part's pose at rest, from which a track starts
/// unless it has a key at time zero. Clips are shared: don't add to one that has been played.
/// </summary>
public sealed class AnimationClip(string name, ClipEnd end = ClipEnd.Return)
{
    internal enum Channel { Offset, Turn, Scale }

    public string Name => name;

    public ClipEnd End => end;

    /// <summary>The time of the last key.</summary>
    public float Length { get; private set; }

    internal List<Track> Tracks { get; } = [];

    public AnimationClip Move(string part, params Keyframe[] keys) => Add(new(part, Channel.Offset, keys));

    /// <summary>Degrees about the part's own axes.</summary>
    public AnimationClip Turn(string part, params Keyframe[] keys) => Add(new(part, Channel.Turn, keys));

    public AnimationClip Scale(string part, params Keyframe[] keys) => Add(new(part, Channel.Scale, keys));

    AnimationClip Add(Track track)
    {
        Tracks.Add(track);
        Length = Math.Max(Length, track.Keys[^1].Time);
        return this;
    }

    internal sealed record Track(string Part, Channel Channel, Keyframe[] Keys)
    {
        public Vector3 At(float time)
        {
            var before = new Keyframe(0, Channel == Channel.Scale ? Vector3.One : Vector3.Zero);
            foreach (var key in Keys)
            {
                if (time < key.Time)
                    return Vector3.Lerp(before.Value, key.Value, key.Ease.At((time - before.Time) / (key.Time - before.Time)));
                before = key;
            }
            return before.Value;
        }
    }
}
