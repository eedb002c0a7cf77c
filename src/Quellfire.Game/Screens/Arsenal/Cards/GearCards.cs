/*
 * Adapts three kinds of gear, each with its own configuration type, to the one card logic of
 * ArsenalGearInfo. A typed Show keeps the player's record and the configured item in the card's
 * fields, reduces both to a GearTerms and a small state, and passes these to the inherited Show.
 * ShowAttributes, TotalCost and PurchasedCost take no item and read those fields instead, so the
 * costs are 0 until Show has run. Models go a separate way: the Init methods hand an id to the
 * inherited loader, which sees the card's own id field through CurrentModelId.
 */
namespace Quellfire.Game;

/// <summary>The card of a helmet or a vest.</summary>
[Authored]
public sealed class ArsenalArmorInfo : ArsenalGearInfo
{
    public required WeaponAbility damageHead, damageBody, damageAutopodium;
    public required WeaponAbility damageHeadPVE, damageBodyPVE, damageAutopodiumPVE;
    public required WeaponAbility reliability;
    /// <summary>
    /// The configured armor, null until the first Show. Its levels and prices come from here, while
    /// the level reached comes from currentItemData, so both have to describe the same armor.
    /// </summary>
    public Armor? itemInSD;
    /// <summary>
    /// The id of the model, not of the record on show: Show changes currentItemData and leaves this
    /// alone.
    /// </summary>
    public int currentArmorId = -1;
    public ArmorCellDto? currentItemData;

    /// <summary>
    /// Stores nothing itself, so the base class and outside readers of the public field see one and
    /// the same id.
    /// </summary>
    protected override int CurrentModelId { get => currentArmorId; set => currentArmorId = value; }

    protected override MenuModels Models => MenuModels.Armors;

    // The wait is booked in UTC and measured against the server's clock; the device's local time would shift it by the time zone.
    public void Show(ItemCellDto itemData, Armor armor, bool isView) =>
        Show(new ArmorCellDto(itemData.ID, itemData.IsPurchase, (ArmorState)itemData.WeaponState, UpgradeTime: RequestResponeHandler.UtcNow), armor, isView);

    /// <summary>
    /// The fields are set before the inherited Show is called, because the overrides have no other
    /// way to learn which armor is meant; set afterwards, they would still describe the previous
    /// one.
    /// </summary>
    public void Show(ArmorCellDto itemData, Armor armor, bool isView)
    {
        (currentItemData, itemInSD) = (itemData, armor);
        // ConvertAll keeps one entry per level, gaps included, so positions still match the
        // levels: three levels with an empty second one give three steps, the second null.
        // Dropping the nulls would shift every later level down. An armor without a list gets no
        // steps.
        var steps = armor.ArmorUpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [];
        var terms = new GearTerms(armor.Id, armor.Name.GetTerm(), steps, armor.UpgradeGoldPrice, armor.UpgradeCashPrice)
        {
            GoldPrice = armor.GoldPrice,
            CashPrice = armor.CashPrice,
            OldGoldPrice = armor.OldGoldPrice,
            UnlockInfo = armor.UnlockInfo,
        };
        // The base class learns only whether the armor is equipped; every other state looks alike
        // to it. A running wait reaches it through the upgrade time and the ad value instead.
        var equipped = itemData.ArmorState == ArmorState.Equipped;
        Show(terms, new(itemData.IsPurchase, equipped, itemData.ArmorLevel, itemData.UpgradeTime, itemData.Ad), isView);
    }

    public bool CheckArmorLocked() => CheckLocked();

    public bool CheckArmorLocked(UnlockInfo? unlockInfo) => CheckLocked(unlockInfo);

    public void OnEquipArmor() => Raise(OnEquipment);

    /// <param name="isSetLayer">Has no effect.</param>
    public void InitArmorFromPool(int itemId, SceneObject parent, bool isSetLayer) => InitFromPool(itemId, parent);

    public SceneObject? InitArmorBundle(int itemId, SceneObject parent) => InitBundle(itemId, parent);

    /// <summary>
    /// The private method has to call the model step with "base.": an unqualified call would come
    /// back to this override and recurse until the stack overflows.
    /// </summary>
    protected override void InitAccessoryModel() => InitAccessoryArmorModel();

