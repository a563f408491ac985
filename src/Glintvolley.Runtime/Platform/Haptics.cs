namespace Glintvolley.Runtime;

public enum HapticPreset { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>Vibration patterns. A desktop has no motor, so each one is noted in the log.</summary>
public static class Haptics
{
    public const string LogPrefix = "Haptic: ";

    public static void Play(HapticPreset preset) => Log.Debug(LogPrefix + preset);
}
