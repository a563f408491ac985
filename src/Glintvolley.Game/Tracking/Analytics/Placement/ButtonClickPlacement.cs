namespace Analytics;

/// <summary>Reports each click on the button of its own object.</summary>
public sealed class ButtonClickPlacement(string button_name) : Component
{
    public void LogClickEvent() => Server.Get<OnButtonClickEventLog>().Dispatch(new(button_name, Scenes.Current?.Name ?? ""));

    protected override void OnCreate()
    {
        var btn = Object.Get<Button>() ?? throw new InvalidOperationException($"{Object} has no button to report on.");
        btn.Clicked += LogClickEvent;
    }
}
