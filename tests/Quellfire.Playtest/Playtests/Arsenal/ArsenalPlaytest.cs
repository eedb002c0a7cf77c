/*
 * Drives the arsenal as a player would, on one account that is set up on the server and then spent
 * from step to step. Purchases go through Pay, which compares the price on the button with what
 * was charged, and refusals go through BeRefused, which demands that no money moved. The steps run
 * in the order Play gives, each starting from the money, ownership and screen that the one before
 * it left. Clicks are followed by polling with Until wherever the client takes time to catch up.
 */
namespace Quellfire.Playtest;

/// <summary>A player shops through the arsenal, and is charged for each thing what its button showed.</summary>
public sealed partial class ArsenalPlaytest : Playtest
{
    private const int Marten = 1;
    private const int Longthorn = 2;
    private const int Sovereign = 9;
    /// <summary>
    /// An item's ID, not its place in the list: the matching cell is at the ID less one, so 5 is
    /// reached at index 4.
    /// </summary>
    private const int CanvasRig = 5;
    private const int SteelShield = 2;

    public override string Summary => "Buying, equipping and upgrading: the price shown is the price charged";

    private C_LArsenal Arsenal => Find<C_LArsenal>();

    private static GetAccountResponseData Cached => C_DataManager.GetAccountData()!;

    protected override void Play()
    {
        // The level is kept low enough for the Sovereign rifle to be refused later, while the
        // money covers every purchase before the last refusal.
        StartAtHub((_, account) =>
        {
            (account.Info.Level, account.Info.PveScore) = (7, 3);
            (account.Info.Gold, account.Info.Cash) = (5_000, 30_000);
        });
        SettleInMenu();
        BuyWhatIsRecommended();
        CheckRifleBars(WeaponIds.TutorialRifle, Marten, Longthorn, Sovereign);
        ShopForWeapons();
        ShopForGear();
        ShopForSupplies();
        BuyAmmunition();
    }

    /// <summary>Presses a price, and checks the server's balances and the top bar's against it.</summary>
    private void Pay(Button price, bool inCash)
    {
        // The confirmation must be closed here, since callers go straight on to click the screen
        // beneath it.
        PayShownPrice(price, inCash ? Funds.Cash : Funds.Gold);
        Click(Find<C_LPopupOk>().btn_Ok);
    }

    /// <summary>
    /// Expects a press to be turned down with the given reason. The server's balances are read
    /// before the press and again after the popup is closed, and both must be unchanged, so a
    /// charge in the wrong currency is caught too.
    /// </summary>
    private void BeRefused(Button price, string reason)
    {
        var before = ServerAccount();
        Click(price);
        UntilSeen(reason);
        Click(Find<C_LPopupConfirm>().btn_Close);
        CheckEqual((before.Gold, before.Cash), (ServerAccount().Gold, ServerAccount().Cash));
    }

    /// <summary>
    /// Opens the mode list first, since its buttons can be pressed only while it is open, and then
    /// presses the one picked.
    /// </summary>
    private void ChooseMode(Func<UIDropDown, Button> choice)
    {
        Click(Arsenal.weaponMode.ShowButton);
        Click(choice(Arsenal.weaponMode));
    }

    /// <summary>
    /// Waits half a second for the screen to settle, then checks that its labels fit and takes a
    /// picture.
    /// </summary>
    private void Look(string what)
    {
        Seconds(0.5f);
        CheckLabelsFit();
        Shot(what);
    }

