/*
 * Makes a whole MapLayout out of circles of houses round the map's origin. Ring does the placing,
 * and For calls it with a role, count, radius and height for each list. The scene name is only
 * passed on, so two maps with the same beach flag get the same positions.
 */
namespace Quellfire.Assets;

// PENDING: rings of houses that stand in until each map gives its own layout.
internal static class PendingLayout
{
    public static MapLayout For(string scene, bool beach = false)
    {
        House[] Ring(HouseRole role, int count, float radius, float height = 1) =>
        [
            .. Enumerable.Range(0, count).Select(index =>
            {
                // Starts 0.3 radians off the z axis and shares the circle out evenly: with a count
                // of 8, index 0 is at about 17 degrees and index 1 at 62.
                var angle = 0.3f + (index * MathF.Tau / count);
                var spawn = new Vector3(MathF.Sin(angle) * radius, height, MathF.Cos(angle) * radius);
                // The bearing is measured from +z towards +x, so the added half turn makes the
                // house face back to the centre.
                return new House(role, spawn, float.RadiansToDegrees(angle) + 180)
                {
                    Patrol = [spawn, spawn + (Vector3.UnitX * 3)],
                    Hides = [new(spawn, spawn + Vector3.UnitX)],
                };
            }),
        ];

        // Both rings use the same angles, so each start at radius 90 has a goal on its own
        // bearing, 60 nearer the centre.
        House[] Approach(int count) => [.. Ring(HouseRole.Start, count, 90), .. Ring(HouseRole.Goal, count, 30)];
        // Six of the lists below take this one ring, so a change of count, radius or height here
        // moves them all.
        var air = Ring(HouseRole.Soldier, 3, 80, 30);
        return new MapLayout(scene)
        {
            VersusHouses = Ring(HouseRole.Player, 8, 60),
            Houses = beach ? Approach(6) : [.. Ring(HouseRole.Player, 3, 5), .. Ring(HouseRole.Soldier, 10, 70), .. Ring(HouseRole.Heavy, 2, 50)],
            Drops = [.. Ring(HouseRole.Soldier, 6, 35).Select(house => house.Spawn)],
            Vehicles = beach ? Approach(3) : Ring(HouseRole.Soldier, 3, 60),
            TroopCarriers = Ring(HouseRole.Soldier, 1, 60),
            Helicopters = air,
            Drones = air,
            Boats = Ring(HouseRole.Soldier, 3, 120),
            Aircraft = air,
            TransportHelicopters = air,
            TransportPlanes = air,
            Friends = Ring(HouseRole.Soldier, 4, 10),
            Airdrops = air,
            Animals = [.. Ring(HouseRole.Soldier, 6, 70).Select(house => house.Spawn)],
        };
    }
}
