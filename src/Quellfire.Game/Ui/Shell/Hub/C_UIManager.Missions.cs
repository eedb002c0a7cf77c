/*
 * Opens and closes the campaign, region map, mode, map and lobby screens, and joins their sockets
 * to the hub's. A Show method hands over a callback that runs only when the layer stack grants the
 * screen; it makes the links, sets what the screen needs, and may then report it or give the back
 * key an entry. Hiding goes through Close, which undoes the links before the layer is removed.
 * LinkStart and LinkPvpStart hold the links shared by the places a battle can start from.
 * LinkPlayPanel does the same for the panels inside the main menu, whose layer events wait for
 * LinkPlayPanelLayers.
 */
namespace Quellfire.Game;

// The screens on the way from the main menu into a battle.
public sealed partial class C_UIManager
{
    public void ShowCampaign() => Show<E_LCampaign>((layer, links) =>
    {
        LinkStart(layer.C_LCampaign_RightPanel.SocketI, layer.C_LCampaign_RightPanel.SocketO, layer.C_LCampaign_RightPanel.SocketO.ShowPopupEnergy, links, nameof(SocketO_Layer.ShowLoading));
        LinkEquipment(links, layer.C_LPopupRecommended.SocketI, layer.C_LPopupRecommended.SocketO, nameof(SocketO_Layer.ShowLoading));
        links.Answer(layer.C_LBeachHead.SocketI.GetBeachheadProcess, from: SocketI.GetBeachheadProcess);
        // The screen and its two panels have separate sockets, so the level change is passed to
        // each; one left out would not hear of it.
        links.Forward(SocketO.OnAccountLevelChange, to: layer.C_LCampaign.SocketO.OnAccountLevelChange);
        links.Forward(SocketO.OnAccountLevelChange, to: layer.C_LBeachHead.SocketO.OnAccountLevelChange);
        links.Forward(SocketO.OnAccountLevelChange, to: layer.C_LHunting.SocketO.OnAccountLevelChange);
        links.CloseWith(layer.C_LCampaign.SocketO, SocketO.HidePVE);
        Announce(layer, back: HideCampaign);
    });

    public void HideCampaign()
    {
        // Close leaves the back entry on the stack, so this may run with no campaign open; the
        // check then keeps the main menu from being shown.
        if (Find<E_LCampaign>() is { } layer)
        {
            Close(layer, Report.BeforeRemoval);
            ShowMainMenu();
        }
    }

    /// <summary>The map of the regions, whose buildings are the town-defence stages and the hunts.</summary>
    /// <remarks>
    /// The regions' stages, the homestead's defence and the regions' hunts, stand on this map alone: were it never opened, as the
    /// world map was once meant to replace it, none of them could be played from any screen.
    /// </remarks>
    public void ShowPVE() => Show<E_LPVE>((layer, links) =>
    {
        var screen = layer.C_LPVE;
        links.Namesakes(screen.SocketI, screen.SocketO);
        links.CloseWith(screen.SocketO, SocketO.HidePVE);
        Announce(layer, back: HidePVE);
    });

    public void HidePVE() => Close<E_LPVE>(Report.BeforeRemoval);

    public void ShowSelectMode() => Show<E_LBattle>((layer, links) =>
    {
        var screen = layer.C_LBattle.SocketO;
        links.Namesakes(
            layer.C_LBattle.SocketI,
            screen,
            nameof(SocketI_LBattle.GetFileInfos), nameof(SocketI_LBattle.GetBeachheadProcess),
            nameof(screen.ShowDownloadAssetBundle), nameof(screen.ShowPopupConfirmWithContentAction),
            nameof(screen.ShowSelectMap), nameof(screen.ChooseModeAndMap), nameof(screen.HideAndLeaveLobby), nameof(screen.ShowCampaign));
        links.CloseWith(layer.C_LBattle.SocketO, SocketO.HideBattle);
        // The screen gets a back entry without being announced, so no LayerCreate is published for
        // it. HideSelectMode matches this by closing without a LayerDestroy.
        PushBack(layer, SocketO.HideBattle.Call);
    });

    public void HideSelectMode() => Close<E_LBattle>();

    public void ShowSelectMap()
    {
        // An open map screen keeps its links and is only raised and reported through
        // LayerReCreate. No back action is given, so no second entry is pushed.
        if (!Reshow<E_LSelectMap>())
        {
            Show<E_LSelectMap>((layer, links) =>
            {
                LinkPvpStart(layer.C_LSelectMap.SocketI, layer.C_LSelectMap.SocketO, layer.C_LSelectMap.SocketO.ShowPopupEnergy, links, SocketO.HideSelectMap);
                Announce(layer, back: HideSelectMap);
            });
        }
    }

