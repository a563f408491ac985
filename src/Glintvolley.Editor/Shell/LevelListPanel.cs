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

    readonly ScrollView scroll;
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
        Desk.Note(bar).Flexible(4).Text = Desk.Term("list.hint");
        count = Desk.Note(bar).Aligned(Anchor.Right);

        var folders = Desk.Column(
            Desk.Plate(root, null, DeskTheme.Panel).DockTop(FoldersHeight, LevelHeader.Height).Object, DeskTheme.Margin);
        (textFolderLevelPath, buttonBrowerLevelFolder, buttonOpenLevelFolder) = FolderRow(folders, "folder.levels");
        (textFolderPicturePath, buttonBrowerPictureFolder, buttonOpenPictureFolder) = FolderRow(folders, "folder.pictures");

        var list = root.AddPanel("Levels").Fill(new Edges(0, LevelHeader.Height + FoldersHeight, 0, 0));
        emptyHint = Desk.Value(list, DeskTheme.Caption.Sized(15));
        Desk.Icon(emptyHint.Object, "folder", 72, DeskTheme.Line).At(0, 64);
        scroll = Desk.Scrolling(list);
        levelItemContainer = scroll.Content.Object;
        levelItemContainer.Add(new GridLayout(CardsAcross, ItemLevelView.Size, new(CardSpacing))
        {
            FitsContent = true,
            Padding = new(DeskTheme.Margin),
            Alignment = Anchor.Top,
        });
    }

    /// <param name="isGone">The folder that was chosen is not there any more: it may have been renamed or moved.</param>
    public void ShowCount(int levels, bool hasFolder, bool isGone = false)
    {
        count.Text = hasFolder && !isGone ? Desk.Term("list.count", ("count", levels)) : "";
        emptyHint.Text = Desk.Term(isGone ? "list.gone" : hasFolder ? "list.empty" : "list.nofolder");
        emptyHint.SetActive(levels == 0);
    }

    /// <summary>Outlines a card and, unless all of it is in view, scrolls it to the middle.</summary>
    public void Reveal(ItemLevelView row)
    {
        row.Outline();
        Layout.Flush();
        var belowMiddle = scroll.Box.Rect.Centre.Y - scroll.Object.ToLocal(row.Position).Y;
        if (Math.Abs(belowMiddle) > (scroll.Box.Height - ItemLevelView.Size.Y) / 2)
            scroll.Scrolled += belowMiddle;
    }

    public void ScrollToTop() => scroll.Scrolled = 0;

    static (Label Path, Button Browse, Button Open) FolderRow(SceneObject column, string term)
    {
        var row = Desk.Row(column);
        Desk.Text(row, term, DeskTheme.Caption).Box.Width = CaptionWidth;
        var well = row.AddPanel("Path").Sized(0, DeskTheme.ControlHeight).Flexible().Add(new Image(DeskTheme.Sunken));
        var path = Desk.Value(well.Object, DeskTheme.Body).Fill(new Edges(8, 0)).Aligned(Anchor.Left);
        return (path, Desk.Button(row, "folder.browse", icon: "folder"), Desk.Button(row, "folder.open"));
    }
}
