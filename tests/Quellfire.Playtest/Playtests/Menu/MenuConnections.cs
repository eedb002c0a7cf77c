namespace Quellfire.Playtest;

/// <summary>The menus' counterpart of the battle's connections: a request of a screen that reaches no handler is lost without a word.</summary>
public sealed class MenuConnections : Playtest
{
    /// <summary>What is left unconnected on purpose, and why.</summary>
    private static readonly Dictionary<string, string> Accounted = new()
    {
        ["C_ApiManager.SocketO.CreateInviteFriendFirebase"] = "invitations need a sign-in provider, which this game has not",
        ["C_ApiManager.SocketO.GetListRegion"] = "the regions come with the configuration",
        ["C_ApiManager.SocketO.GetListServer"] = "the servers come with the configuration",
        ["C_ApiManager.SocketO.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_CharacterRender.SocketO.OnTurretChanged"] = "the soldier's preview shows no turret",
        ["C_CharacterRender.SocketO.OnTurretEquippedChanged"] = "the soldier's preview shows no turret",
        ["C_CharacterRender.SocketO.ShowTurretInfos"] = "the soldier's preview shows no turret",
        ["C_TurretRender.SocketO.ShowCharacterInfo"] = "the turret's preview shows no soldier",
        ["C_TurretRender.SocketO.LayerCreate"] = "the turret's preview does not follow other screens",
        ["C_CharacterRender.SocketO.ShowCharacterModel"] = "the previews draw themselves when the account comes",
        ["C_TurretRender.SocketO.ShowCharacterModel"] = "the previews draw themselves when the account comes",
        ["C_Topbar.SocketO.ShowCharacterModel"] = "the top bar has nothing to redraw for it; the currency bar has",
        ["C_CharacterRender.SocketO.TpdRotateCharacterListener"] = "the previews are not turned by a drag",
        ["C_TurretRender.SocketO.TpdRotateCharacterListener"] = "the previews are not turned by a drag",
        ["C_CharacterRender.SocketO.UpdateAccount"] = "the previews ask for the account themselves",
        ["C_TurretRender.SocketO.UpdateAccount"] = "the previews ask for the account themselves",
        ["C_Currency.SocketO.LayerDestroy"] = "the currency bar does not change when a screen closes",
        ["C_DataManager.SocketO.WinComboReward"] = "the store has no win-streak reward to fetch, and the server turns the request down",
        ["C_UIManager.SocketI.WinComboReward"] = "the store has no win-streak reward to fetch, and the server turns the request down",
        ["C_UIManager.SocketI.UpdateCharacterType"] = "there is one character; the choice is never sent",
        ["C_UIManager.SocketI.GetFacebookID"] = "no social sign-in",
        ["C_UIManager.SocketI.LogginFB"] = "no social sign-in",
        ["C_UIManager.SocketO.CheckLinkedFB"] = "no social sign-in",
        ["C_UIManager.SocketI.GetItemBuyID"] = "purchases for money go through the shop's own requests",
        ["C_UIManager.SocketI.GetShopItem"] = "purchases for money go through the shop's own requests",
        ["C_UIManager.SocketI.GetListRegion"] = "the regions come with the configuration",
        ["C_UIManager.SocketI.GetListServer"] = "the servers come with the configuration",
        ["C_UIManager.SocketO.ShowEventReward"] = "there is no win-streak reward to show",
        ["C_UIManager.SocketO.HideEventReward"] = "there is no win-streak reward to show",
        ["C_UIManager.SocketO.ShowSoloReward"] = "there is no solo-cycle reward to show",
        ["C_UIManager.SocketO.HideSoloReward"] = "there is no solo-cycle reward to show",
        ["C_UIManager.SocketO.Cancel"] = "the settings' account switch is answered by its own popup",
        ["C_UIManager.SocketO.PopupSwitch"] = "the settings' account switch is answered by its own popup",
        ["C_UIManager.SocketO.SwitchAccountPopup"] = "the settings' account switch is answered by its own popup",
        ["C_LPopupConfirm.SocketO.Cancel"] = "the popup's own buttons carry what a refusal does; the call after it tells nobody",
        ["C_LPopupConfirm.SocketO.WarningSwitchAccount"] = "never raised: the account switch asks with a popup of its own",
        ["C_LBattle.SocketO.OnWeaponChange"] = "the play panel on the main menu shows no weapon",
        ["C_LCampaign.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LCampaign.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LCampaign.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetAccount"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetEnergy"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LHunting.SocketI.GetFileInfos"] = "the mission lines leave the checks before a start to the briefing panel",
        ["C_LBeachHead.SocketO.ShowInfo"] = "a campaign mission's entry; the beach head's nodes show their own stages",
        ["C_LHunting.SocketO.ShowInfo"] = "a campaign mission's entry; the hunts' nodes show their own hunts",
        ["C_LCampaign_RightPanel.SocketO.LayerReCreate"] = "the briefing follows screens that open and close, not those brought back",
        ["C_LMainMenu.SocketO.InitValueRequire"] = "the main menu carries no chat of its own; its chat line opens the chat screen",
        ["C_UpdateNameRegion.SocketI.GetGameVersion"] = "asked only by the first naming, which shows the version",
        ["C_UpdateNameRegion.SocketI.GetListRegion"] = "the regions come with the configuration",
        ["C_UpdateNameRegion.SocketI.UpdateNickNameAndRegion"] = "a rename is paid for: it sends the request with gold",
        ["C_UserInfo.SocketO.GetTempGameVersion"] = "the version is not kept between starts",
        ["GameClient.SocketI_GetFriendPlayer"] = "answered by a battle's roster; there is no partner in the menus",
        ["GameClient.SocketI_GetRegion"] = "answered by a battle's board; there is no one to ask about in the menus",
    };

