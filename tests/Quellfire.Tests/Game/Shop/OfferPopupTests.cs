using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The offer popup on its real template, with one weapon offer and a player of 700 gold.</summary>
public sealed class OfferPopupTests : EngineTest
{
    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        Config.PlayerData.AdEndGameShowed = false;
        base.Dispose();
    }

    private static C_LPopupOffer Popup()
    {
        AddContentServices();
        var pack = new Pack();
        new OfferPopups().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        return Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupOffer)}")!.Instantiate().Get<C_LPopupOffer>();
    }

    /// <summary>After an advert at the end of a battle, a player who has never paid is offered a game without adverts instead.</summary>
    [Theory]
    [InlineData(true, "buy 10, seen, closed")]
    [InlineData(false, "seen, closed")]
    public void TheOfferToDoWithoutAdvertsIsBoughtOrDeclinedAndEitherWayTheServerHearsItWasSeen(bool buys, string heard)
    {
        ConfigDataHelper.SetSharedData(GameData.Build());
        Config.PlayerData.AdEndGameShowed = true;
        var popup = Popup();
        popup.SocketI.GetProfile.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { ShowAd = false } });
        var told = new List<string>();
        popup.SocketI.UpdateRemoveAd.Register(() =>
        {
            lock (told)
            {
                told.Add("seen");
            }

            return new() { ReturnCode = ReturnCode.OK };
        });
        popup.SocketO.BuyProduct.AddListener(product => told.Add($"buy {product}"));
        popup.SocketO.HideThis.AddListener(() => told.Add("closed"));
        Step();
        Assert.Equal((true, false, false), (popup.contentAdObj.Active, popup.contentGoldObj.Active, popup.contentWeaponObj.Active));
        Assert.True(popup.byAdBtn.Object.Active);

        (buys ? popup.byAdBtn : popup.noByAdBtn).Clicked.Invoke();
        Step(3);

        Assert.Equal(heard, string.Join(", ", told));
    }

    /// <summary>
    /// Short of gold the player is told so and nothing is bought; enough, and the server's refusal is told. Without the account the
    /// check is left to the server.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true, 0, "confirm MoreGold")]
    [InlineData(1000, 25, true, 0, "confirm MoreGold")]
    [InlineData(0, 25, true, 1, "loading loaded confirm MoreGold")]
    [InlineData(1000, 25, false, 1, "loading loaded confirm MoreGold")]
    public void AWeaponIsBoughtOnlyWithTheGoldItsCheckAsks(int oldGoldPrice, int discount, bool hasAccount, int asked, string told)
    {
        var config = GameData.Build();
        var weapon = config.Weapons![0];
        (weapon.GoldPrice, weapon.OldGoldPrice, weapon.OldCashPrice) = (800, oldGoldPrice, 0);
        ConfigDataHelper.SetSharedData(config);
        var popup = Popup();

        // The weapon's models, downloaded but for another weapon: the offer shows no model of it.
        ContentFiles.Store(ConfigDataHelper.GetWeaponType(weapon.Id), BundleWriter.Pack([]));
        EventData offer = new()
        {
            EventType = EventType.NotByWeapons,
            Parameters = [0, weapon.Id],
            ItemEffects = [new() { QuantityMin = discount }],
        };
        popup.SocketI.GetWeaponEvents.Register(() => [offer]);
        if (hasAccount)
        {
            popup.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { Gold = 700 } } });
        }

        var requests = 0;
        popup.SocketI.BuyWeapon.Register(_ =>
        {
            Interlocked.Increment(ref requests);
            return new() { ReturnCode = ReturnCode.NotEnoughGold };
        });
        var heard = new List<string>();
        popup.SocketO.ShowLoading.AddListener(() => heard.Add("loading"));
        popup.SocketO.HideLoading.AddListener(() => heard.Add("loaded"));
        popup.SocketO.ShowPopupConfirm.AddListener(reason => heard.Add($"confirm {reason}"));
        Step();

        popup.byWeaponBtn.Clicked.Invoke();
        Step(3);

        Assert.True(popup.contentWeaponObj.Active);
        Assert.Equal((asked, told), (requests, string.Join(' ', heard)));
    }
}
