namespace Glintvolley.Game;

/// <summary>A set of clips, found by name.</summary>
public sealed class AudioContainerSO(params AudioClip[] clips)
{
    public IReadOnlyList<AudioClip> Clips => clips;

    /// <summary>The first clip of exactly this name. A missing one is logged.</summary>
    public AudioClip? GetClip(string clipName)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == clipName)
                return clip;
        }

        Log.Error("Clip not found: " + clipName);
        return null;
    }
}
