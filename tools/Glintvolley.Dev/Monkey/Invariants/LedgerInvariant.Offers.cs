using Glintvolley.Services;

namespace Glintvolley.Dev;

// What each press buys: the price that its view showed, paid once, and the goods that it showed, brought in full.
sealed partial class LedgerInvariant
{
    /// <summary>A press pays at once, or in the frame after the click: clean play has taken one.</summary>
    const int StepsToPay = 3;

    static readonly Limit ToPay = new("A press pays its price", (double)StepsToPay / Clock.StepsPerSecond);

    /// <summary>An ad's and a purchase's gifts have come in the frame of their cause or the next; a revive goes on at once.</summary>
    const int StepsToGift = 30;

    /// <summary>A debt stands through its last step, which is checked after the step's gains: its gift may come in the next.</summary>
    static readonly Limit ToGift = new("An offer that was paid for brings what it showed", (StepsToGift + 1d) / Clock.StepsPerSecond);

    /// <summary>An ad's and a purchase's gifts come in the step of their cause or the next, in clean play.</summary>
    const int StepsOfPay = 1;

    /// <summary>More offers than this are never owed at once in play; the rest wait for a later step.</summary>
    const int MostOwed = 8;

    /// <summary>Presses on an offer that have not paid yet: in coins within a few frames, or with the ad that they open.</summary>
    readonly List<(Offer Offer, long At, PopupUI? View)> pressed = [];

    /// <summary>Offers that have been paid for, and what is still to come of each, from the step at which they were paid.</summary>
    readonly List<Owed> owed = [];

    /// <summary>Each change of coins in this step, as the purse tells it: a spend and a gain may come in one frame.</summary>
    readonly List<int> coinChanges = [];

    /// <summary>The press whose ad is open, and the popup that it was pressed on.</summary>
    Offer? adOffer;

    PopupUI? adView;

    /// <summary>The ad on screen is an interstitial, which pays a watch button once it closes, or a rewarded ad that has told its reward.</summary>
    bool isAdEarned;

    AdSheet? lastAd;

    long lastPress;

    /// <summary>The last button pressed, and its view.</summary>
    string? lastPressed;

    void ListenToOffers()
    {
        (adOffer, adView, lastAd, isAdEarned) = (null, null, null, false);
        pressed.Clear();
        owed.Clear();
        coinChanges.Clear();
        UserDataManager.OnUpdateGold += (before, after, _) => coinChanges.Add(after - before);
        Button.AnyClicked += OnPress;
        LevelPlayEvent.OnIAPSuccess += OnGrant;
        Situation.Ads.Rewarded.Hidden += _ => OnAdClosed();
        Situation.Ads.Rewarded.RewardReceived += _ => isAdEarned |= adOffer != null;

        // An interstitial shown in the place of a rewarded ad pays as the rewarded ad would.
        Situation.Ads.Interstitial.Hidden += _ => OnAdClosed();
    }

    void OnPress(Button button)
    {
        (lastPress, lastPressed) = (steps, $"{button.Object.Name} on {button.Object.GetInParents<PopupUI>()?.GetType().Name ?? "the screen"}");
        if (Offers.Of(button) is { } offer)
            pressed.Add((offer, steps, button.Object.GetInParents<PopupUI>()));
    }

    /// <summary>A purchase brings what its pack lists, but for a starter pack that the player owned already.</summary>
    void OnGrant(string id)
    {
        if (Offers.Pack(id) is not { } pack)
            return;

        var goods = Goods.Of(pack.listReward);
        var isOwed = !(pack.IsStarter && ShopManager.Instance.HasPurchasedStarterPack);
        owed.Add(new(new($"the purchase of {pack.title}", Payment.Coins, 0, goods), steps, IsRequired: isOwed));
    }

    /// <summary>
    /// An ad watched to its end owes what its press showed, once it has closed: a rewarded ad that told its reward, or an
    /// interstitial shown in its place. The reward comes in the frame of the close, unless the popup that asked has gone
    /// meanwhile, or a win's double has been claimed plainly under it; an ad closed early pays nothing.
    /// </summary>
    void OnAdClosed()
    {
        if (adOffer is { } offer)
        {
            var isClaimed = IsWinDouble(offer) && unpaidWin == null;
            owed.Add(new(offer, steps, IsRequired: isAdEarned && adView is not { isShowing: false } && !isClaimed));
        }

        (adOffer, adView, isAdEarned) = (null, null, false);
    }

