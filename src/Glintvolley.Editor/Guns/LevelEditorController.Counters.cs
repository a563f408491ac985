/*
 * Counts what stands in the gun columns, writes the counter labels, and brings the colour choosers
 * and balance rows in line with currentColorSet. Edits such as connecting guns end with
 * RefreshCounters, which runs both halves. The balance sets the current level's blocks against the
 * bullets of the elements shown in the columns.
 */
namespace Glintvolley.Editor;

// The gun counters and the colour balance. Nothing is cached: each refresh counts anew.
public sealed partial class LevelEditorController
{
    /// <summary>The colours in use: those that have a row in the balance, and that guns can be given.</summary>
    HashSet<ColorType> currentColorSet = [];

    /// <summary>
    /// Gives 0 while there is no current level.
    /// </summary>
    public int GetBloclColorNumber(ColorType colorType) => currentLevelConfig?.GetBloclColorNumber(colorType) ?? 0;

    /// <summary>The bullets of a colour in the columns as they are shown.</summary>
    public int GetBulletNumber(ColorType colorType) =>
        new LevelConfig { gunLines = [new() { gunLineElementConfigs = [.. ShownElements] }] }.GetBulletNumber(colorType);

    public void UpdateTankLinesInfor()
    {
        var elements = ShownElements.ToLookup(element => element.elementType);
        // Only guns standing directly in a column are listed here, so the hidden and connection
        // counts leave out those queued in tunnels.
        var tanks = elements[GunLineElementType.Tank].SelectMany(element => element.Guns).ToList();
        var inTunnels = elements[GunLineElementType.Tunnel].Sum(element => (long)element.Guns.Count);
        var gunColors = ShownElements.SelectMany(element => element.Guns).Select(gun => gun.colorType).ToHashSet();
        // Colours are only added here, so a colour keeps its balance row and its swatches after
        // its last gun is gone.
        currentColorSet.UnionWith(gunColors);

        var counters = view.gunCounters;
        // Queued guns count in the total and again on their own: 5 guns in the columns and a
        // tunnel of 3 show 8 here and 3 under the tunnel count.
        counters.tankNumberTxtValue.Text = $"{tanks.Count + inTunnels}";
        counters.tankHiddenNumberTxtValue.Text = $"{tanks.Count(gun => gun.isHidden)}";
        counters.tankLockNumberTxtValue.Text = $"{elements[GunLineElementType.Lock].Count()}";
        // Both ends of a connection list each other, hence the half: in a chain of three guns the
        // lists hold 1 + 2 + 1 = 4 ids, which makes 2 connections.
        counters.tankConnectionNumberTxtValue.Text = $"{tanks.Sum(gun => gun.gunConnect.Count) / 2}";
        counters.tunneNumberTxtValue.Text = $"{inTunnels}";
        counters.tankColorNumberTxtValue.Text = $"{gunColors.Count}";
    }

    public void UpdateLevelState()
    {
        UpdateButtonChooseTankColor();
        UpdateButtonChooseTunnelQueueColor();
        UpdateBlockBulletValidate();
    }

    void RefreshCounters()
    {
        // The counters go first because they add the guns' colours to currentColorSet, which the
        // choosers and the balance then read.
        UpdateTankLinesInfor();
        UpdateLevelState();
    }

    void UpdateButtonChooseTankColor() => view.gunPanel.buttonTankColorChooses.Offer(currentColorSet);

    void UpdateButtonChooseTunnelQueueColor() => view.gunPanel.buttonTankTunnelQueueColorChooses.Offer(currentColorSet);

    void UpdateBlockBulletValidate()
    {
        foreach (var row in view.blockBulletValidatePanel.blockBulletValidateEditorViews)
        {
            var color = row.GetColorType();
            row.SetActive(currentColorSet.Contains(color));
            // Rows of unused colours are skipped, which also saves work: GetBulletNumber gathers
            // all shown elements into a new level record on each call.
            if (row.Object.ActiveSelf)
                row.ValidateState(GetBloclColorNumber(color), GetBulletNumber(color));
        }
    }
}
