namespace Glintvolley.Editor;

/// <summary>
/// An item of a queue: a coloured tile with a number, which can be removed, or held and dragged to another place.
/// </summary>
public abstract class ItemQueueViewBase : Widget
{
    const float Width = 42, Height = 36;

    readonly Button buttonDelete;
    Action<int, int>? onChangeIndex;

    protected ItemQueueViewBase(SceneObject root, ColorType colorType, int number)
    {
        var bg = Desk.Plate(root.Sized(Width, Height), DeskTheme.Rounded);
        IconColor = Desk.Plate(root, DeskTheme.Rounded, DeskTheme.ColorOf(colorType)).Fill(2);
        Desk.Value(root, DeskTheme.Figure).Fill(4).Text = number.ToString();
        buttonDelete = Desk.RemoveButton(root);
        root.Add(new DraggableTunnelItem(this, bg));
    }

    public Image IconColor { get; }

    /// <param name="onDetete">Told the item's place in the queue.</param>
    /// <param name="onChangeIndex">Told its old and its new place.</param>
    public void Init(Action<int> onDetete, Action<int, int> onChangeIndex)
    {
        this.onChangeIndex = onChangeIndex;
        buttonDelete.Clicked += () => onDetete(Object.SiblingIndex);
    }

    public void ChangeIndex(int oldIndex, int newIndex) => onChangeIndex?.Invoke(oldIndex, newIndex);

    /// <summary>Scrolls the queue to its end, where a new item would otherwise arrive unseen.</summary>
    public void RevealAsLast()
    {
        Layout.Flush();
        Object.GetInParents<ScrollView>()?.Progress = 1;
    }

    public override string ToString() => Object.Name;
}
