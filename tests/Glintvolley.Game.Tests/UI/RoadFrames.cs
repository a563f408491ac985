using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>
/// Reads back every frame of a road through the popups as it is drawn, and tells what is wrong with any of them: a dialog
/// whose dim no longer shows what stood before it opened, an empty frame, a counter ahead of the flight that brings its
/// gain, a flight over a list of rewards that is still to be claimed, a closing popup that counts on, two dialogs at once,
/// or a level in play under a popup.
/// </summary>
public sealed class RoadFrames : IDisposable
{
    /// <summary>The most that a dim may lighten by in a frame while a dialog is open: a fade lightens it by less.</summary>
    const float DimStep = 0.05f;

    readonly HeadlessHost host;
    readonly DrawList list = new();
    readonly List<(int Frame, string Kind, string What)> faults = [];

    /// <summary>What stood under each dialog in the frame before it opened, screens and views that fill the display.</summary>
    readonly Dictionary<PopupUI, HashSet<Component>> underDialog = [];

    /// <summary>The figure of each counter on a closing popup, as its last frame showed it.</summary>
    readonly Dictionary<object, string> closingFigures = [];

    /// <summary>The first and the highest figure of the flight now in the air, for coins and for lives.</summary>
    readonly Dictionary<bool, (int First, int Highest)> flights = [];

    /// <summary>What flights have brought into the counters so far, for coins and for lives.</summary>
    readonly Dictionary<bool, int> landed = new() { [true] = 0, [false] = 0 };

    readonly int coinsBefore = UserDataManager.Gold;
    readonly int livesBefore = UserDataManager.Heart;

    HashSet<Component> lastBacking = [];

    /// <summary>Where the booster bar stood in the frame before, if it was drawn.</summary>
    float? lastBarRise;
    int lastLives = UserDataManager.Heart;

    /// <summary>Lives that come with no flight: one given back by a won level, or by the clock.</summary>
    int givenLives;
    HashSet<PopupUI> lastDialogs = [];

    /// <summary>How dark the dialogs' dims made what lay under them in the frame before.</summary>
    float lastDim;

    public RoadFrames(HeadlessHost host)
    {
        this.host = host;
        host.Stepped += Record;
    }

    public int Count { get; private set; }

    /// <summary>The texts drawn in each frame, for a road's own checks.</summary>
    public List<HashSet<string>> Texts { get; } = [];

    /// <summary>The names of the screens, popups and sheets drawn in each frame, and of the board's dim.</summary>
    public List<HashSet<string>> Views { get; } = [];

    /// <summary>How many of the first frames draw a view of this name, or this text.</summary>
    public int Showing(string what, int frames) =>
        Enumerable.Range(0, Math.Min(frames, Count)).Count(frame => Views[frame].Contains(what) || Texts[frame].Contains(what));

    public void Dispose() => host.Stepped -= Record;

    /// <summary>The first fault of each kind, with the frame it was seen in and how many frames had one like it.</summary>
    public IEnumerable<string> Faults => faults.GroupBy(fault => fault.Kind).Select(same =>
        $"frame {same.First().Frame}: {same.First().What}" + (same.Count() == 1 ? "" : $" (and {same.Count() - 1} more frames)"));

    void Record()
    {
        list.Fill();
        var shown = new[] { list.Backdrop, list.Interface, list.Overlay }.SelectMany(layer => layer.Shown)
            .Where(item => item.Alpha > 0)
            .ToList();
        var frame = Count++;
        var labels = shown.Select(item => item.Graphic).OfType<Label>().ToList();
        Texts.Add([.. labels.Select(label => label.Text)]);
        var drawn = shown.Select(item => item.Graphic.Object).ToHashSet();
        var views = shown.Select(item => Owner(item.Graphic.Object)).OfType<Component>().Distinct().ToList();
        Views.Add([.. shown.Select(item => PlaceName(item.Graphic.Object)).OfType<string>()]);

        // Every screen shows words, the loading screen and the level's own among them; without any the frame is bare.
        if (labels.Count == 0)
            Fault(frame, "empty", "no word is drawn: the frame is bare");

        LookAtDim(frame, shown, views);
        LookUnderDialogs(frame, views);
        LookAtCounters(frame, drawn);
        LookAtLevel(frame);
        LookAtBoosterBar(frame, drawn);
        LookAtWinCard(frame, drawn, labels);
    }

    /// <summary>The coins that fly out of the win's card are the coins that it shows.</summary>
    void LookAtWinCard(int frame, HashSet<SceneObject> drawn, List<Label> labels)
    {
        var card = Scenes.FindAll<PopupWin>().Select(win => win.CardCoins).FirstOrDefault(card => drawn.Contains(card.Object));
        var flying = labels.Where(label => label.Object.GetInParents<PopupReceiveCoin>() != null && label.Text.StartsWith('+'))
            .Select(label => label.Text[1..]);
        foreach (var amount in flying.Where(amount => card != null && card.Text != $"x{amount}"))
            Fault(frame, "win card", $"the win's card reads {card!.Text} while +{amount} flies out of it");
    }

