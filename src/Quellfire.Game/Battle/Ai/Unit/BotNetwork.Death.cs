namespace Network.Bot;

// What a unit leaves behind: its weapon, a line in the kill feed, and a reward.
public sealed partial class BotNetwork
{
    private const int MetresPerPoint = 25;
    private const int PointsPerKill = 2;
    private const int CashAndExpReward = 2;
    private const int FirstFeedWeapon = 1, LastFeedWeapon = 4;

    private Vector3 DropPoint => Object.Position + Vector3.Up;

    /// <summary>The unit dies, and takes the weapon and the name of its next life.</summary>
    public void DieNetwork(int shooterID, bool shooterIsPlayer, int nextWeapon, string? nextName)
    {
        if (ShowDebug)
        {
            Log.Info($"<color=red> Bot {Profile.Name} Die! {nextName} </color>");
        }

        Dead = true;
        IsDead.Publish(true);
        Health = 0;
        if (Config.PlayerData.IsBeachHeadMode() && Stats.IsSoldier())
        {
            state.Shooter?.DeadSound();
        }

        state.Enabled = state.aiActive = false;
        state.NavMeshController?.SetAgentActive(false);
        state.isSurprising = state.isCounter = state.isThreatened = state.isAttacking = state.targetIsPlayer = false;
        state.threatenBy = state.chaseTarget = null;
        DropWeapon();

        // The feed's weapon for a killer without a body. No line shows it, since the feed names only killers it can
        // measure the distance from, but it is drawn at every death all the same.
        _ = Rng.Range(FirstFeedWeapon, LastFeedWeapon + 1);
        if (shooterIsPlayer)
        {
            CreditPlayer();
        }
        else if (BotManager.Instance!.GetBotNetwork(shooterID) is { } killer)
        {
            CreditUnit(killer);
        }

        if (Config.PlayerData.IsDeathMatchPVE())
        {
            DropReward(BoosterDropManager.Instance!);
        }

        Profile.SetData(score: 0, kill: 0, nextWeapon, nextName);
    }

    private static bool HasKillFeed() =>
        Config.PlayerData.IsDeathMatchPVE() && ConfigDataHelper.GetPVEConfig() is { ShowBattleActivity: true };

    private int MetresTo(SceneObject other) => (int)Vector3.Distance(Object.Position, other.Position);

    private void DropWeapon()
    {
        if (PickupManager.Instance!.WeaponDrop && weaponPrefab is { } template)
        {
            pickupID = Id;
            var weapon = template.Instantiate().Find<RemoteWeapon>()!;
            (weapon.weaponData, weapon.userId) = (NewWeaponData(), Id);

            weapon.EnablePickup(DropPoint);

            // Placed where the unit fell: the weapon's own pickup call places nothing, and the pickup would lie where the
            // template was made, far from the body.
            weapon.Object.Position = DropPoint;
            PickupManager.Instance.AddPickup(pickupID, weapon);
        }
    }

    private void CreditPlayer()
    {
        if (HasKillFeed() && InfoExtensions.GetLocalPlayer() is { } player
            && PlayerManager.PlayerByTransform?.FirstOrDefault(entry => entry.Value == player).Key is { } body)
        {
            var distance = MetresTo(body);
            PlayerManager.MyLongestShot = Math.Max(PlayerManager.MyLongestShot, distance);
            ShowKill($"Lv.{player.GetLevel()} {player.NickName}", Config.PlayerData.GetCurrentWeaponId(), distance);
        }
    }

    private void CreditUnit(BotNetwork killer)
    {
        var distance = MetresTo(killer.Object);
        killer.Profile.Score += (distance / MetresPerPoint) + PointsPerKill;
        killer.Profile.Kill++;
        if (HasKillFeed())
        {
            ShowKill(killer.Title, killer.Profile.Weapon, distance);
        }
    }

    private void ShowKill(string killer, int weaponId, int distance) =>
        BotManager.Instance!.ShowBattleActivity(new BattleActivity(killer, weaponId, Title, false, distance));

    private void DropReward(BoosterDropManager drops)
    {
        var (autoPickup, bossType, scale) = (Stats.IsABoss(), Stats.GetBossType(), Config.PlayerData.GetTicketRewardScale(Stats));
        switch (Stats)
        {
            case { RewardType: 0 or 1, RandomRewardType: { } table }:
                drops.CalculateReawrd(table, DropPoint, autoPickup, scale, bossType);
                break;
            case { RewardType: CashAndExpReward }:
                drops.DropItem(Stats, DropPoint, autoPickup, bossType, scale);
                break;
            default:
                drops.DropRandom(Stats.Level, DropPoint, bossType);
                break;
        }
    }
}