    /// <summary>An ad that opens in the frame of a press on a watch button is that press's ad.</summary>
    void NoteOffers()
    {
        var ad = Situation.Ads.Sheet;
        if (ad != null && ad != lastAd)
        {
            var watch = pressed.FindLast(press => press.Offer.Payment == Payment.Ad && steps - press.At <= 1);
            (adOffer, adView, isAdEarned) = (watch.Offer, watch.View, !ad.IsRewarded);
            pressed.Remove(watch);
        }

        lastAd = ad;
        pressed.RemoveAll(press => press.Offer.Payment == Payment.Coins && steps - press.At > StepsToPay);
    }

    /// <summary>Coins are spent by a press on an offer whose view showed that price; each press pays once.</summary>
    void CheckSpends(Accounts before, Accounts after)
    {
        foreach (var type in Goods.BoosterTypes)
            CheckBoosterSpent(type, before.Of(type), after.Of(type));
        // A full purse takes no gain, but what is spent from it is spent exactly; a spend may come with a gain.
        foreach (var change in CoinChanges(before, after).Where(change => change < 0))
            CheckSpend(-change);
    }

    /// <summary>The step's changes of coins; a change that the purse did not tell is taken as one.</summary>
    IEnumerable<int> CoinChanges(Accounts before, Accounts after) =>
        coinChanges.Sum(change => (long)change) == (long)after.Coins - before.Coins ? coinChanges : [after.Coins - before.Coins];

    void CheckSpend(int spent)
    {
        var index = pressed.FindIndex(press => press.Offer is { Payment: Payment.Coins } offer && offer.Price == spent);
        if (index >= 0)
        {
            var offer = pressed[index].Offer;
            ToPay.HeldSteps(steps - pressed[index].At);
            pressed.RemoveAt(index);
            owed.Add(new(offer, steps, IsRequired: true));
            return;
        }

        if (pressed.FindLast(press => press.Offer.Payment == Payment.Coins).Offer is { } shown)
            throw FindingException.Broken($"{spent} coins were spent on a press of {shown.Press}, which showed {shown.Price}.");
        if (steps - lastPress <= StepsToPay)
            throw FindingException.Broken($"{spent} coins were spent on a press of {lastPressed}, which showed no price.");
        throw FindingException.Broken($"{spent} coins were spent, but nothing was pressed.");
    }

    /// <summary>
    /// The offers that are owed take what they showed out of the step's gains, each all of it or nothing. Of the ways to
    /// share the gains out, the one that leaves least unpaid is taken, so that an ad that paid nothing takes nothing from a
    /// purchase in the same frames.
    /// </summary>
    void PayOffers(Goods gains, Accounts before, Accounts after)
    {
        TakeWinCoins(gains);
        var dues = owed.Select(debt => (Debt: debt, Due: debt.Due(before.Lives, before.Coins)))
            .Where(pair => !pair.Due.IsEmpty).Take(MostOwed).ToList();
        var best = (Set: 0, Left: Unpaid(gains));
        for (var set = 1; set < 1 << dues.Count; set++)
        {
            var left = gains.Copy();
            for (var index = 0; index < dues.Count; index++)
            {
                if ((set & 1 << index) != 0)
                    left.Take(dues[index].Due);
            }

            if (left.IsNegative)
                continue;
            if (Unpaid(left) is var unpaid && unpaid.CompareTo(best.Left) < 0)
                best = (set, unpaid);
        }

        for (var index = 0; index < dues.Count; index++)
        {
            if ((best.Set & 1 << index) == 0)
                continue;

            var debt = dues[index].Debt;
            gains.Take(dues[index].Due);
            debt.IsPaid = true;
            ToGift.HeldSteps(steps - debt.At);
            if (IsWinDouble(debt.Offer) && unpaidWin is var (level, _))
                (unpaidWin, paidWin) = (null, level);
        }

        owed.RemoveAll(debt => debt.IsPaid);

        // A win claimed in the frame in which an offer pays lands in the same step: what the offers leave may be its coins.
        TakeWinCoins(gains);

        // A purse that is full takes no count, and leaves a win nothing to pay.
        if (after.Coins == int.MaxValue && gains.Has(Account.Coins))
            (gains[Account.Coins], unpaidWin) = (0, null);

        static (int Accounts, long Count) Unpaid(Goods left) => (Goods.Accounts.Count(left.Has), left.Total);
    }

    static bool IsWinDouble(Offer offer) => offer.Press.StartsWith("win.double", StringComparison.Ordinal);