    /// <summary>Once a level has ended its booster bar stays where it is, under the confetti and the popups that follow.</summary>
    void LookAtBoosterBar(int frame, HashSet<SceneObject> drawn)
    {
        var bar = Scenes.FindAll<BoosterBar>().Select(bar => bar.Panel)
            .FirstOrDefault(panel => panel.Object.GetAllBelow<Graphic>().Any(item => drawn.Contains(item.Object)));
        var rise = bar?.Offset.Y;
        if (rise > lastBarRise && LevelController.Existing is { HasEnded: true })
            Fault(frame, "booster bar rises", "the booster bar rises over a level that has ended");
        lastBarRise = rise;
    }

    void LookUnderDialogs(int frame, List<Component> views)
    {
        var backing = views.Where(view => view is ScreenUI or PopupUI { IsOpaque: true }).ToHashSet();
        if (Count == 1)
            lastBacking = backing;
        var dialogs = views.OfType<PopupUI>().Where(IsDialog).ToHashSet();
        if (dialogs.Count(popup => popup.isShowing) > 1)
            Fault(frame, "two dialogs", $"two dialogs are drawn, {string.Join(" and ", dialogs.Select(Name))}");

        foreach (var dialog in dialogs.Where(dialog => dialog.isShowing))
        {
            // A dialog that takes another's place keeps what stood under the one before.
            if (!underDialog.ContainsKey(dialog) && !lastDialogs.Contains(dialog))
                underDialog[dialog] = lastDialogs.Count > 0 ? underDialog.GetValueOrDefault(lastDialogs.First(), lastBacking) : lastBacking;
            var before = underDialog.GetValueOrDefault(dialog, lastBacking);
            if (!backing.SetEquals(before))
                Fault(frame, $"under {Name(dialog)}", $"under {Name(dialog)} {Describe(backing)} is drawn where {Describe(before)} stood");
        }

        // A dialog that a view over it hides keeps what stood under it for when it comes back.
        foreach (var gone in underDialog.Keys.Where(dialog => !dialog.isShowing).ToList())
            underDialog.Remove(gone);
        lastDialogs = [.. dialogs.Where(dialog => dialog.isShowing)];
        if (lastDialogs.Count == 0)
            lastBacking = backing;
    }

    /// <summary>
    /// A dialog that takes another's place, or gives way to the one under it, keeps the dim as it was: the player sees one
    /// dim throughout, rather than a flash of what lies under it.
    /// </summary>
    void LookAtDim(int frame, List<ShownGraphic> shown, List<Component> views)
    {
        var clear = shown.Where(item => item.Graphic is Image image && image.Object.GetInParents<PopupUI>() is { IsOpaque: false } popup
                && popup.Background == image)
            .Aggregate(1f, (clear, item) => clear * (1 - item.Alpha));
        var dim = 1 - clear;
        var dialogs = views.OfType<PopupUI>().Where(popup => popup.isShowing && IsDialog(popup)).ToList();

        // A full-screen ad or the store's sheet lies over the whole game.
        var isUnderSheet = shown.Any(item => Place(item.Graphic.Object) is AdSheet or StoreSheet);
        if (lastDialogs.Count > 0 && dialogs.Count > 0 && dim < lastDim - DimStep && !isUnderSheet)
        {
            var handover = $"{string.Join(" and ", lastDialogs.Select(Name))} to {string.Join(" and ", dialogs.Select(Name))}";
            Fault(frame, "dim lightens", $"the dim lightens from {lastDim:0.00} to {dim:0.00} in one frame, from {handover}");
        }

        lastDim = dim;
    }

