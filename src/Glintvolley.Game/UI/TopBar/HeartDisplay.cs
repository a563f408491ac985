namespace Glintvolley.Game;

/// <summary>The lives counter, with the time until the next life or the end of infinite lives.</summary>
public sealed class HeartDisplay : CounterDisplay
{
    const float CountDuration = 0.5f;

    readonly Label m_textQuantity;
    readonly Label m_textCountDown;
    readonly Button? m_button;
    readonly SceneObject m_normalHeart;
    readonly SceneObject m_infinityHeart;

    /// <summary>The counter of the flight that lies over this one while its hearts land.</summary>
    HeartDisplay? standIn;

    HeartDisplay(SceneObject root, bool opensRefill) : base(root)
    {
        m_textCountDown = AddPillText(root);
        m_normalHeart = AddIcon(root, "heart").Object;
        m_infinityHeart = AddIcon(root, "heart-infinite").Object;
        m_textQuantity = Kit.Label(m_normalHeart, Theme.TextOn(Theme.Danger, 50)).At(0, 4);
        m_button = opensRefill ? Kit.Pressable(root) : null;
    }

    public SceneObject ImgIcon => m_normalHeart;

    public override SceneObject Icon => ImgIcon;

    public override int Balance => UserDataManager.Heart;

    protected override InFlight Awaited => InFlight.Lives;

    public string Text => m_textQuantity.Text;

    /// <summary>What stands beside the count: the time to the next life, that of infinite lives, or "Full".</summary>
    internal string TimeText => m_textCountDown.Text;

    /// <summary>The counter that shows this one's lives now: this, or a flight's that counts up over it.</summary>
    internal HeartDisplay InView => standIn is { Object.IsActive: true } ? standIn : this;

    public static HeartDisplay Create(SceneObject parent, bool opensRefill = false) =>
        new Template<HeartDisplay>(root => new(root, opensRefill)).Create(parent);

    public override void SetText(int v)
    {
        Log.Info($"Heart {v}");
        ShowCount(v);
    }

    public void UpdateUI()
    {
        ShowCount(Landed);
        ShowTime();
    }

    public void UpdateQuantity(int oldVal, int newVal, bool hasAnim)
    {
        if (!Sync)
            return;

        // The time follows in the next frame, once the lives that fly in with this change are known to be in the air.
        Tween.KillAll(this);
        ShowCount(Landed);
        var awaited = Awaited.Count;
        if (hasAnim && !IsLeaving)
            Tween.Count(this, oldVal - awaited, Math.Clamp(newVal, 0, HeartManager.MAX_HEART) - awaited, CountDuration, ShowCount);
    }

    public void OnClickHeartBar()
    {
        if (Balance < HeartManager.MAX_HEART)
            UIManager.Instance.ShowPopup<PopupGetMoreLives>();
    }

    /// <summary>
    /// Flies lives that are already in the balance into this counter, and calls back once it has closed. All lives counters
    /// await them.
    /// </summary>
    public void ShowGain(int quantity, Action? onClose = null)
    {
        InFlight.Lives.Await(quantity);
        var comeBack = StandAside();
        var flight = UIManager.Instance.ShowPopup<PopupReceiveHeart>(onClose);
        flight.PlayCollectFx(Position, Vector3.Zero, quantity, () =>
        {
            InFlight.Lives.Land(quantity);
            standIn = null;
            comeBack();
        });
        standIn = (HeartDisplay)flight.Counter;
    }

    protected override void OnCreate() => m_button?.Clicked += OnClickHeartBar;

    protected override void OnEnable()
    {
        UserDataManager.OnAddHeart += UpdateQuantity;
        base.OnEnable();
        UpdateUI();
    }

    protected override void OnDisable()
    {
        UserDataManager.OnAddHeart -= UpdateQuantity;
        base.OnDisable();
    }

    protected override void OnFrame() => ShowTime();

    void ShowCount(int count) => m_textQuantity.Text = $"{count}";

    /// <summary>
    /// Writes the time beside the count. While lives are still in the air the count has not reached them, so the time stays
    /// as it stood until they land, on every counter and on a flight's own, rather than say "Full" beside a count that is not.
    /// </summary>
    void ShowTime()
    {
        m_textCountDown.Text = InFlight.Lives.Steady(static () => HeartManager.Instance.GetTimeRemaningText());
        m_normalHeart.SetActive(!HeartManager.IsInfinityEndTime);
        m_infinityHeart.SetActive(HeartManager.IsInfinityEndTime);
    }
}
