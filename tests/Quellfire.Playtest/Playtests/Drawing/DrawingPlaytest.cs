/*
 * Leads the main camera through one town scene, from the street at each quality level to a scope
 * view, a second camera, skies, screen effects and a preview rendered to a texture. Look places
 * the camera, runs two frames and checks the sight; the Show methods build on it and add their own
 * objects or settings. They share the scene and the camera, so what one leaves behind, such as
 * heated materials or a running effect, is still there for the next, and their order matters. The
 * run ends by resizing the screen and checking its width.
 */
namespace Quellfire.Playtest;

/// <summary>Takes the renderer through everything it can draw; the pictures are there to be looked at.</summary>
public sealed class DrawingPlaytest : Playtest
{
    public override string Summary => "Skies, shadows, scope, thermal vision, screen effects and a preview, at every quality level";

    public override bool WantsWindow => true;

    private static Camera Eye => Camera.Main!;

    protected override void Play()
    {
        LoadScene(ProvingGround.Town(Skies.DesertAfternoon()));
        for (var level = Quality.Low; level <= Quality.High; level++)
        {
            Look($"Street at quality {level}", new(-3, 2, -112), new(2, 1, -95), 65);
            (Quality.Level, Quality.AntiAliasing) = (level, level == Quality.High ? 2 : 0);
            // Look's two frames ran before the level was changed, so this draw is the first at the
            // new one.
            Window?.Draw();
        }

        Look("Scope at 250 m", ProvingGround.Lookout, ProvingGround.FarDummy + Vector3.UnitY, 2);
        ShowWeaponCamera();
        ShowSkies();
        ShowScreenEffects();
        ShowPreview();
        Step("Resized to 21:9");
        Resize(1680, 720);
        CheckEqual(1680, Screen.Width);
    }

    /// <summary>
    /// What a caller changes after this returns is not in these two frames; it shows from the next
    /// frame drawn.
    /// </summary>
    private void Look(string name, Vector3 from, Vector3 at, float fieldOfView, bool mayFaceNothing = false)
    {
        Step(name);
        Eye.Object.Position = from;
        Eye.Object.LookAt(at);
        Eye.FieldOfView = fieldOfView;
        Frames(2);
        CheckSightDrawn(mayFaceNothing);
    }

    private void ShowWeaponCamera()
    {
        const int WeaponLayer = 20;
        Look("Weapon camera and a plate in the world", new(-3, 2, -112), new(2, 1, -95), 65);
        // The two masks split the scene: the main camera draws every layer but 20, the rig's
        // camera only that one. Its higher order and kept backdrop lay the held dummy over the
        // finished view.
        Eye.LayerMask = ~(1 << WeaponLayer);
        var rig = SceneObject.Create("Weapon camera", Eye.Object);
        rig.Add(new Camera { Order = 1, Backdrop = Backdrop.Keep, LayerMask = 1 << WeaponLayer, Near = 0.01f, FieldOfView = 40 });
        var held = ProvingGround.Dummy().Instantiate(rig);
        held.LocalPosition = new(14, -18, 30);
        held.LocalScale = new(10);
        // Until the whole dummy is on layer 20, the main camera would draw it and the weapon
        // camera would not.
        held.SetLayerRecursively(WeaponLayer);

        var plate = SceneObject.Create("Plate");
        plate.Add(new RectLayout { SizeDelta = new(300, 40) });
        plate.Add(new Canvas { InWorld = true });
        plate.Add(new Label { Text = "The big dummy shows through the ground" });
        (plate.Position, plate.LocalScale) = (new(0, 3, -104), new(0.02f));
        Frames(2);
        Step("Without them");
        rig.Destroy();
        plate.Destroy();
    }

    private void ShowSkies()
    {
        // Reflection picks up each public static method of Skies, so a new sky is shown without a
        // change here. Each must take no arguments and return an Atmosphere, or the call or the
        // cast throws.
        foreach (var sky in typeof(Skies).GetMethods().Where(method => method.IsStatic))
        {
            Look($"Sky {sky.Name}", ProvingGround.Lookout + new Vector3(-25, 4, 0), new(20, 18, 0), 65, mayFaceNothing: true);
            SceneObject.Create(sky.Name).Add((Atmosphere)sky.Invoke(null, null)!);
        }
    }

    private void ShowScreenEffects()
    {
        Look("Thermal vision", ProvingGround.Lookout, new(0, 1, -70), 20);
        SceneObject.Create("Day").Add(Skies.BrightMorning());
        Eye.Thermal = new ThermalPalette(Color.Hex(0x2F6C9E), Color.Hex(0xFFE9A8));
        foreach (var part in Scenes.FindAllByTag("Body"))
        {
            part.Get<MeshRenderer>().Material.Heat = 1;
        }

        Look("Screen effects", ProvingGround.Lookout, Vector3.Zero, 65);
        // Thermal vision goes off only after Look, whose two frames are therefore still drawn with
        // it.
        Eye.Thermal = null;
        ScreenEffects.Radial(new(0.4f, 0.6f), 5, 2);
        ScreenEffects.BulletHole(new(0.55f, 0.5f), 3);
        ScreenEffects.Flash(Color.Red.WithAlpha(0.2f), 1);
    }

    private void ShowPreview()
    {
        Look("Preview", ProvingGround.Lookout, Vector3.Zero, 65);
        // The effects started by the step before would otherwise lie over the preview.
        ScreenEffects.Clear();
        var studio = new SceneObject("Studio") { LocalPosition = ProvingGround.Lookout + new Vector3(3, 0, 6) };
        studio.AddChild(ProvingGround.Dummy()).LocalEulerAngles = new(0, 35, 0);
        studio.AddChild("Camera", new(0, 1, -5)).Add(new Camera { Subject = studio, FieldOfView = 25 });
        var texture = new RenderTexture(1024, 1024) { AntiAliasing = 2 };
        // The texture goes to the camera in the instantiated copy, not to the one in the studio it
        // was copied from.
        studio.Instantiate().FindInChildren<Camera>()!.Target = texture;

        var screen = SceneObject.Create("Screen");
        screen.Add(new RectLayout());
        screen.Add(new Canvas());
        var panel = screen.AddChild("Panel");
        panel.Add(new RectLayout { SizeDelta = new(520), AnchoredPosition = new(-330, 0) });
        panel.Add(new Image { Color = Color.Hex(0x182029, 0.92f) });
        var picture = panel.AddChild("Picture");
        picture.Add(new RectLayout { SizeDelta = new(500) });
        // Texture and layout are both square, 1024 pixels shown at 500, so the picture keeps its
        // proportions.
        picture.Add(new TextureView { Texture = texture });
        var caption = panel.AddChild("Caption");
        caption.Add(new RectLayout { SizeDelta = new(480, 40), AnchoredPosition = new(0, 230) });
        caption.Add(new Label { Text = "This dummy is drawn here and nowhere else" });
        Frames(2);
        Window?.Draw();
    }
}
