using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows what a boss dropped or the player picked up: the items pop up in turn, then a gift flies into the bag.</summary>
public sealed class UIKillBossReward : LinkedComponent
{
    private const float LeadIn = 3;
    private const float PopUpStep = 0.5f;

    public required SceneObject[] itemTransforms;
    public required C_ItemReward[] itemRewards;
    public required C_ItemRewardSound[] itemRewardSounds;
    public required SceneObject endGiftPoint, endBagPoint;
    public required Animator bagAnimator;
    public required SceneObject Effect_Item_Fly;
    public float timeHideReward = 2, timeShowFly = 2, timeWaitFly = 1, timeFly = 1;

    private bool playing;

    /// <summary>The shows that wait for the one that is running.</summary>
    private readonly Queue<Action> ExecuteOnMainThread = [];

    public readonly TED_CallMessage<Vector3, int> SocketO_PickupCash = new();
    public readonly TED_VoidMessage SocketO_HideWarning = new();

    public void PickupCash(Vector3 position, int amount) =>
        Enqueue([new RewardItem(RewardType.Currency, (int)CurrencyId.Cash, amount, amount)]);

    /// <summary>The quantities arrive with the tickets' scale in them, and are shown without it.</summary>
    public void OnKillBossReward(Vector3 position, List<RewardItem>? rewards, float scale)
    {
        if (rewards is { Count: > 0 })
        {
            Enqueue(MVF_Helper.GetRewardScale(rewards, scale));
        }
    }

    protected override void OnCreate()
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            Object.Active = false;
        }
    }

    protected override void OnStart()
    {
        Links.Forward(BoosterDropManager.Instance?.KillBossReward, to: OnKillBossReward);
        SocketO_PickupCash.Register(PickupCash);
    }

    protected override void OnDisable()
    {
        // A show cut off here would never clear its flag, so what was running and what was waiting goes with it.
        StopAllRoutines();
        ExecuteOnMainThread.Clear();
        playing = Effect_Item_Fly.Active = false;
        HideItems(itemTransforms.Length);
    }

    private void Enqueue(List<RewardItem> rewards)
    {
        // A show holds no more rewards than there are slots to show them in.
        List<RewardItem> shown = [.. rewards.Take(itemTransforms.Length)];
        ExecuteOnMainThread.Enqueue(() =>
        {
            if (IsRunning)
            {
                playing = true;
                StartRoutine(Show(shown));
            }
        });
        PlayNext();
    }

    /// <summary>Runs the oldest waiting show; one that would run while the panel is off is dropped.</summary>
    private void PlayNext()
    {
        while (!playing && ExecuteOnMainThread.TryDequeue(out var show))
        {
            show();
        }
    }

    private IEnumerator Show(List<RewardItem> rewards)
    {
        yield return BulletCamWait.UntilHit();
        yield return Wait.Seconds(LeadIn);
        SocketO_HideWarning.Publish();
        if (!IsRunning)
        {
            yield break;
        }

        foreach (var (slot, reward) in rewards.Index())
        {
            itemRewards[slot].SetItem(reward, "");
            itemRewardSounds[slot].SetItem(reward);
        }

        if (IsRunning)
        {
            yield return PopUp(rewards.Count, PopUpStep);
        }
    }

    private IEnumerator PopUp(int count, float step)
    {
        for (var slot = 0; slot < count; slot++)
        {
            itemTransforms[slot].Active = true;
            yield return Wait.Seconds(step);
        }

        StartRoutine(Fly());
        yield return Wait.Seconds(timeHideReward);
        HideItems(count);
    }

    private IEnumerator Fly()
    {
        yield return Wait.Seconds(timeShowFly);
        Effect_Item_Fly.LocalPosition = endGiftPoint.LocalPosition;
        Effect_Item_Fly.Active = true;
        yield return Wait.Seconds(timeWaitFly);
        Tween.MoveLocal(Effect_Item_Fly, endBagPoint.LocalPosition, timeFly);
        yield return Wait.Seconds(timeFly);
        Effect_Item_Fly.Active = playing = false;
        bagAnimator.Restart();
        PlayNext();
    }

    private void HideItems(int count)
    {
        foreach (var slot in itemTransforms.Take(count))
        {
            slot.Active = false;
        }
    }
}
