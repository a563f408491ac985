namespace Glintvolley.Game;

/// <summary>Keeps the home screen's tabs and pages in step with its scroller.</summary>
public sealed class MenuTabSystem(ScrollScreenHorizontal scrollScreen, MenuTabButton[] tabButtons, MenuTabPanel[] tabPanels)
    : Component
{
    public const int ShopTab = 0;
    public const int HomeTab = 1;

    public int currentIndex { get; private set; } = HomeTab;

    public MenuTabPanel menuTabCurrent => tabPanels[currentIndex];

    public void ChangeTab(int id) => scrollScreen.ChangePanel(id);

    // Reward flights ask the home screen for their targets, so the tabs have none to give.
    public void GetTransFly(out SceneObject? rectGold, out SceneObject? rectBooster) => (rectGold, rectBooster) = (null, null);

    /// <param name="ignoreAnimation">Sets the looks up for the tab that is current already.</param>
    public void SelectTab(int id, bool ignoreAnimation)
    {
        if (id == currentIndex && !ignoreAnimation)
            return;

        Array.Find(tabButtons, button => button.index == currentIndex)?.Deselect();
        Array.Find(tabButtons, button => button.index == id)?.Select();
        Array.Find(tabPanels, panel => panel.id == id)?.Active();
        Array.Find(tabPanels, panel => panel.id == currentIndex)?.Deactive();
        if (!ignoreAnimation)
            currentIndex = id;
    }

    protected override void OnCreate() => scrollScreen.OnInitialized += SetUp;

    protected override void OnDestroy() => ScrollScreenReferences.OnChangePanel -= OnChangePanel;

    void SetUp()
    {
        Array.ForEach(tabPanels, panel => panel.Initialize());
        Array.ForEach(tabButtons, button => button.Initialize(this));
        ScrollScreenReferences.OnChangePanel += OnChangePanel;
        SelectTab(HomeTab, ignoreAnimation: true);
        SelectTab(scrollScreen.currentPanel, ignoreAnimation: false);
    }

    void OnChangePanel(int index) => SelectTab(index, ignoreAnimation: false);
}
