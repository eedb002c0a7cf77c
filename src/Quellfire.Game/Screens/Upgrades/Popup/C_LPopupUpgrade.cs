using System.Collections;

namespace Quellfire.Game;

/// <summary>Sells one level of an item, and videos that raise its chance. This file: the four kinds of item, and the outcome.</summary>
public sealed partial class C_LPopupUpgrade : UpgradeLayer
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    private const float SecondsToRedraw = 3;
    private const float SecondsOfWeaponEffect = 2.25f;
    private const float SecondsAfterVideo = 1;

    public readonly SocketI_LPopupUpgrade SocketI = new();
    public readonly SocketO_LPopupUpgrade SocketO = new();

    public required Button closeButton1, okButton, closeEffectButton, adButton;
    public Button? closeButton2, closeButton3;

    /// <summary>Hides the popup while the weapon below it is fitted with its new part.</summary>
    public required FadeGroup canvasGroup;

    private int itemId;
    private AccessoryType accessoryType;
    private CollectItemType kind;
    private GetAccountResponseData? AccountInfo;
    private bool isUpgradeSuccess;

    protected override string VideoEventName => QuellfireAnalytics.EventName.UpgradeByAd;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading, SocketO.ShowPopupConfirm);

    public override void SocketLink() => SocketO.SetItemInfo.Register(OnSetItemInfo);

    public override void OnComponentCreate()
    {
        Array.ForEach([closeButton1, closeButton2, closeButton3, okButton], button => Links.OnClick(button, SocketO.HideThis.Publish));
        closeEffectButton.AddListener(CloseEffectButtonClicked);
        adButton.AddListener(AdsButtonClicked);
        cashButton.AddListener(() => HandleUpgrade(byCash: true));
        goldButton.AddListener(() => HandleUpgrade(byCash: false));
        AddAdsListener();
        AdsFirstUnlockUpgrade();
    }

    protected override bool FollowsVideos => !upgradeDone.ActiveInHierarchy;

    protected override void ClaimVideo()
    {
        if (!FollowsVideos)
        {
            return;
        }

        var (id, part) = (itemId, (int)accessoryType);
        Func<bool> raise = kind switch
        {
            CollectItemType.Weapon => () => SocketI.AdUpgradeRateWeapon.Call(new(id, part)).IsOk(),
            CollectItemType.Armor => () => SocketI.AdUpgradeRateArmor.Call(new(id)).IsOk(),
            CollectItemType.Turret => () => SocketI.AdUpgradeRateTurret.Call(new(id)).IsOk(),
            _ => () => SocketI.AdUpgradeRateSupporter.Call(new(id)).IsOk(),
        };
        Request.Run(raise, isRaised =>
        {
            if (isRaised)
            {
                CallLater(() => Redraw(showEffect: true), SecondsAfterVideo);
            }
        });
    }

    private void OnSetItemInfo(int id, AccessoryType part, CollectItemType collectItemType)
    {
        (itemId, accessoryType, kind) = (id, part, collectItemType);
        Redraw();
    }

    private void Redraw(bool showEffect = false)
    {
        var reply = SocketI.GetAccount.Call();
        if (kind == CollectItemType.Weapon)
        {
            AccountInfo = reply?.Data ?? AccountInfo;
        }
        else if (reply is null)
        {
            return;
        }
        else
        {
            AccountInfo = reply.Data;
        }

        var item = kind switch
        {
            CollectItemType.Weapon => ReadWeapon(),
            CollectItemType.Armor => ReadArmor(),
            CollectItemType.Turret => ReadTurret(),
            CollectItemType.Supporter => ReadSupporter(),
            _ => null,
        };
        if (item is var (offer, comparison))
        {
            ShowOffer(offer, showEffect);
            ShowComparison(comparison);
        }
    }

    private (UpgradeOffer, UpgradeComparison)? ReadWeapon() =>
        ConfigDataHelper.GetWeaponById(itemId) is { } weapon && AccountInfo?.WeaponInfos?.Find(info => info.WeaponID == itemId) is { } owned
            ? (UpgradeOffer.For(weapon, owned, accessoryType), UpgradeComparison.Of(weapon, owned, accessoryType))
            : null;

    private (UpgradeOffer, UpgradeComparison)? ReadArmor() =>
        ConfigDataHelper.GetArmorById(itemId) is { } armor && AccountInfo?.ArmorInfos?.Find(info => info.ArmorID == itemId) is { } owned
            ? (UpgradeOffer.For(armor, owned), UpgradeComparison.Of(armor, owned.Level))
            : null;

    private (UpgradeOffer, UpgradeComparison)? ReadTurret() =>
        ConfigDataHelper.GetTurretById(itemId) is { } turret && AccountInfo?.TurretInfos?.Find(info => info.TurretID == itemId) is { } owned
            ? (UpgradeOffer.For(turret, owned), UpgradeComparison.Of(turret, owned.Level))
            : null;

    /// <summary>Everybody has every supporter, but the account lists only those that were upgraded.</summary>
    private (UpgradeOffer, UpgradeComparison)? ReadSupporter()
    {
        var owned = AccountInfo?.SupporterInfos?.Find(info => info.Id == itemId) ?? new() { Id = itemId };
        return ConfigDataHelper.GetSupporterById(itemId) is { } supporter
            ? (UpgradeOffer.For(supporter, owned), UpgradeComparison.Of(supporter, owned.Level))
            : null;
    }

    /// <summary>A reply without the item is a step that was paid for and failed.</summary>
    private void HandleUpgrade(bool byCash)
    {
        var (id, part) = (itemId, (int)accessoryType);
        switch (kind)
        {
            case CollectItemType.Weapon:
                Request.Send(() => SocketI.UpgradeWeapon.Call(new(id, part, byCash)), reply => ShowEffect(reply?.WeaponInfo is not null));
                break;
            case CollectItemType.Armor:
                Request.Send(() => SocketI.UpgradeArmor.Call(new(id, byCash)), reply => ShowEffect(reply?.ArmorInfo is not null));
                break;
            case CollectItemType.Turret:
                Request.Send(() => SocketI.UpgradeTurret.Call(new(id, byCash)), reply => ShowEffect(reply?.TurretInfo is not null));
                break;
            case CollectItemType.Supporter:
                Request.Send(() => SocketI.UpgradeSupporter.Call(new(id, byCash)), reply => ShowEffect(reply?.SupporterInfo is not null));
                break;
        }
    }

    private void ShowEffect(bool isSuccess)
    {
        PlayResult(isUpgradeSuccess = isSuccess);
        if (isSuccess)
        {
            CallLater(() => Redraw(), SecondsToRedraw);
        }
    }

    private void CloseEffectButtonClicked()
    {
        // Redrawn at once, or a quick player would be offered the step just bought at its old price.
        effectUpgrade.Active = false;
        Redraw();
        if (kind == CollectItemType.Weapon && isUpgradeSuccess)
        {
            StartRoutine(ShowEffectWeapon());
        }
    }

    private IEnumerator ShowEffectWeapon()
    {
        SocketO.OnUpgradeWeaponSuccess.Publish();
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (0, false);
        yield return Wait.Seconds(SecondsOfWeaponEffect);
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (1, true);
    }
}
