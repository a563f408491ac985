namespace Glintvolley.Game;

/// <summary>Lets the log viewer's object start out active only in the debug mode.</summary>
public sealed class EnableLogViewer : Component
{
    protected override void OnCreate() => SetActive(TestManager.IsCheating);
}
