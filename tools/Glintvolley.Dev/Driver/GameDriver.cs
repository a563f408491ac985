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

    /// <summary>Waits until a button can be reached, and taps it. A button is named after its term or its drawing.</summary>
    public void Tap(string name, float maxSeconds = 5)
    {
        if (!Host.TryRunUntil(() => FindButton(name) != null, maxSeconds))
            throw new InvalidOperationException($"A tap can reach no button named {name}.");

        Tap(FindButton(name)!);
    }

    /// <summary>The button of this name that a tap would reach now.</summary>
    public static Button? FindButton(string name) =>
        Scenes.FindAll<Button>().FirstOrDefault(button => button.Object.Name == name && IsReachable(button));

    /// <summary>The popup of this type that is open now.</summary>
    public static T? Showing<T>() where T : PopupUI =>
        UIManager.Instance.Popups.OfType<T>().LastOrDefault(popup => popup.isShowing);

    public static bool IsReachable(Button button) => button.IsRunning && UIPointer.PressTarget(CentreOf(button)) == button.Object;

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    static Vector2 CentreOf(Button button) => button.Box.DisplayRect.Centre;
}
