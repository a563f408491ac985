/*
 * Builds the widgets of the in-game screen once, in a private constructor reached through Build.
 * The readonly fields keep the parts that the class's other methods later fill, slide and show.
 * What changes with the level is built in advance: a banner for each difficulty, the timer and two
 * tutorial bubbles, the last three hidden until they are needed.
 */
namespace Glintvolley.Game;

public sealed partial class InGameScreenUI : IView<InGameScreenUI>
{
    /// <summary>
    /// The banner's size also sets the width and height offset of the level label, so a change here
    /// moves both.
    /// </summary>
    const float BannerWidth = 340;
    const float BannerHeight = 106;

    readonly Box rect_Top;
    readonly Button btn_pause;
    readonly Button btn_Replay;
    /// <summary>
    /// All three banners lie on the same spot, and UpdateTimeBar leaves active the one whose key is
    /// the level's difficulty. A difficulty without an entry would show no banner.
    /// </summary>
    readonly Dictionary<LevelDifficult, SceneObject> m_listTimeBarBackground;
    readonly Label txt_Level;
    readonly SceneObject img_BG_Time;
    readonly SceneObject m_iconClock;
    readonly Label txt_Time;
    readonly SceneObject m_tutLevel1Object;
    readonly SceneObject m_textTutLevel1Step0;
    readonly SceneObject m_textTutLevel1Step1;

    InGameScreenUI(SceneObject root)
    {
        isCache = true;
        root.Add(new UiItemHolder("ingame"));

        var top = root.AddPanel("Top").DockTop(128);
        // MoveUp and MoveDown slide this box, and its children go with it, TimeBoosterTopUI among
        // them. The tutorial and the booster bar hang on the root, so they stay where they are.
        rect_Top = top.Box!;
        btn_pause = Kit.IconButton(top, "pause", Theme.Secondary, 96).At(Anchor.Left, 74);
        btn_Replay = Kit.IconButton(top, "retry", Theme.Secondary, 96).At(Anchor.Right, -74);
        m_listTimeBarBackground = new()
        {
            [LevelDifficult.Normal] = Banner(top, LevelDifficult.Normal),
            [LevelDifficult.Hard] = Banner(top, LevelDifficult.Hard, "skull"),
            [LevelDifficult.SuperHard] = Banner(top, LevelDifficult.SuperHard, "skull-super"),
        };
        // Half the banner's depth lifts the number onto its raised face, and 340 - 70 = 270 keeps
        // the text clear of both ends.
        txt_Level = Kit.Label(top, Theme.Title.Sized(58)).At(0, Shapes.Depth(BannerHeight) / 2).Sized(BannerWidth - 70, 80);

        img_BG_Time = Kit.Plate(top, Theme.Well, 32).At(Anchor.Left, 240).Sized(190, 64).Hidden().Object;
        m_iconClock = Kit.Icon(img_BG_Time, "clock", 68).At(Anchor.Left, 24).Object;
        // The left inset of 62 leaves room for the clock icon, so the text has 190 - 62 - 14 = 114
        // of the plate's width.
        txt_Time = Kit.Label(img_BG_Time, Theme.Small).Fill(new Edges(62, 0, 14, 0));

        // The panel and its bubbles each start hidden, so ShowTutLevel1 has to activate both
        // levels before any advice is seen.
        m_tutLevel1Object = root.AddPanel("Tutorial", active: false).At(Anchor.Bottom, 0, 130);
        m_textTutLevel1Step0 = Advice(m_tutLevel1Object, "tutorial.send", "mascot");
        m_textTutLevel1Step1 = Advice(m_tutLevel1Object, "tutorial.again", "mascot-happy");

        TimeBoosterTopUI = TimeBoosterTopUI.Create(top);
        BoosterBar = BoosterBar.Create(root);
        LiftingSky.Build(root);
    }

    public BoosterBar BoosterBar { get; }

    public TimeBoosterTopUI TimeBoosterTopUI { get; }

    public static InGameScreenUI Build(SceneObject root) => new(root);

    static SceneObject Banner(SceneObject parent, LevelDifficult difficulty, string? badge = null)
    {
        var finish = Theme.Of(difficulty, Theme.Violet);
        var banner = Kit.Image(parent, Shapes.Glossy(finish)).At(0, 0).Sized(BannerWidth, BannerHeight).Object;
        // The normal banner passes no badge and stays plain; the others carry the same one at both
        // ends, shifted outwards by 14.
        if (badge != null)
        {
            Kit.Icon(banner, badge, 84).At(Anchor.Left, -14, 6);
            Kit.Icon(banner, badge, 84).At(Anchor.Right, 14, 6);
        }

        return banner;
    }

    static SceneObject Advice(SceneObject parent, string term, string speaker)
    {
        var bubble = Kit.Image(parent, Shapes.Slab(Theme.Panel, 60)).At(0, 0).Sized(980, 216).Hidden().Object;
        // The extra bottom inset keeps the paper off the slab's lower edge. Its 216 is the height
        // the bubble was given above, so the two must change together.
        var paper = Kit.Plate(bubble, Theme.Cream, 46).Fill(new Edges(14, 14, 14, 14 + Shapes.Depth(216))).Object;
        Kit.Icon(paper, speaker, 190).At(Anchor.Left, 110, 22).Object.Add(new IdleMotion { Bob = 5, Period = 1.2f });
        Kit.Paragraph(paper, term, Theme.CardText, 0, 0).Fill(new Edges(220, 10, 30, 10));
        return bubble;
    }
}
