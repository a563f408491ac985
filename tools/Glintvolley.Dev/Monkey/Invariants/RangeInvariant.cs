using Nerova.Framework;

namespace Glintvolley.Dev;

/// <summary>Coins, lives and boosters stay in range. Accounts stop at 0 by themselves, so it also watches spending.</summary>
sealed class RangeInvariant : IInvariant
{
    string? overdraft;

    public RangeInvariant()
    {
        Server.Get<OnResourceSpendEventLog>().AddListener(OnSpending);
        UserDataManager.OnAddHeart += (before, after, _) =>
            overdraft ??= after < 0 && !TestManager.IsCheating ? $"{before - after} of {before} lives were spent." : null;
    }

    /// <summary>What the player must find again after any restart.</summary>
    public static Belongings Holdings => new(
        UserDataManager.Level, UserDataManager.Gold, UserDataManager.Heart, UserDataManager.AddTrayBooster,
        UserDataManager.ShuffleBooster, UserDataManager.HandBooster, UserDataManager.MagnetBooster);

    public void Check()
    {
        if (overdraft != null)
            throw FindingException.Broken(overdraft);
        if (Holdings is not { Level: >= 1, Coins: >= 0, Lives: >= 0, Trays: >= 0, Shuffles: >= 0, Hands: >= 0, SuperGuns: >= 0 }
            || UserDataManager.Heart > HeartManager.MAX_HEART)
        {
            throw FindingException.Broken($"An account is out of range: {Holdings}.");
        }
    }

    /// <summary>Coins are reported before they are taken.</summary>
    void OnSpending(ResourceAnalyticStruct spent)
    {
        if (spent.resourceName == "coin" && long.Parse(spent.resourceAmount!) > UserDataManager.Gold)
            overdraft ??= $"{spent.resourceAmount} of {UserDataManager.Gold} coins were spent on {spent.placement}.";
    }

    public readonly record struct Belongings(int Level, int Coins, int Lives, int Trays, int Shuffles, int Hands, int SuperGuns);
}
