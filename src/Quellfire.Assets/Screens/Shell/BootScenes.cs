namespace Quellfire.Assets;

/// <summary>The scenes that lead from the start of the game to its menus.</summary>
public sealed class BootScenes : AssetModule
{
    public override void Build(Pack pack)
    {
        pack.Resources.AddScene(Permission());
        pack.Resources.AddScene(Intro());
        pack.Resources.AddScene(Feature());
    }

    /// <summary>The canvas that all menus open in, with the managers that serve them.</summary>
    public static SceneObject Managers()
    {
        var canvas = Kit.Layer("FeatureManager");
        canvas.Object.Add(new C_LayerManager { canvas = canvas, TopBars = [C_UIManager.TopBarName] });
        canvas.Object.Add<C_ApiManager>();
        canvas.Object.Add<C_DataManager>();
        canvas.Object.Add<C_UserInfo>();
        canvas.Object.Add<C_UIManager>();
        return canvas.Leads(new E_FeatureManager()).Object;
    }

    /// <summary>Holds the services that last as long as the game runs.</summary>
    private static SceneObject Permission()
    {
        var scene = new SceneObject(SceneNames.Permission);
        AddCamera(scene);
        AddService<TimeManager>(scene);
        AddService<ZTracking>(scene);
        AddService<QuellfireAnalytics>(scene);
        AddService<NotificationManager>(scene);
        AddService<SignalRManager>(scene);
        AddService<GameClient>(scene);
        scene.AddChild(ContentServices.Create());
        scene.AddChild(nameof(PermissionHandler)).Add<PermissionHandler>();
        return scene;
    }

    private static SceneObject Intro()
    {
        var scene = new SceneObject(SceneNames.Intro);
        AddCamera(scene);
        var splash = Kit.Layer("Splash");
        splash.Object.Add(new SceneSplashScreen { splashImg = splash.TitlePicture() });
        scene.AddChild(splash.Object);
        return scene;
    }

    private static SceneObject Feature()
    {
        var scene = new SceneObject(SceneNames.Feature);
        scene.AddChild(SoundRig.Create());
        scene.AddChild("Music").Add(new SoundUIElement { Sound = new() { soundType = SoundType.BackgroundMusic, Loop = true, Clip = Sounds.MenuMusic } });
        scene.AddChild(nameof(ObjectPool)).Add<ObjectPool>();
        scene.AddChild(MenuStage.Scenery());
        scene.AddChild(MenuStage.Camera());
        scene.AddChild(Managers());
        return scene;
    }

    private static void AddCamera(SceneObject scene)
    {
        var camera = scene.AddChild("Main Camera");
        camera.Tag = Camera.MainTag;
        // Its colour was set while the camera still drew the open sky, so that the game's first pictures were a bare sky before the
        // logo: the scenes before the menus show the plain ground colour behind their screens.
        camera.Add(new Camera { Backdrop = Backdrop.Color, Background = Palette.Ground });
    }

    private static void AddService<T>(SceneObject scene) where T : Component, new()
    {
        var service = scene.AddChild(typeof(T).Name);
        service.Add<T>();
        service.Add<DontDestroy>();
    }
}
