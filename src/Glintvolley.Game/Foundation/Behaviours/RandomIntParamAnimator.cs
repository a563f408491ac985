namespace Glintvolley.Game;

/// <summary>Keeps a character alive: now and then it has an animator play one of its clips, picked at random.</summary>
public sealed class RandomIntParamAnimator : Component
{
    /// <summary>Without one, the animator of this object is driven.</summary>
    public Animator? animator;
    public required string paramName;
    public int minVal;

    /// <summary>The first value that is not picked.</summary>
    public int maxVal = 3;
    public float minDelay = 2;
    public float maxDelay = 5;

    // Not only at the first frame: a routine ends when its object is hidden, and cached screens are shown again.
    protected override void OnEnable()
    {
        animator ??= Object.Get<Animator>() ?? throw new InvalidOperationException($"{Object} has no animator to drive.");
        StartRoutine(Fidget(animator));
    }

    protected override void OnDisable() => StopRoutines();

    IEnumerator<Wait> Fidget(Animator driven)
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(minDelay, maxDelay));
            driven.SetInteger(paramName, Dice.Range(minVal, maxVal));
            yield return Wait.NextFrame;
            yield return Wait.Seconds(driven.Current?.Length ?? 0);
            driven.SetInteger(paramName, 0);
        }
    }
}
