/*
 * Opens the player's mail, profile, settings and control layout, and joins each screen to the
 * hub's sockets. The mailbox is linked by matching names, while the profile and the settings have
 * their requests answered one by one. The profile is the one screen here that is reused when
 * already open, and the order of its links matters because it is filled halfway through them.
 * Closing undoes the links first, then reports the screen if it had been announced.
 */
namespace Quellfire.Game;

// The screens about the player himself: his mail, his profile and his settings.
public sealed partial class C_UIManager
{
    public void ShowMailBox() => Show<E_LMailBox>((layer, links) =>
    {
        links.Namesakes(layer.C_LMailBox.SocketI, layer.C_LMailBox.SocketO);
        links.CloseWith(layer.C_LMailBox.SocketO, SocketO.HideMailBox);
        Announce(layer, back: HideMailBox);
    });

    public void HideMailBox() => Close<E_LMailBox>(Report.BeforeRemoval);

    public void ShowProfile() => ShowOtherProfile("");

    public void ShowOtherProfile(string accountId)
    {
        // An open profile is raised, filled with the new account and only then reported as shown
        // again, so its links are not made a second time.
        if (Reshow<E_LProfile>(open => open.C_LProfile.SocketO.ShowOtherProfile.Call(accountId), back: HideProfile))
        {
            return;
        }

        Show<E_LProfile>((layer, links) =>
        {
            // What the card may ask for or send while it fills is linked before ShowOtherProfile
            // is called; a request linked later would find no answer during the filling.
            var (requests, screen) = (layer.C_LProfile.SocketI, layer.C_LProfile.SocketO);
            links.Forward(screen.HideThis, to: SocketO.HideProfile);
            links.Forward(screen.ShowLoading, to: SocketO.ShowLoadingListener);
            links.Forward(screen.HideLoading, to: SocketO.HideLoadingListener);
            links.Answer(requests.GetAccount, from: SocketI.GetAccount);
            links.Answer(requests.GetProfile, from: SocketI.GetProfile);
            links.Answer(requests.GetOtherProfile, from: SocketI.GetOtherProfile);
            // The profile can be closed from its own socket or from that of its base layer, so
            // both are led to the same command.
            links.Forward(layer.C_MVF_UI_Layer.SocketO.HideThis, to: SocketO.HideProfile);
            links.Forward(screen.ShowArsenalAccessory, to: SocketO.ShowArsenalAccessory);
            links.Forward(screen.ShowArsenalAccessoryWithWeaponInfo, to: SocketO.ShowArsenalAccessoryWithWeaponInfo);
            links.Forward(screen.ShowArsenalShield, to: SocketO.ShowArsenalShield);
            links.Forward(screen.ShowArsenalShieldWithArmorInfo, to: SocketO.ShowArsenalShieldWithArmorInfo);
            links.Forward(screen.ShowCharacterInfo, to: SocketO.ShowCharacterInfo);
            links.Forward(screen.ShowTurretInfos, to: SocketO.ShowTurretInfos);
            screen.ShowOtherProfile.Call(accountId);

            // The card is filled first: it hears of the account and of other screens only once it shows one.
            links.Forward(screen.ShowUpdateNameAndRegion, to: SocketO.ShowUpdateNameRegion);
            links.Forward(SocketO.LayerReCreate, to: screen.LayerReCreate);
            links.Forward(SocketO.LayerCreate, to: screen.LayerCreate);
            links.Forward(SocketO.LayerDestroy, to: screen.LayerDestroy);
            links.Forward(SocketO.OnAccountDataChange, to: screen.OnAccountDataChange);
            links.Forward(screen.ShowArsenalTurret, to: SocketO.ShowArsenalTurret);
            links.Forward(screen.ShowArsenalWithTurretInfo, to: SocketO.ShowArsenalWithTurretInfo);
            // The profile is already linked to LayerCreate and so hears of its own opening. It
            // does not hear of its own closing, because Close undoes the links before LayerDestroy
            // is published.
            Announce(layer, back: HideProfile);
        });
    }

    public void HideProfile() => Close<E_LProfile>(Report.BeforeRemoval);

    public void ShowSetting() => Show<E_LSetting>((layer, links) =>
    {
        var (requests, screen) = (layer.C_LSetting.SocketI, layer.C_LSetting.SocketO);
        links.Answer(requests.GetAccount, from: SocketI.GetAccount);
        links.Answer(requests.GetAccounts, from: SocketI.GetAccounts);
        links.Answer(requests.SelectAccount, from: SocketI.SelectAccount);
        links.Answer(requests.UpdateProcessAccount, from: SocketI.UpdateProcessAccount);
        // ShowPopupConfirm is left out of the pairing because the next line sends it to
        // PopupConfirm, a command of another name.
        links.Namesakes(screen, nameof(screen.ShowPopupConfirm), nameof(screen.Cancel), nameof(screen.ShowLoading));
        links.Forward(screen.ShowPopupConfirm, to: SocketO.PopupConfirm);
        links.CloseWith(screen, SocketO.HideSetting);
        Announce(layer, back: HideSetting);
    });

    public void HideSetting() => Close<E_LSetting>(Report.BeforeRemoval);

    /// <summary>
    /// Only closing is linked. The screen is neither announced nor given a back entry, so
    /// HideCustomControl closes it without a report.
    /// </summary>
    public void ShowCustomControl() =>
        Show<E_LCustomControl>((layer, links) => links.CloseWith(layer.Object.Get<C_LCustomControl>().SocketO, SocketO.HideCustomControl));

    public void HideCustomControl() => Close<E_LCustomControl>();
}
