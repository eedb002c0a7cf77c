using System.Collections;

namespace Quellfire.Game;

/// <summary>Sells one level of an item, and videos that raise its chance. This file: the fields, the life cycle and the four kinds of item.</summary>
public sealed partial class C_LPopupUpgrade : MVF_UIComponent
{
    private const float RateSeconds = 0.5f;
    private const float SoundSeconds = 1;
    private const float SecondsToRedraw = 3;
    private const float SecondsOfWeaponEffect = 2.25f;
    private const float SecondsAfterVideo = 1;

    public readonly SocketI_LPopupUpgrade SocketI;
    public readonly SocketO_LPopupUpgrade SocketO;

    public required Button closeButton1;
    public Button? closeButton2, closeButton3;
    public required Button closeEffectButton;
    public required Label cashText;
    public required Button cashButton;
    public required Label goldText;
    public required Button goldButton;
    public required Button okButton;
    public required Button adButton;

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;

    public required SceneObject loadingObj;

    /// <summary>After a video the first shows the new chance at once, and the second grows to it.</summary>
    public required Image newRateImage, rateImage;

    /// <summary>Our popup writes the chance once, in <see cref="rateText"/>, and has no second text for it.</summary>
    public Label? newRateText;
    public required Label rateText;
    public required Label titleText;
    public required Label preTxt, nextTxt;
    public required WeaponAbility[] preAttributeInfo, nextAttributeInfo;
    public required Animator effectAnimator;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;
    public required Image[] backgrounds;
    public required SceneObject[] checkmarks;
    public required Label[] levels;

    /// <summary>A box to come and one reached, then the number of a later level and of any other.</summary>
    public required Color[] colorStats;

    public required SceneObject upgradeDone;
    public required SceneObject loopSound;

    /// <summary>What shows while a level is left, and what takes its place at the last.</summary>
    public required SceneObject[] upgradeObjs;

    /// <summary>Hides the popup while the weapon below it is fitted with its new part.</summary>
    public required FadeGroup canvasGroup;

    private Weapon? weaponInSD;
    private WeaponInfo? weaponInfo;
    private AccessoryType accessoryType;
    private Armor? armorInSD;
    private ArmorInfo? armorInfo;
    private Turret? turretInSD;
    private TurretInfo? turretInfo;
    private Supporter? supporterInSD;
    private SupporterInfo? supporterInfo;
    private UpgradeInfo? upgradeInfo;
    private GetAccountResponseData? AccountInfo;

    /// <summary>For a weapon's slot: its number of rows, its level, and the level that prices the step. For the rest, the level on sale.</summary>
    private int maxLevel, showLevel, itemLevel;

    /// <summary>The first kind of ammunition; the slots below it are accessories.</summary>
    private readonly int accessory;

    private readonly int Success, Fail;
    private string upgradeTextCache = "";
    private bool isUpgradeSuccess;

    public C_LPopupUpgrade()
    {
        SocketI = new();
        SocketO = new();
        accessory = 9;
        Success = Animator.Hash("ss");
        Fail = Animator.Hash("fl");
    }

    public override void OnComponentAwake() { }

    public override void SocketLink() => SocketO.SetItemInfo.Register(OnSetItemInfo);

    public override void OnComponentCreate()
    {
        AdButtonsListener();
        AdAdsListener();
        AdsFirstUnlockUpgrade();
    }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() => SocketO.SetItemInfo.UnRegister();

