namespace Quellfire.Playtest;

/// <summary>
/// While the view stands still, the renderer puts back its kept picture of the scenery and draws again only where the shadows of
/// moving things may fall. A soldier who steps aside must leave the picture as a fresh drawing of the same moment shows it: his new
/// shadow on the street, and no trace of the old one. One who has stood still for a while is kept with the scenery, and must look as
/// one drawn anew, with no shadow at the low quality, which gives none to what moves; nor may he leave a trace when he goes or steps
/// aside. His coming to rest and his going draw the near shadows again only round him. In a battle, the bullet hole and the sparks
/// that a shot leaves on a wall are drawn over the kept picture as over a fresh one: they rest on the wall, so that a depth put back a
/// step off shows them where a fresh drawing hides them, or hides them where it shows them.
/// </summary>
public sealed class KeptSceneryPlaytest : Playtest
{
    private static readonly Vector3 Eye = new(-3, 2, -112);
    private static readonly Vector3 Street = new(2, 1, -95);
    private static readonly Vector3 Aside = new(2.5f, 0, 0);

    // Far enough for the near shadows to be drawn anew there.
    private static readonly Vector3 Away = new(0, 0, 60);

    // Far enough for a step of the depth buffer to be some millimetres deep, as a mark on the wall is; seen through the scope.
    private const float NearestWall = 80;
    private const float FarthestWall = 400;

    public override string Summary =>
        "A kept picture of still scenery, and of a soldier at rest, shows a moving shadow and a shot's mark on a far wall as drawn anew";

    public override bool WantsWindow => true;

    protected override void Play()
    {
        // The ground itself is drawn anew in every frame; the shadow must fall on the kept scenery.
        var town = ProvingGround.Town(Skies.DesertAfternoon());
        town.AddChild("Pavement", new(0, 0.05f, -100)).Add(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(default, new(24, 0.1f, 24), Color.Hex(0x9C9488)).Build(),
            IsStatic = true,
            CastsShadows = false,
        });
        LoadScene(town);
        var camera = Camera.Main!;
        camera.Object.Position = Eye;
        camera.Object.LookAt(Street);
        camera.FieldOfView = 65;
        var crowd = Scenes.Active.Roots.Where(root => root.Name == "Dummy").ToList();
        var soldier = crowd.MinBy(dummy => Vector3.Distance(dummy.Position, Street))!;

        // A crowd's shadows fall nearly everywhere, so that the renderer would draw the whole view again.
        crowd.ForEach(dummy => dummy.Active = dummy == soldier);
        var (here, there) = (soldier.Position, soldier.Position + Aside);

        StepAside(camera, soldier, here, there, "the soldier");

        // Its shadow reaches far beyond the margins round it, as the renderer bounds it, so that a bound too tight shows.
        var mast = SceneObject.Create("Mast");
        mast.Add(new MeshRenderer { Mesh = new MeshBuilder().Box(new(0, 3, 0), new(0.15f, 6, 0.15f), Color.Hex(0x5A4632)).Build() });
        mast.LocalEulerAngles = new(25, 40, 0);
        StepAside(camera, mast, Street + new Vector3(-4, -1, 1), Street + new Vector3(-1.5f, -1, 1), "a leaning mast");
        mast.Destroy();

        // A fresh soldier each time, since one who moves again after a rest must stand still for longer the next time.
        soldier.Active = false;
        foreach (var level in new[] { Quality.Low, Quality.Medium })
        {
            Quality.Level = level;
            var resting = ProvingGround.Dummy().Instantiate();
            Rest(camera, resting, here, there, $"at quality {level}");
            resting.DestroyNow();
        }

