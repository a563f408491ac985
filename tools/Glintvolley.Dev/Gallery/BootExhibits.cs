namespace Glintvolley.Dev;

/// <summary>What the game shows as it starts.</summary>
sealed class BootExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        Exhibit.Of("FirstLoadingScreen", host =>
        {
            host.Start(Composition.Game);
            host.Run(seconds: 0.8f);
        }),
    ];
}
