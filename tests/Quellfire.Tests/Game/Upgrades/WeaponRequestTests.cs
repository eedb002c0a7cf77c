using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the weapon screen sends for each of its server actions, and what it shows of the reply or of none.</summary>
public sealed class WeaponRequestTests : MenuScreenTest
{
    private readonly List<string> heard = [];
    private readonly C_LArsenalAccessory screen;
    private readonly Weapon weapon;
    private readonly WeaponInfo owned;
    private ReturnCode? reply;

    public WeaponRequestTests()
    {
        weapon = ConfigDataHelper.GetAllWeapon()!.First(candidate =>
            candidate is { UpgradeGoldPrice: > 0, UnlockFullUpgradeScale: > 0 } && PricedPart(candidate) is not null);
        owned = new()
        {
            WeaponID = weapon.Id,
            AccessoryLevel = [.. Enumerable.Repeat(0, 11)],
            UpgradeTime = [.. Enumerable.Repeat(DateTime.UtcNow.AddDays(-1), 12)],
            Ads = [.. Enumerable.Repeat(0, 12)],
        };
        owned.AccessoryLevel[(int)AccessoryType.Scope - 1] = 1;
        Root.UIManager.ShowArsenalAccessory(weapon);
        Step();
        screen = Scenes.FindAll<C_LArsenalAccessory>(includeInactive: true).Single();
        var account = new GetAccountResponseData { AccountInfo = new() { Gold = 10_000_000, Cash = 10_000_000 } };
        screen.SocketI.GetAccount.Register(() => new(ReturnCode.OK, null, account));
        screen.SocketI.BuyWeapon.Register(request => Answer<BuyWeaponResponseData>($"buy {request.CashBy}"));
        screen.SocketI.EquipWeapon.Register(id => Answer<EquipWeaponResponseData>("equip"));
        screen.SocketI.EquipScope.Register((id, level) => Answer<EquipScopeResponseData>($"scope {level}"));
        screen.SocketI.UpgradeWeapon.Register(request => Answer<UpgradeWeaponResponseData>($"upgrade {request.CashBy}"));
        screen.SocketI.UnlockUpgradeWeapon.Register(request =>
            Answer<UnlockUpgradeWeaponResponseData>($"unlock {(AccessoryType)request.AccessoryType} {request.AdmobBy}"));
        screen.SocketO.ShowLoading.AddListener(() => heard.Add("overlay"));
        screen.SocketO.HideLoading.AddListener(() => heard.Add("overlay closed"));
        screen.SocketO.ShowPopupConfirm.AddListener(popup => heard.Add($"confirm {popup}"));
        screen.SocketO.ShowPopupOk.AddListener(text => heard.Add(text == PopupContent.PurchaseItemSuccess ? "bought" : text));
        screen.SocketO.UnlockUpgradeWeaponSuccess.AddListener(_ => heard.Add("unlocked"));

        // The account is read as the weapon is shown: owned for every action but the purchase.
        void Show(bool isOwned)
        {
            account.WeaponInfos = isOwned ? [owned] : [];
            Root.UIManager.ShowArsenalAccessory(weapon);
            Step();
        }

        ShowFor = Show;
    }

    private Action<bool> ShowFor { get; }

    /// <summary>
    /// Every action shows the overlay; a refusal names a locked item or a lack of money, except the unlock, which says nothing of a locked
    /// item, and the scope and equip, which say nothing at all. No reply lifts the overlay, except for a purchase, which leaves it to its
    /// own time; and no reply is told as anything more.
    /// </summary>
    [Theory]
    [InlineData("buy", ReturnCode.OK, "overlay|buy False|overlay closed|bought")]
    [InlineData("buy", ReturnCode.LockedItem, "overlay|buy False|overlay closed|confirm ItemLocked")]
    [InlineData("buy", ReturnCode.NotEnoughCash, "overlay|buy False|overlay closed|confirm MoreCash")]
    [InlineData("buy", null, "overlay|buy False")]
    [InlineData("equip", ReturnCode.LockedItem, "overlay|equip|overlay closed")]
    [InlineData("equip", null, "overlay|equip|overlay closed")]
    [InlineData("upgrade", ReturnCode.OK, "overlay|upgrade False|overlay closed")]
    [InlineData("upgrade", ReturnCode.LockedItem, "overlay|upgrade False|overlay closed|confirm ItemLocked")]
    [InlineData("upgrade", ReturnCode.NotEnoughGold, "overlay|upgrade False|overlay closed|confirm MoreGold")]
    [InlineData("upgrade", null, "overlay|upgrade False|overlay closed")]
    [InlineData("upgrade all", ReturnCode.OK, "overlay|unlock Full False|overlay closed|unlocked")]
    [InlineData("upgrade all", ReturnCode.LockedItem, "overlay|unlock Full False|overlay closed")]
    [InlineData("upgrade all", ReturnCode.NotEnoughGold, "overlay|unlock Full False|overlay closed|confirm MoreGold")]
    [InlineData("upgrade all", null, "overlay|unlock Full False|overlay closed")]
    [InlineData("scope", ReturnCode.NotEnoughGold, "overlay|scope 1|overlay closed")]
    [InlineData("scope", null, "overlay|scope 1|overlay closed")]
    public void EachReplyIsToldByItsCodeAndNoReplyByNothingMore(string action, ReturnCode? code, string expected)
    {
        ShowFor(action != "buy");
        heard.Clear();
        reply = code;

        Press(action);
        Step(2);

        Assert.Equal(expected, string.Join('|', heard));
    }

