/*
 * Builds complete vehicles whose travel is played by animation clips: a boat, two gunships, a ramp
 * transport, and the planes that drop paratroops or supplies. A public method picks a model and
 * wraps it in a Machine, and then AddRoute hangs a "Route" child with a second animator on the
 * unit. The machine's own animator sways or flies the body, while the route's animator plays the
 * path. Components placed beside the route's animator tie it to the unit, its engine sound and its
 * guns. Airborne and Plane hold the steps that the aircraft share, and what comes back is the
 * unit's root object.
 */
namespace Quellfire.Assets;

/// <summary>The boats and aircraft whose clips move them, and say when they unload or fire.</summary>
internal static class RoutedCraft
{
    /// <summary>
    /// Two animators run here: the machine's own gets the swaying states, and the one from AddRoute
    /// gets the boat's path. The riders are built before SkiffHealth because it takes lists made
    /// from them.
    /// </summary>
    public static SceneObject Boat(string name)
    {
        var model = Vehicles.Boat(Livery.Enemy);
        var moves = new AnimatorController(model.Name).States(MachineClips.Swaying(0.09f));
        var boat = new Machine(name, model, null, Sounds.BoatEngine, moves).Exploding(UnitParts.Blast);
        var (root, route) = (boat.Unit.Object, AddRoute(boat, RouteClips.Boat));
        // Sits on the route's object beside the animator it drives. The hide time comes from
        // RouteClips, like the path itself, so a change to one needs a look at the other.
        route.Object.Add(
            new BoatAnimatorController { animator = route, audioSource = boat.Engine, botHideTime = RouteClips.BoatRetreat, bot = boat.Unit });
        boat.Body.AddChild(Effects.Wake()).LocalPosition = new(0, 0.05f, -2.6f);
        // Joins the wreck's own parts and starts by being enabled, so nothing here has to start
        // the sinking.
        boat.Wrecked.Add(new ClipPlayer { Clips = [RouteClips.Sinking], PlaysOnEnable = true });

        // ToList builds the riders once. Left as a lazy query, every later pass over it would seat
        // another set of soldiers. The names count from one, so seat 0 carries Rider1.
        var riders = model.Seats.Select((seat, index) => Rider(seat, $"Rider{index + 1}")).ToList();
        // The three lists run in parallel: entry i in each is the same rider. Both lookups go
        // through the object of the animator that Rider returns, so Rider must have put the grip
        // component and the collider on that object.
        boat.Unit.health = root.Add(new SkiffHealth
        {
            Animators = riders,
            EnemyIKHandlings = riders.ConvertAll(rider => rider.Object.Get<EnemyIKHandling>()!),
            Weaknesses = riders.ConvertAll(rider => rider.Object.Get<Collider>()),
        });
        // The landing point is a child of the unit's root, not of the swaying body, and lies
        // BoatToShore ahead of the root.
        boat.Unit.carry = root.Add(new EnemyCarry
        {
            spawnType = SpawnType.Boat,
            spawnPoint = root.AddChild("Shore", Vector3.Forward * CraftRoutes.BoatToShore),
            waitTime = 0.8f,
            timeSpawnBot = 3.5f,
            hideTime = 0.5f,
        });
        return root;
    }

    /// <summary>
    /// WithGun has to be in the chain, since the next steps read the unit's shooter and its muzzle
    /// without a null check.
    /// </summary>
    public static SceneObject Gunship(string name)
    {
        var model = Vehicles.Gunship(Livery.EnemyBlack);
        var gunship = Airborne(name, model, Sounds.Helicopter, MachineClips.Flying(model, 0.3f))
            .WithWeakPoints().WithGun(Sounds.MinigunShot);
        var (route, gun) = (AddRoute(gunship, RouteClips.Gunship), gunship.Unit.shooter!);
        var smoke = gun.Muzzle!.AddChild(Effects.MuzzleSmoke());
        // Starts switched off, and is then handed to the firing component as its Bhole.
        smoke.Active = false;
        route.Object.Add(new EnemyFireAnimationEvent
        {
            moveAnimator = route,
            flyAnimator = gunship.Animator,
            bot = gunship.Unit,
            audioSource = gunship.Engine,
            MuzzleFlash = gun.MuzzleFlash!,
            Bhole = smoke,
        });
        return gunship.Unit.Object;
    }

