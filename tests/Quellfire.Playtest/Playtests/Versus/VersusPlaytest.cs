namespace Quellfire.Playtest;

/// <summary>What the playtests of battles between players share.</summary>
public abstract partial class VersusPlaytest : Playtest
{
    protected static LocalPlayer Body => PlayerManager.GetLocalPlayer()!;

    protected static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    protected static RoomPlayer Named(string name) => RoomExtensions.GetPlayerList().Single(player => player.NickName == name);

    protected static RemotePlayer BodyOf(string name) =>
        Scenes.Find<PlayerManager>()!.GetRemotePlayerById(Named(name).ActorNumber)!.Get<RemotePlayer>();

    /// <summary>Health as this client shows it, which is not the room's entry but what the roster made of it.</summary>
    protected static PlayerHealth HealthOf(string name) => Named(name).IsLocal ? Body.PlayerHealth : BodyOf(name).PlayerHealth;

    /// <summary>The first player opens the room, so that the others find it. A playtest that meets in several battles names each.</summary>
    protected void EnterInTurn(ModeType mode, string map, string battle = "")
    {
        if (PlayerIndex > 0)
        {
            Receive<bool>($"player {PlayerIndex - 1} is in{battle}");
        }

        EnterMatch(mode, map);
        UntilInControl();
        Share($"player {PlayerIndex} is in{battle}", true);
        UntilAllAreSeen(battle);
    }

    protected void UntilAllAreSeen(string battle = "")
    {
        Meet($"in the room{battle}");
        Until(() => Scenes.FindAll<RemotePlayerAnimator>().Count(other => other.IsShow) == Players.Length - 1);
        Meet($"all seen{battle}");
    }

    /// <summary>Lets one player act while the others wait.</summary>
    protected void Turn(string step, string actor, Action act)
    {
        Step(step);
        if (actor == PlayerName)
        {
            act();
        }

        Meet(step);
        Seconds(0.5f);
    }

    protected void CheckAgreed<T>(string what, T own) =>
        Check(Gather(what, own) is var all && all.Distinct().Count() == 1, $"all agree on {what}: {string.Join(" | ", all)}");

    protected void CheckHealthAgreed(string when) =>
        CheckAgreed($"health {when}", string.Join(", ", PlayerNames.Take(Players.Length).Select(name => HealthOf(name).currentHealth)));

    /// <summary>Fires through the scope until a shot has hurt the player, and tries other houses while he is hidden.</summary>
    protected void Shoot(string name, string zone)
    {
        var (victim, health) = (BodyOf(name), Named(name).GetHealth());
        var box = victim.PlayerCollider.allColliders.First(collider => collider.Object.Tag == zone).Object;
        for (var attempt = 0; attempt < 8 && Named(name).GetHealth() >= health; attempt++)
        {
            Aim(() => box.Position, tolerance: 0.2f);
            // A duel lets nobody change houses, and T does nothing there: the shooter fires from where he stands.
            if (!IsInSight(victim, box.Position) && !Config.PlayerData.IsSoloMode())
            {
                SwapHouse();
                continue;
            }

            Press(Key.MouseRight);
            Seconds(0.6f);
            TryAim(() => box.Position, tolerance: 0.01f);
            Shot($"{name} in the scope");
            health = Named(name).GetHealth();
            var wasStanding = HealthOf(name) is { isDBNO: false, isDead: false };
            Hold(Key.MouseLeft, 0.1f);
            Until(() => !(CameraManager.Instance is { Enabled: true }));

            // A shot that puts him down may not be seen as a loss of health: going down gives him his bleed-out's full health.
            bool IsHit() => Named(name).GetHealth() < health || (wasStanding && HealthOf(name) is { isDBNO: true } or { isDead: true });
            Within(0.5f, IsHit);
            var isHit = IsHit();
            LowerScope();
            if (isHit)
            {
                return;
            }
        }

        Check(false, $"{PlayerName} hits {name}");
    }

    protected void ShootDown(string name)
    {
        while (!HealthOf(name).isDBNO)
        {
            Shoot(name, Tags.Head);
        }
    }

    protected void SwapHouse()
    {
        var place = Body.Object.Position;
        Until(() => Find<UIControl>().swapImage.Fill == 0, seconds: 60);
        Press(Key.T);
        Until(() => Vector3.Distance(Body.Object.Position, place) > 10);
        Seconds(2);
    }

    private static bool IsInSight(RemotePlayer victim, Vector3 point) =>
        !Physics.CastLine(Camera.Main!.Object.Position, point, out var hit, Layers.BodyWalMask) || hit.Object?.Root == victim.Object;

    private void LowerScope()
    {
        Seconds(2);
        if (Camera.Main!.FieldOfView < 40)
        {
            Press(Key.MouseRight);
            Seconds(0.5f);
        }
    }
}
