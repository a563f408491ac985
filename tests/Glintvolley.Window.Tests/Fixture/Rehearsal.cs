namespace Glintvolley.Window.Tests;

/// <summary>Plays a new player's first run without a window, to learn where its clicks go, whatever level 1 holds.</summary>
sealed class Rehearsal : IStrategy
{
    readonly PlanningStrategy planner = new();

    public Rehearsal(Vector2Int windowSize)
    {
        using var device = new HeadlessDevice { WindowSize = windowSize };
        using (var game = new GameDriver(device))
        {
            game.Boot();
            game.RunUntil(() => game.AcceptsTaps);
            Assert.Equal(PlayResult.Win, new Bot(game, this).Play().Result);
            Claim = PlaceOf(game, "win.claim");
        }

        using var restarted = new GameDriver(device);
        restarted.Boot();
        Play = PlaceOf(restarted, "home.play");
    }

    /// <summary>The taps that each send one gun on a lap of its own, the tutorial's first.</summary>
    public List<Vector2> Laps { get; } = [];

    /// <summary>The taps after those. The guns now circle until they are empty, so the order no longer matters.</summary>
    public List<Vector2> Rush { get; } = [];

    public Vector2 Claim { get; }

    public Vector2 Play { get; }

    public Gun? Choose(LevelController level, IReadOnlyList<Gun> choices)
    {
        var conveyor = level.ConveyorController;
        if (!conveyor.IsFastMove && level.Object.GetAllBelow<Gun>().Any(IsUnderWay))
            return null;

        var gun = planner.Choose(level, choices) ?? choices[0];
        (conveyor.IsFastMove ? Rush : Laps).Add(Camera.Main!.WorldToDisplay(gun.TapPoint));
        return gun;
    }

    static bool IsUnderWay(Gun gun) => gun.GunPosCurrent == GunPosCurrent.CONVEYOR || gun.IsMovingToSlot() || gun.IsDissappeared;

    static Vector2 PlaceOf(GameDriver game, string button)
    {
        game.RunUntil(() => GameDriver.FindButton(button) != null);
        game.Run(1);
        return GameDriver.FindButton(button)!.Box.DisplayRect.Centre;
    }
}
