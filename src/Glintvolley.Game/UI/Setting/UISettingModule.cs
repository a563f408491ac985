/*
 * Shows three switches whose values stay in the audio and haptic managers; a switch holds only
 * delegates to read and set its value. Build adds the module to the column that also holds its
 * rows. The first frame poses each switch without a transition, and a tap runs Flip, which changes
 * the setting and plays the matching turn.
 */
namespace Glintvolley.Game;

/// <summary>The switches for music, sound and vibration, one above the other.</summary>
public sealed class UISettingModule : Component
{
    const string On = "SettingOn_New";
    const string Off = "SettingOff_New";
    const string TurnOn = "SettingChangeOn_New";
    const string TurnOff = "SettingChangeOff_New";
    const string Knob = "Knob";
    const string Light = "Light";
    /// <summary>
    /// Half the track's 192 less half the knob's 96, so at either end the knob is flush with the
    /// track.
    /// </summary>
    const float Travel = 48;
    const float TurnDuration = 0.15f;

    /// <summary>
    /// The clips find their targets by the names Knob and Light. A turn must end in the pose of its
    /// still clip: TurnOn finishes with the knob at +48, as On holds it.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(On, ClipEnd.Hold).Move(Knob, (0, Travel, 0, 0)),
        new AnimationClip(Off, ClipEnd.Hold).Move(Knob, (0, -Travel, 0, 0)).Scale(Light, (0, 0)),
        new AnimationClip(TurnOn, ClipEnd.Hold)
            .Move(Knob, (0, -Travel, 0, 0), (TurnDuration, Travel, 0, 0))
            .Scale(Light, (0, 0), (TurnDuration, 1)),
        new AnimationClip(TurnOff, ClipEnd.Hold)
            .Move(Knob, (0, Travel, 0, 0), (TurnDuration, -Travel, 0, 0))
            .Scale(Light, (TurnDuration, 0)),
    ];

    readonly Switch[] switches;

    UISettingModule(SceneObject rows) => switches =
    [
        Row(rows, "music", "settings.music", () => AudioManager.MusicSetting, on => AudioManager.Instance.EnableMusic(on)),
        Row(rows, "sound", "settings.sound", () => AudioManager.SoundSetting, on => AudioManager.Instance.EnableSound(on)),
        Row(rows, "vibrate", "settings.vibration", () => HapticManager.HapticSetting,
            on => HapticManager.Instance.EnableHaptic(on)),
    ];

    public static UISettingModule Build(SceneObject parent)
    {
        var rows = Kit.Column(parent, 12);
        return rows.Add(new UISettingModule(rows));
    }

    /// <summary>
    /// Reads the settings afresh. Only 1 counts as on; any other value shows the switch off.
    /// </summary>
    public void Refresh()
    {
        foreach (var each in switches)
            each.Animator.Play(each.Read() == 1 ? On : Off);
    }

    protected override void OnFirstFrame() => Refresh();

    static Switch Row(SceneObject parent, string art, string term, Func<int> read, Action<bool> enable)
    {
        var row = parent.AddPanel(term).Sized(700, 128);
        var tile = Kit.Image(row, Shapes.Glossy(Theme.Violet)).At(Anchor.Left, 50).Sized(100, 110).Object;
        Kit.Icon(tile, art, 68).At(0, 8);
        Kit.Text(row, term, Theme.CardText.Sized(58)).Aligned(Anchor.Left).Fill(new Edges(132, 0, 230, 0));

        var track = Kit.Plate(row, Theme.Locked.Top, 44).At(Anchor.Right, -100).Sized(192, 88).Object;
        // Without this name the clips that scale the light would not find it.
        Kit.Image(track, Shapes.BarFill(Theme.Primary, 88)).Object.Name = Light;
        var knob = track.AddPanel(Knob).Sized(96, 96);
        Kit.Image(knob, Shapes.Disc, Theme.Night.WithAlpha(0.3f)).At(0, -5).Sized(100, 100);
        Kit.Image(knob, Shapes.Disc);

        var result = new Switch(track.Add(new Animator(Clips) { Unscaled = true }), read, enable);
        // The button belongs to the row, not to the track, so the picture and the caption take
        // taps too.
        row.Add(new Button()).Clicked += result.Flip;
        return result;
    }

    sealed record Switch(Animator Animator, Func<int> Read, Action<bool> Enable)
    {
        public void Flip()
        {
            // The new value is the opposite of the stored one, not of what is drawn: 1 gives off,
            // 0 gives on.
            var on = Read() != 1;
            // Comes before the click sound, so that for the sound row PlayOneShot already meets
            // the new setting.
            Enable(on);
            AudioManager.Instance.PlayOneShot(Sounds.Switch);
            Animator.Play(on ? TurnOn : TurnOff);
        }
    }
}
