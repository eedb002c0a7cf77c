/*
 * Walks the tutorial overlay through its instructions by calling the events a player's actions
 * would raise. Overlay builds the screen, a camera and a soldier to shoot; AtStep goes on from
 * there to a chosen step and clears the screen. What the player sees is read with Shown, the index
 * of the visible panel, and Pointed, the control under the pulse. Many instructions appear after a
 * delay, so the order and length of the runs are part of what is tested.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TutorialOverlayTests : EngineTest
{
    private readonly Canvas page = Kit.Layer("Battle screen");

    /// <summary>
    /// The tests set the mode in static player data, which has to be replaced so that later tests
    /// do not start in it.
    /// </summary>
    public override void Dispose()
    {
        Config.PlayerData = new();
        base.Dispose();
    }

    [Fact]
    public void TheFirstSoldierIsShotAndTheKitUsedAsTheInstructionsSay()
    {
        var overlay = Overlay();
        Assert.Equal(TutorialStep.Waiting, overlay.Step);

        overlay.SocketO_RotationTutorial.Call();
        Assert.Equal(TutorialStep.FirstAim, overlay.Step);
        // The two runs bracket the delay of 3 seconds: at 2.9 nothing is shown, at 3.1 the welcome
        // is. The briefing and the aim panel follow at intervals of 3, so the extra 0.1 carries
        // each later check just past its moment.
        Run(2.9f);
        Assert.Equal(-1, Shown(overlay));
        Run(0.2f);
        Assert.Equal(TutorialPanel.Welcome, Shown(overlay));
        Run(3);
        Assert.Equal(TutorialPanel.Briefing, Shown(overlay));
        Run(3);
        Assert.Equal((TutorialPanel.Aim, overlay.aimRectTransform.Object), (Shown(overlay), Pointed(overlay)));

        overlay.SocketO_Aim.Call(true);
        Assert.Equal((TutorialStep.FirstShot, TutorialPanel.Fire), (overlay.Step, Shown(overlay)));
        Assert.Equal(overlay.fire2RectTransform.Object, Pointed(overlay));
        // The list has a gap holding null, which OfType leaves out; without it the check would
        // fail on the gap.
        Assert.All(overlay.fireObj.OfType<SceneObject>(), button => Assert.True(button.Active));

        // A shot into the sky does nothing; the soldier's is the first kill, told a second later, and then the wound.
        Camera.Main!.Object.LookAt(new Vector3(0, 50, 0));
        overlay.SocketO_Fire.Call();
        Assert.Equal(TutorialStep.FirstShot, overlay.Step);
        Camera.Main!.Object.LookAt(new Vector3(0, 0, 20));
        overlay.SocketO_Fire.Call();
        Assert.Equal(TutorialStep.Heal, overlay.Step);
        // The step changes with the shot itself, but the panel follows a second later, so the fire
        // instruction must still be up at 0.9 and be gone at 1.1.
        Run(0.9f);
        Assert.Equal(TutorialPanel.Fire, Shown(overlay));
        Run(0.2f);
        Assert.Equal(TutorialPanel.FirstKill, Shown(overlay));
        Run(2);
        Assert.Equal(TutorialPanel.Wounded, Shown(overlay));
        Assert.Equal(overlay.healthKitRectTransform.Object, Pointed(overlay));

        overlay.SocketO_HealthKitClick.Call();
        Assert.Equal((TutorialStep.SecondAim, TutorialPanel.Healed), (overlay.Step, Shown(overlay)));
        Assert.Null(Pointed(overlay));
        Run(3.1f);
        Assert.Equal((TutorialPanel.Aim, overlay.aimRectTransform.Object), (Shown(overlay), Pointed(overlay)));
    }

    /// <summary>
    /// A panel of -1 means that none is visible. Panel and pulse are checked apart because they can
    /// differ: lowering the scope at Heal moves the pulse to the aim button without showing a
    /// panel, while raising it there shows the fire panel.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.FirstAim, false, -1, false)]
    [InlineData(TutorialStep.Heal, false, -1, true)]
    [InlineData(TutorialStep.SecondShot, false, TutorialPanel.Aim, true)]
    [InlineData(TutorialStep.Launcher, true, -1, false)]
    [InlineData(TutorialStep.Heal, true, TutorialPanel.Fire, false)]
    public void RaisingAndLoweringTheScopeAtEachStep(int step, bool isAim, int panel, bool pointsAtAim)
    {
        var overlay = AtStep(step);

        // AtStep has just hidden all panels and the pulse, so whatever is visible after this call
        // was brought up by it.
        overlay.SocketO_Aim.Call(isAim);

        Assert.Equal(panel, Shown(overlay));
        Assert.Equal(pointsAtAim, Pointed(overlay) == overlay.aimRectTransform.Object);
    }

    [Theory]
    [InlineData(false, TutorialPanel.Aim)]
    [InlineData(true, TutorialPanel.Found)]
    public void AFinderUsedWhileAimingLeavesOutTheLaterInstruction(bool isAim, int panelAfter)
    {
        var overlay = AtStep(TutorialStep.Find);
        // The route to this step raises the scope and does not lower it, so the state is set
        // explicitly for both cases.
        overlay.SocketO_Aim.Call(isAim);

        overlay.SocketO_Radar.Call();
        Assert.Equal((TutorialStep.LastSoldiers, TutorialPanel.Found), (overlay.Step, Shown(overlay)));
        Assert.Null(Pointed(overlay));
        // The aim instruction is due 2 seconds after the finder is used. With the scope already up
        // it would be pointless, and the found panel must still be there.
        Run(2.1f);

        Assert.Equal(panelAfter, Shown(overlay));
    }

    [Fact]
    public void AnInstructionOutsideTheListHidesThemAll()
    {
        var overlay = Overlay();
        overlay.SocketO_ShowTutIndex.Call(TutorialPanel.Welcome, 0);
        Assert.Equal(TutorialPanel.Welcome, Shown(overlay));

        overlay.SocketO_ShowTutIndex.Call(TutorialPanel.None, 0);

        Assert.Equal(-1, Shown(overlay));
    }

    /// <summary>
    /// Overlay starts with mode index 3, so a reset to 0 is visible. Outside the tutorial the
    /// overlay stays at Created, removes itself, and must leave both mode and index alone.
    /// </summary>
    [Theory]
    [InlineData(ModeType.Tutorial, TutorialStep.Waiting, ModeType.DeathMatchPVE, 0)]
    [InlineData(ModeType.BeachHead, TutorialStep.Created, ModeType.BeachHead, 3)]
    public void LeavingTheBattleLeavesThePlayerInADeathMatchOnlyAfterTheTutorial(ModeType mode, int step, ModeType after, int index)
    {
        var overlay = Overlay(mode);
        Assert.Equal(step, overlay.Step);
        Assert.Equal(mode == ModeType.Tutorial, overlay.Object.Exists());

        // Destroying the overlay's object is what leaving the battle means here. A step follows so
        // that the clean-up has run before the player data is read.
        overlay.Object.Destroy();
        Step();

        Assert.Equal((after, index), (Config.PlayerData.ModeType, Config.PlayerData.ModeIndex));
    }

    /// <summary>Walks the overlay to a step by the way a player goes, then hides every instruction and the pulse again.</summary>
    private UITutorial AtStep(int step)
    {
        var overlay = Overlay();
        // This starts the opening instructions, the last of which comes after about 9 seconds; the
        // run of 10 gets past them, so none can pop up later in a test.
        overlay.SocketO_RotationTutorial.Call();
        Run(10);
        Action[] route =
        [
            () => overlay.SocketO_Aim.Call(true),
            overlay.SocketO_Fire.Call,
            overlay.SocketO_HealthKitClick.Call,
            () => overlay.SocketO_Aim.Call(true),
            overlay.SocketO_Fire.Call,
            overlay.SocketO_Radar.Call,
            () => overlay.SocketO_PreviewTargets.Call(null),
            overlay.SocketO_PreviewTargetDone.Call,
        ];
        // TakeWhile is lazy, so the step is checked again before each move, after the run that
        // follows the previous one. For Heal the route makes two moves, aim and fire, and stops;
        // for FirstAim it makes none. The 4 seconds let delayed panels appear, the longest wait
        // after a move being about 3.
        foreach (var move in route.TakeWhile(_ => overlay.Step != step))
        {
            move();
            Run(4);
        }

        // If the route runs out without reaching the step, the test fails here rather than in a
        // confusing later check.
        Assert.Equal(step, overlay.Step);
        overlay.SocketO_ShowTutIndex.Call(TutorialPanel.None, 0);
        overlay.effectTransform.Object.Active = false;
        return overlay;
    }

    private UITutorial Overlay(ModeType mode = ModeType.Tutorial)
    {
        // The mode has to be in place before the overlay joins the page, because outside the
        // tutorial it removes itself on starting.
        Config.PlayerData = new() { ModeType = mode, ModeIndex = 3 };
        var eye = SceneObject.Create("Eye");
        // The tag makes this the camera that Camera.Main finds. It looks straight at the soldier,
        // so a shot hits unless a test turns it away.
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>();
        eye.LookAt(new Vector3(0, 0, 20));
        var soldier = SceneObject.Create("Soldier");
        (soldier.Layer, soldier.Position) = (Layers.RemotePlayer, new(0, 0, 20));
        soldier.Add(new BoxCollider { Size = new(4) });

        RectLayout Spot(string name) => page.Box(name);
        var overlay = new UITutorial
        {
            skipButton = page.Button(),
            GuideMask = page.Box("Mask").Object.Add<GuideMask>(),
            GuideMaskCircle = page.Box("Round mask").Object.Add<GuideMask>(),
            TargetArena = Spot("Hole"),
            TargetArenaCircle = Spot("Round hole"),
            aimRectTransform = Spot("Aim"),
            fire2RectTransform = Spot("Fire"),
            healthKitRectTransform = Spot("Kit"),
            waitBandageRectTransform = Spot("Bandage"),
            finderRectTransform = Spot("Finder"),
            changeWeaponRectTransform = Spot("Weapon"),
            mainMenuRectTransform = Spot("Main menu"),
            emptyRectTransform = Spot("Nowhere"),
            effectTransform = Spot("Pulse"),
            tutObjs = [.. Enumerable.Range(0, TutorialPanel.Count).Select(index => Spot($"Panel {index}").Object)],
            fireObj = [Spot("Fire 1").Object, null, Spot("Fire 2").Object],
            moveObj = Spot("Move").Object,
            touchObj = Spot("Look").Object,
            toolGroupObj = Spot("Tools").Object,
            healthBarObj = Spot("Health").Object,
            zoomnObj = Spot("Zoom").Object,
        };
        // Everything starts hidden, so a visible panel, button or pulse is the overlay's doing.
        // The null-conditional assignment skips the gap in fireObj.
        Array.ForEach([.. overlay.fireObj, .. overlay.tutObjs, overlay.effectTransform.Object], hidden => hidden?.Active = false);
        // The component is added only once its fields are filled, so its start-up code finds the
        // controls already there.
        page.Object.Add(overlay);
        SceneObject.Create("Battle").AddChild(page.Object);
        Step();
        return overlay;
    }

    /// <summary>
    /// FindIndex gives the first active panel, or -1 for none. If two were visible at once, only
    /// the lower index would be reported.
    /// </summary>
    private static int Shown(UITutorial overlay) => Array.FindIndex(overlay.tutObjs, panel => panel.Active);

    /// <summary>
    /// The overlay points at a control by making the pulse its child, so the parent tells which one
    /// is meant. A hidden pulse counts as pointing nowhere, whatever its parent.
    /// </summary>
    private static SceneObject? Pointed(UITutorial overlay) =>
        overlay.effectTransform.Object is { Active: true } pulse ? pulse.Parent : null;
}
