namespace Quellfire.Game;

// The screens on the way from the main menu into a battle.
public sealed partial class C_UIManager
{
    public void ShowCampaign() => Show<E_LCampaign>((layer, links) =>
    {
        LinkStart(layer.C_LCampaign_RightPanel.SocketI, layer.C_LCampaign_RightPanel.SocketO, links, nameof(SocketO_Layer.ShowLoading));
        LinkEquipment(links, layer.C_LPopupRecommended.SocketI, layer.C_LPopupRecommended.SocketO, nameof(SocketO_Layer.ShowLoading));
        links.Answer(layer.C_LBeachHead.SocketI.GetBeachheadProcess, from: SocketI.GetBeachheadProcess);
        SocketO_MissionMap[] lines = [layer.C_LCampaign.SocketO, layer.C_LBeachHead.SocketO, layer.C_LHunting.SocketO];
        Array.ForEach(lines, line => links.Forward(SocketO.OnAccountLevelChange, to: line.OnAccountLevelChange));
        links.CloseWith(layer.C_LCampaign.SocketO, SocketO.HidePVE);
        Announce(layer, back: HideCampaign);
    });

    public void HideCampaign()
    {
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
        LinkStart(screen.SocketI, screen.SocketO, links);
        links.CloseWith(screen.SocketO, SocketO.HidePVE);
        Announce(layer, back: HidePVE);
    });

    public void HidePVE() => Close<E_LPVE>(Report.BeforeRemoval);

    public void ShowSelectMode() => Show<E_LBattle>((layer, links) =>
    {
        links.Namesakes(layer.C_LBattle.SocketI, layer.C_LBattle.SocketO);
        links.CloseWith(layer.C_LBattle.SocketO, SocketO.HideBattle);
        PushBack(layer, SocketO.HideBattle.Call);
    });

    public void HideSelectMode() => Close<E_LBattle>();

    public void ShowSelectMap()
    {
        if (!Reshow<E_LSelectMap>())
        {
            Show<E_LSelectMap>((layer, links) =>
            {
                LinkPvpStart(layer.C_LSelectMap.SocketI, layer.C_LSelectMap.SocketO, links, SocketO.HideSelectMap);
                Announce(layer, back: HideSelectMap);
            });
        }
    }

    public void HideSelectMap() => Close<E_LSelectMap>(Report.BeforeRemoval);

    public void ShowPopupTrialMap(MapConfig mapConfig, ModeType modeType)
    {
        if (!Reshow<E_LPopupTrialMap>())
        {
            Show<E_LPopupTrialMap>((layer, links) =>
            {
                var popup = layer.C_LPopupTrialMap;
                LinkPvpStart(popup.SocketI, popup.SocketO, links, SocketO.HidePopupTrialMap);
                popup.SocketO.MapConfig.Set(mapConfig);
                popup.SocketO.ModeType.Set(modeType);
                Announce(layer);
            });
        }
    }

    public void HidePopupTrialMap() => Close<E_LPopupTrialMap>(Report.BeforeRemoval);

    public void ShowPopupListButton(PlayerInfoLeaderboard player, Vector3 position)
    {
        var opened = Show<E_LPopupListButton>((layer, links) =>
        {
            var popup = layer.C_LPopupListButton;
            links.Namesakes(popup.SocketI, popup.SocketO);
            links.Forward(popup.SocketO.ShowPopupConfirmContentAction, to: SocketO.ShowPopupConfirmWithContentAction);
            links.CloseWith(popup.SocketO, SocketO.HidePopupListButton);
        });
        (opened ?? Find<E_LPopupListButton>())?.C_LPopupListButton.SocketO.Init.Call(player, position);
    }

    public void HidePopupListButton() => Close<E_LPopupListButton>();

    public void ShowLobby()
    {
        if (!Reshow<E_LLobby>(back: HideLobbyConfirm))
        {
            Show<E_LLobby>((layer, links) =>
            {
                links.Namesakes(layer.C_LLobby.SocketI, layer.C_LLobby.SocketO);
                links.Forward(layer.C_LLobby.SocketO.HideMainMenu, to: SocketO.OnHideMainMenu);
                links.CloseWith(layer.C_LLobby.SocketO, SocketO.HideLobby);
                Announce(layer, back: HideLobbyConfirm);
            });
        }
    }

    public void ValidateLobby()
    {
        if (Party.InLobby)
        {
            ShowLobby();
        }
    }

    public void HideLobby() => HideAndLeaveLobby(true);

    /// <param name="leave">False when the lobby's battle begins: the screen goes, and the two stay together.</param>
    public void HideAndLeaveLobby(bool leave)
    {
        if (Find<E_LLobby>() is not { } layer)
        {
            return;
        }

        Close(layer, Report.BeforeRemoval);
        if (leave)
        {
            SignalRManager.Instance?.LeaveLobby();
        }
    }

    private void HideLobbyConfirm()
    {
        if (Party.InLobby)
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
        if (menu.C_LBattle is { } panel)
        {
            links.Namesakes(panel.SocketI, panel.SocketO);
            LinkLeaving(panel.SocketO, links);
            links.Forward(panel.SocketO.HideThis, to: SocketO.OnHideMainMenu);
            links.Forward(SocketO.OnAccountLevelChange, to: panel.SocketO.UpdatePlayMode);

            // Browsing these screens changes the chosen mode and map, and the start button must start what the panel shows.
            links.Forward(SocketO.LayerDestroy, to: layer =>
            {
                if (layer is E_LCampaign or E_LSelectMap)
                {
                    panel.SocketO.UpdatePlayMode.Call();
                }
            });
        }

        if (menu.C_TeamHelper is { } start)
        {
            LinkStart(start.SocketI, start.SocketO, links);
            LinkLeaving(start.SocketO, links);
            links.Forward(start.SocketO.HideThis, to: SocketO.OnHideMainMenu);
        }

        if (menu.C_LCampaign_RightPanel is { } mission)
        {
            var side = mission.SocketO;
            LinkStart(mission.SocketI, side, links, nameof(side.LayerCreate), nameof(side.LayerReCreate), nameof(side.LayerDestroy));
        }
    }

    /// <summary>Made once the main menu has been announced, which the side panel does not count among the screens that cover it.</summary>
    private void LinkPlayPanelLayers(E_LMainMenu menu, ScreenLinks links)
    {
        if (menu.C_LCampaign_RightPanel?.SocketO is { } panel)
        {
            links.Forward(SocketO.LayerCreate, to: panel.LayerCreate);
            links.Forward(SocketO.LayerReCreate, to: panel.LayerReCreate);
            links.Forward(SocketO.LayerDestroy, to: panel.LayerDestroy);
        }
    }

    private void LinkPvpStart(SocketI_PvpStart requests, SocketO_BattleStart outputs, ScreenLinks links, TED_CallMessage hide)
    {
        LinkStart(requests, outputs, links);
        LinkLeaving(outputs, links);
        links.CloseWith(outputs, hide);
    }

    private void LinkStart(SocketI_BattleStart requests, SocketO_BattleStart outputs, ScreenLinks links, params string[] except)
    {
        links.Namesakes(requests, outputs, [nameof(SocketO.ChooseModeAndMap), .. except]);
        links.Forward(outputs.ShowPopupEnergy, to: SocketO.ShowEnergy);
    }

    private void LinkLeaving(SocketO_Layer outputs, ScreenLinks links)
    {
        links.Forward(outputs.HideTopBar, to: SocketO.HideTopbarCall);
        links.Forward(outputs.HideMainMenu, to: SocketO.OnHideMainMenu);
    }
}
