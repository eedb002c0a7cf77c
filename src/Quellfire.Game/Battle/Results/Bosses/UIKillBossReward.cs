using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows what a boss dropped or the player picked up: the items pop up in turn, then a gift flies into the bag.</summary>
public sealed class UIKillBossReward : LinkedComponent
{
    private const float LeadIn = 3;
    private const float PopUpStep = 0.5f;

    public readonly TED_CallMessage<Vector3, int> SocketO_PickupCash = new();
    public readonly TED_VoidMessage SocketO_HideWarning = new();

    public required SceneObject[] itemTransforms;
    public required C_ItemReward[] itemRewards;
    public required C_ItemRewardSound[] itemRewardSounds;
    public required SceneObject endGiftPoint, endBagPoint, Effect_Item_Fly;
    public required Animator bagAnimator;
    public float timeHideReward = 2, timeShowFly = 2, timeWaitFly = 1, timeFly = 1;

    private readonly Queue<List<RewardItem>> waiting = [];
    private bool playing;

    public void PickupCash(Vector3 position, int amount) =>
        Enqueue([new RewardItem(RewardType.Currency, (int)CurrencyId.Cash, amount, amount, amount)]);

    /// <summary>The quantities arrive with the tickets' scale in them, and are shown without it.</summary>
    public void OnKillBossReward(Vector3 position, List<RewardItem>? rewards, float scale)
    {
        if (rewards is { Count: > 0 })
        {
            Enqueue(MVF_Helper.GetRewardScale(rewards, scale));
        }
    }

    protected override void OnCreate() => Object.Active = !Config.PlayerData.IsBeachHeadMode;

    protected override void OnStart()
    {
        SocketO_PickupCash.Register(PickupCash);
        Links.Forward(BoosterDropManager.Instance?.KillBossReward, to: OnKillBossReward);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        waiting.Clear();
        playing = Effect_Item_Fly.Active = false;
        HideItems();
    }

    private void Enqueue(List<RewardItem> rewards)
    {
        if (IsRunning)
        {
            waiting.Enqueue([.. rewards.Take(itemTransforms.Length)]);
            PlayNext();
        }
    }

    private void PlayNext()
    {
        if (!playing && waiting.TryDequeue(out var rewards))
        {
            playing = true;
            StartRoutine(PopUp(rewards));
        }
    }

    private IEnumerator PopUp(List<RewardItem> rewards)
    {
        yield return BulletCamWait.UntilHit();
        yield return Wait.Seconds(LeadIn);
        SocketO_HideWarning.Publish();
        foreach (var (slot, reward) in rewards.Index())
        {
            itemRewards[slot].SetItem(reward, "");
            itemRewardSounds[slot].SetItem(reward);
            itemTransforms[slot].Active = true;
            yield return Wait.Seconds(PopUpStep);
        }

        StartRoutine(Fly());
        yield return Wait.Seconds(timeHideReward);
        HideItems();
    }

    private IEnumerator Fly()
    {
        yield return Wait.Seconds(timeShowFly);
        Effect_Item_Fly.LocalPosition = endGiftPoint.LocalPosition;
        Effect_Item_Fly.Active = true;
        yield return Wait.Seconds(timeWaitFly);
        Tween.MoveLocal(Effect_Item_Fly, endBagPoint.LocalPosition, timeFly).Eased(Ease.InQuad);
        yield return Wait.Seconds(timeFly);
        Effect_Item_Fly.Active = playing = false;
        bagAnimator.Object.Active = true;
        bagAnimator.Restart();
        PlayNext();
    }

    private void HideItems() => Array.ForEach(itemTransforms, slot => slot.Active = false);
}
