namespace Glintvolley.Editor;

/// <summary>The bar over the level under edit: what the level is, where its map comes from, and the ways out.</summary>
public sealed class LevelHeader
{
    public const float Height = 48;

    public readonly Button buttonExitLevel, buttonCreateMap, ButtonChooseImage, buttonSaveLevel;
    public readonly InputField inputLevelId, WidthMapSize, HeightMapSize;
    public readonly Dropdown difficultDropdown;
    public readonly Label TruePictureImageTxt;

    /// <param name="mapSides">The least and the most cells that a side of a new map has.</param>
    public LevelHeader(SceneObject parent, (int Least, int Most) mapSides)
    {
        var row = Bar(parent);
        buttonExitLevel = Desk.Button(row, "level.exit", icon: "arrow-left");
        Desk.Rule(row, Axis.Vertical);

        inputLevelId = Desk.NumberField(row, "level.id", width: 64);
        Desk.Text(row, "level.difficulty", DeskTheme.Caption);
        var difficulties = Enum.GetValues<LevelDifficult>().Select(difficulty => Desk.Term($"difficulty.{difficulty}"));
        difficultDropdown = Dropdown.Create(row, DeskTheme.Field, [.. difficulties]).Sized(112, DeskTheme.ControlHeight);
        Desk.Rule(row, Axis.Vertical);

        WidthMapSize = Desk.NumberField(row, "map.width", width: 46, range: mapSides);
        HeightMapSize = Desk.NumberField(row, "map.height", width: 46, range: mapSides);
        buttonCreateMap = Desk.Button(row, "map.create", icon: "plus");
        Desk.Rule(row, Axis.Vertical);

        ButtonChooseImage = Desk.Button(row, "picture.choose", icon: "image");
        TruePictureImageTxt = Desk.Note(row);
        buttonSaveLevel = Desk.Button(row, "level.save", DeskTheme.Confirm, "save");
    }

    /// <summary>An empty bar along the top of a panel. The result is the row inside it.</summary>
    public static SceneObject Bar(SceneObject parent)
    {
        var bar = Desk.Plate(parent, null, DeskTheme.Bar).DockTop(Height).Object;
        Desk.Plate(bar, null, DeskTheme.Line).DockBottom(1);
        return Desk.Row(bar, spacing: 8).Fill(new Edges(DeskTheme.Margin, 0));
    }
}
