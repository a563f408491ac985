namespace Glintvolley.Game;

/// <summary>The wait between free gifts, which runs on the device's local clock.</summary>
static class CoolDown
{
    /// <summary>0 or less once it is over.</summary>
    public static double SecondsLeft(DateTime start, int length) => (start - Clock.LocalNow).TotalSeconds + length;

    public static string Format(double seconds) => MyUltility.Int2TimeString(int.CreateSaturating(Math.Max(seconds, 0)));

    public static void ShowNotice(double seconds) =>
        UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Localisation.Get("shop.nextFree", ("TIME", Format(seconds))));
}
