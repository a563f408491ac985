namespace Glintvolley.Game;

/// <summary>What the four boosters share: the road from the button to the effect, and the offer when none is owned.</summary>
/// <param name="analyticsName">What the spend report calls it.</param>
public abstract class BoosterBase(BoosterType boosterType, string analyticsName) : Component
{
    /// <summary>The booster takes effect. Like the next two, it carries the count that is owned now.</summary>
    public event Action<BoosterBase, int>? OnStartUseBooster;

    public event Action<BoosterBase, int>? OnChangeBoosterCount;

    /// <summary>The booster has finished, or the offer that it opened has closed.</summary>
    public event Action<BoosterBase, int>? OnUseBoosterDone;

    public event Action<BoosterBase, int>? OnCancelBooster;

    public BoosterType BoosterType => boosterType;

    /// <summary>The type as reports of gains and of coins write it.</summary>
    public string TypeName => boosterType.ToString().ToLowerInvariant();

    public BoosterItemData Data => BoosterManager.Instance.BoosterData.GetBoosterItemData(boosterType)!;

    /// <summary>How many the player owns.</summary>
    public abstract int CurrentCount { get; set; }

    /// <summary>Its tutorial has handed it over.</summary>
    public abstract bool FirstClaimed { get; set; }

    /// <summary>It has started, and has neither finished nor been cancelled.</summary>
    public bool InProgress { get; set; }

    /// <summary>It waits for the player.</summary>
    public bool IsShowConfirm { get; set; }

    protected static LevelController Level => LevelManager.Instance.LevelGame;

    protected static string Refusal => Localisation.Get("booster.refused");

    public virtual bool CanShowBooster() => CurrentCount > 0 && !InProgress;

    public virtual void Init()
    {
        InProgress = false;
        LevelPlayEvent.OnLevelStart += OnLevelStart;
    }

    public virtual void OnLevelStart(int level) => InProgress = IsShowConfirm = false;

    /// <summary>The button's request to start.</summary>
    /// <param name="callback">Told whether the booster has started. It is not called when a notice refuses the request.</param>
    public virtual void DoShowBooster(Action<bool> callback)
    {
        if (CanShowBooster())
        {
            ShowBooster();
            callback(true);
        }
        else if (InProgress)
        {
            UIManager.Instance.NotifyContent(Refusal);
        }
        else
        {
            OfferForSale();
            callback(false);
        }
    }

    public virtual void ShowBooster() => InProgress = true;

    /// <summary>Spends one, counts it and reports it.</summary>
    public virtual void ActiveBooster()
    {
        CurrentCount--;
        LevelPlayEvent.OnUseBooster?.Invoke(boosterType);
        CountUse();
        UpdateVisualBooster();
        IsShowConfirm = false;
        OnStartUseBooster?.Invoke(this, CurrentCount);

        var placement = UiHolderManager.Instance.GetCurrentPlacement();
        Server.Get<OnResourceSpendEventLog>()
            .Dispatch(new([nameof(ResourceType.booster)], [analyticsName], ["1"], placement, nameof(ReasonType.exchange)));
    }

    public virtual void CancelBooster()
    {
        InProgress = IsShowConfirm = false;
        OnCancelBooster?.Invoke(this, 0);
    }

    public virtual void Done()
    {
        InProgress = false;
        OnUseBoosterDone?.Invoke(this, CurrentCount);
    }

    public void UpdateVisualBooster()
    {
        if (BoosterManager.Existing is not { HoldsCounts: true })
            OnChangeBoosterCount?.Invoke(this, CurrentCount);
    }

    /// <summary>Gives the player some, redraws the button and reports the gain.</summary>
    /// <param name="occasion">Starts the report's placement, as in "buy_add_disc".</param>
    public void Grant(int quantity, string occasion, ReasonType reason)
    {
        UserDataManager.AddBooster(boosterType, quantity);
        UpdateVisualBooster();
        Server.Get<OnResourceEarnEventLog>()
            .Dispatch(new([nameof(ResourceType.booster)], [TypeName], [$"{quantity}"], $"{occasion}_{TypeName}", $"{reason}"));
    }

    /// <summary>Raises its counters for this play and for this level.</summary>
    protected abstract void CountUse();

    /// <summary>Opens the popup that sells it, and keeps the level paused until that has closed. Buying is not using.</summary>
    protected void OfferForSale()
    {
        if (UIManager.Instance.Popups.Any(static popup => popup is PopupBuyBooster))
            return;

        var pause = GamePause.Begin();
        UIManager.Instance.ShowPopup<PopupBuyBooster>(() =>
        {
            pause.End();
            OnUseBoosterDone?.Invoke(this, CurrentCount);
        }).Show(boosterType);
    }

    protected override void OnDisable() => LevelPlayEvent.OnLevelStart -= OnLevelStart;
}
