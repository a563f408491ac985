/*
 * Builds the popup's view: a dialog with the bar, its numbered steps, the gift markers, two
 * buttons and the coin display. The constructor already reads _rewardData, which its field
 * initialiser has loaded by then. It fills markers, which UpdateProcess walks later to show each
 * gift as open or paid.
 */
namespace Glintvolley.Game;

public sealed partial class PopupVideoBar
{
    const float BarWidth = 640;

    static readonly string[] GiftArt = ["coins-1", "coins-3", "chest"];

    readonly Slider _progressSlider;
    readonly GoldDisplay m_goldBar;
    readonly List<(int Videos, VideoBarRewardItem Marker)> markers = [];

    PopupVideoBar(SceneObject root)
    {
        root.Add(new UiItemHolder("video_bar"));
        var panel = Use(Kit.Dialog(root, "videoBar.title", height: 1000, Theme.Pink, width: 920));
        var card = Kit.Card(panel, height: 610);
        Kit.Paragraph(card, "videoBar.text", Theme.CardText, 720, 130).At(Anchor.Top, 0, -100);
        _progressSlider = Kit.ProgressBar(card, BarWidth, 64).At(Anchor.Bottom, -36, 90);
        for (var videos = 1; videos <= Cycle; videos++)
        {
            // Each step stands at its share of the bar, 0.2 for the first video and 1 for the
            // fifth, where the fill ends after that many.
            var step = _progressSlider.Object.AddPanel($"Step{videos}").At(new Vector2((float)videos / Cycle, 0.5f));
            Kit.Badge(step, Theme.Pink, $"{videos}", 76);
            // IndexOf gives -1 for videos 2 and 4, which get no marker. Videos 1, 3 and 5 give 0,
            // 1 and 2, so GiftArt needs a picture for each paying video.
            if (VideoBarRewardData.PayingVideos.IndexOf(videos) is >= 0 and var gift)
            {
                var hasMore = _rewardData.After(videos).Count > 1;
                markers.Add((videos, new(step.AddPanel("Gift").At(0, 202), GiftArt[gift], GetCoinReward(videos), hasMore)));
            }
        }

        _buttonWatchVideo = Kit.Button(Kit.ButtonRow(panel), "videoBar.watch", Theme.Primary);
        _buttonClose = Kit.CloseButton(panel);
        m_goldBar = Kit.HomeCoins(root);
    }

    public Button _buttonWatchVideo { get; }

    public Button _buttonClose { get; }

    public static PopupVideoBar Build(SceneObject root) => new(root);
}
