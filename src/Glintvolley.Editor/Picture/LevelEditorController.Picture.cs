namespace Glintvolley.Editor;

// Making a map from a picture, one cell for each pixel.
public sealed partial class LevelEditorController
{
    static readonly FileFilter[] PictureFilters = [new("Image Files", "png", "jpg", "jpeg"), new("All Files", "*")];

    string inputTexturePath = "";
    ColorType[,] currentColorArray = new ColorType[0, 0];

    public void OpenImageFileBrowser()
    {
        var (askedFor, button) = (currentLevelConfig, view.header.ButtonChooseImage);
        Platform.Get<IFileDialogs>().OpenFile(Desk.Term("picture.dialog"), startFolder: null, PictureFilters, path =>
        {
            // The editor goes on while the dialog is open, so the level may have been left meanwhile.
            if (path == null || !IsAlive || currentLevelConfig != askedFor)
                return;

            // The picture is read before the map is put at stake: one that cannot be used asks nothing and changes nothing.
            Desk.Use(button);
            if (LoadPicture(path) is not { } picture)
            {
                Desk.Refuse(button);
                return;
            }

            ReplaceMap(button, () =>
            {
                inputTexturePath = path;
                TakePicture(picture, genMap: true);
                ShowPictureName();
            });
        });
    }

    /// <summary>
    /// Reduces the level's picture to the palette and notes it in the record. False, with nothing changed, if it won't load.
    /// </summary>
    public bool UpdateInputTexture(bool genMap)
    {
        if (LoadPicture(inputTexturePath) is not { } picture)
            return false;

        TakePicture(picture, genMap);
        return true;
    }

    PixelImage? LoadPicture(string path)
    {
        var inputTexture2D = LoadTextureFromAbsolutePath(path);
        Log.Info($"Load Texture 1 {inputTexture2D}");

        // The picture folder stands in for a picture that has moved, not for one that is there but cannot be used.
        if (inputTexture2D == null && !File.Exists(path) && GetSaveFolderPicturePath() != "")
        {
            inputTexture2D = LoadTextureFromResources(path);
            Log.Info($"Load Texture 2 {inputTexture2D}");
        }

        return inputTexture2D;
    }

    void TakePicture(PixelImage inputTexture2D, bool genMap)
    {
        var (width, height) = (inputTexture2D.Width, inputTexture2D.Height);

        // The file format has a count for each pixel, of which only the first, one for each colour of the palette, are used.
        var currentPixelCountByColor = new int[Math.Max(width * height, ColorReference.Instance.ColorConfigs.Count)];
        currentColorArray = ImageUtils.QuantizeTexture(inputTexture2D, currentPixelCountByColor, out currentColorSet);
        Log.Info($"Color Number {currentColorSet.Count}");
        Level.imageConfig = new InputImageConfig
        {
            SavePath = inputTexturePath,
            ImageSize = new(width, height),
            pixelCountByColor = currentPixelCountByColor,
            ColorFlatMap = genMap ? null : Level.imageConfig?.ColorFlatMap,
        };

        if (genMap)
        {
            ClearAllMap();
            CreateMapByPicture();
            view.messages.Succeeded($"Map of {width} x {height} made from {FileNameIn(inputTexturePath)}");
        }
    }

    public PixelImage? LoadTextureFromAbsolutePath(string path)
    {
        if (File.Exists(path))
            return ReadPicture(path);

        Log.Error($"File does not exist: {path}");
        return null;
    }

    /// <summary>
    /// The PNG of the same name in the picture folder, which finds a picture that was imported on another machine.
    /// </summary>
    public PixelImage? LoadTextureFromResources(string fileName)
    {
        if (fileName != "")
            return ReadPicture(Path.Combine(GetSaveFolderPicturePath(), Path.ChangeExtension(FileNameIn(fileName), "png")));

        Log.Error("LoadTextureFromResources: empty fileName");
        return null;
    }

    public void CreateMapByPicture()
    {
        var colors = ImageUtils.Flatten2DArray(currentColorArray, out var size);
        Level.mapConfig = MapConfig.Blank((int)size.X, (int)size.Y);
        foreach (var (block, color) in Level.Map.blocks.Zip(colors))
            block.colorType = color;
        BuildGrid(model.pictureMapDelay);
        UpdateLevelState();
    }

    /// <summary>The last part of a path, whichever system's separators it has.</summary>
    static string FileNameIn(string path) => path.Split('/', '\\')[^1];

    PixelImage? ReadPicture(string path)
    {
        try
        {
            var picture = PixelImage.Decode(path, model.maxPictureSide, out var fault);
            if (picture == null)
                Log.Error($"Failed to decode image from: {path}\n{fault}");
            else
                Log.Info($"Texture loaded successfully from: {path}");
            return picture;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Log.Error($"Exception loading texture: {StorageWords.Fault(error, path)}");
            return null;
        }
    }

    void ShowPictureName() =>
        view.header.TruePictureImageTxt.Text = inputTexturePath == "" ? Desk.Term("picture.none") : FileNameIn(inputTexturePath);
}
