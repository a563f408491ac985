namespace Glintvolley.Dev;

/// <summary>The note that testers see in the debug mode.</summary>
sealed class ToastExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        Exhibit.Of(nameof(Toast), host =>
        {
            host.Start(Composition.Game);
            TestManager.IsCheating = true;
            ToastUtil.ShowToast("Level 120 could not be downloaded, so the built-in level is played in its place.");
            host.Run(seconds: 0.5f);
        }),
    ];
}
