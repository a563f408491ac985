namespace Glintvolley.Game;

/// <summary>The shop on the home screen's first page. It lists every bundle, bought or not.</summary>
public sealed class ShopScreenUI(SceneObject page) : Widget
{
    readonly ShopShelves shelves = page.Add(new ShopShelves(page, () => "main_menu", MainScreenUI.TabBarHeight));

    public ScrollView ScrollView => shelves.m_scrollRect;

    public void Init() => shelves.Init(static _ => true);

    protected override void OnCreate() => Init();
}
