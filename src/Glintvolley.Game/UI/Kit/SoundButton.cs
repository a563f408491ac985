namespace Glintvolley.Game;

/// <summary>Plays a click when its object is pressed.</summary>
public class SoundButton : Component, IPressHandler
{
    public AudioClip? soundClick;

    public virtual void OnPress(PointerEvent pointer) =>
        AudioManager.Existing?.PlayOneShot(soundClick ?? AudioManager.Instance.GetAudioClip(Sounds.Button));

    public virtual void OnRelease(PointerEvent pointer) { }
}