    /// <summary>
    /// The report is needed: the main menu's play panel redraws its mode and map when it hears this
    /// screen's LayerDestroy, which Close publishes only on request.
    /// </summary>
    public void HideSelectMap() => Close<E_LSelectMap>(Report.BeforeRemoval);

    public void ShowPopupTrialMap(MapConfig mapConfig, ModeType modeType)
    {
        if (!Reshow<E_LPopupTrialMap>())
        {
            Show<E_LPopupTrialMap>((layer, links) =>
            {
                var popup = layer.C_LPopupTrialMap;
                LinkPvpStart(popup.SocketI, popup.SocketO, popup.SocketO.ShowPopupEnergy, links, SocketO.HidePopupTrialMap);
                // Map and mode are set before Announce, so that whoever hears LayerCreate finds
                // the popup already filled.
                popup.SocketO.MapConfig.Set(mapConfig);
                popup.SocketO.ModeType.Set(modeType);
                Announce(layer);
            });
        }
    }

    public void HidePopupTrialMap() => Close<E_LPopupTrialMap>(Report.BeforeRemoval);

    public void ShowPopupListButton(PlayerInfoLeaderboard playerInfo, Vector3 position)
    {
        // Show returns null when the layer stack refuses, and the popup already open is then taken
        // instead. Either way Init gets the new player and position, after the links are made;
        // with no popup at all nothing is called.
        var opened = Show<E_LPopupListButton>((layer, links) =>
        {
            var popup = layer.C_LPopupListButton;
            links.Namesakes(popup.SocketI, popup.SocketO, nameof(popup.SocketO.ShowLoading));
            links.Forward(popup.SocketO.ShowPopupConfirmContentAction, to: SocketO.ShowPopupConfirmWithContentAction);
            links.CloseWith(popup.SocketO, SocketO.HidePopupListButton);
        });
        (opened ?? Find<E_LPopupListButton>())?.C_LPopupListButton.SocketO.Init.Call(playerInfo, position);
    }

    public void HidePopupListButton() => Close<E_LPopupListButton>();

    public void ShowLobby()
    {
        // Reshow gets no back action here, as the lobby's entry has to ask before leaving.
        // TopbarHideLobby pushes that entry, both here and after a first opening.
        if (Reshow<E_LLobby>())
        {
            TopbarHideLobby();
            return;
        }

        Show<E_LLobby>((layer, links) =>
        {
            var screen = layer.C_LLobby.SocketO;
            links.Namesakes(layer.C_LLobby.SocketI, screen);
            links.Forward(screen.HideMainMenu, to: SocketO.OnHideMainMenu);
            links.CloseWith(screen, SocketO.HideLobby);
            Announce(layer);
            TopbarHideLobby();
        });
    }

    public void ValidateLobby()
    {
        // Two players in the lobby bring the screen up; one player, a null list or a missing
        // SignalRManager does not.
        if (InLobby())
        {
            ShowLobby();
        }
    }

    /// <summary>Whether the player shares a lobby with somebody: on his own he is in none.</summary>
    public bool InLobby() => SignalRManager.Instance?.GetUserInLobby() is { Count: > 1 };

    public void LeaveLobby() => SignalRManager.Instance?.LeaveLobby();

    public void HideLobby() => HideAndLeaveLobby(true);

    /// <param name="leave">False when the lobby's battle begins: the screen goes, and the two stay together.</param>
    public void HideAndLeaveLobby(bool leave)
    {
        // With no lobby screen open the method ends here, so LeaveLobby is not called even when
        // leave is true.
        if (Find<E_LLobby>() is not { } layer)
        {
            return;
        }

        Close(layer, Report.BeforeRemoval);
        if (leave)
        {
            LeaveLobby();
        }
    }

    private void HideLobbyConfirm()
    {
        // Somebody else in the lobby means the player is asked first. Agreeing runs HideLobby,
        // which closes the screen and leaves; refusing must run TopbarHideLobby, or the back key
        // would have no entry for a lobby still open.
        if (InLobby())
        {
            ShowPopupConfirmWithContentAction(PopupContent.LeaveLobby, HideLobby, TopbarHideLobby);
        }
        else
        {
            HideLobby();
        }
    }

