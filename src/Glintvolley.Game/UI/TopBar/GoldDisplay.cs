namespace Glintvolley.Game;

/// <summary>The coin counter.</summary>
public sealed class GoldDisplay : CounterDisplay
{
    const float CountDuration = 0.75f;

    /// <summary>
    /// Coins in the balance whose flight is still to come. Every coin counter leaves them out until they land, so that a
    /// purchase whose coins fly only once its list of rewards is closed is counted once, with the flight, whichever counter
    /// is in view meanwhile.
    /// </summary>
    static int awaited;

    static event Action? OnAwaitedChange;

    readonly Label txt_Gold;
    readonly Image m_iconGold;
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

    public string Text => txt_Gold.Text;

    public static GoldDisplay Create(SceneObject parent, bool opensShop = false) =>
        new Template<GoldDisplay>(root => new(root, opensShop)).Create(parent);

    public override void SetText(int quatity) => txt_Gold.Text = $"{quatity}";

    /// <summary>Tells every coin counter that coins just added to the balance will fly in.</summary>
    public static void Await(int coins)
    {
        awaited += coins;
        OnAwaitedChange?.Invoke();
    }

    /// <summary>Awaits coins until a view has gone, however it goes, such as a list of rewards before its coins fly.</summary>
    public static void AwaitWhileOpen(int coins, PopupUI view)
    {
        Await(coins);
        view.Disabled += Landed;

        void Landed()
        {
            view.Disabled -= Landed;
            Land(coins);
        }
    }

    /// <summary>Awaited coins have landed, or are handed to their flight, or will not fly after all.</summary>
    public static void Land(int coins)
    {
        awaited = Math.Max(0, awaited - coins);
        OnAwaitedChange?.Invoke();
    }

    public void UpdateTextGold(int goldCurrent, int goldUpdate, float timeDelay)
    {
        Log.Info($"Update {Sync}");
        if (!Sync)
            return;

        Tween.KillAll(this);
        Tween.Count(this, goldCurrent - awaited, goldUpdate - awaited, CountDuration, SetText).WithDelay(timeDelay);
    }

    /// <summary>Flies coins that have already been added to the balance into this counter. All counters await them.</summary>
    public void ShowGain(int quantity, Action? onFinish = null)
    {
        Await(quantity);
        var comeBack = StandAside(quantity);
        Fly(Position, quantity, comeBack + onFinish);
    }

    /// <summary>Flies coins that are already in the balance to where a counter stood, whose view has gone.</summary>
    public static void ShowGainAt(Vector3 position, int quantity)
    {
        Await(quantity);
        Fly(position, quantity, null);
    }

    static void Fly(Vector3 position, int quantity, Action? onFinish) =>
        UIManager.Instance.ShowPopup<PopupReceiveCoin>().PlayCoinFX(position, Vector3.Zero, quantity, () =>
        {
            Land(quantity);
            onFinish?.Invoke();
        });

    protected override void OnCreate() => btn_Gold?.Clicked += () => UIManager.Instance.ShowPopup<PopupShop>();

    protected override void OnEnable()
    {
        UserDataManager.OnUpdateGold += UpdateTextGold;
        OnAwaitedChange += ShowLanded;
        SetText(Balance - awaited);
    }

    protected override void OnDisable()
    {
        UserDataManager.OnUpdateGold -= UpdateTextGold;
        OnAwaitedChange -= ShowLanded;
        Tween.KillAll(this);
    }

    void ShowLanded()
    {
        if (!Sync)
            return;

        Tween.KillAll(this);
        SetText(Balance - awaited);
    }
}