    public override void OnComponentDestroy()
    {
        RemoveButtonsListener();
        RemoveAdsListener();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private void AdButtonsListener()
    {
        closeButton1.AddListener(CloseButtonClicked);
        closeButton2?.Clicked.AddListener(CloseButtonClicked);
        closeButton3?.Clicked.AddListener(CloseButtonClicked);
        okButton.AddListener(CloseButtonClicked);
        closeEffectButton.AddListener(CloseEffectButtonClicked);
        adButton.AddListener(AdsButtonClicked);
    }

    private void RemoveButtonsListener()
    {
        closeButton1.Clicked.RemoveListener(CloseButtonClicked);
        closeButton2?.Clicked.RemoveListener(CloseButtonClicked);
        closeButton3?.Clicked.RemoveListener(CloseButtonClicked);
        okButton.Clicked.RemoveListener(CloseButtonClicked);
        closeEffectButton.Clicked.RemoveListener(CloseEffectButtonClicked);
        adButton.Clicked.RemoveListener(AdsButtonClicked);
    }

    private void OnSetItemInfo(int itemId, AccessoryType accessoryType, CollectItemType collectItemType)
    {
        switch (collectItemType)
        {
            case CollectItemType.Weapon:
                ShowWeapon(itemId, accessoryType, false);
                break;
            case CollectItemType.Armor:
                ShowArmor(itemId, false);
                break;
            case CollectItemType.Turret:
                ShowTurret(itemId, false);
                break;
            case CollectItemType.Supporter:
                ShowSupporter(itemId, false);
                break;
        }
    }

    public void ShowWeapon(int itemId, AccessoryType accessoryType, bool showEffect)
    {
        this.accessoryType = accessoryType;
        weaponInSD = ConfigDataHelper.GetWeaponById(itemId);
        if (weaponInSD is null)
        {
            return;
        }

        if (SocketI.GetAccount.Call() is { } reply)
        {
            AccountInfo = reply.Data;
        }

        if (AccountInfo?.WeaponInfos is { } weapons)
        {
            weaponInfo = weapons.Find(info => info.WeaponID == itemId);
        }

        if (weaponInfo is null)
        {
            return;
        }

        maxLevel = 0;
        var slot = (int)accessoryType;
        if (slot < accessory)
        {
            upgradeInfo = GetItemUpgradeInfo(GetAccessory(accessoryType), out itemLevel, out maxLevel)?.UpgradeInfo;
            showLevel = itemLevel;
        }
        else
        {
            upgradeInfo = GetItemUpgradeInfo(GetAmmo(slot), out itemLevel, out maxLevel)?.UpgradeInfo;
            showLevel = itemLevel;
            itemLevel++;
        }

        var features = (weaponInSD.AccessoryInfos?.Count ?? 0) + (weaponInSD.AmmoInfos?.Count ?? 0);
        var cash = ConfigDataHelper.GetWeaponCashUpgrade(weaponInSD, itemLevel, maxLevel, features);
        if (cash == 0 || upgradeInfo is null)
        {
            ShowDone(hidesGold: true);
            newRateImage.Fill = rateImage.Fill = 0;
        }
        else
        {
            var weaponId = weaponInSD.Id;
            var gold = 0;
            if (upgradeInfo.GoldOnly)
            {
                gold = ConfigDataHelper.GetWeaponGoldUpgrade(weaponInSD, itemLevel, maxLevel, features);
                if (gold != 0)
                {
                    goldText.Text = ConfigDataHelper.GetCurrencyFormat(gold);
                    Rebind(goldButton, () => HandleUpgradeWeapon(weaponId, slot, false));
                }
            }
            else
            {
                cashText.Text = ConfigDataHelper.GetCurrencyFormat(cash);
                Rebind(cashButton, () => HandleUpgradeWeapon(weaponId, slot, true));
            }

            cashButton.SetActive(!upgradeInfo.GoldOnly);
            goldButton.SetActive(upgradeInfo.GoldOnly && gold != 0);
        }

        ShowRate(itemLevel, maxLevel, weaponInfo.UpgradeRate?.ElementAtOrDefault(slot - 1) ?? 0, weaponInSD.Rate, showEffect);
        ShowItemUpgrade(accessoryType, false);
    }

    public void ShowArmor(int itemId, bool showEffect)
    {
        armorInSD = ConfigDataHelper.GetArmorById(itemId);
        if (armorInSD is null || SocketI.GetAccount.Call() is not { } reply)
        {
            return;
        }

        AccountInfo = reply.Data;
        armorInfo = AccountInfo?.ArmorInfos?.Find(info => info.ArmorID == itemId);
        if (armorInfo is null)
        {
            return;
        }

        itemLevel = armorInfo.Level + 1;
        var rows = armorInSD.ArmorUpgradeInfos?.Count ?? 0;
        var cash = ConfigDataHelper.GetArmorCashUpgrade(armorInSD, itemLevel, rows, 1);
        SetArmorUpgradeInfo();
        if (cash == 0)
        {
            ShowDone(hidesGold: true);
        }
        else
        {
            var gold = upgradeInfo?.GoldOnly == true ? ConfigDataHelper.GetArmorGoldUpgrade(armorInSD, itemLevel, rows, 1) : 0;
            ShowPrice(cash, gold, byCash => HandleUpgradeArmor(itemId, byCash));
        }

        ShowRate(itemLevel, rows, armorInfo.Rate, armorInSD.Rate, showEffect);
    }

    public void ShowTurret(int itemId, bool showEffect)
    {
        turretInSD = ConfigDataHelper.GetTurretById(itemId);
        if (turretInSD is null || SocketI.GetAccount.Call() is not { } reply)
        {
            return;
        }

        AccountInfo = reply.Data;
        turretInfo = AccountInfo?.TurretInfos?.Find(info => info.TurretID == itemId);
        if (turretInfo is null)
        {
            return;
        }

        itemLevel = turretInfo.Level + 1;
        var rows = turretInSD.UpgradeInfos?.Count ?? 0;
        var cash = ConfigDataHelper.GetTurretCashUpgrade(turretInSD, itemLevel, rows, 1);
        SetTurretUpgradeInfo();
        if (cash == 0)
        {
            ShowDone(hidesGold: false);
        }
        else
        {
            var gold = upgradeInfo?.GoldOnly == true ? ConfigDataHelper.GetTurretGoldUpgrade(turretInSD, itemLevel, rows, 1) : 0;
            ShowPrice(cash, gold, byCash => HandleUpgradeTurret(itemId, byCash));
        }

        ShowRate(itemLevel, rows, turretInfo.Rate, turretInSD.Rate, showEffect);
    }

    /// <summary>Everybody has every supporter, but the account lists only those that were upgraded.</summary>
    public void ShowSupporter(int itemId, bool showEffect)
    {
        supporterInSD = ConfigDataHelper.GetSupporterById(itemId);
        if (supporterInSD is null || SocketI.GetAccount.Call() is not { } reply)
        {
            return;
        }

        AccountInfo = reply.Data;
        supporterInfo = AccountInfo?.SupporterInfos?.Find(info => info.Id == itemId) ?? new(itemId, 0, 0);
        itemLevel = supporterInfo.Level + 1;
        var rows = supporterInSD.UpgradeInfos?.Count ?? 0;
        var cash = ConfigDataHelper.GetSupporterCashUpgrade(supporterInSD, itemLevel, rows, 1);
        SetSupporterUpgradeInfo();
        if (cash == 0)
        {
            ShowDone(hidesGold: false);
        }
        else
        {
            var gold = upgradeInfo?.GoldOnly == true ? ConfigDataHelper.GetSupporterGoldUpgrade(supporterInSD, itemLevel, rows, 1) : 0;
            ShowPrice(cash, gold, byCash => HandleUpgradeSupporter(itemId, byCash));
        }

        ShowRate(itemLevel, rows, supporterInfo.Rate, supporterInSD.Rate, showEffect);
    }

    /// <summary>No further upgrade is on offer.</summary>
    private void ShowDone(bool hidesGold)
    {
        cashButton.SetActive(false);
        if (hidesGold)
        {
            goldButton.SetActive(false);
        }

        upgradeDone.Active = true;
        okButton.SetActive(true);
    }

    /// <summary>The price buttons of armour, a turret or a supporter; a gold-only step without a gold price leaves both as they were.</summary>
    private void ShowPrice(int cash, int gold, Action<bool> upgrade)
    {
        if (upgradeInfo?.GoldOnly == true)
        {
            if (gold != 0)
            {
                goldButton.SetActive(true);
                cashButton.SetActive(false);
                goldText.Text = ConfigDataHelper.GetCurrencyFormat(gold);
                Rebind(goldButton, () => upgrade(false));
            }

            return;
        }

        cashButton.SetActive(true);
        goldButton.SetActive(false);
        cashText.Text = ConfigDataHelper.GetCurrencyFormat(cash);
        Rebind(cashButton, () => upgrade(true));
    }

    private static void Rebind(Button button, Action click)
    {
        button.RemoveAllListeners();
        button.AddListener(click);
    }

    /// <summary>The chance of the step, as a bar and in percent, and what a video would add to it.</summary>
    private void ShowRate(int level, int rowCount, float bonus, float factor, bool showEffect)
    {
        float upgradeBase = ConfigDataHelper.GetUpgradeBase(level, rowCount);
        var offered = (100 - upgradeBase - bonus) * factor;
        var inGold = goldButton.Object.Active;
        var target = inGold ? 1 : (upgradeBase + bonus) / 100;
        if (showEffect)
        {
            StartRoutine(PlaySound());
            newRateImage.Fill = target;
            Tween.Value(rateImage, rateImage.Fill, target, RateSeconds, fill => rateImage.Fill = fill).Then(effectAnimator.Restart);
        }
        else
        {
            rateImage.Fill = target;
            newRateImage.Fill = 0;
        }

        rateText.Text = $"{(inGold ? 100 : upgradeBase + bonus):0.##}%";
        newRateText?.Text = rateText.Text;

        // Not once the item is done: its chance may still read below the cap, but no step is left that a video could help,
        // and the video would be watched for nothing, since its reward is not claimed while the popup is done.
        adButton.SetActive(!upgradeDone.ActiveInHierarchy && target != 0 && target < 1 && upgradeBase + bonus < ConfigDataHelper.GetUpgradeMax(level, rowCount));
        if (adButton.Object.Active)
        {
            upgradeText.Text = upgradeTextCache = $"+{offered:0.##}%";
        }
    }

    private void CloseButtonClicked() => SocketO.HideThis.Publish();

    private void CloseEffectButtonClicked()
    {
        // The overlay's button is its only way out: left up, it would cover the popup for good.
        effectUpgrade.Active = false;

        if (!isUpgradeSuccess)
        {
            return;
        }

        if (weaponInSD is not null)
        {
            StartRoutine(ShowEffectWeapon());
            return;
        }

        // Armour, a turret or a supporter is redrawn at once, or a quick player would be offered the step just bought at its old price.
        RedrawShown(showEffect: false);
    }

    private IEnumerator ShowEffect(bool isSuccess, CollectItemType collectItemType)
    {
        isUpgradeSuccess = isSuccess;
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
        if (!isSuccess)
        {
            yield break;
        }

        yield return Wait.Seconds(SecondsToRedraw);
        switch (collectItemType)
        {
            case CollectItemType.Weapon when weaponInSD is not null:
                ShowWeapon(weaponInSD.Id, accessoryType, false);
                break;
            case CollectItemType.Armor when armorInSD is not null:
                ShowArmor(armorInSD.Id, false);
                break;
            case CollectItemType.Turret when turretInSD is not null:
                ShowTurret(turretInSD.Id, false);
                break;
            case CollectItemType.Supporter when supporterInSD is not null:
                ShowSupporter(supporterInSD.Id, false);
                break;
        }
    }

    private IEnumerator ShowEffectWeapon()
    {
        SocketO.OnUpgradeWeaponSuccess.Publish();
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (0, false);
        yield return Wait.Seconds(SecondsOfWeaponEffect);
        (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (1, true);
        ShowWeapon(weaponInSD!.Id, accessoryType, false);
    }

    private IEnumerator DelayUpdate()
    {
        yield return Wait.Seconds(SecondsAfterVideo);
        if (turretInSD is not null)
        {
            ShowTurret(turretInSD.Id, true);
        }
        else if (armorInSD is not null)
        {
            ShowArmor(armorInSD.Id, true);
        }
        else if (weaponInSD is not null)
        {
            ShowWeapon(weaponInSD.Id, accessoryType, true);
        }
        else if (supporterInSD is not null)
        {
            ShowSupporter(supporterInSD.Id, true);
        }
    }

    private IEnumerator PlaySound()
    {
        loopSound.Active = true;
        yield return Wait.Seconds(SoundSeconds);
        loopSound.Active = false;
    }

    /// <summary>The armour, turret or supporter on show, drawn again from the account as it now stands.</summary>
    private void RedrawShown(bool showEffect)
    {
        if (armorInSD is not null)
        {
            ShowArmor(armorInSD.Id, showEffect);
        }
        else if (turretInSD is not null)
        {
            ShowTurret(turretInSD.Id, showEffect);
        }
        else if (supporterInSD is not null)
        {
            ShowSupporter(supporterInSD.Id, showEffect);
        }
    }
}
