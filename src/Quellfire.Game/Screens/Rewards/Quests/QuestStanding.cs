namespace Quellfire.Game;

/// <summary>How far a quest has come, counting what the player's record knows before the server says so.</summary>
public readonly record struct QuestStanding(int Progress, int Target, bool Done)
{
    public bool IsClaimable => Done || Progress >= Target;

    /// <summary>The bar's share; past its end, or of no target, the bar draws it full, and of nothing at all, empty.</summary>
    public float Fill => Done ? 1 : (float)Progress / Target;

    public string Status => Done
        ? Target == 0 ? "" : $"{Target}/{Target}"
        : Progress == 0 && Target == 0 ? "" : $"{Math.Min(Progress, Target)}/{Target}";

    public static QuestStanding Of(QuestPlayer quest, QuestType type, QuestInfo info, QuestAttribute attribute)
    {
        var target = QuestRules.Target(type, info, attribute);
        if (!quest.Done && UIQuest.ScoreQuest(type, info.Type))
        {
            // The target numbers a mission, and there is only that one to win.
            var isWon = Config.PlayerData.PveScore >= target;
            return new(isWon ? 1 : 0, 1, isWon);
        }

        var isBought = UIQuest.PurchaseQuest(type, info.Type) && UIQuest.RemoveAdsQuest(attribute.Id) && Config.PlayerData.HavePurchase;
        return new(quest.Progress, target, quest.Done || isBought);
    }
}

/// <summary>Where an unfinished quest sends the player: the button's label, and the question that it raises.</summary>
public readonly record struct QuestErrand(string Label, PopupConfirmEnum? Reason)
{
    public bool NamesItem => Reason is PopupConfirmEnum.UpgradeArmor or PopupConfirmEnum.UpgradeWeapon;

    public static QuestErrand Of(QuestType type, int subType) => type switch
    {
        QuestType.Kill or QuestType.PlayTime or QuestType.EarnCash or QuestType.DealDamage or QuestType.ReachPoint
            or QuestType.UsingBooster => new(ButtonContent.Battle, PopupConfirmEnum.JoinBattle),
        QuestType.ConnectSocial => new(ButtonContent.Sign, PopupConfirmEnum.LogginFacebook),
        QuestType.SpentMoney => new(ButtonContent.Shop, (SpentMoneyType)subType switch
        {
            SpentMoneyType.Gold or SpentMoneyType.Cash => PopupConfirmEnum.GearShop_Sniper,
            _ => PopupConfirmEnum.CashShop,
        }),
        QuestType.CollectItem => new(ButtonContent.Shop, (CollectItemType)subType switch
        {
            CollectItemType.ArmorX => PopupConfirmEnum.UpgradeArmor,
            CollectItemType.WeaponX or CollectItemType.WeaponXorY => PopupConfirmEnum.UpgradeWeapon,
            CollectItemType.Armor => PopupConfirmEnum.GearShop_Armor,
            CollectItemType.Booster => PopupConfirmEnum.GearShop_Booster,
            _ => PopupConfirmEnum.GearShop_Sniper,
        }),
        QuestType.Upgrade => new(ButtonContent.Shop, (UpgradeType)subType switch
        {
            UpgradeType.WeaponXMaxDamage or UpgradeType.WeaponXorYMaxDamage => PopupConfirmEnum.UpgradeWeapon,
            UpgradeType.Armor => PopupConfirmEnum.GearShop_Armor,
            _ => PopupConfirmEnum.GearShop_Sniper,
        }),
        _ => new("", null),
    };

    /// <summary>Chooses the battle that a quest is about; null where any battle will do.</summary>
    public static Action? BattleChoice(QuestType type, int subType, int target) => (type, (ReachPointType)subType) switch
    {
        (QuestType.ReachPoint, ReachPointType.Rank) => ChooseDeathMatch,
        (QuestType.ReachPoint, ReachPointType.PveScore) when ConfigDataHelper.GetCampaignConfigByScore(target - 1) is { } mission =>
            () => ChooseMission(mission),
        _ => null,
    };

    private static void ChooseMission(CampaignConfig mission)
    {
        GameClient.Instance!.SetMyRoomConfig(mission);
        var room = mission.RoomConfig!;
        Config.PlayerData.ChooseModeAndMap(ModeType.DeathMatchPVE, room.Score, room.MapName);
    }

    private static void ChooseDeathMatch()
    {
        var player = Config.PlayerData;
        var map = player.PvpMapName.Length == 0 || player.IsRandomMap ? GameClient.Instance!.GetPVPRandomMap() : player.PvpMapName;
        player.SetPVPMode(ModeType.SoloDeathMatchPVP, forceUpdate: false);
        player.SetPvpMapName(map);
        player.ChoosePVPMode();
    }
}
