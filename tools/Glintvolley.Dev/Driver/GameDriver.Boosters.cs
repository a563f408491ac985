namespace Glintvolley.Dev;

// The booster bar.
public partial class GameDriver
{
    /// <summary>A level at which every booster is unlocked, and nothing new is presented.</summary>
    public const int BoosterLevel = 16;

    public BoosterBar BoosterBar => UIManager.Instance.GetScreenActive<InGameScreenUI>()!.BoosterBar;

    public VisualCountBooster ButtonOf(BoosterType type) =>
        BoosterBar.Buttons.Single(button => button.Booster.BoosterType == type);

    public void Tap(BoosterType type) => Tap(ButtonOf(type).Button);

    /// <summary>Taps a booster's button, and waits until the camera has come to rest for choosing a target.</summary>
    public void Arm(BoosterType type)
    {
        Tap(type);
        RunUntil(() => !Tween.IsAnimating(GameCamera.Instance.Object));
    }

    /// <summary>Taps the top of a cell, counted from the bottom left.</summary>
    public void TapCell(int x, int y) =>
        Tap(BlockAt(x, y).Position + Vector3.UnitY * (BlockModel.Height * BlockBoardController.BlockHeight));
}
