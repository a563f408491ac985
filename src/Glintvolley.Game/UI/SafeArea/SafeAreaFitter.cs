namespace Glintvolley.Game;

/// <summary>What both safe-area fitters share: when to refit, and how an area becomes anchors.</summary>
static class SafeAreaFitter
{
    public static void Listen(Action<Vector2> onResize, Action onBanner)
    {
        UIManager.OnChangeScreen += onResize;
        UIManager.OnRefeshBannerAndAds += onBanner;
    }

    public static void StopListening(Action<Vector2> onResize, Action onBanner)
    {
        UIManager.OnChangeScreen -= onResize;
        UIManager.OnRefeshBannerAndAds -= onBanner;
    }

    /// <summary>The area as fractions of the display, or null for none. An axis that doesn't conform is whole.</summary>
    public static Rect? Fractions(Rect area, bool conformX, bool conformY)
    {
        if (Display.Width < 1 || Display.Height < 1)
            return null;

        var (min, size) = (area.Min / Display.Size, area.Size / Display.Size);
        return new(conformX ? min.X : 0, conformY ? min.Y : 0, conformX ? size.X : 1, conformY ? size.Y : 1);
    }
}
