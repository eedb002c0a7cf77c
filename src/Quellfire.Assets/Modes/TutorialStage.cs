/*
 * Sets the tutorial's stage in the town scene and returns the TutorialManager that refers to its
 * parts. Build places empty objects at the scene's markers, then fills them: Pose puts a sniper
 * with hit zones on each of three, while Burning and Prowling make the boss's two states from one
 * car. PreviewCamera adds the camera that glides between two more markers. The third sniper and
 * the boss start inactive.
 */
namespace Quellfire.Assets;

/// <summary>What the town has only for the tutorial: three posed snipers, the armored car, and the camera that shows it.</summary>
internal static class TutorialStage
{
    public static TutorialManager Build(SceneObject scene)
    {
        var stage = scene.AddChild("Tutorial");
        var (first, second, third) =
            (Sniper(MapMarkers.TutorialSoldier1), Sniper(MapMarkers.TutorialSoldier2), Sniper(MapMarkers.TutorialSoldier3));
        third.Root.Active = false;

        var boss = Staged(MapMarkers.TutorialBoss);
        boss.Active = false;
        var car = Vehicles.ArmoredCar(Livery.EnemyBlack);
        // The initializer runs from top to bottom, and the order matters: Prowling puts the weak
        // point on the car, so botPoint4Live must come before headPoint4, which looks it up.
        return new()
        {
            Map3_Tutorial = stage,
            spawnPoint = Staged(MapMarkers.TutorialStart),
            movePoint = Staged(MapMarkers.TutorialStand),
            targetPoint = Staged(MapMarkers.TutorialTarget),
            botPoint = first.Root,
            headPoint = first.Head,
            botPoint2 = second.Root,
            heartPoint2 = second.Heart,
            botPoint3 = third.Root,
            headPoint3 = third.Head,
            weapons = [first.Rifle, second.Rifle, third.Rifle],
            botPoint4 = boss,
            botPoint4Death = boss.AddChild(Burning(car)),
            botPoint4Live = boss.AddChild(Prowling(car)),
            headPoint4 = car.Intact.FindChild(Tags.WeakPoint)!,
            botPoint4Cam = PreviewCamera(boss, Marker(MapMarkers.TutorialCameraFrom), Marker(MapMarkers.TutorialCameraTo)),
        };

        // The marker must exist in the scene, since its pose is read without a check for null.
        SceneObject Marker(string name) => scene.FindDescendant(name)!;

        // Copies the marker's pose to a new object under the stage, so that everything staged
        // hangs together under "Tutorial" and the markers stay as they are.
        SceneObject Staged(string marker)
        {
            var place = stage.AddChild($"Staged {marker}");
            place.SetPose(Marker(marker).Position, Marker(marker).Rotation);
            return place;
        }

        PosedSniper Sniper(string marker) => Pose(Staged(marker));
    }

    private static PosedSniper Pose(SceneObject root)
    {
        var soldier = new Soldier(Uniform.Marksman, SoldierControllers.Bot);
        root.AddChild(soldier.Model);
        var rifle =
            soldier.Bones.WeaponRoot.AddChild(ThirdPersonWeapon.Build(Armoury.All.First(model => model.Id == WeaponIds.TutorialRifle)));

        // The soldier who falls is the parent of whatever was hit, so these cannot hang on his bones.
        HitZones.Add(root, SceneObject.Untagged, new(0, 1.62f, 0.05f), new SphereCollider { Radius = 0.22f }, "Head zone");
        // The box reaches from the ground to 1.5, and the head's sphere from 1.40 to 1.84. They
        // overlap, so no shot passes between them at the neck.
        HitZones.Add(root, SceneObject.Untagged, new(0, 0.75f, 0), new BoxCollider { Size = new(0.7f, 1.5f, 0.5f) }, "Body zone");

        var marker = Kit.WorldLayer(root, "Marker", new(0, 2.3f, 0), Space.Huge, Space.Huge, 0.02f);
        marker.Object.LocalEulerAngles = new(0, 180, 0);
        marker.Icon(Icons.ChevronDown, Space.Huge, Palette.Danger);
        // Unlike the hit zones, the head and heart points hang on the bones, so they follow the
        // soldier's pose.
        return new(
            root,
            soldier.Bones.Head.AddChild("Head point", new(0, 0.15f, 0)),
            soldier.Bones.Chest.AddChild("Heart point", new(-0.05f, 0.28f, 0.1f)),
            rifle.Get<RemoteWeapon>());
    }

