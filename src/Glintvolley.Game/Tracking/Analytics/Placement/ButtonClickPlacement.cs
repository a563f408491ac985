namespace Analytics;

/// <summary>Reports each click on the button of its own object.</summary>
public sealed class ButtonClickPlacement(string button_name) : Component
{
    /// <summary>Reports the click with the view that holds the button, as the one scene holds home and levels alike.</summary>
    public void LogClickEvent() => Server.Get<OnButtonClickEventLog>().Dispatch(new(button_name, ScreenName));

    string ScreenName =>
        ((Component?)Object.GetInParents<PopupUI>() ?? Object.GetInParents<ScreenUI>())?.GetType().Name ?? Scenes.Current?.Name ?? "";

    protected override void OnCreate()
    {
        var btn = Object.Get<Button>() ?? throw new InvalidOperationException($"{Object} has no button to report on.");
        btn.Clicked += LogClickEvent;
    }
}
