namespace Glintvolley.Game;

// Coins, lives and boosters.
public sealed partial class UserDataManager
{
    /// <summary>The place tag that keeps a change out of the resource events.</summary>
    public const string Unreported = " ";

    /// <summary>The kind of <see cref="AddHeart"/> whose amount is lives.</summary>
    public const int LivesKind = 0;

    /// <summary>The kind of <see cref="AddHeart"/> whose amount is milliseconds of infinite lives.</summary>
    public const int InfiniteLivesKind = 1;

    /// <summary>The coins before and after a change, and the seconds that a counter should wait before showing it.</summary>
    public static event Action<int, int, float>? OnUpdateGold;

    /// <summary>The lives before a change, that number plus the amount (not clamped), and whether to animate.</summary>
    public static event Action<int, int, bool>? OnAddHeart;

    public static int Gold { get => Profile.gold; private set => Save(ref Profile.gold, value); }

    public static int Heart { get => Profile.heart; private set => Save(ref Profile.heart, value); }

    /// <summary>Earns or spends coins. The balance stops at 0 and at the largest integer.</summary>
    public static void AddGold(int amount, string where, string reason = "", float delay = 0)
    {
        var before = Gold;
        var sum = Sum(before, amount);
        ReportResource("coin", amount, where, reason);
        var source = AnalyticUtils.ConvertResourceToAnalytic(where);
        if (source != AnalyticUtils.WinLevelSource)
            TelemetryAnalytic.Existing?.LogCoinTransaction(amount, sum, source);

        if (amount > 0)
            Profile.totalGold = Sum(Profile.totalGold, amount);
        Gold = Math.Max(0, sum);
        OnUpdateGold?.Invoke(before, Gold, delay);
        TelemetryProfile.LogProfileCoin();
    }

    /// <summary>Earns or spends lives or, for any kind but <see cref="LivesKind"/>, milliseconds of infinite lives.</summary>
    public static void AddHeart(int amount, string where, bool animate = false, int kind = LivesKind, string reason = "")
    {
        Log.Debug($"Add Heart {Heart} {amount}");
        ReportResource(kind == LivesKind ? "heart" : "infinity_lives", amount, where, reason);

        // The lives and their clock reach the disk together: a crash between the two would pay the same period twice.
        StoredSettings.InOneCommit(() =>
        {
            if (kind == LivesKind)
                AddLives(amount, animate, reason);
            else
                AddInfiniteLives(amount, animate);
        });
        TelemetryProfile.LogProfileHeart();
    }

    public static void AddBooster(BoosterType type, int quantity)
    {
        switch (type)
        {
            case BoosterType.ADD_DISC:
                AddTrayBooster = Sum(AddTrayBooster, quantity);
                break;
            case BoosterType.SHUFFLE_GUN:
                ShuffleBooster = Sum(ShuffleBooster, quantity);
                break;
            case BoosterType.HAND_TOUCH:
                HandBooster = Sum(HandBooster, quantity);
                break;
            case BoosterType.SUPER_GUN:
                MagnetBooster = Sum(MagnetBooster, quantity);
                break;
        }
    }

    static int Sum(int a, int b) => int.CreateSaturating((long)a + b);

    static void AddLives(int amount, bool animate, string reason)
    {
        var (before, max) = (Heart, HeartManager.MAX_HEART);
        var sum = Sum(before, amount);
        Heart = Math.Max(0, Math.Min(sum, max));
        OnAddHeart?.Invoke(before, sum, animate);
        Log.Debug($"Heart Amount {amount}");
        if (amount <= 0)
            return;

        var gained = sum >= max ? Math.Abs(max - before) : amount;
        var infinite = HeartManager.IsInfinityEndTime;
        var source = AnalyticUtils.ConvertResourceToAnalytic(reason, isHeart: true);
        TelemetryAnalytic.Existing?.LogLifeTransaction(gained, infinite ? -1 : Heart, infinite, source);
        Profile.totalHeart = Sum(Profile.totalHeart, gained);
    }

    static void AddInfiniteLives(int milliseconds, bool animate)
    {
        HeartManager.InfinityEndTime = Math.Max(HeartManager.InfinityEndTime, GameTimeMy.Instance.GetUtcTime()) + milliseconds;
        OnAddHeart?.Invoke(Heart, Heart, animate);
    }

    static void ReportResource(string name, int amount, string where, string reason)
    {
        if (where == Unreported)
            return;

        var size = Math.Abs((long)amount);
        var record = new ResourceAnalyticStruct([nameof(ResourceType.currency)], [name], [$"{size}"], where, reason);
        if (amount < 0)
            Server.Get<OnResourceSpendEventLog>().Dispatch(record);
        else
            Server.Get<OnResourceEarnEventLog>().Dispatch(record);
    }
}
