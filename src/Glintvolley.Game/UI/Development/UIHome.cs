namespace Glintvolley.Game;

/// <summary>
/// A bare home screen for development: the current level's number, and a button that starts it at once. A play-test comes
/// home to it, over whatever screen was current.
/// </summary>
public sealed class UIHome : Component
{
    readonly Label m_textLevel;

    UIHome(SceneObject root)
    {
        root.Add(new UIRoot(Theme.ReferenceSize, UIManager.PopupOrder));
        Kit.Sky(root).Blocking();
        m_textLevel = Kit.Label(root, Theme.Title).At(0, 200).Sized(800, 140);
        var m_buttonPlay = Kit.Button(root, "playtest.play", Theme.Primary).At(0, -100);
        m_buttonPlay.Clicked += OnClickPlay;
    }

    public static Template<UIHome> Template { get; } = new(root => new(root));

    protected override void OnEnable() => m_textLevel.SetTerm("playtest.level", ("level", LevelManager.Instance.CurrentLevel));

    void OnClickPlay()
    {
        LevelManager.Instance.StartCurrentLevel();
        UIManager.Existing?.ShowScreen<InGameScreenUI>();
        SetActive(false);
    }
}