    /// <summary>Makes a copy of the armor's model for its own screen, and places it.</summary>
    private void InitAccessoryArmorModel() => base.InitAccessoryModel();

    /// <summary>
    /// Goes through the public method, so a press on the card and a direct call raise the same
    /// event.
    /// </summary>
    protected override void OnEquipItem() => OnEquipArmor();

    protected override void ShowAttributes()
    {
        var levels = itemInSD?.ArmorUpgradeInfos;
        // Each selector gives null, not 0, for a level without attributes. The maximum is passed
        // as a method rather than a number, so nothing is searched at this point.
        ShowRow(damageHead, levels, level => level.ArmorAttribute?.HeadReduce, CommonScale, GetMaxHeadReduce);
        ShowRow(damageBody, levels, level => level.ArmorAttribute?.BodyReduce, CommonScale, GetMaxBodyReduce);
        ShowRow(damageAutopodium, levels, level => level.ArmorAttribute?.AutopodiumReduce, CommonScale, GetMaxAutopodiumReduce);
        ShowRow(damageHeadPVE, levels, level => level.ArmorAttribute?.PVEHeadReduce, CommonScale, GetMaxPVEHeadReduce, topOrCurrent: false);
        ShowRow(damageBodyPVE, levels, level => level.ArmorAttribute?.PVEBodyReduce, CommonScale, GetMaxPVEBodyReduce, topOrCurrent: false);
        ShowRow(
            damageAutopodiumPVE, levels, level => level.ArmorAttribute?.PVEAutopodiumReduce, CommonScale, GetMaxPVEAutopodiumReduce, topOrCurrent: false);
        // Has no maximum over all armor to be measured against, only the common scale.
        ShowRow(reliability, levels, level => level.ArmorAttribute?.Reliability, CommonScale);
    }

    public int GetMaxHeadReduce() => TopOfAllArmor(attribute => attribute.HeadReduce);

    public int GetMaxBodyReduce() => TopOfAllArmor(attribute => attribute.BodyReduce);

    public int GetMaxAutopodiumReduce() => TopOfAllArmor(attribute => attribute.AutopodiumReduce);

    public int GetMaxPVEHeadReduce() => TopOfAllArmor(attribute => attribute.PVEHeadReduce);

    public int GetMaxPVEBodyReduce() => TopOfAllArmor(attribute => attribute.PVEBodyReduce);

    public int GetMaxPVEAutopodiumReduce() => TopOfAllArmor(attribute => attribute.PVEAutopodiumReduce);

    public int GetArmorTotalCost(Armor armorInSD) => armorInSD.UpgradeGoldPrice;

    /// <summary>
    /// Of the player's record only Level counts; the armor's own gold price and its steps supply
    /// the amounts.
    /// </summary>
    public int GetArmorPurchasedCost(ArmorInfo armorInDB, Armor armorInSD) =>
        SpentUpTo(armorInSD.UpgradeGoldPrice, armorInSD.ArmorUpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [], armorInDB.Level);

    protected override int TotalCost() => itemInSD is { } armor ? GetArmorTotalCost(armor) : 0;

    /// <summary>
    /// Needs both the configuration and the record, else 0. The record is repacked as an ArmorInfo
    /// only because the public method takes that type.
    /// </summary>
    protected override int PurchasedCost() => (itemInSD, currentItemData) is ({ } armor, { } data)
        ? GetArmorPurchasedCost(
            new() { ArmorID = data.ID, Level = data.ArmorLevel, ArmorState = data.ArmorState, UpgradeTime = data.UpgradeTime }, armor)
        : 0;

    /// <summary>
    /// Looks through every configured armor, not just the one on show. A level without attributes
    /// counts as 0, so the selectors may read the attribute without a null check: levels of 10,
    /// none and 25 are compared as 10, 0 and 25.
    /// </summary>
    private static int TopOfAllArmor(Func<ArmorAttribute, int> value) =>
        TopOfAll(ConfigDataHelper.GetAllArmor()?.Select(armor => armor.ArmorUpgradeInfos), level => level?.ArmorAttribute is { } attribute ? value(attribute) : 0);
}

