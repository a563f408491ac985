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

    public abstract void SetText(int quatity);

    /// <summary>Stands aside, showing the old balance, while a flight brings in a gain. Call the result at its end.</summary>
    protected Action StandAside(int gain)
    {
        Sync = false;
        SetText(Balance - gain);
        SetActive(false);
        return () =>
        {
            SetActive(true);
            SetText(Balance);
            Sync = true;
        };
    }

    protected static Image AddIcon(SceneObject root, string art) => Kit.Icon(root, art, IconSide).At(Anchor.Left, IconSide / 2);

    protected static Label AddPillText(SceneObject root) => Kit.Label(root, FigureStyle).Fill(new Edges(IconSide + 6, 0, 30, 0));
}
