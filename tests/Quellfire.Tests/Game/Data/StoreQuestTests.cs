/*
 * Checks how the store reads quests, how purchases advance them, and how the list shown in battle
 * follows. The tests sign in, then move time with Run or swap a server reply through Wire, and
 * look at the quests that the store and the player data hold. Several tests rewrite the quest
 * configuration in place to reach a certain branch, and must do so before the purchase that reads
 * it. Many assertions compare object identity, because screens keep hold of these lists.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class StoreQuestTests : StoreTest
{
    [Fact]
    public void AQuestReadWithinASecondOfTheLastOneIsTurnedDownEvenWhenTheQuestsAreKnown()
    {
        SignIn();
        Run(1.1f);
        var known = Store.GetMainQuest.Call();
        Assert.NotNull(known);

        Run(0.5f);
        Assert.Null(Store.GetMainQuest.Call());
        // At 1.7 seconds after the last accepted read and 1.2 after the refused one, the read is
        // due whichever of the two is counted from.
        Run(1.2f);
        Assert.Same(known, Store.GetMainQuest.Call());

        // A store that the game makes at its start counts its own creation as the last read.
        VisitMenu();
        RequestResponeHandler.CurrentTime = 0.5f;
        Assert.Null(Store.GetMainQuest.Call());
        Assert.Null(Store.GetDailyQuest.Call());
    }

    [Fact]
    public void ARefusedQuestReadLeavesTheBattleListAlone()
    {
        SignIn();
        var shown = Config.PlayerData.MainQuestInGame;
        // A marker that no server reply put there: if the refused read rebuilt the list, it would
        // vanish.
        var earlier = new QuestPlayer { ID = 99 };
        shown.Add(earlier);
        VisitMenu();
        Wire.Replace(Endpoints.GetMainQuests.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":500,"Data":""}"""));

        // Passes the one-second limit first, so that the refusal comes from the server's 500 reply
        // and not from the store's own limit, which would give null.
        Run(1.1f);
        var refused = Store.GetMainQuest.Call();

        Assert.Equal(ReturnCode.InternalServerError, refused?.ReturnCode);
        Assert.Same(shown, Config.PlayerData.MainQuestInGame);
        // Identity alone is not enough, since a list cleared in place would still be the same
        // object.
        Assert.Contains(earlier, shown);
    }

    [Fact]
    public void AQuestWithoutATargetOrAFirstRewardFailsThePurchaseThatWouldAdvanceIt()
    {
        SignIn();
        var quest = MainQuests.Find(held => !held.Done && ConfigDataHelper.GetMainQuestById(held.ID)?.Type == QuestType.CollectItem
            && ConfigDataHelper.GetQuestInfoById(held.QuestInfoID)?.Type == (int)CollectItemType.Weapon);
        Assert.NotNull(quest);
        var attribute = ConfigDataHelper.GetMainQuestAttributeById(quest.QuestAttributeID)!;
        // Taken into an array before any purchase, as the ownership filter would give other
        // weapons once the first is bought.
        int[] weapons = [.. Configuration.Weapons!.Where(weapon => weapon.Active && !C_DataManager.CheckHaveWeapon(weapon.Id))
            .Select(weapon => weapon.Id).Take(2)];
        var before = quest.Progress;

        // Without a target the step is counted before the target is looked for; without a reward nothing is counted.
        attribute.Parameters = [];
        Assert.Throws<ArgumentOutOfRangeException>(() => Store.BuyWeapon.Call(new(weapons[0], cashBy: false)));
        Assert.Equal(before + 1, quest.Progress);

        (attribute.Parameters, attribute.Rewards) = ([before + 10], []);
        Assert.Throws<ArgumentOutOfRangeException>(() => Store.BuyWeapon.Call(new(weapons[1], cashBy: false)));
        // The target of before + 10 is far off, so only the empty reward list can stop this step.
        // It stops it before counting: progress stays at before + 1 and does not reach before + 2.
        Assert.Equal((before + 1, false), (quest.Progress, quest.Done));
        // The weapon is kept although the call threw, so the purchase is stored before the quests
        // are advanced. A caller that catches the exception must not take it for a failed
        // purchase.
        Assert.True(C_DataManager.CheckHaveWeapon(weapons[1]));
    }

    [Fact]
    public void ABoughtTurretCountsAsArmorOfItsOwnNumber()
    {
        SignIn();
        var quest = MainQuests.Find(held => !held.Done && ConfigDataHelper.GetMainQuestById(held.ID)?.Type == QuestType.CollectItem
            && ConfigDataHelper.GetQuestInfoById(held.QuestInfoID)?.Type == (int)CollectItemType.Armor);
        Assert.NotNull(quest);
        int[] turrets = [.. Configuration.Turrets!.Select(turret => turret.Id)
            .Where(id => !Cached.TurretInfos!.Exists(owned => owned.TurretID == id)).Take(2)];
        ConfigDataHelper.GetQuestInfoById(quest.QuestInfoID)!.Type = (int)CollectItemType.ArmorX;
        // The first parameter is the target and the second the item number that counts. Only the
        // first turret's id is named, so two purchases are expected to give one step.
        ConfigDataHelper.GetMainQuestAttributeById(quest.QuestAttributeID)!.Parameters = [10, turrets[0]];
        var before = quest.Progress;

        foreach (var turret in turrets)
        {
            Ok(Store.BuyTurret.Call(turret, false));
        }

        Assert.Equal(before + 1, quest.Progress);
    }

    [Fact]
    public void TheBattleListIsRebuiltInPlaceByAttributeAndAnEmptyEntryStopsNoProgress()
    {
        // Picked up before signing in, so the identity check below shows that the sign-in filled
        // the existing list instead of assigning a new one.
        var shown = Config.PlayerData.MainQuestInGame;
        SignIn();

        Assert.Same(shown, Config.PlayerData.MainQuestInGame);
        Assert.NotEmpty(shown);
        // The list must equal its own sorted copy, which means ascending attribute ids.
        Assert.Equal(shown.Select(quest => quest.QuestAttributeID).Order(), shown.Select(quest => quest.QuestAttributeID));
        Assert.DoesNotContain(shown, quest => quest.Done);

        // The empty entry goes in front, so a search through the quests meets it before any real
        // one; the exchange that follows must still succeed.
        MainQuests.Insert(0, null!);
        Ok(Store.UpdateCash.Call(ConfigDataHelper.GetCurrencyExchange()![^1].ID));
    }
}