    /// <summary>A gunship whose wing guns take turns at the strafing passes; one that is shot off leaves the other to fire.</summary>
    public static SceneObject TwinGunship(string name)
    {
        // The twinGuns model brings further muzzles after the first. The first is the chin's,
        // where the shots leave.
        var model = Vehicles.Gunship(Livery.EnemyOlive, twinGuns: true);
        var gunship = Airborne(name, model, Sounds.Helicopter, MachineClips.Flying(model, 0.3f))
            .WithWeakPoints().WithGun(Sounds.MinigunShot);
        var route = AddRoute(gunship, RouteClips.TwinGunship);

        // The flame and smoke of a burst is the flash that the gun's holder shows; the shots themselves leave by the chin.
        var guns = model.Muzzles.Skip(1).Select(muzzle => muzzle.Parent!).ToArray();
        // Skips the first muzzle just as the guns array does, so index i in both arrays is the
        // same wing gun. ToArray matters here because the projection creates objects: it must run
        // once.
        var fire = model.Muzzles.Skip(1).Select(muzzle =>
        {
            var holder = muzzle.AddChild("FlashHolder");
            var burst = holder.AddChild(Effects.WingGunFire());
            burst.Active = false;
            return burst;
        }).ToArray();
        // One array serves as both Bholes and MuzzleFlashs, so switching an entry through either
        // name acts on the same burst object.
        route.Object.Add(new EnemyDoubleFireAnimationEvent
        {
            moveAnimator = route,
            flyAnimator = gunship.Animator,
            bot = gunship.Unit,
            audioSource = gunship.Engine,
            Guns = guns,
            Bholes = fire,
            MuzzleFlashs = fire,
        });
        return gunship.Unit.Object;
    }

    /// <summary>Lands, lets its soldiers out by the ramp, and leaves.</summary>
    public static SceneObject Transport(string name, VehicleModel model, AudioClip engine)
    {
        // The ramp's timing is added to the flying states before the Machine is built from them,
        // and the seats on the ramp come last, on the finished craft.
        var transport = Airborne(name, model, engine, MachineClips.Flying(model, 0.02f).WithTimedRamp()).WithWeakPoints().WithRampSeats();
        var route = AddDropRoute(transport, RouteClips.Transport);
        // Joins the AirCraftAnimatorController that AddDropRoute has already put on this object.
        // Both hold the transport's own animator, and this one holds the route's as well.
        route.Object.Add(new BoeingAnimatorController { moveAnimator = route, actionAnimator = transport.Animator, bot = transport.Unit });
        return transport.Unit.Object;
    }

    /// <summary>
    /// The soldiers start from the model's seats, where the boat gives a single shore point, and
    /// there is no wait before the drop.
    /// </summary>
    public static SceneObject ParatroopPlane(string name)
    {
        var plane = Plane(name, Livery.Enemy);
        plane.Unit.carry =
            plane.Unit.Object.Add(new EnemyCarry { spawnType = SpawnType.Aircraft, positions = plane.Model.Seats, waitTime = 0 });
        return plane.Unit.Object;
    }

    /// <summary>
    /// Add returns the new component, so the last Object steps back to the plane's root.
    /// </summary>
    public static SceneObject SupplyPlane(string name) => Plane(name, Livery.Ally).Unit.Object.Add(AirDrops.Supplies()).Object;