    void LookAtCounters(int frame, HashSet<SceneObject> drawn)
    {
        // What flights have brought so far: each counts up in a counter of its own, laid over the caller's.
        foreach (var coins in new[] { true, false })
        {
            var flight = UIManager.Instance.Popups.OfType<RewardFlightPopup>()
                .FirstOrDefault(popup => popup is PopupReceiveCoin == coins && popup.Object.IsActive);
            var counter = flight?.Object.GetAllBelow<CounterDisplay>().FirstOrDefault();
            if (counter != null && Figure(counter) is { } figure)
            {
                var (first, highest) = flights.GetValueOrDefault(coins, (figure, figure));
                flights[coins] = (first, Math.Max(highest, figure));
            }
            else if (flights.Remove(coins, out var ended))
            {
                landed[coins] += ended.Highest - ended.First;
            }
        }

        if (UserDataManager.Heart > lastLives && !flights.ContainsKey(false))
            givenLives += UserDataManager.Heart - lastLives;
        lastLives = UserDataManager.Heart;

        if (UIManager.Instance.Popups.Any(popup => popup is RewardFlightPopup && popup.Object.IsActive)
            && UIManager.Instance.Popups.OfType<PopupReceiveReward>().Any(reward => reward is { isShowing: true, Object.IsActive: true }))
            Fault(frame, "flight over list", "a flight counts while its list of rewards is still to be claimed");

        foreach (var counter in Scenes.FindAll<CounterDisplay>())
        {
            if (Figure(counter) is not { } figure || !counter.Object.GetAllBelow<Label>().Any(label => drawn.Contains(label.Object)))
                continue;

            // A flight's own counter counts up as it lands, but says what the counter under it says beside the count.
            if (counter is HeartDisplay lives)
                CheckTime(frame, figure, lives.TimeText, Owner(counter.Object));
            if (counter.Object.GetInParents<RewardFlightPopup>() == null)
                Check(frame, counter is GoldDisplay, figure, counter, Owner(counter.Object));
        }

        if (GameDriver.Showing<PopupGetMoreLives>() is { } refill && int.TryParse(refill.CardLives, out var card))
        {
            Check(frame, coins: false, card, refill, refill);
            CheckTime(frame, card, refill.CardTime, refill);
        }

        // The card of a refill counts with the pill beside it, or with the flight's own that lies over that pill.
        foreach (var shown in Scenes.FindAll<PopupGetMoreLives>().Where(popup => drawn.Contains(popup.CardLabel.Object)))
        {
            var flight = UIManager.Instance.Popups.OfType<PopupReceiveHeart>().Where(popup => popup.Object.IsActive)
                .SelectMany(popup => popup.Object.GetAllBelow<HeartDisplay>());
            var pill = flight.Append(shown.Pill).FirstOrDefault(pill => pill.Object.GetAllBelow<Label>().Any(label => drawn.Contains(label.Object)));
            if (pill != null && (shown.CardLives, shown.CardTime) != (pill.Text, pill.TimeText))
                Fault(frame, "card apart from its pill", $"the card of {Name(shown)} reads {shown.CardLives} and {shown.CardTime} beside a pill of {pill.Text} and {pill.TimeText}");
        }
    }

    /// <summary>The time beside a count of lives says "Full" only once the count itself is full.</summary>
    void CheckTime(int frame, int lives, string time, Component? place)
    {
        if (time == Localisation.Get("lives.full") && lives < HeartManager.MAX_HEART)
            Fault(frame, $"full before its lives on {Name(place)}", $"{Name(place)} says {time} beside {lives} lives");
    }

    void Check(int frame, bool coins, int figure, object counter, Component? place)
    {
        var ceiling = (coins ? coinsBefore : livesBefore + givenLives) + landed[coins] + (flights.TryGetValue(coins, out var flight)
            ? flight.Highest - flight.First
            : 0);
        var kind = coins ? "coin" : "lives";
        if (figure > ceiling)
            Fault(frame, $"{kind} ahead on {Name(place)}", $"the {kind} counter on {Name(place)} shows {figure} where its flights have brought {ceiling}");

        // A popup on its way out shows the count it ends with.
        if (place is PopupUI { isShowing: false })
        {
            if (closingFigures.TryGetValue(counter, out var last) && last != $"{figure}")
                Fault(frame, $"{kind} counts on closing {Name(place)}", $"the {kind} counter on closing {Name(place)} still counts, from {last} to {figure}");
            closingFigures[counter] = $"{figure}";
        }
        else
        {
            closingFigures.Remove(counter);
        }
    }

    void LookAtLevel(int frame)
    {
        if (GameManager.GameState != GameState.Playing || LevelController.Existing == null)
            return;

        var over = UIManager.Instance.Popups.FirstOrDefault(popup => popup is { Covers: true, isShowing: true, Object.IsActive: true });
        if (over != null)
            Fault(frame, $"level under {Name(over)}", $"the level is in play under {Name(over)}");
    }

    void Fault(int frame, string kind, string what) => faults.Add((frame, kind, what));

    static int? Figure(CounterDisplay counter) =>
        int.TryParse(counter switch { GoldDisplay coins => coins.Text, HeartDisplay lives => lives.Text, _ => null }, out var n)
            ? n
            : null;

    static bool IsDialog(PopupUI popup) => popup is { Covers: true, IsOpaque: false };

    static Component? Owner(SceneObject item) =>
        (Component?)item.GetInParents<PopupUI>() ?? item.GetInParents<ScreenUI>();

    /// <summary>The view an item is drawn on, the store's and the ad network's sheets among them.</summary>
    static Component? Place(SceneObject item) =>
        Owner(item) ?? (Component?)item.GetInParents<StoreSheet>() ?? item.GetInParents<AdSheet>();

    /// <summary>The name of the view an item is drawn on, or of the dim over the board.</summary>
    static string? PlaceName(SceneObject item) =>
        item == UIManager.Instance.BoardDim.Object ? nameof(UIManager.BoardDim) : Place(item) is { } place ? Name(place) : null;

    static string Name(object? view) => view?.GetType().Name ?? "the screen";

    static string Describe(HashSet<Component> views) =>
        views.Count == 0 ? "nothing" : string.Join(" and ", views.Select(Name).Order());
}
