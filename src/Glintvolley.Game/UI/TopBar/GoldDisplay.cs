/*
 * Shows the coin balance less the coins still in the air. A change of the balance arrives through
 * UserDataManager.OnUpdateGold and is counted up or down, while a gain with a flight goes through
 * ShowGain: the coins are awaited, the counter stands aside, and it returns once they land. The
 * awaited amount is shared through InFlight.Coins, so the other coin counters hold it back too.
 */
namespace Glintvolley.Game;

/// <summary>The coin counter.</summary>
public sealed class GoldDisplay : CounterDisplay
{
    const float CountDuration = 0.75f;

    readonly Label txt_Gold;
    readonly Image m_iconGold;
    /// <summary>
    /// Null unless the counter opens the shop.
    /// </summary>
    readonly Button? btn_Gold;

    GoldDisplay(SceneObject root, bool opensShop) : base(root)
    {
        txt_Gold = AddPillText(root);
        m_iconGold = AddIcon(root, "coin");
        if (!opensShop)
            return;

        btn_Gold = Kit.Pressable(root);
        Kit.Icon(Kit.Badge(root, Theme.Primary, side: 46).Object.Parent!.At(Anchor.Left, 88, -30), "plus", 30);
    }

    public Image ImgCoinIcon => m_iconGold;

    public override SceneObject Icon => m_iconGold.Object;

    public override int Balance => UserDataManager.Gold;

    protected override InFlight Awaited => InFlight.Coins;

    public string Text => txt_Gold.Text;

    public static GoldDisplay Create(SceneObject parent, bool opensShop = false) =>
        new Template<GoldDisplay>(root => new(root, opensShop)).Create(parent);

    public override void SetText(int quatity) => txt_Gold.Text = $"{quatity}";

    public void UpdateTextGold(int goldCurrent, int goldUpdate, float timeDelay)
    {
        Log.Info($"Update {Sync}");
        if (!Sync)
            return;

        // A newer change replaces a count still running. Both ends leave out awaited coins: with
        // 100 awaited, a change from 600 to 550 counts from 500 to 450. If coins are awaited just
        // after this, Settle ends the count.
        Tween.KillAll(this);
        var awaited = Awaited.Count;
        if (IsLeaving)
            SetText(goldUpdate - awaited);
        else
            Tween.Count(this, goldCurrent - awaited, goldUpdate - awaited, CountDuration, SetText).WithDelay(timeDelay);
    }

    /// <summary>Flies coins that have already been added to the balance into this counter. All counters await them.</summary>
    public void ShowGain(int quantity, Action? onFinish = null)
    {
        // Awaiting comes first because StandAside writes the landed figure: of a balance of 500
        // with a gain of 100, it shows 400.
        InFlight.Coins.Await(quantity);
        var comeBack = StandAside();
        Fly(Position, quantity, comeBack + onFinish);
    }

    /// <summary>Flies coins that are already in the balance to where a counter stood, whose view has gone.</summary>
    public static void ShowGainAt(Vector3 position, int quantity)
    {
        // No counter stands aside here; those in view take the coins in through InFlight.Changed
        // when they land.
        InFlight.Coins.Await(quantity);
        Fly(position, quantity, null);
    }

    static void Fly(Vector3 position, int quantity, Action? onFinish) =>
        UIManager.Instance.ShowPopup<PopupReceiveCoin>().PlayCoinFX(position, Vector3.Zero, quantity, () =>
        {
            // Landing comes before the callback, which writes the landed figure and would
            // otherwise still lack these coins.
            InFlight.Coins.Land(quantity);
            onFinish?.Invoke();
        });

    protected override void OnCreate() => btn_Gold?.Clicked += () => UIManager.Instance.ShowPopup<PopupShop>();

    protected override void OnEnable()
    {
        // Changes made while it was disabled go unheard, and the base call makes up for them by
        // writing the current figure.
        UserDataManager.OnUpdateGold += UpdateTextGold;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        UserDataManager.OnUpdateGold -= UpdateTextGold;
        base.OnDisable();
    }
}
