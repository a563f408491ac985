namespace Glintvolley.Game;

/// <summary>Whether a feature's picture moves or stands still.</summary>
public enum NewFeatureTutDisplayType { POPOP_VID, POPUP_TEXT }

/// <summary>A special piece, and how the level that first has it presents it.</summary>
public sealed class NewFeatureItemData
{
    public int level;

    /// <summary>The drawing of the still form.</summary>
    public string icon = "";

    /// <summary>The term of its name.</summary>
    public string title = "";

    /// <summary>The term of its explanation.</summary>
    public string desInTutorial = "";

    /// <summary>The drawing of the moving form.</summary>
    public string animData = "";

    public Vector3 animScale = Vector3.One;
    public float posY;

    /// <summary>The clip of <see cref="PopupTutorialNewFeature"/> that moves the drawing.</summary>
    public string animSkin = "";

    public NewFeatureTutDisplayType displayType;
}
