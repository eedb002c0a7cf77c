using System.Globalization;

namespace Quellfire.Game;

/// <summary>
/// The hub of the menu scene: it opens and closes every screen, and links each one to the services for as long as it is open.
/// </summary>
public sealed partial class C_UIManager : MVF_UIComponent
{
    public readonly SocketI_UIManager SocketI = new();
    public readonly SocketO_UIManager SocketO = new();

    public override void OnComponentAwake() { }

    /// <summary>Whether the back key closes this popup directly, without the back stack.</summary>
    public static bool SpecialLayer(E_MVF_UI_Layer? layer) =>
        layer is E_LPopupOk or E_LPopupReward or E_LPopupConfirm or E_LPopupChangeQuest or E_LPopupNewFeed or E_LPopupOffer
            or E_LPopupListButton or E_LUpdateNameRegion or E_LPopupBuyAmmo or E_LInviteReward or E_DownloadAssetBundle;

    public override void SocketLink()
    {
        RegisterHandlers();
        LinkSingletons();
    }

    public override void OnComponentCreate()
    {
        if (!Config.IsPlayed)
        {
            ShowBgCenter();

            // A damaged settings file puts every setting back to its default; without this notice that happened without a word, as if
            // the file had been read, and the player never learnt that his own file was kept aside. The start waits until he has read it.
            if (StoredSettings.TakeDamagedFileKept() is { } kept)
            {
                ShowPopupOkAction(string.Format(CultureInfo.InvariantCulture, PopupContent.SettingsReset, kept), ShowVersionChecker, ShowVersionChecker);
            }
            else
            {
                ShowVersionChecker();
            }
        }
        else if (ConfigDataHelper.GetActiveWorlMap() != 0 && Config.PlayerData.IsPVEMode() && Config.IsBattle)
        {
            ReturnToCampaign();
        }
        else
        {
            ShowMainMenu();
            SocketO.ShowCharacterModel.Publish();
        }
    }

    public override void OnComponentUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            OnAndroidBack();
        }
    }

    public override void SocketUnlink()
    {
        // Rewards that the server has granted would never reach the cached account if a popup that still holds them were left to
        // die with the scene, so the open screens are unlinked too, and each reward popup hands its rewards over as it goes.
        CreditWaitingRewards();
        foreach (var links in screenLinks.Values.ToArray())
        {
            links.Undo();
        }

        // The hub's own handlers go first, then its listeners on the singletons, which outlive the scene.
        Links.Undo();
    }

    public override void OnComponentDestroy()
    {
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void OnAndroidBack()
    {
        try
        {
            GoBack();
        }
        catch (Exception)
        {
            // A back key that cannot be served is a key press that does nothing.
        }
    }

    private void GoBack()
    {
        // The guide has its own way back, and a battle that is loading has already taken its mission: closing the screen under the
        // loading bar would reopen the main menu, which chooses a mission of its own for a battle that is already on its way.
        switch (Find<E_LTutorial>() is null && Find<E_LLoadingMap>() is null ? SocketI.GetCurrentLayer.Call() : null)
        {
            case null:
                break;
            case E_LPopupConfirm confirm:
                confirm.C_LPopupConfirm.SocketO.Close.Call();
                break;
            case E_LMainMenu:
                ShowPopupConfirmWithAction(PopupConfirmEnum.QuitGame, null);
                break;
            case var popup when SpecialLayer(popup):
                popup.C_MVF_UI_Layer.SocketO.HideThis.Publish();
                break;
            default:
                E_Topbar?.C_Topbar?.SocketO.HideCurrentLayer.Call();
                break;
        }
    }

    public void ShowBgCenter() => Show<E_LBgCenter>((layer, links) =>
    {
        links.Forward(layer.C_LBgCenter.SocketO.HideThis, to: SocketO.HideBgCenter);
        links.Forward(SocketO.LayerCreate, to: layer.C_LBgCenter.SocketO.LayerCreate);
    });

    public void HideBgCenter() => Close<E_LBgCenter>();

    private void ReturnToCampaign()
    {
        ShowCampaign();
        SocketO.ShowCharacterModel.Publish();
        if (Find<E_LCampaign>() is { } campaign)
        {
            SocketO.LayerCreate.Publish(campaign);
        }
    }

    private void LinkSingletons()
    {
        // Nobody sells packs for money here, and a buy button that does nothing at all looks broken.
        Links.Forward(SocketO.RequestBuyItem, to: NotForSale);
        if (AdmobManager.Instance is { } adverts)
        {
            Links.Forward(adverts.ShowPopupOk, to: ShowPopupOk);
        }

        if (GameClient.Instance is { } session)
        {
            Links.Forward(session.ShowPopupOk, to: ShowPopupOk);
        }

        if (SignalRManager.Instance is { } realtime)
        {
            Links.Forward(realtime.ShowPopupConfirmWithContentAction, to: ShowPopupConfirmWithContentAction);
            Links.Forward(realtime.ShowPopupConfirmWithContentIsAction, to: ShowPopupConfirmWithContentIsAction);
            Links.Forward(realtime.ShowDownloadAssetBundle, to: ShowDownloadAssetBundle);
            Links.Forward(realtime.ShowPopupOk, to: ShowPopupOk);
            Links.Forward(realtime.ShowPopupOkWithAction, to: ShowPopupOkAction);
            Links.Forward(realtime.ShowLoading, to: ShowLoading);
            Links.Forward(realtime.ShowLobby, to: ShowLobby);
            Links.Forward(realtime.HideLobby, to: HideLobby);
            Links.Answer(realtime.GetFileInfos, from: SocketI.GetFileInfos.Call);
        }
    }
}
