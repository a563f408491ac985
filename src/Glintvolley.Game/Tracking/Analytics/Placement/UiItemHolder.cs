namespace Analytics;

/// <summary>Names a screen or popup for analytics while it is open.</summary>
public sealed class UiItemHolder(Func<string> placement) : Component
{
    public UiItemHolder(string placement) : this(() => placement) { }

    public string GetPlacement() => placement();

    protected override void OnEnable() => UiHolderManager.Existing?.PushItemHolder(this);

    // A popup may open the next one before its own hide ends, so it takes out itself and not whatever is on top.
    protected override void OnDisable() => UiHolderManager.Existing?.RemoveItemHolder(this);
}
