namespace Glintvolley.Game;

/// <summary>Names of the general-purpose interface clips. The game's own are in <see cref="Sounds"/>.</summary>
public static class AUDIO_CLIP_NAME
{
    public const string CLICK_BUTTON = "SFX_UI_Button_Click";
    public const string SOUND_COUNTDOWN_CLOCK = "SFX_CountDown_Clock";
    public const string End_COUNTDOWN_CLOCK = "SFX_End_CountDown";
    public const string SFX_OPEN_CHEST = "SFX_OpenChest";
    public const string SFX_CLAIM = "SFX_Claim";
}
