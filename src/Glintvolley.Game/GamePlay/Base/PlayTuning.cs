namespace Glintvolley.Game;

/// <summary>Where the parts of a level stand and how fast they move: config/PlayTuning.json.</summary>
public sealed record PlayTuning(
    BoardTuning board, GunBoardTuning gunBoard, GunTuning gun, ConveyorTuning conveyor, SlotTuning slots, SlotTuning bonusSlots)
{
    /// <summary>Read once in a run.</summary>
    public static PlayTuning Instance => field ??= Assets.Config<PlayTuning>(nameof(PlayTuning));
}

/// <summary>The middle of the block board, and the spans that it is fitted into. Large maps use the bonus spans.</summary>
public sealed record BoardTuning(
    Vector3 spawnOrigin, float maxGridWidth, float maxGridHeight, float maxGridWidthBonus, float maxGridHeightBonus);

/// <param name="spawnOrigin">The middle of the front row.</param>
/// <param name="widestSpan">From the first column to the last. More columns stand closer, so that a tap reaches each.</param>
public sealed record GunBoardTuning(Vector3 spawnOrigin, float columnSpacing, float rowSpacing, float widestSpan);

/// <param name="turnDuration">A gun scans only after its turn, so it must be done before the gun passes the first lane.</param>
/// <param name="maxShootingAngle">Half of the aim cone, in degrees.</param>
public sealed record GunTuning(
    float turnDuration,
    float maxShootingAngle,
    float moveToConveyorDuration,
    float moveToConveyorJumpForce,
    float moveToSlotDuration,
    float bulletSpeed);

/// <param name="freeRowPosition">The leftmost free tray. A gun's first rays start on its line, and must cross the board.</param>
/// <param name="startPosBooster">Where an added tray comes from.</param>
/// <param name="longestFreeRow">From the first free tray to the last. A longer row would run off a narrow display.</param>
/// <param name="trayMoveDuration">Seconds for a lap.</param>
/// <param name="timeDelayMoveMax">The least time between two launches.</param>
public sealed record ConveyorTuning(
    int initMaxSlot,
    Vector3 freeRowPosition,
    Vector3 startPosBooster,
    float spaceOffsetX,
    float longestFreeRow,
    float shiftDuration,
    float startMovingGunSpacing,
    float trayMoveDuration,
    float trayMoveDurationFast,
    float timeDelayMoveMax);

/// <param name="slotStartPosition">The first slot's place.</param>
/// <param name="targetPosZ">
/// Where parked guns stand, when not in their slots' own line. A gun rises towards the camera, so that it looks centred in
/// its slot only when it stands a little nearer than the slot.
/// </param>
public sealed record SlotTuning(int maxSlots, Vector3 slotStartPosition, float slotSpacing, float? targetPosZ = null);
