/*
 * Counts the lightning colliders the body stands in and, once a second, compares the round's
 * remaining time with the configured levels to warn, switch zones on and deal damage. Trigger
 * events keep the counts, and FindZonesAround turns them into the lightning flags that the clock
 * reads. OnStart has to read the room before the levels, because the mode found there selects the
 * configuration, and FollowClock starts only when both succeed. A new round restarts the countdown
 * through startTime while the same routine keeps running. The map border and the tutorial trigger
 * act at once, without the clock.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>What the map's volumes do to the body: the border kills, and the lightning zones hurt as the round runs out.</summary>
public sealed class PlayerTrigger : PlayerComponent, IDisposable
{
    /// <summary>The level that switches every zone off.</summary>
    public const int NoLightning = -21;

    /// <summary>
    /// Warnings run on a clock this many seconds ahead: a level with Time 60 is announced once 75
    /// seconds or fewer remain.
    /// </summary>
    private const int WarningSeconds = 15;
    /// <summary>
    /// Matches the three sets of flags below; configured levels beyond the third are dropped in
    /// ReadLevels.
    /// </summary>
    private const int Levels = 3;

    public required AudioSource warningAudio;

    public readonly TED_VoidMessage<int> SocketO_DeadDamage = new();
    public readonly TED_VoidMessage<string> SocketO_Warning = new();
    public readonly TED_VoidMessage<int> SocketO_EnableLightningLevel = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_VoidMessage SocketO_TriggerTutorial = new();

    [Transient] public bool lightning1;
    /// <summary>
    /// Number of level 1 colliders the body is inside at the moment. A count is needed because
    /// zones may overlap: after entering two and leaving one it is 1, and the body still counts as
    /// inside.
    /// </summary>
    [Transient] public byte lightningAmount1;
    [Transient] public bool lightning2;
    [Transient] public byte lightningAmount2;
    [Transient] public bool lightning3;
    [Transient] public byte lightningAmount3;
    /// <summary>
    /// Set once the warning for level 1 has been given, so that the tick does not repeat it;
    /// ClearZones sets it back.
    /// </summary>
    [Transient] public bool warning1;
    [Transient] public bool warning2;
    [Transient] public bool warning3;
    /// <summary>
    /// Set once level 1 has been switched on. ActivateNext looks at these flags in order to find
    /// the next level to publish.
    /// </summary>
    [Transient] public bool lightningActive1;
    [Transient] public bool lightningActive2;
    [Transient] public bool lightningActive3;
    [Transient] public ModeType ModeType = ModeType.DeathMatchPVP;

    /// <summary>The round's start as a file time, the form the room keeps it in.</summary>
    [Transient] public long startTime;

    /// <summary>
    /// Length of the round in seconds, taken from the mode's configuration for the current map.
    /// </summary>
    [Transient] public int lifeTime;
    private readonly Wait WaitForSecond = Wait.Seconds(1);

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        warningAudio.Enabled = false;
        SocketO_NewRound.Register(OnNewRound);
        SocketO_Dead.Register(OnDead);
    }

    protected override void OnStart()
    {
        // In PVE the component removes itself before the clock starts, so no lightning runs there.
        if (PlayerData.IsPVEMode())
        {
            Destroy();
            return;
        }

        if (SoundManager.Instance?.soundMixerMaster is { } group)
        {
            warningAudio.Output = group;
        }

        if (ReadRoom() && ReadLevels() is { } levels)
        {
            StartRoutine(FollowClock(levels));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Object.Tag)
        {
            case Tags.Lightning1:
                lightningAmount1++;
                break;
            case Tags.Lightning2:
                lightningAmount2++;
                break;
            case Tags.Lightning3:
                lightningAmount3++;
                break;
            case Tags.MapBorder:
                // The border kills through ordinary damage of a fatal amount, so death takes the
                // same path as other damage.
                HealthExtensions.TakeDamage(-30, HealthExtensions.FatalDamage, DamageSlot.Head);
                break;
            case Tags.Tutorial:
                SocketO_TriggerTutorial.Publish();
                break;
        }

        FindZonesAround();
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Object.Tag)
        {
            case Tags.Lightning1:
                lightningAmount1--;
                break;
            case Tags.Lightning2:
                lightningAmount2--;
                break;
            case Tags.Lightning3:
                lightningAmount3--;
                break;
        }

        FindZonesAround();
    }

    /// <summary>
    /// Rebuilds the flags from the counts. It must run after each change of a count, and after
    /// ClearZones when the body is to be hurt again where it stands.
    /// </summary>
    private void FindZonesAround() =>
        (lightning1, lightning2, lightning3) = (lightningAmount1 != 0, lightningAmount2 != 0, lightningAmount3 != 0);

    /// <summary>
    /// Resets the flags but leaves the counts alone, since the body has not left the colliders and
    /// their exit events are still to come.
    /// </summary>
    private void ClearZones()
    {
        lightning1 = lightning2 = lightning3 = false;
        lightningActive1 = lightningActive2 = lightningActive3 = false;
        warning1 = warning2 = warning3 = false;
    }

    private void OnNewRound(int round)
    {
        // FollowClock reads this field on each tick, so writing it is enough to restart the
        // countdown.
        startTime = RequestResponeHandler.UtcNow.ToFileTimeUtc();
        ClearZones();
        SocketO_EnableLightningLevel.Publish(NoLightning);
        // A body already standing in a zone gets no new enter event, so its flags are restored
        // from the counts.
        FindZonesAround();
    }

    private void OnDead(bool dead)
    {
        if (dead)
        {
            // With the zone flags down, Shock finds no zone and deals no damage until a trigger
            // event or a new round rebuilds them.
            ClearZones();
            warningAudio.Enabled = false;
        }
    }

    /// <returns>False when the room does not say when the round started.</returns>
    private bool ReadRoom()
    {
        if (RoomExtensions.GetRoom() is not { } room)
        {
            // Without a room, the start time and mode already held by the fields are used.
            return true;
        }

        if (room.Properties.Get<long?>(RoomProperties.StartTime, null) is not { } start)
        {
            return false;
        }

        startTime = start;
        // The current ModeType is the fallback when the room has no mode property.
        ModeType = (ModeType)room.Properties.Get(RoomProperties.Mode, (int)ModeType);
        return true;
    }

    /// <summary>
    /// Returns at most three levels, or null when the mode has no lightning maps, the current map
    /// has no entry, or its lightning is disabled. Null keeps the clock from starting.
    /// </summary>
    private List<DeathLightning>? ReadLevels()
    {
        var mode = ConfigDataHelper.GetModeConfigWithType(ModeType) ?? ConfigDataHelper.GetSoloConfig()?.ModeConfig;
        if (mode?.MapDeathLightningConfigs is not { } maps)
        {
            return null;
        }

        if (mode.LifeTime?.TryGetValue(PlayerData.MapName, out var seconds) == true)
        {
            lifeTime = seconds;
        }
        else
        {
            // This is logged but does not stop the lightning: lifeTime keeps the value it had.
            Log.Error("Không có LifeTime trong modeconfig");
        }

        if (!maps.TryGetValue(PlayerData.MapName, out var lightning))
        {
            Log.Error("Không có MapDeathLightningConfigs trong modeconfig");
        }

        return lightning is { Enable: true, DeathLightningConfigs: { } levels } ? [.. levels.Take(Levels)] : null;
    }

    private IEnumerator FollowClock(List<DeathLightning> levels)
    {
        yield return WaitForSecond;
        while (!PlayerData.PvPWin)
        {
            // File times count 100-nanosecond ticks, hence the division, which drops part seconds.
            // With a lifeTime of 300 and a start 240.9 seconds ago, 300 - 240 leaves 60.
            var remaining = lifeTime - (RequestResponeHandler.UtcNow.ToFileTimeUtc() - startTime) / TimeSpan.TicksPerSecond;
            Warn(levels, remaining);
            ActivateNext(levels, remaining);
            // The alarm is on only for ticks that really hurt the player, and goes off at the next
            // tick without damage.
            warningAudio.Enabled = Shock(levels, remaining);
            yield return WaitForSecond;
        }

        // The alarm loops: left on from the last tick of damage, it would ring on over the result screen.
        warningAudio.Enabled = false;
        SocketO_EnableLightningLevel.Publish(NoLightning);
    }

    private void Warn(List<DeathLightning> levels, long remaining)
    {
        warning1 = Warn(warning1, IsDue(levels, 1, remaining - WarningSeconds));
        warning2 = Warn(warning2, IsDue(levels, 2, remaining - WarningSeconds));
        warning3 = Warn(warning3, IsDue(levels, 3, remaining - WarningSeconds));
    }

    private bool Warn(bool warned, bool isNear)
    {
        if (!warned && isNear)
        {
            SocketO_Warning.Publish(InGameContent.ElectricWarning);
        }

        return warned || isNear;
    }

    /// <summary>
    /// Switches on one level per tick at most. If all three are already due, they follow each other
    /// a second apart, in order.
    /// </summary>
    private void ActivateNext(List<DeathLightning> levels, long remaining)
    {
        if (!lightningActive1)
        {
            lightningActive1 = Activate(1, IsDue(levels, 1, remaining));
        }
        else if (!lightningActive2)
        {
            lightningActive2 = Activate(2, IsDue(levels, 2, remaining));
        }
        else if (!lightningActive3)
        {
            lightningActive3 = Activate(3, IsDue(levels, 3, remaining));
        }
    }

    private bool Activate(int level, bool isDue)
    {
        if (isDue)
        {
            // Listeners count levels from zero: levels 1, 2 and 3 are published as 0, 1 and 2.
            SocketO_EnableLightningLevel.Publish(level - 1);
        }

        return isDue;
    }

    /// <summary>Whether the list has the level and the remaining time has come down to it.</summary>
    private static bool IsDue(List<DeathLightning> levels, int level, long remaining) =>
        levels.Count >= level && remaining <= levels[level - 1].Time;

    // A level also covers the zones numbered below it, so when a higher level is due every lower zone deals its damage.
    private bool Shock(List<DeathLightning> levels, long remaining) =>
        (lightning1 || lightning2 || lightning3) && Strike(levels, 3, remaining)
        || (lightning1 || lightning2) && Strike(levels, 2, remaining)
        || lightning1 && Strike(levels, 1, remaining);

    /// <summary>
    /// Returns true only when damage was dealt. Shock tries the highest level first and stops at
    /// the first true, so the player is hit at most once per tick, by the highest level that
    /// applies.
    /// </summary>
    private bool Strike(List<DeathLightning> levels, int level, long remaining)
    {
        if (!IsDue(levels, level, remaining) || InfoExtensions.GetLocalPlayer() is not { } player)
        {
            return false;
        }

        player.TakeDamage(-10, levels[level - 1].Damage, DamageSlot.Head, null);
        SocketO_Warning.Publish(InGameContent.DamageWarning);
        return true;
    }
}
