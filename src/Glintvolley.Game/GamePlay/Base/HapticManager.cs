namespace Glintvolley.Game;

/// <summary>Vibration feedback, under the player's vibration setting.</summary>
public sealed class HapticManager : SceneSingleton<HapticManager>
{
    const string SettingKey = "isActiveVibrate";
    const float MinHapticInterval = 0.1f;

    double lastHapticTime = double.NegativeInfinity;

    /// <summary>The stored setting: 1 is on, anything else is off.</summary>
    public static int HapticSetting
    {
        get => StoredSettings.GetInt(SettingKey, 1);
        set => StoredSettings.SetInt(SettingKey, value);
    }

    public bool CanHaptic { get; private set; }

    public void EnableHaptic(bool status)
    {
        HapticSetting = status ? 1 : 0;
        CanHaptic = status;
    }

    public void Haptic(HapticPreset preset = HapticPreset.LightImpact)
    {
        if (CanHaptic)
            Haptics.Play(preset);
    }

    /// <summary>The pulse of a shot. Rapid fire is thinned out, so that it doesn't blur into a buzz.</summary>
    public void FireHaptic()
    {
        if (!CanHaptic || Clock.Time - lastHapticTime < MinHapticInterval)
            return;

        Haptic();
        lastHapticTime = Clock.Time;
    }

    protected override void OnFirstFrame() => EnableHaptic(HapticSetting == 1);
}