    /// <summary>The layer stack's queries, which every screen's table inherits and none asks: screens ask the hub.</summary>
    private static readonly string[] InheritedLayerQueries = ["SocketO.GetLayer", "SocketO.GetCurrentLayer", "SocketO.ShowLayer"];

    private const string Rival = "Vesna";

    private readonly Dictionary<string, string> loose = [];

    public override string Summary => "Every command and query of every screen of the menus reaches a handler, or is accounted for";

    protected override void Play()
    {
        // Someone else on the leaderboard, whose row opens the menu of what can be done with a player.
        StartLoggedIn(
            (_, account) => (account.Info.Level, account.Info.PveScore, account.Info.Gold, account.Info.Cash) = (12, 5, 340, 18_500),
            whileStarting: () => OnServer(server => server.Accounts.Prepare(
                "a rival's device",
                rival => (rival.Info.NickName, rival.Info.Region, rival.Info.TutStep, rival.Info.Rank!.RankPoint) = (Rival, "Germany", 3, 1200))));
        SettleInMenu();
        Inspect("main menu");
        foreach (var door in ScreenWalk.Doors)
        {
            Step(door);
            Click(door);
            Seconds(2);
            Inspect(door);
            OpenEachTab(after: _ => Inspect($"{door}, a tab"));
            SettleInMenu();
        }

        Step("the editor of the controls");
        Click("Settings");
        Click("EditLayout");
        Find<E_LCustomControl>();
        Seconds(1);
        Inspect("the editor of the controls");
        SettleInMenu();

        Step("the upgrades of gear");
        foreach (var shelf in new Func<C_LArsenal, (Toggle Tab, Component List)>[]
        {
            arsenal => (arsenal.primaryToggleWeapon, arsenal.primaryScrollViewWeapon),
            arsenal => (arsenal.armorToggle, arsenal.scrollView_Armor),
            arsenal => (arsenal.turretToggle, arsenal.scrollView_Turret),
            arsenal => (arsenal.supporterToggle, arsenal.scrollView_Supporter),
        })
        {
            Click("Arsenal");
            var arsenal = Find<C_LArsenal>();
            var (tab, list) = shelf(arsenal);
            if (!CanClick(tab))
            {
                // The turrets and the supporters are on the beach head's set of tabs.
                Click(arsenal.weaponMode.ShowButton);
                Click(arsenal.weaponMode.BeachHeadButton);
            }

            Click(tab);
            Seconds(1);

            // A press selects a cell, and a press on the selected one opens its upgrades.
            var cell = list.Object.FindInChildren<Button>()!;
            for (var presses = 0; presses < 2 && TopScreen is E_LArsenal; presses++)
            {
                Click(cell);
                Seconds(1);
            }

            Check(TopScreen is E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter, $"{tab.Object.Name} opens its upgrades");
            Inspect($"the upgrades of {tab.Object.Name}");
            SettleInMenu();
        }

        Step("a booster's purchase");
        Click("ui_backpack");
        var backpack = Find<C_LBackpack>();
        Click(backpack.boosterTgl);
        Click(backpack.BackpackItems[0]);
        Click(backpack.buyBtn);
        Find<E_LPopupBuyBooster>();
        Inspect("a booster's purchase");
        SettleInMenu();

        Step("a daily quest's swap");
        Click("Quest");
        Click(Find<C_LQuest>().dailyQuestToggle);
        Click("Swap");
        Find<E_LPopupChangeQuest>();
        Inspect("a daily quest's swap");
        SettleInMenu();

        Step("a question");
        Click("Settings");
        Click("Account");
        Click("ResetCampaign");
        Find<E_LPopupConfirm>();
        Inspect("a question");
        SettleInMenu();

        Step("a notice");
        Click("Regions");
        Click(Scenes.FindAll<PVEMapItem>().First(building => !building.myToggle.Interactable));
        Find<E_LPopupOk>();
        Inspect("a notice");
        SettleInMenu();

        Step("a player's menu");
        Click("menu_ranking");
        var board = Find<C_LLeaderBoard>();
        Until(() => board.scrollView.Items.Any(row => row.Name == Rival));
        Click(Rival);
        Find<E_LPopupListButton>();
        Seconds(0.5f);
        Inspect("a player's menu");
        SettleInMenu();

        Step("a map selection");
        Click("Modes");
        Click($"{ModeType.DeathMatchPVP}");
        Find<E_LSelectMap>();
        Seconds(1);
        Inspect("the map selection");
        SettleInMenu();

        Step("a mission's briefing");
        Click("WorldMap");
        Click("Campaign1");
        Seconds(1);
        Inspect("the briefing");
        SettleInMenu();

        foreach (var (socket, where) in loose.OrderBy(entry => entry.Key))
        {
            Log.Info($"{where}: {socket}: {Reason(socket) ?? "NOT ACCOUNTED FOR"}");
        }

        CheckEqual("", string.Join(", ", loose.Keys.Where(socket => Reason(socket) is null).Order()));
    }

    private static string? Reason(string socket) =>
        Accounted.GetValueOrDefault(socket)
        ?? (InheritedLayerQueries.Any(query => socket.EndsWith($".{query}", StringComparison.Ordinal)) ? "inherited; screens ask the hub" : null);

    private void Inspect(string where)
    {
        foreach (var socket in Scenes.FindAll<Component>().Where(part => part.IsRunning).SelectMany(Sockets.Unconnected))
        {
            loose.TryAdd(socket, where);
        }
    }
}
