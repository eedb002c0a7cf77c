namespace Quellfire.Game;

// Which kills are replayed by the bullet camera, and with which bullet.
public sealed partial class PlayerShooter
{
    private const int NoBoss = -1;
    private static readonly Vector3 TrailAngles = new(0, -90, 0);

    /// <summary>Replays the kill of a player or an ordinary bot if it is worth it. True when a trail was started.</summary>
    public bool ShowBulletCam(DamageSlot slot, Vector3 endPoint, bool isBot, bool isSilence, bool isMoreDamage, Weapon? weapon)
    {
        if (TrailRulesFor(endPoint, weapon, isBoss: false) is not { } rules
            || (TimeShow != 0 && GameTime.Now - TimeShow <= rules.ShowTime))
        {
            return false;
        }

        var distance = Vector3.Distance(cameraTransform.Position, endPoint);
        var isDecisive = HandlePlayerWin() || (rules.DistanceShow != 0 && distance >= rules.DistanceShow);
        var isFineShot = isBot && rules.BulletFollowPreset?.TryGetValue(slot, out var least) == true
            && (rules.DistanceShow != 0 || distance >= least);
        if (!isDecisive && !isFineShot)
        {
            return false;
        }

        TimeShow = GameTime.Now;
        return DrawBulletTrail(endPoint, isSilence, isMoreDamage, NoBoss, FlyTypeOf(weapon!, rules));
    }

    /// <summary>Replays the kill of a boss, however recent the last replay is. True when a trail was started.</summary>
    public bool ShowBulletCam(Vector3 endPoint, int botId, bool isSilence, bool isMoreDamage, Weapon? weapon) =>
        TrailRulesFor(endPoint, weapon, isBoss: true) is { } rules && DrawBulletTrail(endPoint, isSilence, isMoreDamage, botId, FlyTypeOf(weapon!, rules));

    /// <summary>Whether the kill now being made decides the battle.</summary>
    public bool HandlePlayerWin()
    {
        if (PlayerData.IsTutorialMode() || PlayerData.IsSoloMode() || PlayerData.IsPVEMode() || PlayerData.IsCampaignMode()
            || RoomExtensions.GetRoom() is not { IsOpen: false, IsVisible: false } room || !HealthExtensions.IsShow())
        {
            return false;
        }

        var standing = room.Players.Count(IsStanding);
        return standing <= 2 || (standing == 3 && PlayerData.TeamDeathMatchPVP() && IsStanding(SocketI_GetFriendPlayer.Call()));

        static bool IsStanding(RoomPlayer? player) => player is { Properties.Count: > 0 } && player.IsShow() && player.IsLive();
    }

    public SceneObject? GetPrefabByType(int moreDamage, int flyType, bool isMoreDamage) => (moreDamage, flyType) switch
    {
        (10, _) => line10prefab,
        (5, _) => line5prefab,
        (0, 1) => isMoreDamage ? lineprefab2 : lineprefab,
        (0, 2) => isMoreDamage ? line2prefab2 : line2prefab,
        (0, 3) => isMoreDamage ? line3prefab2 : line3prefab,
        _ => null,
    };

    public bool DrawBulletTrail(Vector3 target, bool silence, bool isMoreDamage, int botId, int flyType)
    {
        if (GetPrefabByType(moreDamage, flyType, isMoreDamage) is not { } template || SocketI_HealthValue.Get() < 1)
        {
            return false;
        }

        CameraManager.Instance!.Enable(true);
        var trail = ObjectPool.Instance!.PopFromPool(template, false, true, null)!;
        if (currentmuzzle.Exists())
        {
            currentmuzzle.Active = true;
            trail.SetParent(currentmuzzle);
            trail.LocalPosition = bulletTrailOffset;
        }
        else
        {
            trail.Position = MainCamera.ScreenToWorld(new(Screen.Width / 2, Screen.Height / 2, 0));
        }

        trail.LocalEulerAngles = TrailAngles;
        trail.Get<LocalBulletTrail>().Init(target, silence, botId, coloring!.Enabled);
        return true;
    }

    private static int FlyTypeOf(Weapon weapon, BulletTrailConfig rules) => rules.WeaponBulletFlys?.GetValueOrDefault(weapon.Id) ?? 0;

    /// <summary>Null when no kill at that point with that weapon is replayed.</summary>
    private BulletTrailConfig? TrailRulesFor(Vector3 endPoint, Weapon? weapon, bool isBoss) =>
        weapon is not null && endPoint != Vector3.Zero && !IsUsingThermal && !PlayerData.IsSoloMode()
        && (isBoss || !PlayerData.SoloDeathMatchPVP())
        && ConfigDataHelper.GetBulletTrailConfig() is { Enable: true } rules && Config.ToggleBulletTrailSetting
        && ConfigDataHelper.GetSecondaries()?.Contains(weapon.Id) != true && ConfigDataHelper.GetTertiaries()?.Contains(weapon.Id) != true
        && Vector3.Distance(cameraTransform.Position, endPoint) >= rules.BaseShow
            ? rules
            : null;

    /// <summary>A staged kill only clears the replay's pause: it names no weapon, so no trail flies for it.</summary>
    private void OnShowBulletCam(DamageSlot slot, Collider? collider)
    {
        if (collider is not null)
        {
            TimeShow = 0;
        }
    }
}
