namespace Glintvolley.Game;

public static partial class MyUltility
{
    const float NarrowestTabletRatio = 1.75f;
    const long HighPerformanceMegabytes = 4000;
    const float FallbackDpi = 264;
    const float ReferenceDpi = 160;

    // Only the origin size is kept; these three are declared for callers and never change.
    public static int levelLog;
    public static int screenWith = -1;
    public static int screenHight = -1;

    static int originWidth = -1;
    static int originHeight = -1;

    /// <summary>The display is shaped like a tablet's.</summary>
    public static bool IsiPad()
    {
        var (shorter, longer) = (Math.Min(Display.Width, Display.Height), Math.Max(Display.Width, Display.Height));
        return shorter > 0 && (float)longer / shorter < NarrowestTabletRatio;
    }

    public static bool IsHighPerformDevice() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20 >= HighPerformanceMegabytes;

    public static float ScreenDpi()
    {
        var dpi = Display.Dpi switch { <= 0 => FallbackDpi, <= 1 => Display.Dpi * 1.5f, _ => Display.Dpi };
        Log.Info($"mysdk: Android dpi={Display.Dpi}");
        Log.Info($"mysdk: screen dpi={dpi}");
        return dpi;
    }

    /// <summary>The height of a banner ad, in pixels.</summary>
    public static float GetHeightBanner() => ScreenDpi() * (IsiPad() ? 100 : 60) / ReferenceDpi;

    /// <summary>The display's size when this was first asked.</summary>
    public static Vector2Int ScreenOriginSize()
    {
        if (originWidth < 1)
            (originWidth, originHeight) = Display.Size;
        return new(originWidth, originHeight);
    }

    // A window takes the size that it is given, so there is nothing to set here.
    public static void SetExistingGameViewSize(int width, int height) { }

    /// <summary>Asks for a display of the given percentage of <see cref="ScreenOriginSize"/>.</summary>
    public static void SetScreenResolution(int resulation)
    {
        var (width, height) = ScreenOriginSize();
        Display.RequestSize(resulation * width / 100, resulation * height / 100);
    }
}
