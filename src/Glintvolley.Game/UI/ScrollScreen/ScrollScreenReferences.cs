namespace Glintvolley.Game;

/// <summary>A page of a <see cref="ScrollScreenHorizontal"/>.</summary>
public class ScrollScreenPanel : Widget
{
    public int Index { get; set; }
}

/// <summary>The tab of a page.</summary>
public class ScrollScreenButton : Widget;

public sealed record GroupScrollScreenComponent(ScrollScreenPanel Panel, ScrollScreenButton Button);

/// <summary>The pages of a scroller, the highlight that travels under their tabs, and how a swipe feels.</summary>
public sealed class ScrollScreenReferences(Box imageSlider)
{
    public readonly List<GroupScrollScreenComponent> component = [];

    /// <summary>A change of page is settling on a new one.</summary>
    public static event Action<int>? OnChangePanel;

    public Box ImageSlider => imageSlider;

    public float DurationAutoScroll { get; init; } = 0.5f;

    /// <summary>A drag this long changes the page, however slow it is.</summary>
    public float DeltaMaxToNextPanel { get; init; } = 200;

    /// <summary>A drag released this fast changes the page, however short it is.</summary>
    public float VelocityMaxToNextPanel { get; init; } = 1000;

    public int StartIndex { get; init; }

    internal static void AnnounceChange(int index) => OnChangePanel?.Invoke(index);
}
