namespace Glintvolley.Game;

/// <summary>An overlay for changes of view, with a text that counts dots. Views change at once, so it stays hidden.</summary>
public sealed class TransitionUI(Label text, string txss) : Widget
{
    const int MostDots = 2;

    int interval;

    public static Template<TransitionUI> Template { get; } =
        new(root => new(Kit.Label(root, Theme.Heading), Localisation.Get("loading.text")));

    public void Transition(float duration, Action? onLoad, Action? complete)
    {
        onLoad?.Invoke();
        complete?.Invoke();
    }

    public void ChangeText()
    {
        text.Text = txss + new string('.', interval);
        interval = interval < MostDots ? interval + 1 : 0;
    }
}
