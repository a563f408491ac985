namespace Glintvolley.Editor;

// Selecting elements of the gun columns, and the panel that sets what they are.
public sealed partial class LevelEditorController
{
    /// <summary>In the order of selection. An element that was clicked twice is in it twice.</summary>
    readonly List<ItemTankLineElementView> tankLinesELementSelected = [];

    ColorType currentTankColor;

    public ItemTankLineElementView? currentTankLineElementSelected => tankLinesELementSelected.FirstOrDefault();

    public void UpdateCurrentColorChooseTank(ColorType colorType) =>
        view.gunPanel.buttonTankColorChooses.Tick(currentTankColor = colorType);

    public void SelectTankLineElement(ItemTankLineElementView elementSelect)
    {
        tankLinesELementSelected.Add(elementSelect);
        elementSelect.selectedObject.SetActive(true);
        if (tankLinesELementSelected.Count == 1)
            UpdateTankLineElementPropertiesInfor(elementSelect.elementConfig);
    }

    public void ClearAllTankLineELementSelected()
    {
        tankLinesELementSelected.Clear();
        Columns.ForEach(column => column.ClearAllElementSelected());
        ClearTunnelView();
    }

    public void UpdateTankLineElementPropertiesInfor(GunLineElementConfig elementConfig)
    {
        var panel = view.gunPanel;
        var isTunnel = elementConfig.elementType == GunLineElementType.Tunnel;
        if (isTunnel)
        {
            UpdateTunnelHumanQueue();
        }
        else if (elementConfig is { elementType: GunLineElementType.Tank, gunConfig: { } gun })
        {
            (panel.bulletInputField.Number, panel.toggleTankHidden.IsOn) = (gun.bulletNumber, gun.isHidden);
            UpdateCurrentColorChooseTank(gun.colorType);
        }

        panel.toggleTankLock.IsOn = elementConfig.elementType == GunLineElementType.Lock;
        panel.pages.SelectByIndex(isTunnel ? GunPanel.TunnelPage : GunPanel.GunPage);
    }

    /// <summary>Applies the panel to every selected element.</summary>
    public void SetTankInfor()
    {
        var panel = view.gunPanel;
        if (currentTankLineElementSelected == null)
            return;
        // A gun of no bullets could never leave its column, and the game would refuse the level at its start.
        if (panel.bulletInputField.Number is not (> 0 and var bullets))
        {
            Log.Error($"Invalid bullet number: a gun has 1 to {Most} bullets.");
            return;
        }

        var earlier = ColorsOf(tankLinesELementSelected);
        foreach (var element in tankLinesELementSelected)
        {
            ChangeKind(element, panel.toggleTankLock.IsOn ? GunLineElementType.Lock : GunLineElementType.Tank);
            var gun = element.elementConfig.gunConfig ??= new();
            (gun.colorType, gun.bulletNumber, gun.isHidden) = (currentTankColor, bullets, panel.toggleTankHidden.IsOn);
            element.UpdateUI();
        }

        LetGoOfColors(earlier);
        RefreshCounters();
        ClearAllTankLineELementSelected();
    }

    static List<ColorType> ColorsOf(IEnumerable<ItemTankLineElementView> elements) =>
        [.. elements.SelectMany(element => element.elementConfig.Guns).Select(gun => gun.colorType)];

    /// <summary>
    /// Colours that changed elements had go out of use where the map has none of them. The counters then put back each that
    /// a gun still has, so that the balance shows no row of nothing against nothing.
    /// </summary>
    void LetGoOfColors(IEnumerable<ColorType> earlier)
    {
        foreach (var color in earlier)
        {
            if (GetBloclColorNumber(color) <= 0)
                currentColorSet.Remove(color);
        }
    }

    /// <summary>
    /// Return with elements selected: the set of the page that is shown. A key never makes an element something else, since
    /// a tunnel would lose its queue and a gun its partners at a keystroke; that takes the button.
    /// </summary>
    void SetShownPageByKey()
    {
        var panel = view.gunPanel;
        var onTunnelPage = panel.ShownPage == GunPanel.TunnelPage;
        var (kind, button, term, elements) = onTunnelPage
            ? (GunLineElementType.Tunnel, panel.buttonSetTunnelInfor, "tunnel.set", tankLinesELementSelected.Take(1))
            : (panel.toggleTankLock.IsOn ? GunLineElementType.Lock : GunLineElementType.Tank, panel.buttonSetTankInfor,
                "gun.set", tankLinesELementSelected);
        if (elements.FirstOrDefault(element => element.elementConfig.elementType != kind) is { } other)
        {
            Desk.Use(button);
            Log.Warning($"Return never changes what an element is: {Desk.Term(term)} makes element "
                + $"{other.elementConfig.elementId} {KindName(kind)}.");
            Desk.Refuse(button);
        }
        else if (onTunnelPage)
        {
            SetTunnelInfor();
        }
        else
        {
            SetTankInfor();
        }
    }

    static string KindName(GunLineElementType kind) => kind switch
    {
        GunLineElementType.Lock => "a lock",
        GunLineElementType.Tunnel => "a gun tunnel",
        _ => "a gun",
    };

    /// <summary>Makes the first selected element a default gun.</summary>
    public void DellTankInfor()
    {
        if (currentTankLineElementSelected is not { } element)
            return;

        ResetElement(element);
        ClearAllTankLineELementSelected();
    }

    void ResetElement(ItemTankLineElementView element)
    {
        var earlier = ColorsOf([element]);
        Disconnect(element);
        element.SetElementConfigDefault();
        LetGoOfColors(earlier);
        element.UpdateUI();
        UpdateTankLineElementPropertiesInfor(element.elementConfig);
        RefreshCounters();
    }

    /// <summary>Only guns can be connected, so one that becomes something else lets go of its partners.</summary>
    void ChangeKind(ItemTankLineElementView element, GunLineElementType kind)
    {
        if (kind != GunLineElementType.Tank)
            Disconnect(element);
        element.elementConfig.elementType = kind;
    }

    /// <summary>
    /// The panel follows when another element becomes the first, or its queue would be set into the wrong tunnel.
    /// </summary>
    void Deselect(ItemTankLineElementView element)
    {
        var wasFirst = element == currentTankLineElementSelected;
        tankLinesELementSelected.RemoveAll(selected => selected == element);
        if (!wasFirst)
            return;

        ClearTunnelView();
        if (currentTankLineElementSelected is { } next)
            UpdateTankLineElementPropertiesInfor(next.elementConfig);
    }
}
