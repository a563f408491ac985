namespace Glintvolley.Dev;

/// <summary>
/// Runs the real game without a window, and touches it only as a player could. Stored settings, player data and services
/// can be arranged between its construction and the call that starts the game.
/// </summary>
public partial class GameDriver(HeadlessDevice? device = null) : IDisposable
{
    public HeadlessHost Host { get; } = new(device);

    /// <summary>The level started last.</summary>
    public LevelController Level => LevelController.Instance;

    public IReadOnlyList<Gun> Slots => Level.SlotController.Guns;

    public IReadOnlyList<Gun> BonusSlots => Level.BonusSlotController.Guns;

    /// <summary>The guns on the conveyor or jumping onto it.</summary>
    public List<Gun> Riding => [.. Level.ConveyorController.Guns];

    public GameState State => GameManager.GameState;

    public Gun FrontGun(int column) => GunAt(column, 0);

    public Gun GunAt(int column, int row) => (Gun)Level.GunBoardController.Columns[column][row];

    /// <summary>The block of a cell, counted from the bottom left.</summary>
    public Block BlockAt(int x, int y) => Level.BlockBoardController.GetBlockAtCoord(x, y);

    /// <summary>Starts the game as it starts for a player, and runs no frame.</summary>
    public void Boot() => Host.Start(Composition.Game);

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(Func<bool> condition, float maxSeconds = 60) => Host.RunUntil(condition, maxSeconds);

    public void Tap(Gun gun) => Tap(gun.TapPoint);

    /// <summary>Taps the display where a point of the world shows.</summary>
    public void Tap(Vector3 worldPoint) => Host.Tap(Camera.Main!.WorldToDisplay(worldPoint));

    /// <summary>Waits until a press in the middle of a button would reach it, and taps it there.</summary>
    public void Tap(Button button, float maxSeconds = 5)
    {
        if (!Host.TryRunUntil(() => IsReachable(button), maxSeconds))
            throw new InvalidOperationException($"A tap cannot reach {button.Object}.");

        Host.Tap(CentreOf(button));
    }

    public static bool IsReachable(Button button) => button.IsRunning && UIPointer.PressTarget(CentreOf(button)) == button.Object;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    static Vector2 CentreOf(Button button) => button.Box.DisplayRect.Centre;
}
