namespace Glintvolley.Desktop;

/// <summary>What the command line asked for, and what follows from it.</summary>
sealed record Launch(bool Editor, string? ChosenDataFolder)
{
    public AppDefinition Definition => Editor ? Composition.Editor : Composition.Game;

    public Vector2Int WindowSize => Editor ? Composition.EditorSize : Composition.GameSize;

    /// <summary>The editor has a folder of its own, so that play-testing never touches the designer's own progress.</summary>
    public string DataFolder => string.IsNullOrEmpty(ChosenDataFolder)
        ? Path.Combine(PerUserFolder, Editor ? "Glintvolley Editor" : "Glintvolley")
        : Path.GetFullPath(ChosenDataFolder);

    static string PerUserFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
}