    /// <summary>The whole car is one weak point, so that the one rocket cannot fail.</summary>
    private static SceneObject Prowling(VehicleModel car)
    {
        // The old zones are destroyed at once, before the new one is added, so that they cannot
        // take a hit in its place. The new box is centred at 1.4 and 2.4 high, so it reaches from
        // 0.2 to 2.6.
        car.Zones.ForEach(zone => zone.Object.DestroyNow());
        HitZones.Add(car.Intact, Tags.WeakPoint, new(0, 1.4f, 0), new BoxCollider { Size = new(2.6f, 2.4f, 5.6f) });
        // The turret is found by its name. The sweep ends at the angle where it began, so the loop
        // has no jump.
        var search = AnimationClip.Looping("search", 8).Turn(nameof(car.Turret), Axis.Y, 0, -70, -40, 20, 0);
        car.Intact.Add(new Animator { Controller = new AnimatorController("Tutorial boss").States(search) });
        return car.Intact;
    }

    private static SceneObject Burning(VehicleModel car)
    {
        // The ruin is built inactive, so the explosion's sound, which plays on enabling, waits
        // until the ruin is switched on.
        var ruin = new SceneObject("Destroyed") { Active = false };
        ruin.AddChild(car.Wreck());
        ruin.AddChild(Effects.Explosion(7));
        ruin.AddChild(Effects.Fire(2)).LocalPosition = Vector3.Up * 1.8f;
        ruin.AddChild(Effects.Smoke(2.5f)).LocalPosition = Vector3.Up * 2.5f;
        var blast = ruin.Add(new AudioSource { Clip = Sounds.VehicleExplosion, PlayOnEnable = true });
        ruin.Add(new HandleAudioSourceOutput { audioSources = [blast] });
        return ruin;
    }

    private static SceneObject PreviewCamera(SceneObject boss, SceneObject from, SceneObject to)
    {
        // The rail stands as the first pose does, so the clip only has to say how the second differs.
        var rail = boss.AddChild("Preview");
        rail.SetPose(from.Position, from.Rotation);
        // Both are relative to the rail, so its pose must be set first.
        var (way, turn) = (rail.InverseTransformPoint(to.Position), (Quaternion.Inverse(from.Rotation) * to.Rotation).EulerAngles);
        // Euler angles may come out near a full turn. DeltaAngle brings 350 to -10, so the camera
        // turns the short way round.
        var (pitch, yaw, roll) = (Maths.DeltaAngle(0, turn.X), Maths.DeltaAngle(0, turn.Y), Maths.DeltaAngle(0, turn.Z));
        var glide = new AnimationClip("glide", TutorialManager.PreviewSeconds)
            .Move("", (0, 0, 0, 0), (TutorialManager.PreviewSeconds, way.X, way.Y, way.Z, Ease.Linear))
            .Turn("", (0, 0, 0, 0), (TutorialManager.PreviewSeconds, pitch, yaw, roll, Ease.InQuad));
        var camera = rail.AddChild("Camera");
        // The mask takes in all layers but the weapon's.
        camera.Add(new Camera { FieldOfView = 50, Order = 2, LayerMask = ~(1 << SceneLayers.Weapon) });
        camera.Add(new Animator { Controller = new AnimatorController("Preview").States(glide) });
        return rail;
    }

    private sealed record PosedSniper(SceneObject Root, SceneObject Head, SceneObject Heart, RemoteWeapon Rifle);
}
