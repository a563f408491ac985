/*
 * Adds up frame time from zero at each activation and deactivates the object on the first frame
 * where the total exceeds the duration.
 */
namespace Glintvolley.Game;

/// <summary>Deactivates its object some time after each activation.</summary>
public sealed class AutoDisable : Component
{
    float duration = 1;
    float time;

    public void SetDuration(float seconds) => duration = seconds;

    protected override void OnEnable() => time = 0;

    protected override void OnFrame()
    {
        time += Clock.DeltaTime;
        if (duration < time)
            SetActive(false);
    }
}