    private void BuyWhatIsRecommended()
    {
        Step("A recommendation leads to the arsenal, and is gone once it is met");
        var panel = Find<C_LPopupRecommended>();
        Until(panel.GetRecommendedEnable);
        Look("recommended");
        CheckScreen("recommended");
        Click("WorldMap");
        // The campaign screen may not exist yet, in which case the comparison with true is false
        // and the wait goes on.
        Until(() => Scenes.Find<E_LCampaign>()?.C_LPopupRecommended.GetRecommendedEnable() == true);
        Look("recommended on the map");
        panel = Find<E_LCampaign>().C_LPopupRecommended;
        // The ID is noted before the press, so that the arsenal's selected card can be compared
        // with what was recommended.
        var wanted = panel.ItemScrollView.Items[0].ID;
        Click(panel.ItemScrollView.Object.FindAllInChildren<ItemScrollViewCell>().First(cell => cell.DataIndex == 0).arsenalWeaponInfo.buttons[1]);
        var list = Arsenal.primaryScrollViewWeapon;
        Until(() => list.Context is { SelectedIndex: >= 0 } context && list.Items[context.SelectedIndex].ID == wanted);
        Look("rifles");
        Pay(WeaponCard(wanted).buttons[0], inCash: true);
        // Holds as well for an empty list: what matters is that no weapon is recommended any
        // longer.
        Until(() => panel.ItemScrollView.Items.All(item => !item.IsWeapon));
    }

    private void ShopForWeapons()
    {
        Step("Weapons: a discount, the refusals, and equipping");
        var discounted = WeaponCard(Longthorn);
        Look("discount");
        CheckEqual("25%", discounted.buttonText[6].Text);
        Pay(discounted.buttons[1], inCash: false);
        // The card is looked up anew at each poll, and so is judged by what the list shows at that
        // moment.
        Until(() => WeaponCard(Longthorn).buttonGroup[2].Active);

        BeRefused(WeaponCard(Sovereign).buttons[0], PopupContent.BattleToExp);
        Look("level lock");
        // The list has just travelled to a far rifle, so a list that made a cell for every weapon
        // it passed would exceed the four.
        Check(Arsenal.primaryScrollViewWeapon.Cells.Count <= 4, "only the cells in view are made");

        Click(WeaponCard(WeaponIds.TutorialRifle).buttons[3]);
        // First the client's data must say the rifle is equipped, then its card must show it.
        Until(() => C_DataManager.OwnedWeapon(WeaponIds.TutorialRifle)!.WeaponState == WeaponState.Equipped);
        Until(() => WeaponCard(WeaponIds.TutorialRifle).buttonGroup[2].Active);
        var scroller = Arsenal.primaryScrollViewWeapon.Scroller;
        // The drag starts on a card's own button, so it also proves that a button does not swallow
        // the gesture that scrolls the list.
        Drag(WeaponCard(Marten).nameTxt.Object.FindInParents<Button>()!, new(-400, 0));
        Until(() => scroller.Position >= 2, seconds: 2);

        Click(Arsenal.secondaryToggleWeapon);
        Look("grenades");
        Click(Arsenal.tertiaryToggleWeapon);
        Look("rockets");

        Step("The selected card opens its weapon, whose panel sells ammunition by the pack");
        Click(WeaponCell(WeaponIds.TutorialLauncher));
        var packs = Find<C_LArsenalAccessoryAmmo>();
        Check(!Arsenal.ContentObj.Active);
        Click(packs.openButton);
        var pack = packs.PurchaseAmmoInfos[0];
        // The expected total is read before paying: with 3 rounds held and a pack of 5, the label
        // must read 8 afterwards.
        var rounds = Figure(pack.ammoTxt) + Figure(pack.getValueTxt);
        Pay(pack.ammoCashButton.myButton!, inCash: true);
        CheckEqual(rounds, Figure(pack.ammoTxt));
        Shot("ammunition panel");
        Click(packs.closeButton);
        Click("Back");
        Until(() => Arsenal.ContentObj.Active);
    }

    private void ShopForGear()
    {
        Step("Armor, turrets and supports");
        Click(Arsenal.armorToggle);
        Look("helmets");
        var rig = Reach<ArmorScrollViewCell>(Arsenal.scrollView_Armor, CanvasRig - 1).arsenalArmorInfo!;
        Pay(rig.buttons[1], inCash: false);
        Look("vests");
        Click(rig.buttons[2]);
        Until(() => rig.buttonGroup[3].Active);
        Click(rig.buttons[3]);
        Until(() => Cached.ArmorInfos!.Single(armor => armor.ArmorID == CanvasRig).ArmorState == ArmorState.Equipped);

        ChooseMode(modes => modes.BeachHeadButton);
        Look("mounted guns");
        Click(Arsenal.turretToggle);
        var shield = Reach<TurretScrollViewCell>(Arsenal.scrollView_Turret, SteelShield - 1).arsenalInfo!;
        Pay(shield.buttons[0], inCash: true);
        Look("turrets");
        Click(Arsenal.supporterToggle);
        Look("supports");
        Reach<SupporterScrollViewCell>(Arsenal.scrollView_Supporter, SupporterIds.AirDrop - 1);
        Look("more supports");
    }

