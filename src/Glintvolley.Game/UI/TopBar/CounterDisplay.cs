namespace Glintvolley.Game;

/// <summary>A balance in a top bar: an icon at the left end of a dark pill.</summary>
public abstract class CounterDisplay : Widget
{
    public const float Width = 330;
    public const float Height = 100;

    protected const float IconSide = 104;

    protected static readonly TextStyle FigureStyle = Theme.Body.Sized(48);

    protected CounterDisplay(SceneObject root)
    {
        root.Sized(Width, Height);
        Kit.Plate(root, Theme.Well, 37).Fill(new Edges(IconSide / 2, 13, 0, 13));
    }

    /// <summary>While it is off the counter ignores changes of the balance, so that a reward flight can write it.</summary>
    public bool Sync { get; set; } = true;

    /// <summary>Where a reward flight lands.</summary>
    public abstract SceneObject Icon { get; }

    /// <summary>The stored balance, whatever is shown.</summary>
    public abstract int Balance { get; }

    /// <summary>The balance less what is still in the air: what the counter shows once its counts have run.</summary>
    public int Landed => Balance - Awaited.Count;

    /// <summary>What of the balance is still to fly in.</summary>
    protected abstract InFlight Awaited { get; }

    public abstract void SetText(int quatity);

    /// <summary>
    /// Stands aside, showing the balance before a gain, while a flight brings it in. The gain is awaited already. Call the
    /// result once it has landed.
    /// </summary>
    protected Action StandAside()
    {
        Sync = false;
        SetText(Landed);
        SetActive(false);
        return () =>
        {
            SetActive(true);
            SetText(Landed);
            Sync = true;
        };
    }

    /// <summary>It stands on a popup that is on its way out, which shows its final count rather than fade out mid-count.</summary>
    protected bool IsLeaving => Object.GetInParents<PopupUI>() is { isShowing: false };

    /// <summary>Ends any count at once, unless a flight writes the counter.</summary>
    internal void Settle()
    {
        if (!Sync)
            return;

        Tween.KillAll(this);
        SetText(Landed);
    }

    protected override void OnEnable()
    {
        Awaited.Changed += Settle;
        SetText(Landed);
    }

    protected override void OnDisable()
    {
        Awaited.Changed -= Settle;
        Tween.KillAll(this);
    }

    protected static Image AddIcon(SceneObject root, string art) => Kit.Icon(root, art, IconSide).At(Anchor.Left, IconSide / 2);

    protected static Label AddPillText(SceneObject root) => Kit.Label(root, FigureStyle).Fill(new Edges(IconSide + 6, 0, 30, 0));
}
