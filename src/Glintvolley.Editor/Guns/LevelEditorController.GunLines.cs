namespace Glintvolley.Editor;

// The gun columns. Their records live in the element views until the level is saved.
public sealed partial class LevelEditorController
{
    Tween? connectionRedraw;

    List<TankLineEditorView> Columns => view.gunColumns.tankLineViews;

    IEnumerable<ItemTankLineElementView> ElementViews => Columns.SelectMany(column => column.GetElementView());

    IEnumerable<GunLineElementConfig> ShownElements => ElementViews.Select(element => element.elementConfig);

    /// <summary>Every list of partners, also those in columns of the file beyond the ones that the editor shows.</summary>
    IEnumerable<List<int>> PartnerLists => ShownElements
        .Concat(Level.gunLines.Skip(Columns.Count).SelectMany(line => line.gunLineElementConfigs))
        .SelectMany(element => element.Guns).Select(gun => gun.gunConnect);

    /// <param name="elementConfig">Null adds a default gun.</param>
    public void AddElementToLine(int index, GunLineElementConfig? elementConfig)
    {
        if (index < 0 || index >= Columns.Count)
            return;

        var element = AddElementView(index, elementConfig);
        ClearAllTankLineELementSelected();
        SelectTankLineElement(element);
        view.gunColumns.Reveal(element);
        RefreshCounters();
    }

    /// <summary>Gives each element of a column the id of its place, also in the lists of its partners.</summary>
    public void ReUpdateElementId(int lineId)
    {
        Dictionary<int, int> newIds = [];
        foreach (var (index, element) in Columns[lineId].GetElementView().Index())
        {
            var id = CantorPairing.IdOf(lineId, index);
            newIds[element.elementConfig.elementId] = id;
            element.SetElementId(id);
        }

        FollowIds(newIds);
    }

    /// <summary>Builds the columns from the level under edit. Ids are made anew from the elements' places.</summary>
    public void UpdateTankLineData()
    {
        Dictionary<int, int> newIds = [];
        foreach (var (lineId, line) in Level.gunLines.Take(Columns.Count).Index())
        {
            foreach (var element in line.gunLineElementConfigs)
            {
                var storedId = element.elementId;
                newIds.TryAdd(storedId, AddElementView(lineId, element).elementConfig.elementId);
            }
        }

        FollowIds(newIds);
        if (ElementViews.LastOrDefault(element => element.Tank != null) is { } lastGun)
            UpdateTankLineElementPropertiesInfor(lastGun.elementConfig);
        Log.Info($"Tank Has Connect Count: {ElementViews.Count(element => element.Tank is { gunConnect.Count: > 0 })}");
        connectionRedraw = Tween.Delay(model.connectionsDelay, DrawMissingConnections);
        UpdateTankLinesInfor();
    }

    public void ClearAllTankLinesInfor()
    {
        connectionRedraw?.Kill();
        ClearAllTankLineELementSelected();
        Columns.ForEach(column => column.GetElementView().DestroyAll());
        uiLines.DestroyAll();
    }

    ItemTankLineElementView AddElementView(int lineId, GunLineElementConfig? config)
    {
        var element = ItemTankLineElementView.Template.Create(view.root.Object);
        Columns[lineId].AddElementToLine(
            element, SelectTankLineElement, () => DeleteElement(lineId, element), () => ReUpdateElementId(lineId), config);
        return element;
    }

    void DeleteElement(int lineId, ItemTankLineElementView element)
    {
        var earlier = ColorsOf([element]);
        Disconnect(element);
        Deselect(element);
        Columns[lineId].RemoteBusFromLine(element);
        LetGoOfColors(earlier);
        ReUpdateElementId(lineId);
        RefreshCounters();
    }

    void FollowIds(Dictionary<int, int> newIds)
    {
        foreach (var partners in PartnerLists)
        {
            for (var i = 0; i < partners.Count; i++)
                partners[i] = newIds.GetValueOrDefault(partners[i], partners[i]);
        }
    }

    /// <summary>The level's gun lines as the columns show them, followed by any that the file has beyond those.</summary>
    List<GunLineConfig> ShownGunLines()
    {
        var shown = Columns.Select(column => new GunLineConfig
        {
            gunLineElementConfigs = [.. column.GetElementView().Select(element => element.elementConfig)],
        });
        return [.. shown, .. Level.gunLines.Skip(Columns.Count)];
    }

    /// <summary>Puts the columns as they are shown into the level.</summary>
    void StoreGunLines()
    {
        Level.gunLines = ShownGunLines();

        // Guns join and leave a tunnel's queue at once, but its count follows only when the tunnel is set.
        foreach (var tunnel in ShownElements.Select(element => element.tunnelConfig).OfType<TunnelConfig>())
            tunnel.tankNumber = tunnel.tanks.Count;
    }
}
