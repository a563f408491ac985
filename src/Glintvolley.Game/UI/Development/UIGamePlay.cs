namespace Glintvolley.Game;

/// <summary>The button that leads from a play-test back to the editor. It lies over every screen and popup.</summary>
public sealed class UIGamePlay : Component
{
    const string Tag = "test";

    readonly Button m_designLevel;

    UIGamePlay(SceneObject root)
    {
        root.Add(new UIRoot(Theme.ReferenceSize, UIManager.BlockerOrder + 1));
        m_designLevel = Kit.Button(root, "playtest.back", Theme.Orange, 170, 84).At(Anchor.TopRight, -226, -64);
        m_designLevel.Clicked += OnClickDesignLevel;
    }

    public static Template<UIGamePlay> Template { get; } = new(root => new(root));

    /// <summary>Each play-test starts with full lives, or a designer would be locked out after five tries.</summary>
    protected override void OnFirstFrame()
    {
        if (HeartManager.MAX_HEART - UserDataManager.Heart is > 0 and var spent)
            UserDataManager.AddHeart(spent, Tag, reason: Tag);
    }

    /// <summary>The store's answer needs the game's popups, so there is no leaving in the middle of a purchase.</summary>
    protected override void OnFrame() =>
        m_designLevel.SetActive(!UIManager.Instance.Popups.Any(popup => popup is PopupLoadingProcess { isShowing: true }));

    static void OnClickDesignLevel() => LevelTestManager.Instance.EndPlayTest();
}
