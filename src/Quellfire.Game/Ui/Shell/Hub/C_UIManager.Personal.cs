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
        if (Reshow<E_LProfile>(open => open.C_LProfile.SocketO.ShowOtherProfile.Call(accountId), back: HideProfile))
        {
            return;
        }

        Show<E_LProfile>((layer, links) =>
        {
            var screen = layer.C_LProfile;
            links.Namesakes(screen.SocketI, screen.SocketO, except: nameof(screen.SocketO.ShowOtherProfile));
            links.Forward(screen.SocketO.ShowUpdateNameAndRegion, to: SocketO.ShowUpdateNameRegion);
            links.CloseWith(screen.SocketO, SocketO.HideProfile);
            screen.SocketO.ShowOtherProfile.Call(accountId);
            Announce(layer, back: HideProfile);
        });
    }

    public void HideProfile() => Close<E_LProfile>(Report.BeforeRemoval);

    public void ShowSetting() => Show<E_LSetting>((layer, links) =>
    {
        links.Namesakes(layer.C_LSetting.SocketI, layer.C_LSetting.SocketO);
        links.CloseWith(layer.C_LSetting.SocketO, SocketO.HideSetting);
        Announce(layer, back: HideSetting);
    });

    public void HideSetting() => Close<E_LSetting>(Report.BeforeRemoval);

    public void ShowCustomControl() =>
        Show<E_LCustomControl>((layer, links) => links.CloseWith(layer.Object.Get<C_LCustomControl>().SocketO, SocketO.HideCustomControl));

    public void HideCustomControl() => Close<E_LCustomControl>();
}