        Restart(then: ImpactOnAWall);
    }

    private void ImpactOnAWall()
    {
        Step("A shot into a wall, its mark over the kept picture and over a fresh drawing");
        StartLoggedIn();
        EnterBattle(ModeType.DeathMatchPVE);
        var player = UntilInControl();
        Until(() => Input.CursorCaptured && player.PlayerInventory.currentWeapon?.weapon is not null, what: "the rifle in hand");
        // Shortcut: the sentries' fire is not what is tested, and a death would take the view off the wall.
        InfoExtensions.GetLocalPlayer().SetProtect(float.MaxValue);
        var wall = FindAWall(Camera.Main!.Object.Position);
        Aim(wall, tolerance: 0.5f);
        Press(Key.MouseRight);
        Seconds(1);
        Aim(wall, tolerance: 0.01f);
        var rounds = player.PlayerInventory.currentWeapon!.currentAmmo;
        Press(Key.MouseLeft);
        Until(() => player.PlayerInventory.currentWeapon!.currentAmmo < rounds, 1, "the shot");

        // The bullet hole and the sparks are still there; from here on only drawing goes on, and nothing in the game moves.
        Seconds(0.1f);

        foreach (var level in new[] { Quality.Low, Quality.Medium })
        {
            // Shortcut: the settings screen is not what is tested; both levels are compared at the same moment of the battle.
            Quality.Level = level;
            for (var frame = 0; frame < 30 && (frame < 2 || Window!.Game.Statistics.StillShadowTriangles > 0); frame++)
            {
                Window!.Draw();
            }

            // A view that has just moved is drawn whole; one that has held still for two frames is kept, and then put back.
            var eye = Camera.Main!.Object;
            var place = eye.Position;
            // Shortcut: a nudge of the eye too small to show, so that the next frame is drawn whole without moving the battle on.
            eye.Position = place + eye.Up * 0.001f;
            Window!.Draw();
            eye.Position = place;
            var fresh = Picture(camera: null, $"fresh impact at quality {level}");
            var whole = Window.Game.Statistics.Triangles;
            Window.Draw();
            Window.Draw();
            var put = Picture(camera: null, $"put back impact at quality {level}");
            // What moves, the rifle and the hands among it, is drawn anew in each frame.
            Check(Window.Game.Statistics.Triangles < whole * 3 / 4,
                $"the scenery round the impact is put back at quality {level} ({Window.Game.Statistics.Triangles} of {whole} triangles)");
            Check(fresh.SequenceEqual(put), $"the mark on the wall shows over the put-back picture as drawn anew at quality {level}");
        }
    }

    /// <summary>The nearest point, within the range above, of a wall round the player that takes a bullet's mark.</summary>
    private Vector3 FindAWall(Vector3 eye)
    {
        string[] marked = [Tags.Concrete, Tags.Wood, Tags.Metal];
        var nearest = (Distance: float.MaxValue, Point: Vector3.Zero);
        for (var yaw = 0; yaw < 360; yaw += 5)
        {
            foreach (var pitch in (ReadOnlySpan<float>)[1, 0, -1, -2, -3])
            {
                var direction = Vector3.Transform(Vector3.UnitZ, Maths.Euler(-pitch, yaw, 0));
                if (Physics.CastRay(eye, direction, out var hit, FarthestWall) && hit.Distance >= NearestWall
                    && marked.Contains(hit.Object?.Tag) && hit.Distance < nearest.Distance)
                {
                    nearest = (hit.Distance, hit.Point);
                }
            }
        }

        Check(nearest.Distance < float.MaxValue, "a wall stands round the player");
        return nearest.Point;
    }

    private void StepAside(Camera camera, SceneObject mover, Vector3 here, Vector3 there, string name)
    {
        Step($"A fresh drawing with {name} stepped aside");
        mover.Position = there;
        var fresh = Picture(camera, $"fresh {name}");

        Step($"The picture kept with {name} in place, then {name} steps aside");
        mover.Position = here;
        Picture(camera, $"kept {name}");
        var whole = Window!.Game.Statistics.Triangles;
        mover.Position = there;
        Window.Draw();
        var put = Picture(camera: null, $"put back {name}");

        // Drawn as a whole, the check would pass whatever became of the kept picture.
        Check(Window.Game.Statistics.Triangles < whole / 2, $"the scenery is put back ({Window.Game.Statistics.Triangles} of {whole} triangles)");
        Check(fresh.SequenceEqual(put), $"the put-back picture with {name} aside is the fresh drawing of it");
    }

    private void Rest(Camera camera, SceneObject soldier, Vector3 here, Vector3 there, string quality)
    {
        Step($"A soldier at rest {quality}, who then goes, comes back and steps aside");
        soldier.Active = false;
        var freshWithout = Picture(camera, $"fresh without {quality}");
        soldier.Active = true;
        soldier.Position = there;
        var freshThere = Picture(camera, $"fresh there {quality}");
        soldier.Position = here;
        var freshHere = Picture(camera, $"fresh here {quality}");
        Window!.Draw();
        var moving = Window.Game.Statistics.Triangles;
        var whole = Quality.Level > Quality.Low ? NearShadowsDrawnWhole(camera) : 0;

        // Longer than anything must stand still to be kept.
        var most = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            Window.Draw();
            most = Math.Max(most, Window.Game.Statistics.StillShadowTriangles);
        }

        Check(Window.Game.Statistics.Triangles < moving,
            $"the soldier at rest is put back with the scenery ({Window.Game.Statistics.Triangles} triangles, {moving} while he moved)");
        Check(freshHere.SequenceEqual(Picture(camera: null, $"rested {quality}")), $"the soldier at rest {quality} looks as drawn anew");
        soldier.Active = false;
        Window.Draw();
        most = Math.Max(most, Window.Game.Statistics.StillShadowTriangles);
        Check(freshWithout.SequenceEqual(Picture(camera: null, $"gone {quality}")), $"the soldier gone after his rest {quality} leaves no trace");
        soldier.Active = true;
        soldier.Position = there;
        Window.Draw();
        most = Math.Max(most, Window.Game.Statistics.StillShadowTriangles);
        Window.Draw();
        Check(freshThere.SequenceEqual(Picture(camera: null, $"stepped aside {quality}")),
            $"the soldier who stepped aside after his rest {quality} leaves no trace");

        // Drawn whole, the near shadows made the frame in which something came to rest or moved off several times as long as the others.
        // At low quality what moves casts no shadow, even at rest, and nothing of them is drawn again.
        Check(
            Quality.Level == Quality.Low ? most == 0 : most < whole / 4,
            $"his rest and his going draw the near shadows again only round him {quality} ({most} of {whole} triangles)");
    }

    /// <summary>
    /// Counts what a whole drawing of the near shadows takes: a jump away and back has them drawn anew, a part in each frame.
    /// </summary>
    private int NearShadowsDrawnWhole(Camera camera)
    {
        var whole = 0;
        foreach (var place in (Vector3[])[Eye + Away, Eye])
        {
            camera.Object.Position = place;
            whole = 0;
            for (var frame = 0; frame < 8; frame++)
            {
                Window!.Draw();
                whole += Window.Game.Statistics.StillShadowTriangles;
            }
        }

        camera.Object.LookAt(Street);
        return whole;
    }

    /// <summary>
    /// Draws the view; with a camera, the view is first turned away and back, so that the picture is drawn whole and then kept.
    /// </summary>
    private byte[] Picture(Camera? camera, string name)
    {
        if (camera is not null)
        {
            camera.Object.LookAt(Street + Vector3.UnitX);
            Window!.Draw();
            camera.Object.LookAt(Street);
            Window.Draw();

            // The view holds still in this frame and in the screenshot's, which keeps it.
            Window.Draw();
        }

        var path = Path.Combine(DataFolder, $"kept-scenery-{name.Replace(' ', '-')}.png");
        Window!.Game.SaveScreenshot(path);
        return File.ReadAllBytes(path);
    }
}
