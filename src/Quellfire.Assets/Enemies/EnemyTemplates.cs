using Network.MRoom;

namespace Quellfire.Assets;

/// <summary>Packs a template for every model that the enemy catalog names.</summary>
public sealed class EnemyTemplates : AssetModule
{
    public override void Build(Pack pack)
    {
        SceneObject[] units =
        [
            FootSoldiers.Armed("Bot8", Uniform.Rifleman),
            FootSoldiers.Armed("Bot1", Uniform.Marksman),
            FootSoldiers.Armed("Bot2", Uniform.Grenadier, UnitParts.Grenade),
            FootSoldiers.Armed("Bot3", Uniform.Rocketeer, UnitParts.Rocket),
            Allied(FootSoldiers.Armed("Bot9", Uniform.Ally)),
            FootSoldiers.Armed("Boss1", Uniform.Captain, scale: FootSoldiers.BossScale),
            FootSoldiers.Armed("Boss2", Uniform.Heavy, UnitParts.Rocket, FootSoldiers.BossScale),
            FootSoldiers.Armed("Boss3", Uniform.Stalker, scale: FootSoldiers.BossScale),
            FootSoldiers.Sapper("Bot5B"),
            GroundVehicles.Armed("Jeep", Vehicles.Jeep(Livery.Enemy), Sounds.JeepEngine, Sounds.MachineGunShot),
            GroundVehicles.Armed("ArmoredCar", Vehicles.ArmoredCar(Livery.Enemy), Sounds.JeepEngine, Sounds.HeavySniperShot),
            GroundVehicles.Armed("Xe5A", Vehicles.Tank(Livery.EnemyOlive), Sounds.TankEngine, Sounds.CannonShot, Projectiles.Shell()),
            GroundVehicles.TroopCarrier("TroopCarrier"),
            Flyers.Helicopter("Heli3A", Livery.Enemy),
            Flyers.Helicopter("RocketHeli", Livery.EnemyBlack, UnitParts.Rocket),
            Allied(Flyers.Helicopter("AllyHeli", Livery.Ally)),
            Flyers.Drone("Drone"),
            RoutedCraft.Gunship("Gunship"),
            RoutedCraft.TwinGunship("TwinGunship"),
            RoutedCraft.Transport("TransportHeli", Vehicles.TransportHelicopter(Livery.EnemyOlive), Sounds.Helicopter),
            RoutedCraft.Transport("TransportPlane", Vehicles.TiltRotor(Livery.Enemy), Sounds.Propeller),
            RoutedCraft.ParatroopPlane("Swordfish1A"),
            Allied(RoutedCraft.SupplyPlane("SupplyPlane")),
            RoutedCraft.Boat("Boat"),
        ];
        foreach (var unit in units)
        {
            unit.Add(new HandleAudioSourceOutput { audioSources = unit.FindAllInChildren<AudioSource>(includeInactive: true) });
            if (BotManager.ResourceBot(unit.Name))
            {
                pack.Resources.Add($"Bot/{unit.Name}", unit);
            }
            else
            {
                pack.Bundle(AssetBundleName.Bot).Add(unit);
            }
        }

        pack.Resources.Add("Bot/Du1A", AirDrops.Parachute());
    }

    /// <summary>
    /// An ally's plate always shows its warning mark, so there it is a friendly dot. His shots are not aimed at the player, so
    /// they keep the tracer that goes where they went.
    /// </summary>
    private static SceneObject Allied(SceneObject unit)
    {
        unit.Find<EnemyShooter>()?.BeachHead_BulletTrail = null;
        var mark = unit.Get<BotNetwork>().UIPlayerInfo!.attackWarningImg!;
        (mark.Sprite, mark.Color) = (Shapes.Disc, Palette.Friend);
        mark.Sized(16);
        return unit;
    }
}

/// <summary>What a battle scene needs for its units and houses.</summary>
public static class EnemyScene
{
    /// <param name="screen">The object of the battle screen's <see cref="UIManager"/>.</param>
    public static BotManager Add(SceneObject screen)
    {
        screen.Add<SpawnManager>();
        return screen.Add(new BotManager { SoundDead = [Sounds.Death, Sounds.DeathCry] });
    }
}
