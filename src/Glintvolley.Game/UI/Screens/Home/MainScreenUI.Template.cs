/*
 * Builds the whole main menu: three pages in a horizontal scroller, the tab bar below them, and
 * two panels on top for flights and for blocking input. The constructor makes the scroller first,
 * then the pages and tabs, and joins them by position before MenuTabSystem takes over. The home
 * page gets the level path, the Play button, the counters and the side columns. The other parts of
 * the class use the fields that are filled here, and the static helpers build the pieces that
 * repeat.
 */
namespace Glintvolley.Game;

public sealed partial class MainScreenUI
{
    /// <summary>The room that the tab bar takes at the bottom of every page.</summary>
    public const float TabBarHeight = 180;

    /// <summary>
    /// How many levels are shown after the current one; the stones array has one place more, 4 in
    /// all.
    /// </summary>
    const int nextLevelNumber = 3;
    const float phoneSpacing = 62;
    const float ipadSpacing = 54;
    const float SideButtonSide = 156;
    const string Badge = "Badge";
    const string Halo = "Halo";

    /// <summary>
    /// The clips find their objects by the names in Badge and Halo, which LevelPath gives to the
    /// current stone and the disc behind it. Harder levels beat faster, and the last clip also
    /// tilts the badge 3 degrees each way.
    /// </summary>
    static readonly AnimationClip[] BadgeClips =
    [
        Pulse("Normal", period: 2.4f, swell: 1.03f),
        Pulse("Hard", period: 1.4f, swell: 1.05f),
        Pulse("VeryHard", period: 0.9f, swell: 1.06f).Turn(Badge, (0.22f, 0, 0, 3), (0.68f, 0, 0, -3), (0.9f, 0)),
    ];

    readonly ScrollScreenHorizontal horizontal;
    readonly MenuTabSystem menuTab;
    readonly SceneObject blockUI;
    readonly Button btn_Play;
    readonly Button btn_RemoveAds;
    readonly Button btn_StarterPackage;
    readonly ButtonPlay buttonPlay;
    readonly Stack verticalLayoutGroupLevel;
    readonly Animator animLevel;
    readonly GoldDisplay m_goldBar;
    readonly HeartDisplay heartBar;
    readonly WinStreakBtn winStreakBtn;
    readonly WinStreakUI winStreakUI;
    readonly SceneObject rect_Left;
    readonly SceneObject rect_TargetGoldPosShop;

    /// <summary>The current level first, then those after it.</summary>
    readonly LevelStone[] stones = new LevelStone[nextLevelNumber + 1];

    MainScreenUI(SceneObject root)
    {
        isCache = true;
        root.Add(new UiItemHolder("main_menu"));
        Kit.Sky(root);
        var view = root.AddPanel("Pages").Fill();
        var tabBar = Kit.Image(root, null, Color.Hex(0x3C3692)).DockBottom(TabBarHeight).Blocking();
        tabBar.BottomColor = Color.Hex(0x272064);
        var highlight = Kit.Image(tabBar.Object, Shapes.Slab(Theme.Panel, 44)).At(Anchor.Bottom, 0, 80).Sized(360, 300);
        var reference = new ScrollScreenReferences(highlight.Box)
        {
            StartIndex = MenuTabSystem.HomeTab,
            DurationAutoScroll = 0.35f,
        };
        horizontal = view.Add(new ScrollScreenHorizontal(view, reference));

        var shop = horizontal.Content.Object.AddPanel("Shop");
        var home = horizontal.Content.Object.AddPanel("Home");
        var unknown = horizontal.Content.Object.AddPanel("Unknown");
        // The order here must be that of the tabs below and of the indexes passed in: shop, home,
        // locked.
        MenuTabPanel[] pages =
        [
            shop.Add(new ShopScreenTab(MenuTabSystem.ShopTab, shop.Add(new ShopScreenUI(shop)).ScrollView)),
            home.Add(new MainScreenTab(MenuTabSystem.HomeTab)),
            unknown.Add(new UnknownPanel(2)),
        ];
        MenuTabButton[] tabs =
        [
            Tab(0, item => new(item, 0, "tab-shop", "home.tabShop")),
            Tab(1, item => new(item, 1, "tab-home", "home.tabHome", canInActiveIcon: false)),
            Tab(2, item => new(item, 2, "tab-locked", "home.soon", isLocked: true)),
        ];
        // The scroller already holds this reference object, so its list is filled in place. Zip
        // pairs page and tab by position and would silently leave out a page that has no tab.
        reference.component.AddRange(pages.Zip(tabs, (page, tab) => new GroupScrollScreenComponent(page, tab)));
        menuTab = tabBar.Object.Add(new MenuTabSystem(horizontal, tabs, pages));
        Kit.Icon(unknown, "lock", 260).At(0, 160);
        Kit.Text(unknown, "home.soon", Theme.Heading).At(0, -50);
        // An empty marker: coins fly here while the shop page is open.
        rect_TargetGoldPosShop = shop.AddPanel("Coins").At(Anchor.TopLeft, 84, Kit.TopBarY);

        Kit.DriftingCubes(home);
        // The cubes belong to the page itself and may reach the screen's edges; the controls go
        // into this panel, which the safe area keeps clear of notches.
        var safe = home.AddPanel("Safe").Fill().Add(new SafeAreaPanel()).Object;
        verticalLayoutGroupLevel = LevelPath(safe, out animLevel);
        btn_Play = Kit.Button(safe, "home.play", Theme.Primary, 570, 212).At(Anchor.Bottom, 0, 388);
        buttonPlay = btn_Play.Object.Add(new ButtonPlay(btn_Play.Object));
        heartBar = Kit.CornerLives(safe, opensRefill: true);
        m_goldBar = Kit.HomeCoins(safe, opensShop: true);
        var settingsButton = Kit.IconButton(safe, "gear", Theme.Secondary).At(Anchor.TopRight, -82, Kit.TopBarY);
        settingsButton.Object.Add(new ButtonSettingMain(settingsButton));
        LeftButtons = SideColumn(safe, Anchor.TopLeft, 114);
        RightButtons = SideColumn(safe, Anchor.TopRight, -114);
        btn_StarterPackage = SideButton(LeftButtons, "starter-pack", "starter.button", Theme.Orange);
        btn_RemoveAds = SideButton(LeftButtons, "no-ads", "noAds.title", Theme.Violet);
        ButtonVideoBar.Create(RightButtons);
        winStreakBtn = WinStreakBtn.Create(RightButtons);
        winStreakUI = WinStreakUI.Create(safe, canShowPopup: true).At(Anchor.Bottom, 0, 572);

        // These two are added to the root after the pages and the tab bar, so that flying objects
        // and the input block lie above both.
        rect_Left = root.AddPanel("Flights");
        blockUI = root.AddPanel(nameof(blockUI)).Fill().Blocking().Hidden();

        MenuTabButton Tab(int index, Func<SceneObject, MenuTabButton> build)
        {
            // Each tab takes a third of the bar: tab 1 runs from 1/3 to 2/3. Another tab would
            // need a new divisor.
            var item = tabBar.Object.AddPanel($"Tab{index}").Between(new(index / 3f, 0), new((index + 1) / 3f, 1));
            return item.Add(build(item));
        }
    }

