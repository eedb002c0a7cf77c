/*
 * Moves the player to another post, runs rescues between partners and calls in a support package.
 * Both kinds of move pass through Teleport, which plays an effect and publishes SocketO_Swap only
 * after a wait, while the button's cover starts draining at the press. A rescue is a cast on the
 * progress widget shared with the bandage: RescueAction starts or stops it, and EndRescue revives
 * the partner if it runs to the end. ShowButtonRescue must have set friend before a rescue can
 * revive anyone.
 */
using System.Collections;

namespace Quellfire.Game;

public partial class UIControl
{
    private const float SwapSeconds = 3;
    private const float SwapFlashSeconds = 0.5f;

    /// <summary>
    /// Read anew at each use, and throws if there is no battle config.
    /// </summary>
    private static int SwapCoolingDown => ConfigDataHelper.GetBattleConfig()!.SwapCoolingDown;

    /// <summary>A friend duel, the tutorial and the beach head keep the player where he stands.</summary>
    private static bool SwapsHere => !Player.IsSoloMode() && !Player.IsTutorialMode() && !Player.IsBeachHeadMode();

    public static bool HaveFriend() => InLobby();

    /// <summary>Whether no partner is left who could come to the rescue.</summary>
    public static bool ConditionOutOfRescue() =>
        !InLobby() || !RoomExtensions.GetOtherPlayers().Any(other => other.IsLive() && IsPartner(other));

    public void SwapClicked()
    {
        // The cover doubles as the lock: no second swap starts until it has drained.
        if (SwapsHere && SocketO_ConditionAction.IsCan() && !swapImage.IsCooling())
        {
            Teleport(friendSwap: false);
            this.Restart(ref swapCover, CoolingDownLoading(swapImage, SwapCoolingDown, action: false));
        }
    }

    /// <summary>The partner-go button needs nothing before its first press.</summary>
    public void InitGoFriend()
    {
    }

    /// <summary>
    /// Covers swapImage, the picture that SwapClicked tests, so going to the partner also holds
    /// back a plain swap.
    /// </summary>
    public void GoFriendClicked() => GoFriend(goFriendButton, swapImage, SwapCoolingDown, ref swapCover);

    public void OnGoFriend(Button button, Image image) =>
        GoFriend(button, image, ConfigDataHelper.GetDuoConfig()!.SwapCoolingDown, ref goFriendCover);

    public void OnNewRound(int round)
    {
        // The respawn move is published at once, without the effect, the wait or a cover.
        if (round == UIDeath.RespawnRound)
        {
            SocketO_Swap.Publish(false);
        }

        if (isAiming)
        {
            HandleAim();
        }
    }

    public void ShowButtonRescue(RoomPlayer? player, bool active)
    {
        if (!IsPartner(player))
        {
            return;
        }

        // Set before ConditionRescuing below, which publishes friend when it breaks off a rescue.
        friend = player;
        rescueButton.Object.Parent!.Active = active;
        if (!active)
        {
            ConditionRescuing();
        }
    }

    public void RescueClicked()
    {
        if (SocketO_ConditionAction.IsCan())
        {
            SocketO_RescueStart.Publish(friend, true);
            RescueAction(action: true, callBack: true);
        }
    }

    /// <summary>The partner is rescuing this player, who only watches the count.</summary>
    public void OnRemoteRescueAction(bool action) => RescueAction(action, callBack: false);

    public void RescueAction(bool action, bool callBack)
    {
        isRescuing = action;
        if (action)
        {
            var seconds = ConfigDataHelper.GetTimeRescue();
            // Moving or firing ends the cast early, and EndRescue is then not called.
            this.Restart(ref rescueCast, CoolingDown(seconds, () => EndRescue(callBack), UITextContent.Rescusing, checkAction: true));
        }
        else
        {
            // A stopped cast never reaches its own last lines, so the widget is hidden here.
            // callBack plays no part in this branch.
            rescueCast?.Stop();
            ItemLoading.Active = false;
        }
    }

    /// <summary>Breaks off a rescue, if there is one.</summary>
    public void ConditionRescuing()
    {
        if (isRescuing)
        {
            SocketO_RescueStart.Publish(friend, false);
            RescueAction(action: false, callBack: true);
        }
    }

    public void OnShowSupportItem(PackageDropConfig config)
    {
        currentPackageDropConfig = config;
        callSupportButton?.Object.Active = true;
    }

    public void CallSupportClicked() => StartRoutine(CallSupport());

    private static bool IsPartner(RoomPlayer? player) =>
        player is not null && SignalRManager.Instance?.GetUserInLobby().Contains(player.UserId) == true;

    private void EndRescue(bool revives)
    {
        // A missing friend compares as false, so nobody is revived without a partner whose health
        // is still above zero.
        if (revives && friend?.GetHealth() > 0)
        {
            friend.SetLiveAndHealth(true, ConfigDataHelper.GetHealthRegen());
        }
    }

    private void GoFriend(Button? button, Image cover, float seconds, ref Routine? handle)
    {
        if (SocketO_ConditionAction.IsCan())
        {
            Teleport(friendSwap: true);
            // The button stays disabled until the cover has drained, when the callback enables it
            // again.
            button?.Interactable = false;
            this.Restart(ref handle, CoolingDownLoadingWithAction(cover, seconds, action: false, () => button?.Interactable = true));
        }
    }

    private void Teleport(bool friendSwap)
    {
        LogEvent(QuellfireAnalytics.EventName.UseTeleport);
        StartRoutine(WaitAndSwap(friendSwap));
    }

    private IEnumerator WaitAndSwap(bool friendSwap)
    {
        var start = GameTime.Now;
        ScreenEffects.Radial(new(Rng.Range(0.3f, 0.75f), Rng.Range(0.3f, 0.75f)), SwapEffectTime, SwapEffectSize);
        // Waits on the game clock, frame by frame. With a cooldown of 10 seconds, about 7 are left
        // when the move is published.
        while (GameTime.Now < start + SwapSeconds)
        {
            yield return Wait.Frame;
        }

        if (UseFlash)
        {
            ScreenEffects.Flash(Color.White, SwapFlashSeconds);
        }

        SocketO_Swap.Publish(friendSwap);
    }

    private IEnumerator CallSupport()
    {
        // Hidden first, so that a second press cannot start another call while this one plays.
        callSupportButton?.Object.Active = false;
        PlaySupportClip(0);
        yield return Wait.Seconds(2.5f);
        PlaySupportClip(1);
        yield return Wait.Seconds(1.1f);
        // The button shows only once the battle clock has offered a package.
        SocketO_AddSupportItem.Publish(currentPackageDropConfig!);
        // The package was requested 2.5 + 1.1 = 3.6 seconds after the press, and the last clip
        // follows at 4.6.
        yield return Wait.Seconds(1);
        PlaySupportClip(2);
    }

    /// <summary>
    /// An index beyond the array gives a null clip instead of an exception.
    /// </summary>
    private void PlaySupportClip(int index) => SoundManager.PlaySound(supportAudioClips.ElementAtOrDefault(index), 1);
}
