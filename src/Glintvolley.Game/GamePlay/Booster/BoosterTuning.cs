namespace Glintvolley.Game;

/// <summary>The limits and the staging of the boosters: config/BoosterTuning.json.</summary>
/// <param name="maxTrayCount">How many trays may be added in one play.</param>
public sealed record BoosterTuning(int maxTrayCount, AnimTimeConfig animTimeConfig, HandTuning hand, SuperGunTuning superGun);

/// <summary>Seconds for the camera to move to where the player chooses a target, and to move back.</summary>
public sealed record AnimTimeConfig(float shiftCamInDuration, float shiftCamOutDuration);

/// <param name="zOffetCam">How far the camera moves along z while the player chooses.</param>
/// <param name="startPos">Where the helicopter comes from.</param>
/// <param name="dropPos">Where it sets the gun down: the start of the loop.</param>
/// <param name="endPos">Where it flies off to.</param>
public sealed record HandTuning(float zOffetCam, Vector3 startPos, Vector3 dropPos, Vector3 endPos);

/// <param name="zOffetCam">How far the camera moves along z while the player chooses.</param>
/// <param name="hapticType">Played for each block that is pulled.</param>
public sealed record SuperGunTuning(float zOffetCam, Vector3 spawnPoint, HapticPreset hapticType);
