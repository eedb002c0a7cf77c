using System.Text.Json;
using Quellfire.Assets;
using Quellfire.Game;
using Quellfire.Server;

namespace Quellfire.Tests;

/// <summary>The data store and the REST client, wired as in the menu, against the real server on the real configuration.</summary>
public abstract class StoreTest : EngineTest
{
    private static readonly byte[] PackedConfiguration = ConfigDataProtobufSerializer.Serialize(WithWaits(GameData.Build()))!;

    private readonly string folder = Directory.CreateTempSubdirectory("quellfire-store-").FullName;
    private SceneObject? managers;

    protected StoreTest()
    {
        var mirror = Directory.CreateDirectory(Path.Combine(folder, "mirror")).FullName;
        File.WriteAllBytes(Path.Combine(mirror, Config.NameFileMetaData), []);
        File.WriteAllBytes(Path.Combine(mirror, Config.NameFileSharedData), PackedConfiguration);
        var options = new ServerOptions { DataFolder = folder, PacksFolder = folder, Time = Clock, Seed = 1, Log = Log.Error };
        Server = Task.Run(() => GameServer.StartAsync(options)).Result;
        Wire = new Relay(Server.Address);
        Hosts.Server = Wire.Address;

        // The choice of this folder outlives the test, so it is not one that is deleted.
        StoredSettings.Open(null);
        Config.InitAllSetting();
        ConfigDataHelper.SetSharedData(Configuration);
        SceneObject.Create("Dispatch").Add(new TimeManager());

        // The boot scene's hub client, which the account fetch connects.
        SceneObject.Create("Hub").Add<SignalRManager>();

        // The menu opens some time after the game starts: a store turns a quest read down within a second of its creation.
        Run(1);
        VisitMenu();
    }

    protected GameConfig Configuration { get; } = ConfigDataProtobufSerializer.Deserialize<GameConfig>(PackedConfiguration);

    protected GameServer Server { get; }

    protected Relay Wire { get; }

    protected C_ApiManager Api { get; private set; } = null!;

    protected SocketO_DataManager Store { get; private set; } = null!;

    /// <summary>The store's own list.</summary>
    protected List<QuestPlayer> MainQuests { get; private set; } = [];

    protected static GetAccountResponseData Cached => C_DataManager.GetAccountData()!;

    protected static AccountInfo Info => Cached.AccountInfo!;

    public override void Dispose()
    {
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(30));
        Wire.Dispose();
        Task.Run(() => Server.DisposeAsync().AsTask()).Wait();
        Directory.Delete(folder, recursive: true);
        (Hosts.Server, Reachability.IsCut) = (null, false);
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    protected static T Ok<T>(HttpResponse<T>? reply)
    {
        Assert.Equal(ReturnCode.OK, reply?.ReturnCode);
        return reply!.Data!;
    }

    protected static string Json(object? value) => JsonSerializer.Serialize(value, ApiWire.Json);

    /// <summary>Replaces the managers, as each return from a battle does.</summary>
    protected void VisitMenu()
    {
        managers?.DestroyNow();
        var template = new SceneObject("Managers");
        template.Add(new Managers { Components = [template.Add(new C_ApiManager()), template.Add(new C_DataManager())] });
        managers = template.Instantiate();
        (Api, Store) = (managers.Get<C_ApiManager>(), managers.Get<C_DataManager>().SocketO);
    }

    /// <summary>Signs in as a rich player past the tutorial, and fetches what the menu fetches.</summary>
    protected void SignIn(Action<Account>? prepare = null)
    {
        Server.Accounts.Prepare(Config.DeviceID!, account =>
        {
            var info = account.Info;
            (info.NickName, info.Region, info.TutStep, info.Level) = ("Ada", "Germany", 3, 30);
            (info.Gold, info.Cash, info.BeachHeadScore) = (1_000_000, 100_000_000, 20);
            prepare?.Invoke(account);
        });
        C_ApiManager.InitAPI();
        Ok(Store.GetAccount.Call());
        ReadQuests();
        Store.GetTicket.Call();
        Ok(Store.GetEnergy.Call(false));
    }

