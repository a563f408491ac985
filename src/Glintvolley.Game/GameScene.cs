namespace Glintvolley.Game;

/// <summary>The game's scene: every manager, in creation order. Later ones count on the earlier.</summary>
public static class GameScene
{
    public const int Index = 1;

    static readonly Vector3 OutOfSight = new(40, 0, 0);

    public static Scene Definition { get; } = new("GamePlay", Build);

    static void Build(SceneObject scene)
    {
        Display.Shape = DisplayShape.Portrait;

        // Analytics, then player data, then the debug tools.
        scene.Place(new AnalyticManager());
        scene.Place(new UserDataManager());
        scene.Place(new TestManager());

        // Outside services.
        scene.Place(new RemoteServicesManager());
        scene.Place(new TelemetryAnalytic());
        scene.Place(new UiHolderManager());
        scene.Place(new TallybinSender());
        scene.Place(new SocialSdk());
        scene.Place(new NotificationManager());

        // The content server.
        scene.Place(new FetchLevelManager());
        scene.Place(new ForceUpdate());

        // Purchases and ads.
        IAPManager.Template.Create(scene);
        scene.Place(new ShopManager());
        AdsManager.Template.Create(scene);
        scene.Place(new ShowPopupAdsManager());

        // Time and lives.
        scene.Place(new GameTimeMy());
        scene.Place(new HeartManager());

        // Sound and the interface.
        scene.Place(new AudioManager());
        UIManager.Template.Create(scene);
        scene.Place(new SafeArea());

        // The world and the level session.
        scene.Place(new HapticManager());
        GameCamera.Template.Create(scene);
        scene.Place(new PhysicPrewarm(Bullet.Template)).Position = OutOfSight;
        BoosterManager.Template.Create(scene);
        scene.Place(new NewFeatureManager());
        scene.Place(new WinStreakManager());
        scene.Place(new LevelManager());
        scene.Place(new LevelWarmUp());
        scene.Place(new GameManager { fps = scene.Place(new ShowFps()), logViewer = LogViewer.Template.Create(scene) });
        if (LevelTestManager.IsPlayTest)
        {
            UIGamePlay.Template.Create(scene);
            UIHome.Template.Create(scene, active: false);
        }
    }

    /// <summary>Places a manager on an object of its own.</summary>
    public static T Place<T>(this SceneObject scene, T manager) where T : Component =>
        scene.AddChild(typeof(T).Name).Add(manager);
}
