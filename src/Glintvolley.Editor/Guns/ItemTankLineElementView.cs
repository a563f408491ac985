namespace Glintvolley.Editor;

/// <summary>One place of a gun column: a gun, a lock or a gun tunnel.</summary>
public sealed partial class ItemTankLineElementView : Widget
{
    public const ColorType DefaultColor = ColorType.PowderPink;
    public const int DefaultBullets = 10;

    /// <summary>The drawn connections of this gun, and in step with them the gun at the other end of each.</summary>
    readonly List<UiLine> linesConnected = [];
    readonly List<ItemTankLineElementView> tankConnects = [];

    Action<ItemTankLineElementView>? onSelectElement;
    Action? onDelete;
    Action<int>? onChangeIndex;

    /// <summary>The very record that saving puts into the level.</summary>
    public GunLineElementConfig elementConfig { get; private set; } = new();

    /// <summary>The element's gun; null for a lock or a tunnel, whatever their records hold.</summary>
    public GunConfig? Tank => elementConfig.elementType == GunLineElementType.Tank ? elementConfig.gunConfig : null;

    /// <param name="elementConfig">Null makes a default gun.</param>
    public void Init(
        int elementId, Action<ItemTankLineElementView> onSelectElement, GunLineElementConfig? elementConfig,
        Action onDetete, Action<int> onChangeIndex)
    {
        (this.onSelectElement, onDelete, this.onChangeIndex) = (onSelectElement, onDetete, onChangeIndex);
        if (elementConfig == null)
            SetElementConfigDefault();
        else
            this.elementConfig = elementConfig;
        SetElementId(elementId);
        UpdateUI();
    }

    public void SetElementId(int id) => elementIdText.Text = (elementConfig.elementId = id).ToString();

    /// <summary>Makes it a default gun, with the id that it has.</summary>
    public void SetElementConfigDefault() => elementConfig = new()
    {
        elementId = elementConfig.elementId,
        gunConfig = new() { colorType = DefaultColor, bulletNumber = DefaultBullets },
        tunnelConfig = new(),
    };

    public void UpdateUI()
    {
        tankInfor.SetActive(elementConfig.elementType == GunLineElementType.Tank);
        tunnelInfor.SetActive(elementConfig.elementType == GunLineElementType.Tunnel);
        lockIcon.SetActive(elementConfig.elementType == GunLineElementType.Lock);
        tankColorBg.Color = DeskTheme.ColorOf(Tank?.colorType ?? ColorType.None);
        tankBulletTxtValue.Text = (Tank?.bulletNumber ?? 0).ToString();
        hidden.SetActive(Tank is { isHidden: true });
        tankNumberValue.Text = (elementConfig.tunnelConfig?.tanks.Count ?? 0).ToString();
        elementIdText.Color = DeskTheme.InkOn(tankColorBg.Color).WithAlpha(0.75f);
    }

    public void DeleteElement() => onDelete?.Invoke();

    public void ChangeIndex(int newIndex) => onChangeIndex?.Invoke(newIndex);

    public IReadOnlyList<ItemTankLineElementView> GetTanksConnect() => tankConnects;

    public void AddConnectLine(UiLine line, ItemTankLineElementView partner)
    {
        linesConnected.Add(line);
        tankConnects.Add(partner);
    }

    public void RemoveConnectLine(UiLine line, ItemTankLineElementView partner)
    {
        linesConnected.Remove(line);
        tankConnects.Remove(partner);
    }

    public void ClearConnectLine()
    {
        linesConnected.Clear();
        tankConnects.Clear();
    }

    public void UpdateUiLinePos() => linesConnected.ForEach(line => line.UpdatePosFollowElementEditorView());

    // Lines follow in every frame, since whatever shifts a column moves their ends.
    protected override void OnLateFrame()
    {
        Layout.Flush();
        UpdateUiLinePos();
    }
}
