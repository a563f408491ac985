namespace Glintvolley.Game;

/// <summary>The root of the interface. Ask it for a view by type, and it finds or builds one.</summary>
public sealed partial class UIManager : SceneSingleton<UIManager>
{
    readonly List<PopupUI> listPopupCached = [];
    readonly List<PopupUI> listPopupExist = [];
    readonly List<ScreenUI> listScreenCached = [];
    readonly List<ScreenUI> listScreenExist = [];

    public ScreenUI? CurrentScreen { get; private set; }

    /// <summary>The bare home of a play-test, which stands in for the player's home screen. A player's game has none.</summary>
    static UIHome? DevelopmentHome => Scenes.Root.GetAllBelow<UIHome>(includeInactive: true).FirstOrDefault();

    /// <summary>Every popup that is alive, shown or not.</summary>
    public IReadOnlyList<PopupUI> Popups => listPopupExist;

    public static string FormatString(object value) => value.ToString() ?? "";

    public void Initialize()
    {
        listPopupCached.AddRange(popupHolder.GetAllBelow<PopupUI>(includeInactive: true));
        listScreenCached.AddRange(screenHolder.GetAllBelow<ScreenUI>(includeInactive: true));
        FitToDisplay();
        listScreenCached.ForEach(screen => screen.Initialize(this));
        listPopupCached.ForEach(popup => popup.Initialize(this));
        listPopupExist.AddRange(listPopupCached);
        listScreenExist.AddRange(listScreenCached);
        UIBlock.SetActive(false);
        PopupUI.OnDestroyPopup += Forget;
        ScreenUI.OnDestroyScreen += Forget;
        ready = true;
    }

    /// <summary>Shows the kept popup of this type, or a new one, over all the others.</summary>
    public T ShowPopup<T>(Action? onClose = null) where T : PopupUI, IView<T>
    {
        var popup = GetPopup<T>();
        popup.Object.MoveToFront();
        popup.Show(onClose);
        return popup;
    }

    /// <summary>The kept popup of this type, shown or hidden. It never finds one that isn't cached.</summary>
    public T? GetPopupActive<T>() where T : PopupUI => listPopupCached.OfType<T>().FirstOrDefault();

    public T GetPopup<T>() where T : PopupUI, IView<T> => GetPopupActive<T>() ?? CreatePopup<T>();

    public T ShowScreen<T>() where T : ScreenUI, IView<T>
    {
        CurrentScreen?.Deactive();
        var screen = listScreenCached.OfType<T>().FirstOrDefault() ?? CreateScreen<T>();
        CurrentScreen = screen;
        screen.Object.MoveToFront();
        screen.Active();
        return screen;
    }

    /// <summary>The existing screen of this type, current or not.</summary>
    public T? GetScreenActive<T>() where T : ScreenUI => listScreenExist.OfType<T>().FirstOrDefault();

    public T GetScreen<T>() where T : ScreenUI, IView<T> => GetScreenActive<T>() ?? CreateScreen<T>();

    /// <param name="checkShowRate">True on the way home from a win, when a rating may be asked for.</param>
    public void ShowHomeScreen(bool checkShowRate = false)
    {
        // A designer comes home to the level's number and a button that plays it again at once, with nothing on offer.
        if (DevelopmentHome is { IsAlive: true } bare)
        {
            bare.SetActive(true);
            return;
        }

        var home = ShowScreen<MainScreenUI>();
        if (checkShowRate && home.CheckShowRate())
            home.ShowRate();
        else if (ShowPopupAdsManager.Instance.CanShowInterAds())
            ShowPopupAdsManager.Instance.ShowPopupNoads();
    }

    public void CloseAllPopup() => listPopupCached.Concat(listPopupExist).ToList().ForEach(popup => popup.Hide());

    public bool HasPopupShowing() => listPopupExist.Exists(static popup => popup.isShowing);

    /// <summary>The panel of the dialog on top, if one is showing.</summary>
    internal SceneObject? TopDialogPanel => popupHolder.Children.Reverse()
        .Select(static view => view.IsActive ? view.Get<PopupUI>() : null)
        .FirstOrDefault(static popup => popup is { isShowing: true, Covers: true })?.Panel;

    /// <summary>One notice at a time: the latest takes the place of the toast and of every other short notice at once.</summary>
    internal void ClearNotices(Component keep)
    {
        if (keep != notifyPanel && notifyPanel.Object.ActiveSelf)
            notifyPanel.Dismiss();
        foreach (var notice in listPopupExist.OfType<PopupMiniNoti>().Where(notice => notice != keep && notice.Object.ActiveSelf).ToList())
            notice.Dismiss();
    }

    /// <summary>Shows a short rising notice.</summary>
    public void NotifyContent(string content, string key = "", float number = 0) => notifyPanel.ShowNotify(content, key, number);

    public void Transition(float time, Action? onload, Action? complete) => transitionUI.Transition(time, onload, complete);

    protected override void OnDestroy()
    {
        PopupUI.OnDestroyPopup -= Forget;
        ScreenUI.OnDestroyScreen -= Forget;
    }

    static T Create<T>(string folder, SceneObject holder) where T : Component, IView<T> =>
        new Template<T>(root => T.Build(root.Fill()), folder + typeof(T).Name).Create(holder, active: false);

    T CreatePopup<T>() where T : PopupUI, IView<T>
    {
        var popup = Create<T>("UI/Popups/", popupHolder);
        listPopupExist.Add(popup);
        if (popup.isCache)
            listPopupCached.Add(popup);
        popup.Initialize(this);
        return popup;
    }

    T CreateScreen<T>() where T : ScreenUI, IView<T>
    {
        var screen = Create<T>("UI/Screens/", screenHolder);
        if (screen.coversPopups)
            screen.Object.SetParent(popupHolder, keepWorldPlacement: false);
        listScreenExist.Add(screen);
        if (screen.isCache)
            listScreenCached.Add(screen);
        screen.Initialize(this);
        return screen;
    }

    void Forget(PopupUI popup)
    {
        listPopupCached.Remove(popup);
        listPopupExist.Remove(popup);
    }

    void Forget(ScreenUI screen)
    {
        listScreenCached.Remove(screen);
        listScreenExist.Remove(screen);
    }
}
