namespace Quellfire.Game;

/// <summary>Drops the crates of the player's air-drop support around the supply plane.</summary>
public sealed class FriendAirDrop : Component
{
    public required SceneObject healthPrefab;
    public required SceneObject bzkPrefab;

    /// <summary>The markers of the health crate and of the rocket crate.</summary>
    public required Sprite[] srouces;

    private const float Scatter = 8;

    public void SpawnBot()
    {
        if (Config.PlayerData.GetAirDrop() is not { } support)
        {
            return;
        }

        // A negative quantity asks for one of the two crates, by the toss of a coin.
        bool? healthOnly = support.Quantity < 0 ? Rng.Range(0, 2) == 0 : null;
        if (healthOnly != false)
        {
            SpawnHealth(support);
        }

        if (healthOnly != true)
        {
            SpawnBzk(support);
        }
    }

    public void SpawnHealth(SupporterAttribute attribute)
    {
        if (attribute.HealthRegen > 0)
        {
            Drop(healthPrefab, (int)attribute.HealthRegen, srouces[0]);
        }
    }

    public void SpawnBzk(SupporterAttribute attribute)
    {
        if (attribute.Quantity >= 1)
        {
            Drop(bzkPrefab, attribute.Quantity, srouces[1]);
        }
    }

    private void Drop(SceneObject template, int amount, Sprite marker)
    {
        if (ObjectPool.Instance!.PopFromPool(template, false, true, null) is not { } crate)
        {
            return;
        }

        crate.Position = MVF_Helper.GetPositionAroundObject(Object.Position, Scatter);
        crate.Get<ObjectPool_Pickup>().CustomValue = amount;
        crate.Active = true;
        if (crate.Find<EnemyAirDrop>() is { } fall)
        {
            fall.Jump();
            BotManager.Instance!.SocketO_AirDropSpawn.Publish(fall.GetModel(), marker);
        }
    }
}
