using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// A row of the campaign's result screen: one kind of boss, how many fell, what they gave, and the tickets that raised it.
/// </summary>
public sealed class UIBossReward : Component
{
    public required Image[] iconBossImg;
    public required Label[] amountTxt;
    public required SceneObject[] slots, ticketTransforms;

    private readonly List<E_ItemReward> E_ItemRewards = [];

    public void SetIcon(Sprite? icon)
    {
        Object.Active = true;
        Array.ForEach(iconBossImg, image => image.Sprite = icon);
    }

    public void SetAmount(int amount) => Array.ForEach(amountTxt, label => label.Text = $"x{amount}");

    public void SetRewardTicket(Ticket ticket, int index)
    {
        try
        {
            AssetsManager.Instance!.GetGameObjectTicketBy(ticket, ticketTransforms[index]);
            ticketTransforms[index].Active = true;
        }
        catch (Exception)
        {
            // The ticket's model is a flourish; the rewards beside it are what counts.
        }
    }

    public IEnumerator InitReward(List<RewardItem>? rewards, SceneObject itemTemplate, float wait)
    {
        foreach (var (reward, slot) in (rewards ?? []).Zip(slots))
        {
            yield return Wait.Seconds(wait);
            var item = itemTemplate.Instantiate(slot);
            (item.LocalPosition, item.LocalRotation, item.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            item.Active = true;
            var entity = item.Get<E_ItemReward>();
            entity.C_ItemReward.SocketO.Item.Set(reward);
            E_ItemRewards.Add(entity);
        }
    }

    /// <summary>
    /// Shows new quantities at once (the wait is not used); switching each item off and on plays its entrance again.
    /// </summary>
    public IEnumerator ReShow(List<RewardItem> rewards, float wait)
    {
        foreach (var (reward, item) in rewards.Zip(E_ItemRewards))
        {
            item.Object.Active = false;
            item.Object.Active = true;
            item.C_ItemReward.SocketO.Item.Set(reward);
        }

        yield break;
    }
}
