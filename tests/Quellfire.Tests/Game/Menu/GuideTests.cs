/*
 * Builds the guide's screen into a pack, serves that pack as the game's resources and instantiates
 * the guide with the tutorial at step 2. The tests then fire the guide's own SocketO events, as
 * other screens would cause them, and read which panel is active and where the pointer hangs.
 * Config.PlayerData is static and has to be set before the guide is created.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The guide over the menus, on its real template, told of the other screens as the hub would tell it.</summary>
public sealed class GuideTests : EngineTest
{
    private readonly C_LTutorial guide;

    public GuideTests()
    {
        var pack = new Pack();
        new GuideScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        Config.PlayerData = new() { TutStep = 2 };
        guide = Resources.Load<SceneObject>($"Layers/{nameof(E_LTutorial)}")!.Instantiate().Get<C_LTutorial>();
        Step();
    }

    private SceneObject Pointer => guide.effectTransform.Object;

    /// <summary>
    /// Gives -1 when no panel is active. The tests compare it with C_LTutorial.Panel values, so
    /// tutObjs has to keep the order of that enum.
    /// </summary>
    private int ShownPanel => Array.FindIndex(guide.tutObjs, panel => panel.Active);

    /// <summary>Another screen, of which the guide only ever asks the type.</summary>
    private static E_MVF_UI_Layer Screen(Func<Canvas, E_MVF_UI_Layer> entity)
    {
        var canvas = Kit.Layer("Other");
        return canvas.Object.Add(entity(canvas));
    }

    [Theory]
    [InlineData(7, 13, true)]
    [InlineData(7, 3, false)]
    [InlineData(8, 13, false)]
    public void OnlyTheRiflesFullUpgradeSendsThePlayerBackBelowTheBackButton(int weaponId, int accessory, bool ends)
    {
        // Taken before the event, so that the cases that end nothing can show that neither the
        // panel nor the pointer moved.
        var before = (ShownPanel, Pointer.Parent);

        guide.SocketO.UnlockUpgradeWeaponSuccess.Call(new() { WeaponID = weaponId, AccessoryType = accessory });

        Assert.Equal(ends ? 3 : 2, Config.PlayerData.TutStep);
        if (ends)
        {
            Assert.Equal((int)C_LTutorial.Panel.GoBack, ShownPanel);
            Assert.Equal(guide.backRectTransform.Object, Pointer.Parent);
            Assert.Equal((0f, new Vector3(0.5f)), (Pointer.LocalEulerAngles.Z, Pointer.Children[0].LocalScale));
            Assert.Equal(ModeType.DeathMatchPVE, Config.PlayerData.ModeType);
        }
        else
        {
            Assert.Equal(before, (ShownPanel, Pointer.Parent));
        }
    }

    [Fact]
    public void TheArsenalsClosingPraisesAtOnceAndSaysFarewellLaterUnlessAnotherStepComesFirst()
    {
        var arsenal = Screen(canvas => new E_LArsenal { Canvas = canvas });
        guide.SocketO.LayerDestroy.Call(arsenal);

        Assert.Equal((int)C_LTutorial.Panel.Praise, ShownPanel);
        Assert.Equal(guide.endRectTransform.Object, Pointer.Parent);
        // The absolute value accepts -180 as well as 180, which are the same rotation; a zero
        // scale makes the pointer's child vanish.
        Assert.Equal((180f, Vector3.Zero), (MathF.Abs(Pointer.LocalEulerAngles.Z), Pointer.Children[0].LocalScale));
        Assert.Equal((true, false, true), (guide.closeButton.Interactable, guide.skipButton.Object.Active, guide.okButton.Object.Active));
        Run(3.1f);
        Assert.Equal((int)C_LTutorial.Panel.Farewell, ShownPanel);

        guide.SocketO.LayerDestroy.Call(arsenal);
        // The level popup arrives while the second farewell is still pending, so the same wait
        // that brought the farewell above must now leave the level panel standing.
        guide.SocketO.LayerCreate.Call(Screen(canvas => new E_LPopupLevel { Canvas = canvas }));
        Run(3.1f);
        Assert.Equal((int)C_LTutorial.Panel.LevelUp, ShownPanel);
    }
}
