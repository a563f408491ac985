namespace Glintvolley.Editor;

/// <summary>
/// An item of a queue: a coloured tile with a number, which can be removed, or held and dragged to another place.
/// </summary>
public abstract class ItemQueueViewBase : Widget
{
    const float Width = 42, Height = 36;

    public readonly Button buttonSelected, buttonDelete;

    readonly SceneObject selectedObject;
    Action<int>? onDelete;
    Action<int, int>? onChangeIndex;

    protected ItemQueueViewBase(SceneObject root, ColorType colorType, int number)
    {
        var bg = Desk.Plate(root.Sized(Width, Height), DeskTheme.Rounded);
        IconColor = Desk.Plate(root, DeskTheme.Rounded, DeskTheme.ColorOf(colorType)).Fill(2);
        Desk.Value(root, DeskTheme.Figure).Fill(4).Text = number.ToString();
        selectedObject = Desk.Plate(root, DeskTheme.Ring, DeskTheme.Selection).Fill(-2).Hidden().Object;
        buttonDelete = Desk.RemoveButton(root);
        buttonSelected = root.Add(new Button());
        buttonSelected.Clicked += () => Chosen?.Invoke(this);
        root.Add(new DraggableTunnelItem(this, bg));
    }

    /// <summary>A click on the item, which selects it: Delete then removes this item alone.</summary>
    public event Action<ItemQueueViewBase>? Chosen;

    public Image IconColor { get; }

    public bool IsSelected => selectedObject.ActiveSelf;

    /// <param name="onDetete">Told the item's place in the queue.</param>
    /// <param name="onChangeIndex">Told its old and its new place.</param>
    public void Init(Action<int> onDetete, Action<int, int> onChangeIndex)
    {
        (onDelete, this.onChangeIndex) = (onDetete, onChangeIndex);
        buttonDelete.Clicked += Remove;
    }

    /// <summary>Takes the item out of its queue, as its cross does.</summary>
    public void Remove() => onDelete?.Invoke(Object.SiblingIndex);

    public void ShowSelected(bool selected) => selectedObject.SetActive(selected);

    public void ChangeIndex(int oldIndex, int newIndex) => onChangeIndex?.Invoke(oldIndex, newIndex);

    /// <summary>Scrolls the queue to its end, where a new item would otherwise arrive unseen.</summary>
    public void RevealAsLast()
    {
        Layout.Flush();
        Object.GetInParents<ScrollView>()?.Progress = 1;
    }

    public override string ToString() => Object.Name;
}
