/*
 * Subscribes the controller's handlers to the events of the view's controls, panel by panel, when
 * OnCreate calls InitButtons. Subscribing only adds, so a second run would make one click act
 * twice. The panel methods also fill returnInField, which OnFrame looks up when Return goes down,
 * by the keyboardHolder that OnLateFrame stored. Handlers that use Level need an open level, since
 * that property throws without one.
 */
namespace Glintvolley.Editor;

// Which control does what.
public sealed partial class LevelEditorController
{
    const ColorType FirstColor = ColorType.PowderPink;

    /// <summary>What Return does in a field. In one that isn't here, it only ends the edit.</summary>
    readonly Dictionary<InputField, Action> returnInField = [];

    /// <summary>The field, or the open list, that had the keyboard as the last frame ended.</summary>
    IKeyboardFocus? keyboardHolder;

    void InitButtons()
    {
        WireList(view.levelSelectPanel);
        WireHeader(view.header);
        WireMapTools(view.mapTools);
        WireTunnelAreas(view.tunnelAreaPanel);
        WireGuns(view.gunPanel);
        WireSaveQuestion(view.saveQuestion);
        foreach (var (index, column) in Columns.Index())
        {
            column.SetId(index);
            column.buttonAddElement.Clicked += () => AddElementToLine(index, null);
        }
    }

    void WireList(LevelListPanel list)
    {
        list.buttonBrowerLevelFolder.Clicked += OnClickBrowseLevelFolder;
        list.buttonOpenLevelFolder.Clicked += OnClickOpenLevelFolder;
        list.buttonBrowerPictureFolder.Clicked += OnClickBrowseFolderPicture;
        list.buttonOpenPictureFolder.Clicked += OnClickOpenFolderPicture;
        list.newLevelButton.Clicked += () =>
        {
            // A new level is written to the level folder at once, so without a folder the click is
            // refused before OnOpenLevel runs.
            if (HasLevelFolder())
                OnOpenLevel(null);
            else
                Desk.Refuse(list.newLevelButton);
        };
    }

    void WireHeader(LevelHeader header)
    {
        header.buttonSaveLevel.Clicked += OnSaveLevel;
        header.buttonExitLevel.Clicked += OnExitLevel;
        // This changes only the record's id; the level's file keeps its name until Save compares
        // the id with oldId.
        header.inputLevelId.EditEnded += SetLevelId;
        // The index is cast straight to the enum, and OnOpenLevel casts the enum back to an index,
        // so the dropdown's entries must stand in the order of the enum's values.
        header.difficultDropdown.Changed += index => Level.levelDifficult = (LevelDifficult)index;
        header.WidthMapSize.EditEnded += ValidateMapWidth;
        header.HeightMapSize.EditEnded += ValidateMapWHeight;
        header.buttonCreateMap.Clicked += CreateMapEmpty;
        header.ButtonChooseImage.Clicked += OpenImageFileBrowser;
        ShowMapSize();
    }

    void WireMapTools(MapToolsPanel tools)
    {
        tools.buttonSetColor.Clicked += SetColorSelected;
        tools.buttonDel.Clicked += DeleteColorSelected;
        tools.buttonClearAll.Clicked += ClearAllAsked;
        returnInField[tools.blockHealthInputField] = SetColorSelected;
        tools.buttonCellGridColorChooses.Init(UpdateCurrentColorChoose, FirstColor);
        tools.buttonChooseDragTypes.ForEach(button => button.Init(UpdateCurrentDragType));
        // Init gives the drag buttons a callback but no starting value, unlike the colour chooser
        // above, so the first drag type is set by a direct call.
        UpdateCurrentDragType(DragType.Normal);
    }

    void WireTunnelAreas(TunnelAreaPanel panel)
    {
        panel.buttonAddTunnelAreaItemQueue.Clicked += OnClickAddTunnelAreaItem;
        returnInField[panel.healthElementTunnelAreaQueueInputField] = OnClickAddTunnelAreaItem;
        panel.buttonSetTunnelAreaInfor.Clicked += SetTunnelArea;
        panel.buttonDelTunnelArea.Clicked += DeleteTunnelArea;
        panel.buttonClearSelect.Clicked += ButtonClearSelect;
        panel.buttonTankTunnelAreaQueueColorChooses.Init(UpdateCurrentColorChooseTunnelAreaQueue, FirstColor);
    }

    void WireGuns(GunPanel panel)
    {
        panel.buttonSetTankInfor.Clicked += SetTankInfor;
        // Return goes through SetShownPageByKey, not the button's SetTankInfor; OnFrame calls the
        // same method when an element is selected and no field had the keyboard.
        returnInField[panel.bulletInputField] = SetShownPageByKey;
        panel.buttonDelTankInfor.Clicked += DellTankInfor;
        panel.buttonClearAllTankSelected.Clicked += ClearAllTankLineELementSelected;
        panel.buttonSetLineConnect.Clicked += SetConnectLine;
        panel.buttonDelLineConnect.Clicked += () => DelConnectLine(null);
        panel.buttonAddTunnelItemQueue.Clicked += OnClickAddTunnelItem;
        returnInField[panel.bulletTankTunnelQueueInputField] = OnClickAddTunnelItem;
        panel.buttonSetTunnelInfor.Clicked += SetTunnelInfor;
        panel.buttonDelTunnel.Clicked += DellTunnelInfor;
        panel.buttonTankColorChooses.Init(UpdateCurrentColorChooseTank, FirstColor);
        panel.buttonTankTunnelQueueColorChooses.Init(UpdateCurrentColorChooseTankTunnelQueue, FirstColor);
    }
}