    /// <summary>
    /// The account is read once a run and the battle is fitted from it: a change of scope that is refused or not answered leaves it
    /// with the scope the server has.
    /// </summary>
    [Theory]
    [InlineData(ReturnCode.NotEnoughGold)]
    [InlineData(null)]
    public void AScopeChangeNotMadeLeavesTheScopeInUse(ReturnCode? code)
    {
        ShowFor(true);
        reply = code;
        Press("scope");
        Step(2);
        Assert.Contains("scope 1", heard);
        Assert.Equal(0, owned.ScopeLevel);
    }

    /// <summary>A step that went through plays the result on the screen, in place of a popup.</summary>
    [Fact]
    public void AnUpgradeThatGoesThroughPlaysItsResult()
    {
        ShowFor(true);
        reply = ReturnCode.OK;
        Press("upgrade");
        Step(2);
        Assert.True(screen.effectUpgrade.Active);
    }

    /// <summary>The step that leaves nothing to buy takes the offer of upgrading everything away once its result has played.</summary>
    [Fact]
    public void TheLastStepTakesAwayTheOfferOfEverythingLeft()
    {
        ShowFor(true);
        Assert.NotNull(screen.GetTargetIndicatorPrefabByName("Full"));
        reply = ReturnCode.OK;
        Press("upgrade");
        foreach (var part in WeaponUpgrades.Parts(weapon))
        {
            owned.AccessoryLevel![(int)part - 1] = WeaponUpgrades.MaxLevel(weapon, part);
        }

        Run(6);
        Assert.False(screen.effectUpgrade.Active);
        Assert.Null(screen.GetTargetIndicatorPrefabByName("Full"));
    }

    /// <summary>A weapon that the player does not own has no record to count its ammunition from: it opens with none to buy.</summary>
    [Fact]
    public void AWeaponNotOwnedOpensWithNoAmmunitionToBuy()
    {
        ShowFor(false);
        Assert.False(screen.buyAmmoButton.Object.Active);
    }

    private static AccessoryType? PricedPart(Weapon weapon) => weapon.AccessoryInfos?
        .Where(part => part.AccessoryUpgradeInfos is [{ UpgradeInfo: { LevelRequires: null or { Count: 0 } } }, ..])
        .Select(part => (AccessoryType?)part.AccessoryType)
        .FirstOrDefault(type => ConfigDataHelper.GetWeaponGoldUpgrade(
            weapon, 0, weapon.AccessoryInfos!.First(part => part.AccessoryType == type).AccessoryUpgradeInfos!.Count,
            WeaponUpgrades.Parts(weapon).Count()) > 0);

    /// <summary>At a second well past the start, so that the press is never too soon after the last.</summary>
    private void Press(string action)
    {
        RequestResponeHandler.CurrentTime = 100;
        switch (action)
        {
            case "buy": screen.arsenalWeaponInfo.OnPurchaseWeaponWithGold(); break;
            case "equip": screen.arsenalWeaponInfo.OnEquipWeapon(); break;
            case "upgrade": Choose(PricedPart(weapon)!.Value).goldButton.Clicked.Invoke(); break;
            case "upgrade all": Choose(AccessoryType.Full).goldButton.Clicked.Invoke(); break;
            case "scope": Choose(AccessoryType.Scope).nextButton.Clicked.Invoke(); break;
        }
    }

    /// <summary>Chooses a part as its marker would, so that the panel offers its step.</summary>
    private C_LArsenalAccessory Choose(AccessoryType part)
    {
        screen.SetAction(part);
        Step();
        heard.Clear();
        RequestResponeHandler.CurrentTime = 100;
        return screen;
    }

    private HttpResponse<T>? Answer<T>(string request)
    {
        heard.Add(request);
        return reply is { } code ? new(code, null, default) : null;
    }

}