    private void ShopForSupplies()
    {
        Step("Tickets and boosters");
        Click(Arsenal.ticketBeachHeadToggle);
        var ticket = Reach<TicketScrollViewCell>(Arsenal.scrollView_TicketBeachhead, 0).arsenalTicketInfo!;
        BuyPacks(ticket.buttonText, ticket.buttons, 2, inCash: true);
        Look("tickets");

        Click(Arsenal.weaponMode.ShowButton);
        Look("modes");
        Click(Arsenal.weaponMode.HuntingButton);
        Look("hunting");
        Click(Arsenal.boosterHuntingToggle);
        Reach<BoosterScrollViewCell>(Arsenal.scrollView_BoosterHunting, 3);
        Look("hunting boosters");

        ChooseMode(modes => modes.SniperButton);
        Click(Arsenal.otherToggle);
        var booster = Reach<BoosterScrollViewCell>(Arsenal.scrollView_Booster, 0).arsenalBoosterInfo!;
        BuyPacks(booster.buttonText, booster.buttons, 3, inCash: false);
        Look("boosters");
    }

    /// <summary>
    /// Buys a number of packs through the popup. The press on subtract comes first and must leave
    /// the count at one, so packs less one presses on add reach the number: for 3 packs, two
    /// presses. With 4 held before, both the popup and the card behind it must then show 7.
    /// </summary>
    private void BuyPacks(Label[] buttonText, Button[] buttons, int packs, bool inCash)
    {
        var held = Figure(buttonText[3]);
        Click(buttons[0]);
        var popup = Find<C_LPopupBuyBooster>();
        Click(popup.subBtn);
        for (var chosen = 1; chosen < packs; chosen++)
        {
            Click(popup.addBtn);
        }

        Pay((inCash ? popup.cashBtn : popup.goldBtn).myButton!, inCash);
        Look("packs");
        CheckEqual((held + packs, held + packs), (Figure(popup.quanlityTxt), Figure(buttonText[3])));
        Click(popup.closeBtn);
    }

    private void BuyAmmunition()
    {
        Step("Ammunition, until the money runs out");

        Click(Arsenal.tertiaryToggleWeapon);

        // A press chooses the launcher's card, and a press on the chosen one opens it.
        Click(WeaponCell(WeaponIds.TutorialLauncher));
        // The second press is made only if the first did not open the weapon within a second, as
        // happens when the card was not yet chosen.
        if (!Within(1, () => Scenes.Find<C_LArsenalAccessory>() is not null))
        {
            Click(WeaponCell(WeaponIds.TutorialLauncher));
        }

        Until(() => CanClick("BuyAmmo"));
        Click("BuyAmmo");
        var row = Find<BuyAmmoInfo>();
        var held = Figure(row.ammoTxt);
        Click(row.addConfigButton);
        Click(row.addButton);
        Pay(row.ammoGoldButton.myButton!, inCash: false);
        Look("ammunition");
        CheckScreen("ammunition");
        // Amount is read after the purchase, so it must still be the number of rounds that was
        // bought.
        CheckEqual(held + row.Amount, Figure(row.ammoTxt));

        var cash = ServerAccount().Cash;
        // Raises the amount until its price is beyond the purse. A price equal to the cash can
        // still be paid, so the loop goes on at 100 against 100 and stops at 101.
        while (Figure(row.ammoCashButton.newPriceTxt) <= cash)
        {
            Click(row.addConfigButton);
        }

        BeRefused(row.ammoCashButton.myButton!, PopupContent.GetMoreCash);
        Click(Find<C_LPopupBuyAmmo>().closeButton);
    }
}
