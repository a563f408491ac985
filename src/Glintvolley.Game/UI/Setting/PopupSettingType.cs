namespace Glintvolley.Game;

/// <summary>Where the settings were opened from.</summary>
public enum PopupSettingType { IN_GAME, HOME }
