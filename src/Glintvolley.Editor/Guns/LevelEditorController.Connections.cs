namespace Glintvolley.Editor;

// Chaining guns. Each of two connected guns lists the other's id, and one line joins them.
public sealed partial class LevelEditorController
{
    readonly List<UiLine> uiLines = [];

    /// <summary>Connects each selected gun with the one that was selected after it.</summary>
    public void SetConnectLine()
    {
        if (currentTankLineElementSelected?.Tank == null)
            return;

        foreach (var (from, to) in tankLinesELementSelected.Zip(tankLinesELementSelected.Skip(1)))
        {
            if (to.Tank == null)
            {
                Log.Error("You Have To Choose All Tank");
                RefreshCounters();
                return;
            }

            if (from == to)
            {
                Log.Error("A gun cannot be connected to itself.");
                continue;
            }

            from.Tank!.gunConnect.Add(to.elementConfig.elementId);
            to.Tank.gunConnect.Add(from.elementConfig.elementId);
            SpawnConnectUi(from, to);
        }

        ClearAllTankLineELementSelected();
        RefreshCounters();
    }

    /// <summary>Removes every connection of a gun: the given one, or else the first selected.</summary>
    public void DelConnectLine(ItemTankLineElementView? tankLineElementView)
    {
        if ((tankLineElementView ?? currentTankLineElementSelected) is not { Tank: not null } element)
            return;

        Disconnect(element);
        RefreshCounters();
    }

    public ItemTankLineElementView? GetTankLineElementViewById(int id)
    {
        var (column, index) = CantorPairing.CellOf(id);
        return id < 0 ? null : Columns.ElementAtOrDefault(column)?.GetElementView().ElementAtOrDefault(index);
    }

    public void SpawnConnectUi(ItemTankLineElementView a, ItemTankLineElementView b)
    {
        var line = UiLine.Template.Create(view.gunColumns.uiLineParent);
        line.SetElementConnect(a, b);
        line.UpdatePosFollowElementEditorView();
        a.AddConnectLine(line, b);
        b.AddConnectLine(line, a);
        uiLines.Add(line);
    }

    /// <summary>It goes by the records, not by the lines, which aren't there yet just after a level is opened.</summary>
    void Disconnect(ItemTankLineElementView element)
    {
        foreach (var partners in PartnerLists)
            partners.RemoveAll(id => id == element.elementConfig.elementId);
        element.elementConfig.gunConfig?.ClearConnect();

        foreach (var line in uiLines.FindAll(line => line.elementConnectA == element || line.elementConnectB == element))
        {
            (line.elementConnectA == element ? line.elementConnectB : line.elementConnectA)?.RemoveConnectLine(line, element);
            uiLines.DestroyOne(line);
        }

        element.ClearConnectLine();
    }

    void DrawMissingConnections()
    {
        foreach (var element in ElementViews)
        {
            foreach (var id in element.Tank?.gunConnect ?? [])
            {
                if (GetTankLineElementViewById(id) is not { } partner)
                    Log.Warning($"Gun {element.elementConfig.elementId} is connected to {id}, which is in none of the columns.");
                else if (partner != element && !element.GetTanksConnect().Contains(partner))
                    SpawnConnectUi(element, partner);
            }
        }
    }
}
