namespace Analytics;

/// <summary>Knows which place of the interface was opened last, so that an ad or a spend can say where it happened.</summary>
public sealed class UiHolderManager : PersistentSingleton<UiHolderManager>
{
    public const string UnknownPlacement = "unknown";

    // Last in, first out; a place that closes under another is taken out where it stands.
    readonly List<UiItemHolder> itemsHolderStack = [];

    public void PushItemHolder(UiItemHolder itemHolder) => itemsHolderStack.Add(itemHolder);

    public void PopItemHolder()
    {
        if (itemsHolderStack.Count > 0)
            itemsHolderStack.RemoveAt(itemsHolderStack.Count - 1);
    }

    /// <summary>Takes out the latest entry of this holder, wherever it stands.</summary>
    public void RemoveItemHolder(UiItemHolder itemHolder)
    {
        var index = itemsHolderStack.LastIndexOf(itemHolder);
        if (index >= 0)
            itemsHolderStack.RemoveAt(index);
    }

    public string GetCurrentPlacement() => itemsHolderStack.Count > 0 ? itemsHolderStack[^1].GetPlacement() : UnknownPlacement;
}