    /// <summary>Puts back the entry that the back key has used up.</summary>
    private void TopbarHideLobby() => TopbarHideLayerName(nameof(E_LLobby), HideLobbyConfirm);

    private void LinkPlayPanel(E_LMainMenu menu, ScreenLinks links)
    {
        // The menu must already hold its play panel and its campaign side panel, since both are
        // used without a null check.
        var panel = menu.C_LBattle!;
        var play = panel.SocketO;
        links.Namesakes(
            panel.SocketI,
            play,
            nameof(panel.SocketI.EquipWeapon), nameof(panel.SocketI.GetProfile),
            nameof(play.TpdRotateCharacterListener), nameof(play.OnWeaponChange), nameof(play.ShowArsenalAccessory), nameof(play.ShowLoading));
        links.Forward(play.HideLoading, to: SocketO.HideLoadingListener);
        links.Forward(play.HideTopBar, to: SocketO.HideTopbarCall);
        // The panel is no layer of its own but a part of the menu, so its HideThis goes to
        // OnHideMainMenu.
        links.Forward(play.HideThis, to: SocketO.OnHideMainMenu);
        links.Forward(SocketO.OnAccountLevelChange, to: play.UpdatePlayMode);

        // Browsing these screens changes the chosen mode and map: without a redraw the panel would go on showing the old choice
        // while its start button starts the new one.
        links.Forward(SocketO.LayerDestroy, to: layer =>
        {
            // Closing the region map, for one, redraws nothing. The campaign and the map screen do
            // so because their Hide methods ask Close for a report.
            if (layer is E_LCampaign or E_LSelectMap)
            {
                play.UpdatePlayMode.Call();
            }
        });

        // The team helper is optional: without it only its own links are skipped, and the side
        // panel below is still linked.
        if (menu.C_TeamHelper is { } start)
        {
            LinkStart(start.SocketI, start.SocketO, start.SocketO.ShowPopupEnergy, links, nameof(start.SocketO.ShowLoading));
            links.Forward(start.SocketO.HideTopBar, to: SocketO.HideTopbarCall);
            links.Forward(start.SocketO.HideThis, to: SocketO.OnHideMainMenu);
        }

        var mission = menu.C_LCampaign_RightPanel!;
        var side = mission.SocketO;
        // The three layer events are held back because LinkPlayPanelLayers forwards them later;
        // paired here, they would reach the panel too early.
        LinkStart(
            mission.SocketI, side, side.ShowPopupEnergy, links, nameof(side.LayerCreate), nameof(side.LayerReCreate), nameof(side.LayerDestroy),
            nameof(side.ShowLoading), nameof(side.ShowMatchMaking), nameof(side.ShowPopupRecommended), nameof(side.ShowPopupOk));
    }

    /// <summary>Made once the main menu has been announced, which the side panel does not count among the screens that cover it.</summary>
    private void LinkPlayPanelLayers(E_LMainMenu menu, ScreenLinks links)
    {
        var panel = menu.C_LCampaign_RightPanel!.SocketO;
        links.Forward(SocketO.LayerCreate, to: panel.LayerCreate);
        links.Forward(SocketO.LayerReCreate, to: panel.LayerReCreate);
        links.Forward(SocketO.LayerDestroy, to: panel.LayerDestroy);
    }

    private void LinkPvpStart(SocketTable requests, SocketO_Layer outputs, TED_VoidMessage energy, ScreenLinks links, TED_CallMessage hide)
    {
        // The caller names the command that closes its screen, as that is the one link here that
        // differs between the map screen and the trial popup.
        LinkStart(requests, outputs, energy, links);
        LinkLeaving(outputs, links);
        links.CloseWith(outputs, hide);
    }

    private void LinkStart(SocketTable requests, SocketO_Layer outputs, TED_VoidMessage energy, ScreenLinks links, params string[] except)
    {
        // ChooseModeAndMap stays unlinked for each caller, and the caller's own names are added to
        // it: the campaign passes ShowLoading and so leaves out two, while LinkPvpStart passes
        // none and leaves out one.
        links.Namesakes(requests, outputs, [nameof(SocketO.ChooseModeAndMap), .. except]);
        links.Forward(energy, to: SocketO.ShowEnergy);
    }

    private void LinkLeaving(SocketO_Layer outputs, ScreenLinks links)
    {
        // The screen's names differ from the hub's here, so pairing by name would not join them.
        links.Forward(outputs.HideTopBar, to: SocketO.HideTopbarCall);
        links.Forward(outputs.HideMainMenu, to: SocketO.OnHideMainMenu);
    }
}
