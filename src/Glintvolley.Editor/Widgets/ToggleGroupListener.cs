namespace Glintvolley.Editor;

/// <param name="previous">The index that was selected before, or -1.</param>
public delegate void ToggleSelectedEvent(Toggle toggle, int index, int previous);

/// <summary>Says which of several toggles has just been chosen.</summary>
public sealed class ToggleGroupListener : Component
{
    /// <summary>Unless it is given, the group on this object.</summary>
    public ToggleGroup? group;

    /// <summary>Unless they are given, every toggle on this object and below it.</summary>
    public List<Toggle> toggles = [];

    /// <summary>What the panel's own template does about a selection. It runs before <see cref="Selected"/>.</summary>
    public ToggleSelectedEvent? onSelected;

    readonly Dictionary<Toggle, Action<bool>> _handlers = [];
    int _currentIndex = -1;

    public event ToggleSelectedEvent? Selected;

    public int CurrentIndex => _currentIndex;

    public void SelectByIndex(int index)
    {
        if (toggles.ElementAtOrDefault(index) is { IsAlive: true } toggle)
            toggle.IsOn = true;
    }

    protected override void OnCreate() => group ??= Object.Get<ToggleGroup>();

    protected override void OnEnable()
    {
        if (toggles.Count == 0)
            toggles = [.. Object.GetAllBelow<Toggle>(includeInactive: true)];

        foreach (var toggle in toggles.Where(toggle => toggle.IsAlive))
        {
            group?.Join(toggle);
            toggle.Changed += _handlers[toggle] = isOn => OnToggleChanged(toggle, isOn);
        }

        if (toggles.FindIndex(toggle => toggle is { IsAlive: true, IsOn: true }) is >= 0 and var index)
            _currentIndex = index;
    }

    protected override void OnDisable()
    {
        foreach (var (toggle, handler) in _handlers)
            toggle.Changed -= handler;
        _handlers.Clear();
    }

    void OnToggleChanged(Toggle toggle, bool isOn)
    {
        var (index, previous) = (toggles.IndexOf(toggle), _currentIndex);
        if (!isOn || index < 0 || index == previous)
            return;

        _currentIndex = index;
        onSelected?.Invoke(toggle, index, previous);
        Selected?.Invoke(toggle, index, previous);
    }
}
