namespace Glintvolley.Runtime;

/// <summary>An object that an <see cref="Animator"/> poses, with the placement that it had at rest.</summary>
internal sealed class AnimatedPart(SceneObject item)
{
    readonly Pose rest = new(item.LocalPosition, item.LocalRotation, item.LocalScale);
    Pose shown = Pose.Neutral;
    Pose left = Pose.Neutral;

    /// <summary>Remembers the pose from which the next clip blends in.</summary>
    public void LeaveClip() => left = shown;

    public void Show(AnimationClip? clip, float time, float blend)
    {
        var pose = Pose.Neutral;
        for (var i = 0; i < clip?.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            if (track.Part != item.Name)
                continue;
            var value = track.At(time);
            pose = track.Channel switch
            {
                AnimationClip.Channel.Offset => pose with { Offset = value },
                AnimationClip.Channel.Turn => pose with { Turn = Rotations.Euler(value) },
                _ => pose with { Scale = value },
            };
        }
        if (blend < 1)
        {
            pose = new(Vector3.Lerp(left.Offset, pose.Offset, blend), Quaternion.Lerp(left.Turn, pose.Turn, blend),
                Vector3.Lerp(left.Scale, pose.Scale, blend));
        }

        // What no clip touches stays in the hands of other code.
        if (pose.Offset != shown.Offset)
            item.LocalPosition = rest.Offset + pose.Offset;
        if (pose.Turn != shown.Turn)
            item.LocalRotation = rest.Turn * pose.Turn;
        if (pose.Scale != shown.Scale)
            item.LocalScale = rest.Scale * pose.Scale;
        shown = pose;
    }

    readonly record struct Pose(Vector3 Offset, Quaternion Turn, Vector3 Scale)
    {
        public static Pose Neutral => new(default, Quaternion.Identity, Vector3.One);
    }
}
