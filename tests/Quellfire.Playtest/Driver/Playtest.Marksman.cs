namespace Quellfire.Playtest;

// A decent player: he picks a target he can see, scopes in, aims by mouse and fires, and looks after himself.
public abstract partial class Playtest
{
    /// <summary>How long he stares at an empty field before he moves to another house.</summary>
    private const float Patience = 12;

    private const float TimeToFindATarget = 0.4f;

    private static readonly List<(Collider Zone, float Order, int Found)> Candidates = [];
    private static readonly List<Collider> Zones = [];
    private static readonly List<AIHealth> Creeps = [];

    /// <summary>
    /// Fights bots and quarry until the condition holds, and says whether it came to that in time. Bots that <paramref name="spare"/>
    /// picks are left standing.
    /// </summary>
    protected bool FightUntil(Func<bool> over, float seconds = 600, Func<BotNetwork, bool>? spare = null)
    {
        var lastShot = GameTime.Real;
        for (var deadline = GameTime.Real + seconds; GameTime.Real < deadline && !over();)
        {
            if (Scenes.Find<LocalPlayer>() is not { } player || !Input.CursorCaptured || (CameraManager.Instance is { Enabled: true }) || HealthExtensions.IsDead())
            {
                Frames(3);
                continue;
            }

            if (player.PlayerHealth.currentHealth < HealthExtensions.maxHealth / 2)
            {
                Press(Config.PlayerData.IsBeachHeadMode() ? Key.Digit4 : Config.PlayerData.HealthKitCount > 0 ? Key.H : Key.B);
            }

            if (PickTarget(player, spare) is { } target && Engage(player, target))
            {
                lastShot = GameTime.Real;
            }
            else if (GameTime.Real - lastShot > Patience)
            {
                Press(Key.T);
                lastShot = GameTime.Real;
            }

            Frames(2);
        }

        return over();
    }

    /// <summary>
    /// The best zone of the enemy who is nearest to where he is looking; bosses first. He looks every other frame of a fight, so the
    /// search goes into lists kept for it: made anew each time, its garbage was most of what the busiest battle allocated.
    /// </summary>
    private static Collider? PickTarget(LocalPlayer player, Func<BotNetwork, bool>? spare)
    {
        var eye = player.PlayerShooter.MainCamera.Object;
        Candidates.Clear();
        foreach (var bot in BotManager.Instance?.Bots ?? [])
        {
            if (bot is { IsRunning: true, Dead: false, Stats.IsFriend: false } && spare?.Invoke(bot) != true)
            {
                Zones.Clear();
                bot.Object.FindAllInChildren(Zones);
                foreach (var zone in Zones)
                {
                    if (zone.IsRunning && BotNetwork.Of(zone.Object) == bot)
                    {
                        Consider(zone, bot.Stats.IsABoss() ? 60 : 0);
                    }
                }
            }
        }

        Creeps.Clear();
        Scenes.FindAll(Creeps);
        foreach (var creep in Creeps)
        {
            if (creep is { IsRunning: true, Dead: false })
            {
                // One that charges the stand is stopped before it gets there.
                var urgency = creep.Object.Find<AIAttack>()?.attackHuman == true ? 60 : 0;
                Zones.Clear();
                creep.Object.FindAllInChildren(Zones);
                foreach (var zone in Zones)
                {
                    Consider(zone, urgency);
                }
            }
        }

        // Ties keep the order in which they were found.
        Candidates.Sort(static (one, other) => one.Order != other.Order ? one.Order.CompareTo(other.Order) : one.Found - other.Found);
        foreach (var (zone, _, _) in Candidates)
        {
            if (IsInSight(eye, zone))
            {
                return zone;
            }
        }

        return null;

        void Consider(Collider zone, float urgency)
        {
            if (zone.Object.Tag is Tags.Head or Tags.WeakPoint or Tags.Body)
            {
                var order = Maths.Angle(eye.Forward, zone.Bounds.Center - eye.Position) - urgency + (zone.Object.Tag == Tags.Body ? 15 : 0);
                Candidates.Add((zone, order, Candidates.Count));
            }
        }
    }

    private static bool IsInSight(SceneObject eye, Collider zone) => zone.IsRunning
        && Physics.CastLine(eye.Position, zone.Bounds.Center, out var hit, Layers.BodyWalMask) && hit.Object?.Root == zone.Object.Root;

    private bool Engage(LocalPlayer player, Collider zone)
    {
        var camera = player.PlayerShooter.MainCamera;
        if (player.PlayerInventory.currentWeapon is not { isReloading: false, CR_running: false } weapon)
        {
            return false;
        }

        if (Config.PlayerData.IsBeachHeadMode())
        {
            return Strafe(zone);
        }

        TryAim(() => zone.Bounds.Center, tolerance: 1, seconds: 1);
        if (Scenes.Find<UIControl>()?.GetAim() == false)
        {
            Press(Key.MouseRight);
        }

        Seconds(TimeToFindATarget);
        var halfWidth = zone.Bounds.Extents.Y / Vector3.Distance(camera.Object.Position, zone.Bounds.Center) * Maths.ToDegrees;
        if (!TryAim(() => zone.Bounds.Center, halfWidth * 0.6f, seconds: 1) || !IsInSight(camera.Object, zone))
        {
            return false;
        }

        var rounds = weapon.currentAmmo;
        Press(Key.MouseLeft);
        return Within(0.2f, () => weapon.currentAmmo != rounds);
    }

    /// <summary>A burst from the mounted gun, and a rocket for anything that is not on foot.</summary>
    private bool Strafe(Collider zone)
    {
        if (!TryAim(() => zone.Bounds.Center, tolerance: 0.4f, seconds: 1))
        {
            return false;
        }

        KeyDown(Key.MouseLeft);
        var bot = BotNetwork.Of(zone.Object);
        for (var end = GameTime.Real + 1.5f; GameTime.Real < end && zone.IsRunning && bot?.Dead != true;)
        {
            TryAim(() => zone.Bounds.Center, tolerance: 0.1f, seconds: 0.1f);
            Frames(1);
        }

        KeyUp(Key.MouseLeft);
        if (bot is { Dead: false, IsRunning: true } && !bot.Stats.IsSoldier())
        {
            Press(Key.MouseMiddle);
        }

        return true;
    }
}