    /// <summary>
    /// What is left of a step's gains has no offer to pay it, and must have a cause of another kind. If it has none, and an
    /// offer is owed, the offer brought something else than it showed.
    /// </summary>
    void CheckUnpaidGains(Goods gains, Accounts before, Accounts after)
    {
        Blaming(Account.Coins, gains, () =>
        {
            if (gains[Account.Coins] == 0)
                return;

            var paid = paidWin is { } won ? $", and the win of level {won} has paid already" : "";
            throw FindingException.Broken($"{gains[Account.Coins]} coins came, but nothing paid them{paid}.");
        });
        Blaming(Account.Lives, gains, () => CheckLives(before.Lives, after.Lives, gains[Account.Lives]));
        foreach (var type in Goods.BoosterTypes)
            Blaming(Goods.Of(type), gains, () => CheckBoosterGain(type, gains[Goods.Of(type)]));
    }

    void Blaming(Account account, Goods gains, Action check)
    {
        try
        {
            check();
        }
        catch (FindingException) when (gains.Has(account) && Culprit(account) is { } debt)
        {
            throw FindingException.Broken($"{debt.Offer.Press} showed {debt.Offer.Shows}, "
                + $"but {Goods.Describe(account, gains[account])} came.");
        }
    }

    /// <summary>
    /// The press that may have brought a gain that nothing explains, in the place of what it showed: one that still owes some
    /// of this account, or else one paid for in this step or the last that owes something else. An ad's reward may come to
    /// nothing, so an ad is to blame only for its own account, and only in the moment in which it pays; otherwise no press is.
    /// </summary>
    Owed? Culprit(Account account)
    {
        return owed.Find(debt => debt.Brings(account) && (debt.IsRequired || IsPaying(debt)))
            ?? owed.Find(debt => debt is { IsRequired: true, IsPaid: false, Offer.Revives: false } && IsPaying(debt)
                && (!debt.Offer.Goods.IsEmpty || debt.Offer.LivesToFull));

        bool IsPaying(Owed debt) => steps - debt.At <= StepsOfPay;
    }

    /// <summary>A paid offer brings all that it showed in its time: its goods, and a revive the level going on at once.</summary>
    void CheckOffersDelivered()
    {
        // The debug panel writes the accounts as it likes: what was owed while it was on is owed no longer.
        if (TestManager.IsCheating)
        {
            owed.Clear();
            pressed.Clear();
            return;
        }

        foreach (var debt in owed.ToList())
        {
            if (debt.Offer.Revives)
            {
                owed.Remove(debt);
                if (debt.IsRequired && GameManager.GameState != GameState.Playing)
                    throw FindingException.Broken($"{debt.Offer.Press} was paid for and showed a revive, but the level did not go on.");
                continue;
            }

            if (steps - debt.At <= StepsToGift)
                continue;

            // What a full purse or full lives cannot take is no debt.
            owed.Remove(debt);
            if (seen is { } now && debt.Due(now.Lives, now.Coins).IsEmpty)
                continue;
            if (debt.IsRequired && debt.Brings(Account.Lives) || debt.IsRequired && !debt.IsPaid && !debt.Offer.Goods.IsEmpty)
                throw FindingException.Broken($"{debt.Offer.Press} was paid for and showed {debt.Offer.Shows}, but it never came.");
        }
    }

    /// <summary>An offer that was paid for, from the step at which it was paid, and whether all that it showed has come.</summary>
    /// <param name="IsRequired">It must bring what it showed; an ad's reward may come to nothing, as the view may have gone.</param>
    sealed record Owed(Offer Offer, long At, bool IsRequired)
    {
        public bool IsPaid { get; set; }

        /// <summary>What it still brings now: lives up to the most at the most, and coins up to a full purse.</summary>
        public Goods Due(int lives, int coins)
        {
            var due = new Goods();
            if (IsPaid)
                return due;

            foreach (var account in Enum.GetValues<Account>())
                due[account] = Offer.Goods[account];
            var room = Math.Max(0, HeartManager.MAX_HEART - lives);
            due[Account.Lives] = Offer.LivesToFull ? room : Math.Min(due[Account.Lives], room);
            due[Account.Coins] = (int)Math.Min(due[Account.Coins], (long)int.MaxValue - coins);
            return due;
        }

        /// <summary>It brings something of this account, and has not brought it yet.</summary>
        public bool Brings(Account account) =>
            !IsPaid && (Offer.Goods.Has(account) || Offer.LivesToFull && account == Account.Lives);
    }
}