/// <summary>The card of a beach-head turret.</summary>
[Authored]
public sealed class ArsenalTurretInfo : ArsenalGearInfo
{
    /// <summary>
    /// The turret's rows have a scale each, where the armor and supporter cards pass CommonScale
    /// for all of theirs.
    /// </summary>
    private const float ReduceScale = 80;
    private const float HealthScale = 5000;

    public required WeaponAbility reduce, health;
    public WeaponAbility? reliability;
    public Turret? itemInSD;
    public int currentTurretId = -1;
    public TurretCellDto? currentItemData;

    protected override int CurrentModelId { get => currentTurretId; set => currentTurretId = value; }

    protected override MenuModels Models => MenuModels.Turrets;

    public void OnEquipTurret() => Raise(OnEquipment);

    /// <param name="isSetLayer">Has no effect.</param>
    public void InitTurretFromPool(int itemId, SceneObject parent, bool isSetLayer) => InitFromPool(itemId, parent);

    public SceneObject? InitTurretBundle(int itemId, SceneObject parent) => InitBundle(itemId, parent);

    protected override void OnEquipItem() => OnEquipTurret();

    /// <summary>
    /// The cast carries over the number, not the name, so WeaponState and TurretState must number
    /// their states alike: a 2 in one becomes the 2 of the other. No level is given, so the record
    /// keeps its default.
    /// </summary>
    public void Show(ItemCellDto itemData, Turret turret, bool isView) => Show(
        new TurretCellDto(itemData.ID, itemData.IsPurchase, (TurretState)itemData.WeaponState, UpgradeTime: RequestResponeHandler.UtcNow, IsLock: itemData.IsLock),
        turret,
        isView);

    /// <summary>
    /// Follows the same order as the armor's Show: fields first, then the inherited call that
    /// relies on them.
    /// </summary>
    public void Show(TurretCellDto itemData, Turret turret, bool isView)
    {
        (currentItemData, itemInSD) = (itemData, turret);
        var steps = turret.UpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [];
        var terms = new GearTerms(turret.Id, turret.Name, steps, turret.UpgradeGoldPrice, turret.UpgradeCashPrice)
        {
            GoldPrice = turret.GoldPrice,
            CashPrice = turret.CashPrice,
            OldGoldPrice = turret.OldGoldPrice,
            UnlockInfo = turret.UnlockInfo,
        };
        var equipped = itemData.TurretState == TurretState.Equipped;
        Show(terms, new(itemData.IsPurchase, equipped, itemData.TurretLevel, itemData.UpgradeTime, itemData.Ad), isView);
    }

    protected override void ShowAttributes()
    {
        // Unlike the armor's rows, where the choice is fixed per row, topOrCurrent here depends on
        // whether the turret on show is owned.
        ShowRow(reduce, itemInSD?.UpgradeInfos, level => level.TurretParam?.Reduce, ReduceScale, GetMaxReduce, topOrCurrent: IsShownOwned);
        ShowRow(health, itemInSD?.UpgradeInfos, level => level.TurretParam?.Health, HealthScale, GetMaxHealth, topOrCurrent: IsShownOwned);
        reduce.EndableAbility(1);
    }

    public int GetMaxReduce() => TopOfAllTurrets(param => param.Reduce);

    public int GetMaxHealth() => TopOfAllTurrets(param => param.Health);

    public int GetTurretTotalCost(Turret turretInSD) => turretInSD.UpgradeGoldPrice;

    /// <summary>
    /// As with armor, only Level is read from the record, so its state and upgrade time do not
    /// change the sum.
    /// </summary>
    public int GetTurretPurchasedCost(TurretInfo turretInDB, Turret turretInSD) =>
        SpentUpTo(turretInSD.UpgradeGoldPrice, turretInSD.UpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [], turretInDB.Level);

    protected override int TotalCost() => itemInSD is { } turret ? GetTurretTotalCost(turret) : 0;

    protected override int PurchasedCost() => (itemInSD, currentItemData) is ({ } turret, { } data)
        ? GetTurretPurchasedCost(
            new() { TurretID = data.ID, Level = data.TurretLevel, TurretState = data.TurretState, UpgradeTime = data.UpgradeTime }, turret)
        : 0;

