namespace Glintvolley.Editor;

/// <summary>Keeps one of its toggles on, as a row of tabs does.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> members = [];

    public void Join(Toggle toggle)
    {
        if (members.Contains(toggle))
            return;

        members.Add(toggle);
        toggle.Changed += isOn => Settle(toggle, isOn);
    }

    void Settle(Toggle changed, bool isOn)
    {
        if (isOn)
            members.FindAll(other => other != changed).ForEach(other => other.IsOn = false);
        else if (!members.Exists(member => member.IsOn))
            changed.SetSilently(true);
    }
}