    /// <summary>The columns of offer buttons at the two sides of the level path.</summary>
    public SceneObject LeftButtons { get; }

    /// <inheritdoc cref="LeftButtons"/>
    public SceneObject RightButtons { get; }

    public static MainScreenUI Build(SceneObject root) => new(root);

    /// <summary>A square button with a caption across its foot, for a side column. With no term, code writes it.</summary>
    public static Button SideButton(SceneObject column, string art, string? term, Finish finish)
    {
        var button = Kit.IconButton(column, art, finish, SideButtonSide);
        // It becomes the button's own Caption, so a caller that passes no term can write the text
        // through the button.
        button.Caption = Kit.Label(button.Object, Theme.Small).DockBottom(50, inset: -14, margin: -20);
        if (term != null)
            button.Caption.SetTerm(term);
        return button;
    }

    /// <summary>
    /// The column starts with no height and grows with its buttons. Its pivot is at the top, so it
    /// grows downwards and its first button stays in place.
    /// </summary>
    static SceneObject SideColumn(SceneObject page, Vector2 corner, float x) => page.AddPanel("Side").Pivoted(Anchor.Top)
        .At(corner, x, -250).Sized(SideButtonSide, 0).Add(new Stack(Axis.Vertical, 44) { FitsContent = true }).Object;

    /// <summary>
    /// Both objects peak at half the period and are back at 1 at its end, so the loop has no jump.
    /// The halo swells by the cube of the badge's factor: 1.05 for the badge gives about 1.16 for
    /// the halo.
    /// </summary>
    static AnimationClip Pulse(string name, float period, float swell) => new AnimationClip(name, ClipEnd.Loop)
        .Scale(Badge, (period / 2, swell), (period, 1))
        .Scale(Halo, (period / 2, swell * swell * swell), (period, 1));

    Stack LevelPath(SceneObject page, out Animator badgeAnimator)
    {
        var path = page.AddPanel("Path").At(0, 232).Add(new Stack(Axis.Vertical) { FitsContent = true });
        // Stretched along the path's middle line, which has no width, the plate gets 27 from each
        // side: a strip 54 wide, whose corner radius of 27 makes its ends round.
        Kit.Plate(path.Object, Theme.Ink.WithAlpha(0.42f), 27).Floating()
            .Between(Anchor.Bottom, Anchor.Top, new Edges(-27, -30, -27, 150));
        // The farthest level is added first and the current one last, so the path reads upwards
        // from the current stone. The index still counts forward: stones[1] is the next level.
        for (var i = nextLevelNumber; i > 0; i--)
            stones[i] = new(path.Object, Theme.Secondary, 180);

        // The animator scales the badge and the halo inside this holder, so the stack's slot of
        // 300 by 340 stays the same while they pulse.
        var current = path.Object.AddPanel("Current").Sized(300, 340);
        Kit.Image(current, Shapes.Disc, Color.White.WithAlpha(0.26f)).At(0, -16).Sized(410, 410).Object.Name = Halo;
        stones[0] = new(current, Theme.Primary, 300);
        stones[0].Object.At(0, -26).Name = Badge;
        badgeAnimator = current.Add(new Animator(BadgeClips));
        return path;
    }
}
