using System.Text.Json.Nodes;
using Glintvolley.Services;

namespace Glintvolley.Dev;

/// <summary>Over all of a visit's runs, each order in the store's ledger is granted once, and pays its coins once.</summary>
sealed class PurchaseInvariant(string dataFolder) : IInvariant
{
    readonly List<string> saved = [];

    /// <summary>Grants that a crash would undo, so that the store must deliver their orders again.</summary>
    readonly List<string> unsaved = [];

    readonly List<string> grantsOfStep = [];
    readonly List<(int Before, int After)> gainsOfStep = [];

    static ShopManager Shop => ShopManager.Instance;

    static IEnumerable<ShopData> Catalogue =>
        [Shop.m_listCoinPacks, Shop.m_listBundlePack, Shop.m_listDataShop, Shop.m_listFailOffer];

    /// <summary>Follows the run that is about to start.</summary>
    public void Listen()
    {
        unsaved.Clear();
        LevelPlayEvent.OnIAPSuccess += grantsOfStep.Add;
        LevelPlayEvent.OnIAPSuccess += unsaved.Add;
        UserDataManager.OnUpdateGold += (before, after, _) => gainsOfStep.Add((before, after));
    }

    public void OnCommitted()
    {
        saved.AddRange(unsaved);
        unsaved.Clear();
    }

    public void Check()
    {
        if (grantsOfStep.Count + gainsOfStep.Count == 0)
            return;

        if (grantsOfStep.Count > 0 && Unmatched(saved.Concat(unsaved), Paid()) is { } extra)
            throw FindingException.Broken($"{extra} was granted more often than it was paid for.");

        CheckCoins();
        grantsOfStep.Clear();
        gainsOfStep.Clear();
    }

    /// <summary>Call it once the store has had time to deliver every order.</summary>
    public void CheckAllGranted()
    {
        if (Unmatched(Paid(), saved) is { } owed)
            throw FindingException.Broken($"{owed} was paid for and never granted.");
    }

    /// <summary>A product that is in the first list more often than in the second.</summary>
    static string? Unmatched(IEnumerable<string> products, List<string> others) =>
        products.CountBy(id => id).FirstOrDefault(product => product.Value > others.Count(id => id == product.Key)).Key;

    /// <summary>Only a pack pays as much as the smallest pack, unless the debug panel does, or the account is full.</summary>
    void CheckCoins()
    {
        if (TestManager.IsCheating || gainsOfStep.Exists(gain => gain.After == int.MaxValue))
            return;

        var packs = Catalogue.SelectMany(list => list.listShopPack).Where(pack => pack.Coins > 0).ToList();
        var due = grantsOfStep.Sum(id => packs.Find(pack => pack.id == id)?.Coins ?? 0);
        var smallest = packs.Min(pack => pack.Coins);
        var paid = gainsOfStep.Select(gain => gain.After - gain.Before).Where(gain => gain >= smallest).Sum();
        if (paid != due)
            throw FindingException.Broken($"Grants [{string.Join(", ", grantsOfStep)}] are worth {due} coins; {paid} came.");
    }

    List<string> Paid() => Path.Combine(dataFolder, LocalStore.LedgerFileName) is var path && File.Exists(path)
        ? [.. JsonNode.Parse(File.ReadAllText(path))!.AsArray().Select(order => $"{order!["productId"]}")]
        : [];
}
