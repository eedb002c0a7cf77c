/*
 * Tracks the screens above the menu so that its content is shown only when it can be seen.
 * layerStack counts full screens, specialLayerStack the soldier screens, and
 * layerStackOfSpecialLayerStack the full screens opened on top of a soldier screen. The create,
 * re-create and destroy handlers keep these counts in step, and closing some screens also
 * refreshes the mark or card that they may have changed.
 */
namespace Quellfire.Game;

// The menu hides while a full screen covers it, unless the profile or the backpack, which show the soldier, lies above that.
public sealed partial class C_LMainMenu
{
    private static bool IsFullScreen(E_MVF_UI_Layer layer) =>
        layer is E_LArsenal or E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter or E_LMailBox
            or E_LQuest or E_LSetting or E_LShopCash or E_LLeaderBoard or E_LUIChat or E_LFriend or E_LSlotMachine or E_LLobby
            or E_LCampaign or E_LPopupChest;

    private static bool ShowsSoldier(E_MVF_UI_Layer layer) => layer is E_LProfile or E_LBackpack;

    /// <summary>A screen may close that was open before the menu was: a count stays at 0.</summary>
    private static byte OneFewer(byte count) => (byte)Math.Max(count - 1, 0);

    private bool IsOpen(params Type[] screens) => screens.Any(screen => SocketI.GetLayer.Call(screen) is not null);

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (IsFullScreen(layer))
        {
            layerStack++;
            HideBehind(layer);
        }
        else if (ShowsSoldier(layer))
        {
            specialLayerStack++;
            ShowContent();
        }
    }

    /// <summary>
    /// A full screen that comes back is not counted again in layerStack. A soldier screen that
    /// comes back is taken to be the only one, with nothing above it.
    /// </summary>
    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (IsFullScreen(layer))
        {
            HideBehind(layer);
        }
        else if (ShowsSoldier(layer))
        {
            (specialLayerStack, layerStackOfSpecialLayerStack) = (1, 0);
            ShowContent();
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (IsFullScreen(layer))
        {
            OnFullScreenClosed();
        }
        else if (ShowsSoldier(layer))
        {
            OnSoldierScreenClosed();
        }

        Action? refresh = layer switch
        {
            E_LPopupChest => ShowEvent,
            E_LQuest => GetQuest,
            E_LMailBox => () => ShowMailNtf(),
            E_LBackpack => GetTicketInfo,
            _ => null,
        };
        refresh?.Invoke();
    }

    private void HideBehind(E_MVF_UI_Layer layer)
    {
        // The same screen reported twice running is counted once above the soldier; the comparison
        // must therefore come before the field is overwritten.
        if (lastLayerReCreate != layer && specialLayerStack > 0)
        {
            layerStackOfSpecialLayerStack++;
        }

        lastLayerReCreate = layer;
        ContentObj.Active = false;
    }

    private void OnFullScreenClosed()
    {
        // Both counts are read before they drop: 1 means that the last full screen is closing.
        // Take arsenal, then profile, then mailbox. Closing the mailbox brings the count above the
        // soldier from 1 to 0, so the content returns although the arsenal still makes layerStack
        // 1.
        var (wasOpen, wasOverSoldier) = (layerStack, specialLayerStack);
        layerStack = OneFewer(layerStack);
        if (wasOverSoldier != 0)
        {
            layerStackOfSpecialLayerStack = OneFewer(layerStackOfSpecialLayerStack);
        }

        if (wasOpen == 1 || (wasOverSoldier != 0 && layerStackOfSpecialLayerStack == 0))
        {
            ShowContent();
            ShowArsenalNtf();
            ShowChatMessage();
        }
    }

    private void OnSoldierScreenClosed()
    {
        var wasOpen = specialLayerStack;
        specialLayerStack = OneFewer(specialLayerStack);
        if (wasOpen == 1)
        {
            layerStackOfSpecialLayerStack = 0;
            // With the last soldier screen gone, a full screen still open beneath it must hide the
            // content again.
            ContentObj.Active = layerStack == 0;
        }
    }

    private void ShowContent()
    {
        ContentObj.Active = true;
        CharacterImage?.Texture = AssetsManager.Instance!.GetTexture();
    }
}