    /// <summary>
    /// A missing parameter block counts as 0 and so cannot beat a level with a positive value.
    /// </summary>
    private static int TopOfAllTurrets(Func<TurretParam, int> value) =>
        TopOfAll(ConfigDataHelper.GetAllTurret()?.Select(turret => turret.UpgradeInfos), level => level?.TurretParam is { } param ? value(param) : 0);
}

/// <summary>The card of a beach-head support, which is only ever upgraded.</summary>
[Authored]
public sealed class ArsenalSupporterInfo : ArsenalGearInfo
{
    public required Label desTxt;
    public required WeaponAbility healthRegen, health, damage, range, quantity, boosterQuantity, rocketAmount;
    public Supporter? itemInSD;
    public int currentSupporterId = -1;
    public SupporterCellDto? currentItemData;

    protected override int CurrentModelId { get => currentSupporterId; set => currentSupporterId = value; }

    protected override MenuModels Models => MenuModels.Supporters;

    /// <param name="isView">
    /// For another player's supporter. Its upgrade buttons would be his to press but charge the viewer and upgrade the viewer's
    /// own supporter, so they are hidden.
    /// </param>
    public void Show(SupporterCellDto itemData, Supporter item, bool isView = false)
    {
        (currentItemData, itemInSD) = (itemData, item);
        // Set here because the terms built below carry no description for the base class to show.
        desTxt.Text = item.Description.GetTerm();
        var steps = item.UpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [];
        // Not being for sale, a supporter gets no purchase prices and no unlock data, only those
        // of its upgrades.
        var terms = new GearTerms(item.Id, item.Name, steps, item.UpgradeGoldPrice, item.UpgradeCashPrice) { IsSold = false };
        // Ownership is fixed to true and equipping to false, so only the level varies: level 3
        // gives owned, not equipped, 3. No upgrade time or ad value is passed either.
        Show(terms, new(IsOwned: true, IsEquipped: false, itemData.Level), isView);
    }

    /// <param name="isSetLayer">Has no effect.</param>
    public void InitSupporterFromPool(int itemId, SceneObject parent, bool isSetLayer) => InitFromPool(itemId, parent);

    public SceneObject? InitSupporterBundle(int itemId, SceneObject parent) => InitBundle(itemId, parent);

    /// <summary>A supporter is never equipped from its card.</summary>
    protected override void OnEquipItem()
    {
    }

    protected override void ShowAttributes()
    {
        var levels = itemInSD?.UpgradeInfos;
        ShowRow(healthRegen, levels, level => level.SupporterAttribute?.HealthRegen, CommonScale);
        ShowRow(health, levels, level => level.SupporterAttribute?.HP, CommonScale);
        ShowRow(damage, levels, level => level.SupporterAttribute?.Damage, CommonScale);
        ShowRow(range, levels, level => level.SupporterAttribute?.Range, CommonScale);
        ShowRow(quantity, levels, level => level.SupporterAttribute?.Quantity, CommonScale);
        // Reads Amount, although the row is named for a quantity; Quantity itself feeds the
        // quantity and rocketAmount rows.
        ShowRow(boosterQuantity, levels, level => level.SupporterAttribute?.Amount, CommonScale);
        ShowRow(rocketAmount, levels, level => level.SupporterAttribute?.Quantity, CommonScale);
        // The row is filled for every supporter, and its parent is enabled only for an airdrop.
        // Without a configured item the comparison is false, not an error.
        rocketAmount.EnableParent(itemInSD?.BoosterType == BoosterType.Airdrop);
    }

    public int GetSupporterTotalCost(Supporter supporterInSD) => supporterInSD.UpgradeGoldPrice;

    public int GetSupporterPurchasedCost(SupporterInfo supporterInDB, Supporter supporterInSD) =>
        SpentUpTo(supporterInSD.UpgradeGoldPrice, supporterInSD.UpgradeInfos?.ConvertAll(level => level?.UpgradeInfo) ?? [], supporterInDB.Level);

    protected override int TotalCost() => itemInSD is { } supporter ? GetSupporterTotalCost(supporter) : 0;

    /// <summary>
    /// Id and Level are enough for the repacked record, as the cost is worked out from Level alone.
    /// </summary>
    protected override int PurchasedCost() => (itemInSD, currentItemData) is ({ } supporter, { } data)
        ? GetSupporterPurchasedCost(new() { Id = data.ID, Level = data.Level }, supporter)
        : 0;
}
