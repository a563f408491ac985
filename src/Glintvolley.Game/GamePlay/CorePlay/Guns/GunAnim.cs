namespace Glintvolley.Game;

/// <summary>Plays a tank's clips by name.</summary>
public sealed class GunAnim(Animator gunAnimator)
{
    public string? Playing => gunAnimator.Current?.Name;

    public void PlayAnim(string name) => gunAnimator.Play(name);

    public void StopAnim() => gunAnimator.Stop();
}
