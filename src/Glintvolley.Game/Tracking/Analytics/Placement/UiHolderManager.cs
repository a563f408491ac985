namespace Analytics;

/// <summary>Knows which place of the interface was opened last, so that an ad or a spend can say where it happened.</summary>
public sealed class UiHolderManager : PersistentSingleton<UiHolderManager>
{
    public const string UnknownPlacement = "unknown";

    readonly Stack<UiItemHolder> itemsHolderStack = [];

    public void PushItemHolder(UiItemHolder itemHolder) => itemsHolderStack.Push(itemHolder);

    public void PopItemHolder() => itemsHolderStack.TryPop(out _);

    public string GetCurrentPlacement() => itemsHolderStack.TryPeek(out var top) ? top.GetPlacement() : UnknownPlacement;
}
