namespace Glintvolley.Game;

/// <summary>The button that leads from a play-test back to the editor. It lies over every screen and popup.</summary>
public sealed class UIGamePlay : Component
{
    UIGamePlay(SceneObject root)
    {
        root.Add(new UIRoot(Theme.ReferenceSize, UIManager.BlockerOrder + 1));
        var m_designLevel = Kit.Button(root, "playtest.back", Theme.Orange, 170, 84).At(Anchor.TopRight, -226, -64);
        m_designLevel.Clicked += OnClickDesignLevel;
    }

    public static Template<UIGamePlay> Template { get; } = new(root => new(root));

    static void OnClickDesignLevel() => LevelTestManager.Instance.EndPlayTest();
}
