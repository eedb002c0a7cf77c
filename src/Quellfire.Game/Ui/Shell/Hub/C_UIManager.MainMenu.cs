namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    public void ShowMainMenu()
    {
        if (Find<E_LMainMenu>() is null)
        {
            Show<E_LMainMenu>(LinkMainMenu);
        }
    }

    public void HideMainMenu()
    {
        if (Find<E_LMainMenu>() is { } layer)
        {
            AssetsManager.Instance!.ReleaseRenderTexture();
            layer.C_LMainMenu.SocketO.ReleaseRenderTexture.Call();
            Close(layer);
        }
    }

    public void ShowTutorial()
    {
        if (!ConfigDataHelper.GetFeatureConfig()!.NotUseTutorial && Find<E_LTutorial>() is null)
        {
            Show<E_LTutorial>((layer, links) =>
            {
                links.Namesakes(layer.C_LTutorial.SocketI, layer.C_LTutorial.SocketO, nameof(SocketO_Layer.ShowLoading));
                links.CloseWith(layer.C_LTutorial.SocketO, SocketO.HideTutorial);
                Announce(layer);
            });
        }
    }

    public void HideTutorial() => Close<E_LTutorial>(Report.BeforeRemoval);

    public void ShowPopupLevelUp(List<RewardItem>? rewards, int level)
    {
        var shown = Show<E_LPopupLevel>((layer, links) =>
        {
            var popup = layer.C_LPopupLevelUp.SocketO;
            popup.SetLevel.Set(level);
            popup.SetReward.Set(rewards);

            // Made first, so that a popup which goes with its scene credits while its other links still hold.
            links.OnUndo(layer.C_LPopupLevelUp.Credit);
            links.CloseWith(popup, SocketO.HidePopupLevelUp);
            links.Forward(popup.AddItemProcess, to: SocketO.AddItemProcess);
            links.Forward(popup.GetProfileAndEvent, to: SocketO.GetProfileAndEvent);
            links.Forward(popup.ShowPopupReward, to: SocketO.ShowPopupReward);
            Announce(layer);
        });
        if (shown is null)
        {
            // The server has granted the rewards already: dropped with the popup, they would never reach the cached account.
            ShowPopupReward(rewards);
        }
    }

    public void HidePopupLevelUp() => Close<E_LPopupLevel>(Report.BeforeRemoval);

    public void ShowSelectCharacter() => Show<E_LSelectCharacter>((layer, links) =>
    {
        var screen = layer.SelectCharacter;
        links.Namesakes(screen.SocketI, screen.SocketO);
        links.Answer(screen.SocketI.GetGameVersion, from: SocketI.GetCurrentGameVersion);
        links.Forward(screen.SocketO.RequestShow_CreateNameRegion, to: SocketO.ShowCreateNameRegion);
        links.Forward(screen.SocketO.RequestHide_SelectCharacter, to: SocketO.HideSelectCharacter);
    });

    public void HideSelectCharacter() => Close<E_LSelectCharacter>();

    public void ShowCreateNameRegion()
    {
        // The top bar asks for a name whenever the tutorial closes or a level comes in, and the screen may be open under another one:
        // a second one over it would leave the player to name himself twice, and the name given in the upper would close the lower.
        if (Find<E_LCreateNameRegion>() is null)
        {
            Show<E_LCreateNameRegion>((layer, links) => LinkCreateNameRegion(layer.C_CreateNameRegion, links));
        }
    }

    public void HideCreateNameRegion() => Close<E_LCreateNameRegion>(Report.BeforeRemoval);

    public void ShowUpdateNameRegion() => Show<E_LUpdateNameRegion>((layer, links) =>
    {
        var screen = layer.C_LUpdateNameRegion.SocketO;
        links.Namesakes(layer.C_LUpdateNameRegion.SocketI, screen);
        links.Forward(screen.ShowPopupConfirmContentAction, to: SocketO.ShowPopupConfirmWithContentAction);
        links.Forward(screen.RequestHide_CreateNameRegion, to: SocketO.HideUpdateNameRegion);
        links.Forward(layer.C_MVF_UI_Layer.SocketO.HideThis, to: SocketO.HideUpdateNameRegion);
    });

    public void HideUpdateNameRegion() => Close<E_LUpdateNameRegion>();

    private void LinkMainMenu(E_LMainMenu layer, ScreenLinks links)
    {
        var menu = layer.C_LMainMenu.SocketO;
        // Among the namesakes is the promotion button's ShowPromotionPackage, which the hub answers by opening that pack's popup:
        // left out, the button would do nothing.
        links.Namesakes(layer.C_LMainMenu.SocketI, menu, nameof(menu.ShowCharacterModel), nameof(menu.ShowPopupConfirmWithContentAction));
        links.CloseWith(menu, SocketO.OnHideMainMenu);
        links.Forward(menu.ShowCashShop, to: SocketO.ShowShopCash);
        links.Forward(menu.ShowMail, to: SocketO.ShowMailBox);
        links.Forward(menu.ShowLeaderboard, to: SocketO.ShowLeaderBoard);
        links.Forward(menu.ShowWinComboReward, to: SocketO.ShowEventReward);
        links.Forward(
            menu.ShowCharacterModel, to: [E_Topbar?.C_Topbar?.SocketO.ShowCharacterModel, E_Topbar?.C_Currency?.SocketO.ShowCharacterModel]);
        links.Answer(menu.ShowPopupAction, from: SocketO.ShowPopupOkAction);
        links.Forward(SocketO.OnTicketChanged, to: menu.OnTicketChange);
        links.Forward(layer.C_ChatHelper!.SocketO.ShowChat, to: SocketO.ShowChat);
        if (layer.C_CharacterRender?.SocketO is { } soldier)
        {
            links.Namesakes(
                layer.C_CharacterRender.SocketI,
                soldier,
                nameof(soldier.ShowArsenalWithTab), nameof(soldier.OnTurretChanged), nameof(soldier.ShowTurretInfos),
                nameof(soldier.TpdRotateCharacterListener), nameof(soldier.ShowCharacterModel));
        }

        if (layer.C_TurretRender?.SocketO is { } turret)
        {
            links.Namesakes(
                layer.C_TurretRender.SocketI,
                turret,
                nameof(turret.ShowArsenal), nameof(turret.ShowCharacterInfo), nameof(turret.TpdRotateCharacterListener), nameof(turret.ShowCharacterModel));
        }

        // Its turret request is answered as in the campaign: left unanswered, the turret that the panel recommends would fail to be
        // put on every time it is tapped.
        var recommended = layer.C_LPopupRecommended!;
        LinkEquipment(links, recommended.SocketI, recommended.SocketO, nameof(recommended.SocketO.ShowLoading));

        LinkPlayPanel(layer, links);
        Announce(layer);
        LinkPlayPanelLayers(layer, links);
    }

    private void LinkCreateNameRegion(C_CreateNameRegion screen, ScreenLinks links)
    {
        links.Namesakes(
            screen.SocketI,
            screen.SocketO,
            except: [nameof(screen.SocketI.UpdateNickNameAndRegionWithGold), nameof(screen.SocketO.ShowPopupConfirm)]);
        links.Answer(screen.SocketI.UpdateNickNameAndRegion, from: SocketI.UpdateNicknameAndRegion);
        links.Answer(screen.SocketI.GetGameVersion, from: SocketI.GetCurrentGameVersion);
        links.Forward(screen.SocketO.RequestShow_ShowLoadingMap, to: SocketO.ShowMatchMaking);
        links.Forward(screen.SocketO.RequestShow_Tutorial, to: SocketO.ShowTutorial);
        links.Forward(screen.SocketO.RequestShow_MainMenu, to: SocketO.ShowMainMenu);
        links.Forward(screen.SocketO.RequestHide_CreateNameRegion, to: SocketO.HideCreateNameRegion);
    }
}
