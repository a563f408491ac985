namespace Glintvolley.Game;

/// <summary>The tag that warns of a hard level. It hangs under the Play button, as the streak's bar lies above.</summary>
public sealed class ButtonPlay : Component
{
    readonly Dictionary<LevelDifficult, SceneObject> m_listTypeDisplay = [];

    public ButtonPlay(SceneObject button)
    {
        m_listTypeDisplay[LevelDifficult.Normal] = button.AddPanel(nameof(LevelDifficult.Normal));
        m_listTypeDisplay[LevelDifficult.Hard] = Tag(button, "home.hard", LevelDifficult.Hard);
        m_listTypeDisplay[LevelDifficult.SuperHard] = Tag(button, "home.superHard", LevelDifficult.SuperHard);
    }

    public void SetDisplayLevelType(LevelDifficult levelType)
    {
        foreach (var (difficulty, decoration) in m_listTypeDisplay)
            decoration.SetActive(difficulty == levelType);
    }

    static SceneObject Tag(SceneObject button, string term, LevelDifficult difficulty) =>
        Kit.Ribbon(button, term, Theme.Of(difficulty, Theme.Primary), 300, 76).Object.Parent!.At(Anchor.Bottom, 0, 8);
}
