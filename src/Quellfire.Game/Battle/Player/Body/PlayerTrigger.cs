using System.Collections;

namespace Quellfire.Game;

/// <summary>What the map's volumes do to the body: the border kills, and the lightning zones hurt as the round runs out.</summary>
public sealed class PlayerTrigger : PlayerComponent
{
    /// <summary>The level that switches every zone off.</summary>
    public const int NoLightning = -21;

    private const int WarningSeconds = 15;
    private static readonly string[] ZoneTags = [Tags.Lightning1, Tags.Lightning2, Tags.Lightning3];

    public readonly TED_VoidMessage<int> SocketO_DeadDamage = new();
    public readonly TED_VoidMessage<string> SocketO_Warning = new();
    public readonly TED_VoidMessage<int> SocketO_EnableLightningLevel = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_VoidMessage SocketO_TriggerTutorial = new();

    public required AudioSource warningAudio;

    private readonly Zone[] zones = [new(), new(), new()];
    private ModeType ModeType = ModeType.DeathMatchPVP;
    private DateTime startTime;
    private int lifeTime;

    protected override void OnCreate()
    {
        warningAudio.Enabled = false;
        SocketO_NewRound.Register(OnNewRound);
        SocketO_Dead.Register(OnDead);
    }

    protected override void OnStart()
    {
        if (PlayerData.IsPVEMode)
        {
            Destroy();
            return;
        }

        SoundManager.Route(warningAudio);
        if (ReadRoom() && ReadLevels() is { } levels)
        {
            StartRoutine(FollowClock(levels));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Tags.MapBorder)
        {
            HealthExtensions.TakeDamage(ShooterIds.Quit, HealthExtensions.FatalDamage, DamageSlot.Head);
        }
        else if (other.Object.Tag == Tags.Tutorial)
        {
            SocketO_TriggerTutorial.Publish();
        }

        Count(other, 1);
    }

    protected override void OnTriggerExit(Collider other) => Count(other, -1);

    private void Count(Collider volume, int change)
    {
        zones.ElementAtOrDefault(Array.IndexOf(ZoneTags, volume.Object.Tag))?.Volumes += change;
        FindZonesAround();
    }

    private void FindZonesAround() => Array.ForEach(zones, zone => zone.IsInside = zone.Volumes != 0);

    private void ClearZones() => Array.ForEach(zones, zone => zone.IsInside = zone.IsWarned = zone.IsActive = false);

    private void OnNewRound(int round)
    {
        startTime = RequestResponeHandler.UtcNow;
        ClearZones();
        SocketO_EnableLightningLevel.Publish(NoLightning);
        FindZonesAround();
    }

    private void OnDead(bool dead)
    {
        if (dead)
        {
            ClearZones();
            warningAudio.Enabled = false;
        }
    }

    private bool ReadRoom()
    {
        if (RoomExtensions.GetRoom() is not { } room)
        {
            return true;
        }

        ModeType = room.GetMode() ?? ModeType;
        startTime = room.GetStartTime() ?? startTime;
        return room.GetStartTime() is not null;
    }

    private List<DeathLightning>? ReadLevels()
    {
        var mode = ConfigDataHelper.GetModeConfigWithType(ModeType) ?? ConfigDataHelper.GetSoloConfig()?.ModeConfig;
        if (mode?.MapDeathLightningConfigs is not { } maps)
        {
            return null;
        }

        if (mode.LifeTime?.TryGetValue(PlayerData.MapName, out lifeTime) != true)
        {
            Log.Error("Không có LifeTime trong modeconfig");
        }

        if (!maps.TryGetValue(PlayerData.MapName, out var lightning))
        {
            Log.Error("Không có MapDeathLightningConfigs trong modeconfig");
        }

        return lightning is { Enable: true, DeathLightningConfigs: { } levels } ? [.. levels.Take(zones.Length)] : null;
    }

    private IEnumerator FollowClock(List<DeathLightning> levels)
    {
        var second = Wait.Seconds(1);
        yield return second;
        while (!PlayerData.PvPWin)
        {
            var remaining = lifeTime - (long)(RequestResponeHandler.UtcNow - startTime).TotalSeconds;
            Warn(levels, remaining);
            ActivateNext(levels, remaining);
            warningAudio.Enabled = Shock(levels, remaining);
            yield return second;
        }

        warningAudio.Enabled = false;
        SocketO_EnableLightningLevel.Publish(NoLightning);
    }

    private void Warn(List<DeathLightning> levels, long remaining)
    {
        foreach (var (zone, level) in zones.Zip(levels))
        {
            if (!zone.IsWarned && remaining <= level.Time + WarningSeconds)
            {
                zone.IsWarned = true;
                SocketO_Warning.Publish(InGameContent.ElectricWarning);
            }
        }
    }

    private void ActivateNext(List<DeathLightning> levels, long remaining)
    {
        var next = Array.FindIndex(zones, zone => !zone.IsActive);
        if (remaining <= levels.ElementAtOrDefault(next)?.Time)
        {
            zones[next].IsActive = true;
            SocketO_EnableLightningLevel.Publish(next);
        }
    }

    // A level also covers the zones of the levels before it, and the highest level that is due sets the damage.
    private bool Shock(List<DeathLightning> levels, long remaining)
    {
        var due = levels.FindLastIndex(level => remaining <= level.Time);
        if (!zones.Take(due + 1).Any(zone => zone.IsInside) || InfoExtensions.GetLocalPlayer() is not { } player)
        {
            return false;
        }

        player.TakeDamage(ShooterIds.Lightning, levels[due].Damage, DamageSlot.Head);
        SocketO_Warning.Publish(InGameContent.DamageWarning);
        return true;
    }

    private sealed class Zone
    {
        /// <summary>How many of the zone's volumes the body is in.</summary>
        public int Volumes { get; set; }

        public bool IsInside { get; set; }

        public bool IsWarned { get; set; }

        public bool IsActive { get; set; }
    }
}
