namespace Glintvolley.Game;

/// <summary>A rectangle that the scene's <see cref="SafeArea"/> fits.</summary>
public sealed class SafeAreaPanel : Widget
{
    SafeArea? fitter;

    /// <summary>Keep the panel's own upper anchors.</summary>
    public bool IgnoreSafeAreaTop { get; init; }

    protected override void OnFirstFrame() => (fitter = SafeArea.Existing)?.AddPanel(this);

    protected override void OnDestroy() => fitter?.RemovePanel(this);
}
