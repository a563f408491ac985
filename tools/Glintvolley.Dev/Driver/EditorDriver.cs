using Glintvolley.Editor;
using SkiaSharp;

namespace Glintvolley.Dev;

/// <summary>Runs the real editor without a window, on folders of its own, and touches it only as a designer could.</summary>
public partial class EditorDriver : GameDriver
{
    readonly HeadlessDevice? ownDevice;

    public EditorDriver() : this(new HeadlessDevice { WindowSize = new(1366, 768) }) => ownDevice = Host.Device;

    public EditorDriver(HeadlessDevice device) : base(device)
    {
        LevelFolder = Directory.CreateDirectory(Path.Combine(device.DataFolder, "levels")).FullName;
        PictureFolder = Directory.CreateDirectory(Path.Combine(device.DataFolder, "pictures")).FullName;
        LevelEditorController.SetSaveFolderLevelPath(LevelFolder);
        Platform.Provide<IFileDialogs>(Dialogs);
    }

    public string LevelFolder { get; }

    public string PictureFolder { get; }

    public ScriptedDialogs Dialogs { get; } = new();

    public LevelEditorController Controller => LevelEditorController.Instance;

    public LevelEditorView View => Controller.view;

    /// <summary>The level under edit.</summary>
    public LevelConfig Edited => Controller.currentLevelConfig ?? throw new InvalidOperationException("No level is open.");

    public void Start()
    {
        Host.Start(Composition.Editor);
        Host.Step(2);
    }

    public string PathOf(int levelId) => Path.Combine(LevelFolder, SaveLoadUtility.FileNameOf(levelId));

    public void Store(LevelConfig level) => File.WriteAllText(PathOf(level.levelId), SaveLoadUtility.ToFileText(level));

    public LevelConfig Stored(int levelId) => SaveLoadUtility.GetLevel(File.ReadAllText(PathOf(levelId)));

    /// <summary>
    /// Writes a PNG of a board, given as for <see cref="LevelSketch"/>, into the picture folder, and returns its path.
    /// </summary>
    public string StorePicture(string name, string board)
    {
        var map = new LevelSketch(board, "").Build().Map;
        using var bitmap = new SKBitmap(map.mapSize.X, map.mapSize.Y);
        foreach (var block in map.blocks)
        {
            var color = ColorReference.Instance.ColorConfigs.First(entry => entry.colorType == block.colorType).detectColor;
            bitmap.SetPixel(block.coordinate.X, map.mapSize.Y - 1 - block.coordinate.Y, color.ToSkia());
        }

        var path = Path.Combine(PictureFolder, name);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    public ItemLevelView Row(int levelId) => Controller.Rows.First(row => row.levelConfig.levelId == levelId);

    /// <summary>Opens a listed level, and waits until all of it is shown.</summary>
    public void Open(int levelId)
    {
        Tap(Row(levelId).buttonOpen);
        Run(Math.Max(Controller.model.openedMapDelay, Controller.model.connectionsDelay) + 2 * Clock.Step);
    }

    /// <summary>Stores a level, starts the editor and opens it.</summary>
    public void StartIn(LevelConfig level)
    {
        Store(level);
        Start();
        Open(level.levelId);
    }

    /// <summary>Makes the map from a picture, and agrees to replace a painted map when asked.</summary>
    public void ImportPicture(string? path)
    {
        Dialogs.Answer = path;
        Tap("picture.choose");
        Host.Step();
        if (View.saveQuestion.IsShown)
            Tap(View.saveQuestion.buttonReplace);
        Run(Controller.model.pictureMapDelay + 3 * Clock.Step);
    }

    public override void Dispose()
    {
        base.Dispose();
        ownDevice?.Dispose();
    }
}
