namespace Analytics;

/// <summary>Names a screen or popup for analytics while it is open. Places are expected to close in reverse order.</summary>
public sealed class UiItemHolder(string placement) : Component
{
    public string GetPlacement() => placement;

    protected override void OnEnable() => UiHolderManager.Existing?.PushItemHolder(this);

    protected override void OnDisable() => UiHolderManager.Existing?.PopItemHolder();
}
