namespace Glintvolley.Game;

/// <summary>Spends lives, and brings them back one at a time on the device's clock, also while the app is closed.</summary>
public sealed partial class HeartManager : SceneSingleton<HeartManager>
{
    /// <summary>The term that the timer shows while lives are full.</summary>
    public string fullHeartTxt = "lives.full";

    /// <summary>Raised with true, it gives one life.</summary>
    public static Action<bool>? OnReceiveHeartDone { get; set; }

    static long Now => GameTimeMy.Instance.GetUtcTime();

    /// <summary>Set while the clock itself brings lives, which alone are taken off it.</summary>
    static bool isAddingByTime;

    static long Period => CF_RecoverTimeHeart * TimeSpan.MillisecondsPerSecond;

    static long NextHeartTime => LastTimeAddHeart + Period;

    static bool IsFull => UserDataManager.Heart >= MAX_HEART;

    public static long AddTime(long time, int seconds = 0, int minutes = 0, int hours = 0, int days = 0) =>
        time + new TimeSpan(days, hours, minutes, seconds).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>A play costs a life: lives are on and not infinite, and the player is no longer new.</summary>
    public static bool IsSpendingLives => IsActiveHeart && !IsInfinityEndTime && !LevelManager.IsNewPlayer;

    /// <summary>Spends lives and returns true, unless lives are off or infinite, or the player is still new.</summary>
    public bool UseHeart(int number = 1)
    {
        if (!IsSpendingLives)
            return false;

        UserDataManager.AddHeart(-number, "play", reason: nameof(ReasonType.use));
        return true;
    }

    /// <summary>Lives are on, and the player has one to play with.</summary>
    public bool CheckHeart() => IsActiveHeart && (UserDataManager.Heart > 0 || IsInfinityEndTime);

    /// <summary>The seconds until lives are full.</summary>
    public long GetTotalTimeRecoverHeart() =>
        (NextHeartTime + Period * (MAX_HEART - UserDataManager.Heart - 1) - Now) / TimeSpan.MillisecondsPerSecond;

    /// <summary>Beside the lives counter: what is left of infinite lives, "Full", or the time to the next life.</summary>
    public string GetTimeRemaningText()
    {
        var now = Now;
        if (now < InfinityEndTime)
        {
            // Grants add up, so a day or more is shown as whole hours.
            var left = TimeSpan.FromMilliseconds(InfinityEndTime - now);
            var wholeHours = (long)left.TotalHours;
            return wholeHours > 0 ? $"{wholeHours}h:{left.Minutes}m"
                : left.Minutes > 0 ? $"{left.Minutes}m:{left.Seconds}s"
                : $"{left.Seconds}s";
        }

        if (IsFull)
            return Localisation.Get(fullHeartTxt);

        var wait = TimeSpan.FromMilliseconds(Math.Max(0, NextHeartTime - now));
        var hours = (long)wait.TotalHours;
        return hours > 0 ? $"{hours:00}:{wait.Minutes:00}:{wait.Seconds:00}" : $"{wait.Minutes:00}:{wait.Seconds:00}";
    }

    protected override void OnCreate()
    {
        LoadTimes();
        OnReceiveHeartDone += ReceiveHeart;
    }

    protected override void OnFirstFrame()
    {
        UserDataManager.OnAddHeart += OnAddHeart;

        // Full lives have no clock. One that an earlier run left beside them would be kept through the next spend, and bring
        // its life before a period has run.
        if (IsFull && LastTimeAddHeart != 0)
            LastTimeAddHeart = 0;
        AddOfflineHearts();
    }

    protected override void OnFrame()
    {
        if (IsActiveHeart && !IsFull && Now >= NextHeartTime)
            AddByTime(1, "time");
    }

    protected override void OnDestroy()
    {
        OnReceiveHeartDone -= ReceiveHeart;
        UserDataManager.OnAddHeart -= OnAddHeart;
    }

    static void ReceiveHeart(bool received)
    {
        if (received)
            UserDataManager.AddHeart(1, "receive_heart", reason: nameof(ReasonType.reward));
    }

    static void AddOfflineHearts()
    {
        var periods = Period > 0 ? (Now - LastTimeAddHeart) / Period : 0;
        var earned = Math.Min(periods, (long)MAX_HEART - UserDataManager.Heart);
        if (earned > 0)
            AddByTime(int.CreateSaturating(earned), "offline");
    }

    static void AddByTime(int lives, string where)
    {
        isAddingByTime = true;
        try
        {
            UserDataManager.AddHeart(lives, where, reason: nameof(ReasonType.time));
        }
        finally
        {
            isAddingByTime = false;
        }
    }

    /// <summary>
    /// Keeps the clock. Lives that came with time are taken off it, so a period that has begun is not lost. While the clock
    /// runs, any other change leaves it be: lives that are due, as after a pause, still come one a frame.
    /// </summary>
    void OnAddHeart(int old, int newValue, bool hasAnimation)
    {
        // Full lives have no clock, also when the gain that filled them went past the maximum: a clock left running would
        // bring a life early after the next spend.
        if (newValue >= MAX_HEART)
        {
            LastTimeAddHeart = 0;
        }
        else if (newValue < MAX_HEART && Now >= NextHeartTime && (isAddingByTime || !IsClockRunning(old)))
        {
            var paidFor = Period * ((long)newValue - old);
            LastTimeAddHeart = paidFor > 0 ? LastTimeAddHeart + paidFor : Now;
        }
    }

    static bool IsClockRunning(int lives) => lives < MAX_HEART && LastTimeAddHeart != 0;
}
