using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The real battle screen and configuration in a room of one, without a body, a map or a server.</summary>
public abstract class HudTest : EngineTest
{
    protected HudTest()
    {
        AddObjectPool();
        AddCameraManager();
        AddHub();
        AddAnalytics();
        AddRoster();
        AddPickupsAndDrops();
        TextTables.Use();
        StoredSettings.Open(null);
        Reachability.IsCut = true;
        HealthExtensions.protectedTime = 0;
        ConfigDataHelper.data = GameData.Build();
        Config.PlayerStats = null;
        Config.PlayerData = new() { AccountID = "me", AccountLevel = 1, Gold = 100 };
        Player.WeaponDatas = [new() { WeaponId = 7 }, new() { WeaponId = 25 }];
        var popup = Kit.Popup(nameof(E_LPopupOk));
        var (content, ok) = (popup.Body.Label(), popup.Footer.Button());
        popup.Root.Add(new C_LPopupOk { txt_Title = popup.Title, txt_Content = content, btn_Close = popup.Close, btn_Ok = ok });
        popup.Root.Add(new C_MVF_UI_Layer());
        popup.Canvas.Leads(new E_LPopupOk { Canvas = popup.Canvas });
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(BundleWriter.Pack([new("UI/Layers/E_LPopupOk", popup.Root)])));
        AddContentServices();
        SceneObject.Create("Time").Add<TimeManager>();
        Realtime.Client.Connect(new RoomSettings("me", "") { IsOffline = true });
        Realtime.Client.CreateRoom(new RoomOptions(1));
        Step();
        Session = SceneObject.Create("Session").Add<GameClient>();
    }

    /// <summary>The session object, which the game makes at its start and keeps for the whole run.</summary>
    protected GameClient Session { get; }

    protected UIManager Hub { get; private set; } = null!;

    protected UIControl Control => Hub.UIControl;

    protected static ExtendedPlayerData Player => Config.PlayerData;

    protected static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    public override void Dispose()
    {
        Reachability.IsCut = false;
        Resources.Use(null);
        base.Dispose();
    }

    protected static List<T> Heard<T>(TED_VoidMessage<T> message)
    {
        List<T> heard = [];
        message.AddListener(heard.Add);
        return heard;
    }

    protected static Func<int> Count(TED_VoidMessage message)
    {
        var count = 0;
        message.AddListener(() => count++);
        return () => count;
    }

    /// <summary>Brings up the screen and starts the clock.</summary>
    protected void Begin(ModeType mode = ModeType.DeathMatchPVE)
    {
        Player.ModeType = mode;

        // The player is in the battle: his statistics were made when he spawned.
        Config.PlayerStats ??= new();
        var screen = new BattleScreen();
        screen.Root.Add(screen.Hub);
        Hub = screen.Root.Instantiate().Get<UIManager>();

        // Joined already: the battle's loading curtain is down, which keeps the keys silent while it stands.
        Hub.UILoading.Object.Active = false;
        Hub.HandleUITime();
        Me.SetHealth(HealthExtensions.DefaultMaxHealth);
        Hub.UITime.OnJoinRoom(true);
        Step(2);
    }

    protected void Press(Key key)
    {
        Step();
        InputFeed.Tap(key);
        Step(2);
    }

    protected void Die(int shooter = -10)
    {
        Me.ForceTakeDamage(shooter, HealthExtensions.FatalDamage, DamageSlot.Body, null);
        Hub.UIDeath.SocketO_LocalPlayerDead.Call(true);
        Step(2);
    }
}
