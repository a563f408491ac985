namespace Glintvolley.Game;

/// <summary>A page of the home screen, which is told when its tab is chosen and left.</summary>
public abstract class MenuTabPanel(int id) : ScrollScreenPanel
{
    public int id { get; } = id;

    public virtual void Initialize() { }

    public virtual void Active() { }

    public virtual void Deactive() { }
}

/// <summary>The page with the level path and Play.</summary>
public sealed class MainScreenTab(int id) : MenuTabPanel(id);

/// <summary>The page behind the locked tab, of which a swipe shows a glimpse.</summary>
public sealed class UnknownPanel(int id) : MenuTabPanel(id);
