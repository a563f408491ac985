/*
 * Assembles a level's scene objects: Template wraps Build, which adds a child to the root for each
 * board, slot row and other part, and hands them to the new controller. The boards get their level
 * record only later, in StartLevel.
 */
namespace Glintvolley.Game;

public sealed partial class LevelController
{
    public static Template<LevelController> Template { get; } = new(Build);

    static LevelController Build(SceneObject root)
    {
        var tuning = PlayTuning.Instance;
        LevelBackdrop.Build(root);
        // Leaving out a required part does not compile, and an init property cannot be replaced
        // afterwards.
        return new()
        {
            Tuning = tuning,
            BlockBoardController = BlockBoardController.Build(root.AddChild("BlockBoard"), tuning.board),
            GunBoardController = root.AddChild("GunBoard").Add(new GunBoardController()),
            SlotController = root.AddChild("Slots").Add(new SlotController { Tuning = tuning.slots }),
            BonusSlotController = root.AddChild("BonusSlots").Add(new BonusSlotController { Tuning = tuning.bonusSlots }),
            ConveyorController = ConveyorController.Build(root.AddChild("Conveyor"), tuning.conveyor),
            WinStreakIngame = root.AddChild("WinStreak").Add(new WinStreakIngame()),
            m_tutorialHandGuide = TutorialHandGuide.Build(root.AddChild("HandGuide")),
        };
    }
}
