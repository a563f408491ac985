/*
 * Builds two pages in one body, with a tab for each: one edits the selected guns, the other a
 * tunnel and its queue. The constructor creates the controls and exposes them as fields, but wires
 * up only the tabs; what the buttons do is left to the code that holds the panel. The tabs decide
 * which page is active, and ShownPage reads the answer back from the tunnel page.
 */
namespace Glintvolley.Editor;

/// <summary>The controls under the gun columns: one page for the selected guns, and one for a gun tunnel's queue.</summary>
public sealed class GunPanel
{
    public const float Height = 240;
    public const int GunPage = 0, TunnelPage = 1;

    const int SwatchesAcross = 14;

    public readonly ToggleGroupListener pages;

    public readonly ColorChooser buttonTankColorChooses;
    public readonly InputField bulletInputField;
    public readonly Toggle toggleTankHidden, toggleTankLock;
    public readonly Button buttonSetTankInfor, buttonDelTankInfor, buttonClearAllTankSelected;
    public readonly Button buttonSetLineConnect, buttonDelLineConnect;

    /// <summary>
    /// These fields belong to the tunnel page, and the two groups above to the gun page.
    /// </summary>
    public readonly ColorChooser buttonTankTunnelQueueColorChooses;
    public readonly InputField bulletTankTunnelQueueInputField;
    public readonly Button buttonAddTunnelItemQueue, buttonSetTunnelInfor, buttonDelTunnel;
    public readonly Label tankTunnelQueueNumber;
    public readonly SceneObject tunnelElementQueueParent;

    /// <summary>
    /// Kept because its own active flag is what ShownPage goes by; no separate page number is
    /// stored that could fall out of step.
    /// </summary>
    readonly SceneObject tunnelPage;

    public GunPanel(SceneObject root)
    {
        var tabs = Desk.Row(root, spacing: 0).DockTop(DeskTheme.ControlHeight);
        // The order must match GunPage = 0 and TunnelPage = 1, which index this array.
        Toggle[] pageTabs = [Desk.Tab(tabs, "gun.page"), Desk.Tab(tabs, "tunnel.page")];
        // No handler is attached yet, so turning the tab on switches no page. The starting state
        // is therefore set by hand: this tab on, and the tunnel page hidden where it is created.
        pageTabs[GunPage].IsOn = true;
        var body = root.AddPanel("Pages").Fill(new Edges(0, DeskTheme.ControlHeight + DeskTheme.Gap, 0, 0));
        var gun = Desk.Column(body);
        var tunnel = tunnelPage = Desk.Column(body).Hidden();
        var group = tabs.Add(new ToggleGroup());
        pages = tabs.Add(new ToggleGroupListener());

        // A level's guns choose the page while the panel is still hidden and its listener hears nothing, so the pages
        // follow the tabs themselves. The group settles a change before this looks at which tab is on.
        foreach (var tab in pageTabs)
        {
            group.Join(tab);
            // Both pages are set from both tabs, not from the tab that changed, so the result is
            // the same whichever tab reports first, and running it twice does no harm.
            tab.Changed += _ =>
            {
                gun.SetActive(pageTabs[GunPage].IsOn);
                tunnel.SetActive(pageTabs[TunnelPage].IsOn);
            };
        }

        // The colours come later: the controller calls Offer on this chooser and on the tunnel's
        // with the set of colours in use.
        buttonTankColorChooses = new ColorChooser(gun, "gun.colour", SwatchesAcross);
        var values = Desk.Row(gun);
        // The field gets the same number, 10, that SetElementConfigDefault gives a new gun, so
        // changing the constant changes both.
        bulletInputField = Desk.NumberField(values, "gun.bullets", ItemTankLineElementView.DefaultBullets);
        toggleTankHidden = Desk.Checkbox(values, "gun.hidden");
        toggleTankLock = Desk.Checkbox(values, "gun.lock");
        buttonSetTankInfor = Desk.Button(values, "gun.set", DeskTheme.Primary, "check").Flexible();
        var actions = Desk.Row(gun);
        buttonSetLineConnect = Desk.Button(actions, "gun.connect", icon: "link").Flexible();
        buttonDelLineConnect = Desk.Button(actions, "gun.disconnect").Flexible();
        buttonClearAllTankSelected = Desk.Button(actions, "deselect").Flexible();
        buttonDelTankInfor = Desk.Button(actions, "gun.reset", DeskTheme.Danger).Flexible();
        Desk.Hint(gun, "gun.hint", 46);

        buttonTankTunnelQueueColorChooses = new ColorChooser(tunnel, "tunnel.colour", SwatchesAcross);
        var entry = Desk.Row(tunnel);
        bulletTankTunnelQueueInputField =
            Desk.NumberField(entry, "gun.bullets", ItemTankLineElementView.DefaultBullets, width: 48);
        buttonAddTunnelItemQueue = Desk.Button(entry, "tunnel.add", icon: "plus");
        buttonSetTunnelInfor = Desk.Button(entry, "tunnel.set", DeskTheme.Primary).Flexible();
        buttonDelTunnel = Desk.Button(entry, "tunnel.delete", DeskTheme.Danger).Flexible();
        // The strip itself is not kept. Other code reaches it through its count label and the
        // parent object of its items.
        var queue = new QueueStrip(tunnel, "queue");
        (tankTunnelQueueNumber, tunnelElementQueueParent) = (queue.Count, queue.Items);
    }

    /// <summary><see cref="GunPage"/> or <see cref="TunnelPage"/>.</summary>
    public int ShownPage => tunnelPage.ActiveSelf ? TunnelPage : GunPage;
}
