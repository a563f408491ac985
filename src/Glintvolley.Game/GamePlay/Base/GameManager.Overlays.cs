namespace Glintvolley.Game;

// What the debug mode lays over the game.
public sealed partial class GameManager
{
    public required ShowFps fps { get; init; }

    public required LogViewer logViewer { get; init; }

    public void ShowLogViewer(bool isShown) => logViewer.SetActive(isShown);

    public void ShowFps(bool isShown)
    {
        if (isShown)
            fps.Show();
        else
            fps.Hide();
    }
}
