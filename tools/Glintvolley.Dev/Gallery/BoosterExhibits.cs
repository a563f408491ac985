/*
 * Stages booster scenes, each in a game of its own on the same sample board. An exhibit holds a
 * delegate, so its game starts only when that is called with a device. InLevel then sets the
 * stock, enters the level, performs the exhibit's action and runs on for some seconds before
 * handing back the live game. The other helpers are such actions, except Film, which makes several
 * exhibits of one action.
 */
namespace Glintvolley.Dev;

/// <summary>The boosters' buttons and popups, and each booster at work.</summary>
sealed class BoosterExhibits : IExhibits
{
    /// <summary>
    /// Any level but BoosterLevel starts with no hand boosters in InLevel, as a player has before
    /// claiming the gift.
    /// </summary>
    const int HandLevel = 10;

    public IEnumerable<Exhibit> Exhibits =>
    [
        InLevel(nameof(BoosterBar), _ => { }, number: 11),
        InLevel(nameof(PopupTutorialNewBooster), _ => Teach(), number: HandLevel),
        InLevel(nameof(VisualCountBooster), game => game.Tap(Teach().m_buttonGotIt), seconds: 1.8f, number: HandLevel),
        InLevel(nameof(PopupBuyBooster), game => Buy(game, BoosterType.SUPER_GUN)),
        InLevel($"{nameof(PopupBuyBooster)}-NoOffer", game => Buy(game, BoosterType.ADD_DISC), number: 8),
        InLevel(nameof(AddDiscBooster), game => game.Tap(BoosterType.ADD_DISC), seconds: 0.25f),
        InLevel($"{nameof(AddDiscBooster)}-Most", AddEveryTray),
        InLevel(nameof(ShuffleGunBooster), game => game.Tap(BoosterType.SHUFFLE_GUN), seconds: 0.1f),
        InLevel($"{nameof(BoosterConfirmUI)}-Hand", game => game.Arm(BoosterType.HAND_TOUCH)),
        InLevel($"{nameof(BoosterConfirmUI)}-SuperGun", game => game.Arm(BoosterType.SUPER_GUN)),
        .. Film(nameof(HandTouchBooster), Lift, 0.3f, 0.62f, 0.8f, 0.95f, 1.3f, 1.9f),
        .. Film(nameof(SuperGunBooster), Fire, 0.25f, 0.75f, 1.5f, 2, 2.6f, 3.3f),
        InLevel(nameof(TimeBoosterTopUI), _ =>
        {
            var bar = UIManager.Instance.GetScreenActive<InGameScreenUI>()!.TimeBoosterTopUI;
            bar.SetActive(true);
            bar.UpdateFill(0.6f, "12");
        }),
        InLevel(nameof(Hammer), game =>
            Hammer.Template.Create(game.Level.Object).SmashToBlock(game.BlockAt(9, 9).Position, 0.2f, null)),
    ];

    /// <summary>
    /// Each moment replays the action in a fresh game and stops later: 0.3 gives the exhibit ending
    /// in -1, 0.62 the one in -2.
    /// </summary>
    static IEnumerable<Exhibit> Film(string name, Action<GameDriver> act, params float[] moments) =>
        moments.Select((seconds, index) => InLevel($"{name}-{index + 1}", act, seconds));

    static PopupTutorialNewBooster Teach()
    {
        // Entering the level marked every gift as claimed, so this has to come after it. The
        // buttons are then updated to take in the change before the popup opens.
        UserDataManager.FirstClaimHandBooster = false;
        Scenes.FindAll<VisualCountBooster>().ToList().ForEach(button => button.UpdateState());
        return UIManager.Instance.ShowPopup<PopupTutorialNewBooster>();
    }

    static void Buy(GameDriver game, BoosterType type)
    {
        // The stock from InLevel is emptied first, so that the tap asks to buy instead of using a
        // booster.
        BoosterManager.Instance.GetBoosterByType(type)!.CurrentCount = 0;
        game.Tap(type);
    }

    static void AddEveryTray(GameDriver game)
    {
        var booster = BoosterManager.Instance.AddTrayBooster;
        // Raises the stock above the 2 that InLevel gives, for the loop taps until CanShowBooster
        // says no.
        booster.CurrentCount = 9;
        while (booster.CanShowBooster())
            game.Tap(BoosterType.ADD_DISC);
    }

    static void Lift(GameDriver game)
    {
        // Arm waits for the camera to rest. The next tap is projected through the camera, so a
        // moving one would put it in the wrong place. Row 2 is the third gun from the front.
        game.Arm(BoosterType.HAND_TOUCH);
        game.Tap(game.GunAt(3, 2));
    }

    static void Fire(GameDriver game)
    {
        game.Arm(BoosterType.SUPER_GUN);
        game.TapCell(10, 2);
    }

    static Exhibit InLevel(
        string name, Action<GameDriver> act, float seconds = 1, int number = GameDriver.BoosterLevel) => new(name, device =>
    {
        // The game is not disposed here, as the caller receives it still running and takes it
        // over.
        var game = new GameDriver(device);
        (UserDataManager.AddTrayBooster, UserDataManager.ShuffleBooster, UserDataManager.MagnetBooster) = (2, 120, 1);
        (UserDataManager.HandBooster, UserDataManager.FirstUseHandBooster) = (number == GameDriver.BoosterLevel ? 3 : 0, true);
        // The sample stands in for the level of this number, so the number changes what is
        // unlocked but not the board. Stock is set before this call because it starts the game.
        game.Enter(SampleLevels.Rings(20, 20, thickness: 2, bulletsPerGun: 16), number);
        act(game);
        // Time that the action itself ran, such as the wait in Arm, comes on top of these seconds.
        game.Run(seconds);
        return game;
    });
}
