namespace Glintvolley.Runtime;

/// <summary>A button that switches between on and off, and shows its mark while it is on.</summary>
public sealed class Toggle : Button
{
    readonly SceneObject mark;

    public Toggle(SceneObject mark)
    {
        this.mark = mark.Hidden();
        Clicked += () => IsOn = !IsOn;
    }

    public event Action<bool>? Changed;

    /// <summary>A change raises <see cref="Changed"/>, whether the player or code made it.</summary>
    public bool IsOn
    {
        get => mark.ActiveSelf;
        set
        {
            if (value == IsOn)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on) => mark.SetActive(on);
}
