namespace Glintvolley.Editor;

/// <summary>The editor's first panel: the two folders, and a card for each level of the level folder.</summary>
public sealed class LevelListPanel
{
    const int CardsAcross = 4;
    const float CardSpacing = 10, FoldersHeight = 86, CaptionWidth = 90;

    public readonly SceneObject Object;
    public readonly SceneObject levelItemContainer;
    public readonly Button newLevelButton;
    public readonly Button buttonBrowerLevelFolder, buttonOpenLevelFolder, buttonBrowerPictureFolder, buttonOpenPictureFolder;
    public readonly Label textFolderLevelPath, textFolderPicturePath;

    readonly Label count;
    readonly Label emptyHint;

    public LevelListPanel(SceneObject root)
    {
        Object = root;
        var bar = LevelHeader.Bar(root);
        Desk.Icon(bar, "booster-supergun", 34);
        Desk.Text(bar, "title", DeskTheme.Title).Box.Height = DeskTheme.ControlHeight;
        Desk.Rule(bar, Axis.Vertical);

        // Not at the right, where the save button is a moment earlier: a double click on that would make a level.
        newLevelButton = Desk.Button(bar, "list.new", DeskTheme.Confirm, "plus");
        count = Desk.Note(bar).Aligned(Anchor.Right);

        var folders = Desk.Column(
            Desk.Plate(root, null, DeskTheme.Panel).DockTop(FoldersHeight, LevelHeader.Height).Object, DeskTheme.Margin);
        (textFolderLevelPath, buttonBrowerLevelFolder, buttonOpenLevelFolder) = FolderRow(folders, "folder.levels");
        (textFolderPicturePath, buttonBrowerPictureFolder, buttonOpenPictureFolder) = FolderRow(folders, "folder.pictures");

        var list = root.AddPanel("Levels").Fill(new Edges(0, LevelHeader.Height + FoldersHeight, 0, 0));
        emptyHint = Desk.Value(list, DeskTheme.Caption.Sized(15));
        Desk.Icon(emptyHint.Object, "folder", 72, DeskTheme.Line).At(0, 64);
        levelItemContainer = Desk.Scrolling(list).Content.Object;
        levelItemContainer.Add(new GridLayout(CardsAcross, ItemLevelView.Size, new(CardSpacing))
        {
            FitsContent = true,
            Padding = new(DeskTheme.Margin),
            Alignment = Anchor.Top,
        });
    }

    public void ShowCount(int levels, bool hasFolder)
    {
        count.Text = hasFolder ? Desk.Term("list.count", ("count", levels)) : "";
        emptyHint.Text = Desk.Term(hasFolder ? "list.empty" : "list.nofolder");
        emptyHint.SetActive(levels == 0);
    }

    static (Label Path, Button Browse, Button Open) FolderRow(SceneObject column, string term)
    {
        var row = Desk.Row(column);
        Desk.Text(row, term, DeskTheme.Caption).Box.Width = CaptionWidth;
        var well = row.AddPanel("Path").Sized(0, DeskTheme.ControlHeight).Flexible().Add(new Image(DeskTheme.Sunken));
        var path = Desk.Value(well.Object, DeskTheme.Body).Fill(new Edges(8, 0)).Aligned(Anchor.Left);
        return (path, Desk.Button(row, "folder.browse", icon: "folder"), Desk.Button(row, "folder.open"));
    }
}
