namespace Glintvolley.Editor;

/// <summary>One gun column, front first.</summary>
/// <param name="elementParent">The list that its elements stand in. It holds nothing else.</param>
public sealed class TankLineEditorView(Button addButton, SceneObject elementParent)
{
    public readonly Button buttonAddElement = addButton;

    readonly List<ItemTankLineElementView> elementViews = [];
    int id;

    public void SetId(int newId) => id = newId;

    public List<ItemTankLineElementView> GetElementView() => elementViews;

    /// <summary>Appends an element. The reorder action runs once the column has moved it.</summary>
    public void AddElementToLine(
        ItemTankLineElementView newElement, Action<ItemTankLineElementView> onSelectElement, Action onDelete,
        Action onChangeIndex, GunLineElementConfig? elementConfig)
    {
        newElement.Object.SetParent(elementParent, keepWorldPlacement: false);
        newElement.Init(CantorPairing.IdOf(id, elementViews.Count), onSelectElement, elementConfig, onDelete, index =>
        {
            ChangeIndexBusFromLine(index, newElement);
            onChangeIndex();
        });
        elementViews.Add(newElement);
    }

    public void ClearAllElementSelected() => elementViews.ForEach(element => element.selectedObject.SetActive(false));

    public void RemoteBusFromLine(ItemTankLineElementView itemElement) => elementViews.DestroyOne(itemElement);

    public void ChangeIndexBusFromLine(int itemIndex, ItemTankLineElementView itemBus)
    {
        elementViews.MoveTo(itemBus, itemIndex);
        Log.Info($"Change Element Index {itemIndex} {itemBus.Object.Name}");
    }
}