    /// <summary>
    /// Returns the Machine and not its object, because the paratroop plane still needs the model's
    /// seats and the unit.
    /// </summary>
    private static Machine Plane(string name, Livery paint)
    {
        var model = Vehicles.Plane(paint);
        var plane = Airborne(name, model, Sounds.Propeller, MachineClips.Flying(model, 0.2f));
        AddDropRoute(plane, RouteClips.Plane);
        return plane;
    }

    /// <summary>
    /// Common start of the aircraft: they crash where the boat explodes. The engine's distance is
    /// set after the Machine is built, since the Machine makes that audio source.
    /// </summary>
    private static Machine Airborne(string name, VehicleModel model, AudioClip engine, AnimatorController moves)
    {
        var craft = new Machine(name, model, null, engine, moves).Crashing();
        craft.Engine.MinDistance = 35;
        craft.Unit.Object.Add(new PlaneAnimatorController { planeAudio = craft.Engine });
        return craft;
    }

    /// <summary>
    /// Call it once for a craft. It replaces Looks.myAnimator with a list of just this animator,
    /// and a second call would also leave two "Route" children.
    /// </summary>
    private static Animator AddRoute(Machine craft, AnimatorController clips)
    {
        var route = craft.Unit.Object.AddChild("Route");
        route.Add<CraftRoute>();
        var animator = route.Add(new Animator { Controller = clips });
        craft.Looks.myAnimator = [animator];
        return animator;
    }

    /// <summary>
    /// The route's object gets a component holding the craft's own animator, so the path and the
    /// body's actions can be brought together.
    /// </summary>
    private static Animator AddDropRoute(Machine craft, AnimatorController clips)
    {
        var route = AddRoute(craft, clips);
        route.Object.Add(new AirCraftAnimatorController { animator = craft.Animator, bot = craft.Unit });
        return route;
    }

    /// <summary>A rider is his own weak point, so he goes when it does.</summary>
    private static Animator Rider(SceneObject seat, string name)
    {
        var rider = new Soldier(Uniform.Rifleman, SoldierControllers.Rider, name);
        seat.AddChild(rider.Model);
        (rider.Model.Tag, rider.Model.Layer) = (Tags.WeakPoint, Layers.RemotePlayer);
        // The box reaches from 0.07 to 1.37 above the model's origin: centre 0.72, with half of
        // 1.3 on either side.
        rider.Model.Add(new BoxCollider { Center = new(0, 0.72f, 0), Size = new(0.55f, 1.3f, 0.55f), Walkable = false });
        var carbine = rider.Bones.WeaponRoot;
        carbine.Add(new MeshRenderer { Mesh = Carbine });

        // Both hands stay on the carbine while he sways with the boat.
        rider.Model.Add(new EnemyIKHandling
        {
            animator = rider.Animator,
            IKWeight = 1,
            LeftIKTarget = carbine.AddChild("LeftGrip", new(0, 0.02f, 0.3f)),
            RightIKTarget = carbine.AddChild("RightGrip", new(0, -0.05f, 0.14f)),
            HintLeft = rider.Bones.LeftElbowHint,
            HintRight = rider.Bones.Chest.AddChild("RightElbowHint", new(0.4f, -0.2f, 0.1f)),
        });
        return rider.Animator;
    }

    /// <summary>
    /// Made on first use and kept, so the riders share one mesh. The second box starts from (0,
    /// -0.05, 0.14), the same point as Rider's RightGrip; move one and the hand leaves the grip.
    /// </summary>
    private static Mesh Carbine => field ??= Modeller.Make(nameof(Carbine), m => m.Paint(Livery.Steel, 0.4f)
        .Box(new(0, 0.05f, 0.05f), new(0.05f, 0.1f, 0.62f)).Box(new(0, -0.05f, 0.14f), new(0.035f, 0.16f, 0.07f))
        .Cylinder(new(0, 0.07f, 0.35f), new(0, 0.07f, 0.68f), 0.014f, sides: 5));
}