    protected void ReadQuests() => MainQuests = Ok(Store.GetMainQuest.Call()).Quests ?? [];

    /// <summary>Lets time pass on both sides without waiting through its frames.</summary>
    protected void Later(TimeSpan wait)
    {
        Clock.Advance(wait);
        Api.GetInfoCurrency();
    }

    /// <summary>Asserts that the request succeeded and that the caches now hold what the server answers afresh.</summary>
    protected T InStep<T>(HttpResponse<T>? reply)
    {
        var data = Ok(reply);
        AssertInStep();
        return data;
    }

    protected void AssertInStep()
    {
        var fresh = Describe(Ok(Api.GetAccount()), Ok(Api.GetTicket()));
        Assert.Equal([], Describe(Cached, C_DataManager.GetTicketData()!).Zip(fresh).Where(pair => pair.First != pair.Second));
        Assert.Equal(Ok(Api.GetEnergy()).Amount, Config.PlayerData.Energy);

        // The server may have opened further quests meanwhile, which the game learns of at its next visit of the menu.
        var kept = Ok(Api.GetMainQuest(Info.Level)).Quests ?? [];
        Assert.Equal([], MainQuests.Select(Json).Except(kept.Select(Json)));
    }

    // The game as balanced has hardly any waits, but the store has to book them all the same.
    private static GameConfig WithWaits(GameConfig config)
    {
        var wait = new UnlockInfo { VideoNumber = 6, VideoMin = 1, GoldPrice = 90, CashPrice = 7000 };
        config.Weapons!.Find(weapon => weapon.Id == WeaponIds.FallbackRifle)!.UnlockInfo = wait;
        config.Weapons.Find(weapon => weapon.Id == WeaponIds.TutorialRifle)!.AccessoryInfos!
            .ForEach(part => part.AccessoryUpgradeInfos!.ForEach(step => step.UpgradeInfo!.UnlockInfo = wait));
        config.Armors!.ForEach(armor => armor.UnlockInfo = wait);
        config.Turrets!.ForEach(turret => turret.UnlockInfo = wait);
        return config;
    }

    private static string[] Describe(GetAccountResponseData account, GetTicketResponseData tickets)
    {
        var info = account.AccountInfo!;
        return
        [
            Json(new { info.Gold, info.Cash, info.Level, info.Exp, info.NickName, info.Region, info.UpdateNameRegion }),
            Json(new { info.Rank?.RankPoint, info.PveScore, info.Progress, info.BeachHeadScore, info.AmmoAmount }),
            Json(new { info.FreeEndGameAdRemain, info.FreeAdCrateRemain, info.FreeAdGoldRemain, info.NewMapAdRemain }),
            Json(new { info.NumberOfTimesChangedQuest, info.BigQuestCycleIndex, info.GetBigQuest }),
            .. (account.WeaponInfos ?? []).Select(weapon => Json(new
            {
                weapon.WeaponID,
                weapon.WeaponState,
                weapon.ScopeLevel,
                Levels = Enum.GetValues<AccessoryType>().Select(part => WeaponUpgrades.LevelOf(weapon.AccessoryLevel, part)),
                Rounds = weapon.AmmoAmount ?? [],
            })),
            Json((account.ArmorInfos ?? []).Select(armor => new { armor.ArmorID, armor.Level, armor.ArmorState, armor.Rate })),
            Json((account.TurretInfos ?? []).Select(turret => new { turret.TurretID, turret.Level, turret.TurretState, turret.Rate })),
            Json(account.SupporterInfos ?? []),
            Json(account.BoosterInfos ?? []),
            Json((tickets.TicketInfos ?? []).Select(ticket => new { ticket.Id, ticket.Amount, ticket.State })),
        ];
    }

    private sealed class Managers : MVF_UIExtendEntity
    {
        public override void SocketUnlink() { }

        public override void SocketLink()
        {
            var (api, store) = (Object.Get<C_ApiManager>(), Object.Get<C_DataManager>());
            Links.AnswerNamesakes(store.SocketI, from: api.SocketO);
            Links.Answer(store.SocketI.UpdateNicknameAndRegion, from: api.SocketO.UpdateNickNameAndRegion);
        }
    }
}
