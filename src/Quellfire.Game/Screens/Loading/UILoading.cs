/*
 * Shows the picture that the battle loader chose and starts a countdown when the component starts.
 * If the countdown runs out, GiveUpLater reports offline play, drops the realtime connection and
 * loads the menu scene. Nothing here stops the countdown, so the component has to be gone before
 * then if the battle is to go on.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>Covers a battle until it begins. Left showing for a minute, it gives the battle up and returns to the menus.</summary>
public sealed class UILoading : Component
{
    private const float Patience = 60;

    public Image? centerImage;

    public void ReportPlayOfflineMode() => Future.Run(C_ApiManager.ReportPlayOfflineMode);

    protected override void OnCreate()
    {
        if (centerImage is not null && AssetsManager.Instance!.LoadingSources.ElementAtOrDefault(Config.PlayerData.IconIndex) is { } picture)
        {
            centerImage.Sprite = picture;
        }
    }

    protected override void OnStart() => StartRoutine(GiveUpLater(), _ => ReturnToMenus());

    private static void ReturnToMenus() => Scenes.Load(SceneNames.Feature);

    private IEnumerator GiveUpLater()
    {
        yield return Wait.Seconds(Patience);
        ReportPlayOfflineMode();
        if (Realtime.Client.IsConnected)
        {
            Realtime.Client.Disconnect();
        }

        // Asked only after the disconnect, so the room is left only if the client still reports
        // being in one.
        if (Realtime.Client.InRoom)
        {
            Realtime.Client.LeaveRoom();
        }

        ReturnToMenus();
    }
}
