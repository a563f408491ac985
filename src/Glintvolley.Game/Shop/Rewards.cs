namespace Glintvolley.Game;

/// <summary>What every grant does with a list of rewards: show it, claim it and report it.</summary>
public static class Rewards
{
    extension(IReadOnlyList<RewardData> rewards)
    {
        /// <summary>The quantity of the first reward of a kind, or 0.</summary>
        public int QuantityOf(ItemType type) => rewards.FirstOrDefault(reward => reward.type == type)?.quantity ?? 0;

        /// <summary>Lists the rewards. The booster buttons count the boosters among them once the list has gone.</summary>
        public PopupReceiveReward Show(Action? onClose = null)
        {
            var list = UIManager.Instance.ShowPopup<PopupReceiveReward>(onClose);
            list.SetData(rewards);
            BoosterManager.Existing?.HoldCountsWhileOpen(list);
            return list;
        }

        public void Claim()
        {
            foreach (var reward in rewards)
                reward.Claim();
        }

        /// <summary>One resource event for the whole list.</summary>
        public void Report(string placement, ReasonType reason)
        {
            var kinds = rewards.Select(reward => $"{reward.type}".ToLowerInvariant()).ToList();
            Server.Get<OnResourceEarnEventLog>().Dispatch(new(
                [.. kinds.Select(kind => $"{AnalyticUtils.GetCurrencyTypeFromCurrencyName(kind)}")],
                [.. kinds.Select(AnalyticUtils.GetNameFromType)],
                [.. rewards.Select(reward => $"{reward.quantity}")],
                placement,
                $"{reason}"));
        }
    }

    public static void ReportCoins(int coins, string placement, ReasonType reason) =>
        Report([new RewardDataLarkspur { type = ItemType.GOLD, quantity = Math.Abs(coins) }], placement, reason);

    /// <param name="onClose">Runs when the player has closed the list of rewards.</param>
    /// <returns>The list of rewards.</returns>
    public static PopupReceiveReward GrantBundle(ShopPack pack, Action? onClose = null)
    {
        var list = pack.listReward.Show(onClose);
        pack.listReward.Claim();
        pack.listReward.Report(pack.ReportName, ReasonType.purchase);
        return list;
    }

    /// <inheritdoc cref="GrantBundle"/>
    public static PopupReceiveReward GrantCoinPack(ShopPack pack, Action? onClose = null)
    {
        ReportCoins(pack.Coins, "shop", ReasonType.purchase);
        var list = pack.listReward.Show(onClose);
        pack.listReward.Claim();
        return list;
    }
}
