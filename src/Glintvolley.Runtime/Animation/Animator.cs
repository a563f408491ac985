namespace Glintvolley.Runtime;

/// <summary>Plays clips by name on the parts at and below its object. While no clip moves, frames cost it nothing.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    const float BlendSeconds = 0.05f;

    Dictionary<string, (int Value, string[] Clips)>? parameters;
    AnimatedPart[]? parts;
    Driver? driver;
    AnimationClip? resting;
    float time;
    float blend;

    /// <summary>The clip that it plays as soon as it is created.</summary>
    public string? StartsWith { get; init; }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool Unscaled { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip being played or held; null once it is stopped.</summary>
    public AnimationClip? Current { get; private set; }

    public bool IsMoving => driver is { Enabled: true };

    /// <summary>Plays a clip from its start, also when it is playing already.</summary>
    public void Play(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name != name)
                continue;
            Start(clip);
            return;
        }
        throw new ArgumentException($"{Object} has no clip named {name}.", nameof(name));
    }

    /// <summary>Puts every part back to rest.</summary>
    public void Stop()
    {
        (Current, resting) = (null, null);
        driver?.Enabled = false;
        foreach (var part in parts ?? [])
            part.Show(null, 0, 1);
    }

    /// <summary>Declares an integer parameter, at first 0, whose values pick these clips in order.</summary>
    public Animator WithParameter(string name, params string[] clipNames)
    {
        (parameters ??= [])[name] = (0, clipNames);
        return this;
    }

    /// <summary>A new value plays the clip that it picks, if there is one.</summary>
    public void SetInteger(string name, int value)
    {
        if (parameters == null || !parameters.TryGetValue(name, out var parameter))
            throw new ArgumentException($"{Object} has no parameter named {name}.", nameof(name));
        parameters[name] = parameter with { Value = value };
        if (value != parameter.Value && value >= 0 && value < parameter.Clips.Length)
            Play(parameter.Clips[value]);
    }

    protected override void OnCreate()
    {
        if (Current == null && StartsWith != null)
            Play(StartsWith);
    }

    void Start(AnimationClip clip)
    {
        // A tree that has never moved is at rest already, which spares most of a crowd the work below.
        var staysAtRest = parts == null && clip.Tracks.Count == 0;
        (time, blend) = (0, Current == null ? 1 : 0);
        Current = clip;
        if (clip.End != ClipEnd.Return)
            resting = clip;
        if (staysAtRest)
            return;

        foreach (var part in parts ??= FindParts())
            part.LeaveClip();
        (driver ??= Object.Add(new Driver(this))).Enabled = true;
        Advance(0);
    }

    AnimatedPart[] FindParts()
    {
        var names = clips.SelectMany(clip => clip.Tracks).Select(track => track.Part).ToHashSet();
        return [.. Object.SelfAndDescendants().Where(item => names.Remove(item.Name)).Select(item => new AnimatedPart(item))];
    }

    void Advance(float seconds)
    {
        var clip = Current!;
        time += seconds * Speed;
        blend = Math.Min(blend + seconds / BlendSeconds, 1);
        var loops = clip.End == ClipEnd.Loop && clip.Length > 0;
        if (loops)
            time %= clip.Length;
        foreach (var part in parts!)
            part.Show(clip, time, blend);

        if (loops || blend < 1 || time < clip.Length - Clock.Tolerance)
            return;
        if (clip.End == ClipEnd.Return && resting != null)
            Start(resting);
        else
            driver!.Enabled = false;
    }

    sealed class Driver(Animator animator) : Component
    {
        protected override void OnFrame()
        {
            if (animator.Enabled)
                animator.Advance(animator.Unscaled ? Clock.Step : Clock.DeltaTime);
        }
    }
}
