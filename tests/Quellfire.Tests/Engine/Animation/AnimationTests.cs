/*
 * Plays short clips and tweens on a small tree of scene objects and checks the pose at chosen
 * moments. The constructor builds the tree, a body with hips and a limb one metre up, and a test
 * then adds an Animator through Animate, adds a ClipPlayer or starts tweens. Each test moves time
 * on itself with Step, Run or Advance, so the expected numbers follow from the seconds run, the
 * clip's keys and the limb's resting height of 1.
 */
namespace Quellfire.Tests;

public sealed class AnimationTests : EngineTest
{
    private static readonly AnimationClip Idle = AnimationClip.Looping("idle", 1);
    /// <summary>
    /// The keys are offsets from where the part rests, not places: the limb climbs from 1 + 0 to 1
    /// + 4 metres.
    /// </summary>
    private static readonly AnimationClip Raise = new AnimationClip("raise", 1).Move("Limb", (0, 0, 0, 0), (1, 0, 4, 0, Ease.Linear));

    private readonly SceneObject body;
    private readonly SceneObject limb;
    private readonly Listener listener;

    public AnimationTests()
    {
        body = SceneObject.Create("Body");
        limb = body.AddChild("Hips").AddChild("Limb", Vector3.Up);
        listener = body.Add(new Listener());
    }

    [Fact]
    public void TracksPassSmoothlyThroughTheirKeysWithoutOvershoot()
    {
        // The steepest stretch rises by 9 in a second, 0.09 a sample on average, so the limit of
        // 0.2 leaves room for a curve but not for a jump. The lower limit forbids any dip, and
        // with it an overshoot before the flat end at 10.
        var track = new AnimationClip("route", 3).Position("", (0, 0), (1, 1), (2, 10), (3, 10)).Tracks[0];
        float[] values = [.. Enumerable.Range(0, 301).Select(i => track.Evaluate(i / 100f, loops: false).X)];
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -1e-5f, 0.2f));
        Assert.Equal((1, 10), (values[100], values[200]));
        // Still moving just after the key at 1, so the curve passes through it and does not ease
        // to a halt there.
        Assert.True(values[101] - values[100] > 0.01f);
    }

    /// <summary>
    /// In 2.5 seconds a one-second loop meets its events at 0, 0.25, 1, 1, 1.25, 2, 2 and 2.25,
    /// hence 12312312: at each seam the end's event comes before the start's. A single frame of 2.5
    /// seconds must give the same as 125 of 0.02.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(125)]
    public void EventsFireOnceEachInOrderHoweverLongTheFrame(int frames)
    {
        // Added out of order, so what is heard must be sorted by time. The player sits on the limb
        // and the listener on the body, so the call has to find a component further up the tree.
        var clip = AnimationClip.Looping("loop", 1).Event(1, "Hear", 3).Event(0, "Hear", 1).Event(0.25f, "Hear", 2);
        var player = limb.Add(new ClipPlayer { Clips = [clip], PlaysOnEnable = true });
        for (int i = 0; i < frames; i++)
        {
            player.Advance(2.5f / frames);
        }

        Assert.Equal("12312312", listener.Heard);
    }

    [Fact]
    public void ClipPlayerKeepsEachClipsSpeedCountsPausedAsPlayingAndReleasesParts()
    {
        var player = body.Add(new ClipPlayer { Clips = [Raise, Idle] });
        player["raise"]!.Speed = 2;
        Assert.False(player.Play("unknown"));
        player.Play("raise");
        // At double speed 0.2 seconds bring the clip to 0.4, and 1 + 4 * 0.4 is the 2.6 checked
        // below, after two seconds held at speed 0.
        Run(0.2f);
        player["raise"]!.Speed = 0;
        Run(2);
        Assert.True(player.IsPlaying);
        Assert.Equal(2.6f, limb.LocalPosition.Y, 0.001f);

        // From 0.4 on, 0.64 seconds lead past the end at 1, where the clip stops but the limb
        // keeps its last pose.
        player["raise"]!.Speed = 1;
        Run(0.64f);
        Assert.Equal((false, 5), (player.IsPlaying, limb.LocalPosition.Y));

        // Idle has no track for the limb, which must go back to its rest and not keep the 5 that
        // raise left.
        player.Play("idle");
        Step();
        Assert.Equal(1, limb.LocalPosition.Y);
    }

    [Fact]
    public void AnimatorFadesBetweenStatesRunsPastTheEndAndResetsOnReactivation()
    {
        var animator = Animate(new AnimatorController("Body").States(Idle, Raise).Toggle("idle", "raise", "Up").Fade(0.4f));
        Assert.False(animator.HasParameter("Down"));
        animator.SetBool(Animator.Hash("Up"), true);
        // Raise lasts one second and does not loop, so the normalized time counts on to 1.5 while
        // the pose stays at the last key.
        Run(1.5f);
        Assert.Equal(1.5f, animator.NormalizedTime, 0.001f);
        Assert.Equal(5, limb.LocalPosition.Y);

        animator.SetBool("Up", false);
        // Halfway through the 0.4 second fade, half of raise's offset of 4 is left: 1 + 2 = 3.
        Run(0.2f);
        Assert.Equal(3, limb.LocalPosition.Y, 0.001f);

        animator.SetBool("Up", true);
        Run(1);
        // Were Up to survive the switching off and on, it would lead straight back to raise.
        body.Active = false;
        body.Active = true;
        Step();
        Assert.Equal(("idle", false, 1), (animator.StateName, animator.GetBool("Up"), limb.LocalPosition.Y));
    }

    [Fact]
    public void AnAdditiveOneShotPlaysOverABlendAndUsesUpItsTrigger()
    {
        var high = AnimationClip.Looping("high", 1).Move("Limb", Axis.Y, 10);
        var animator = Animate(new AnimatorController("Body").Blend("aim", "Pitch", (0, Idle), (90, high))
            .Layer(additive: true).State("calm").Once(Raise, "Hit", then: "calm"));
        // 45 is halfway between 0 and 90, so half of high's constant 10 counts. The additive layer
        // puts raise on top, which is at 2 after half a second.
        animator.SetFloat("Pitch", 45);
        animator.SetTrigger("Hit");
        Run(0.5f);
        Assert.Equal(1 + 5 + 2, limb.LocalPosition.Y, 0.001f);
        // Raise has ended and its layer is back in calm. A trigger still set would start it again
        // and add to the 5.
        Run(1);
        Assert.Equal(1 + 5, limb.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void WithoutRootMotionTheClipsMoveOnlyWhatLiesBelowTheAnimatedObject()
    {
        // The empty path means the animated object itself, so the first two tracks are the root
        // motion and the third is not.
        var leap = AnimationClip.Looping("leap", 1).Move("", Axis.Z, 3).Turn("", (0, 0, 90, 0)).Move("Limb", Axis.Y, 2);
        var animator = Animate(new AnimatorController("Body").States(leap));
        animator.ApplyRootMotion = false;
        body.LocalPosition = new(1, 0, 0);
        Run(0.5f);
        Assert.Equal((new Vector3(1, 0, 0), 3f), (body.LocalPosition, limb.LocalPosition.Y));
        Assert.Equal(0, Maths.Angle(Quaternion.Identity, body.LocalRotation), 0.01f);

        animator.ApplyRootMotion = true;
        Run(0.5f);
        Assert.Equal(3, body.LocalPosition.Z, 0.001f);
        Assert.Equal(90, Maths.Angle(Quaternion.Identity, body.LocalRotation), 0.01f);
    }

    [Fact]
    public void ACopyScrubsAtSpeedZeroAndKeepsItsParametersAcrossAControllerSwap()
    {
        var glow = new AnimationClip("scroll", 2).Drive<Listener>("", nameof(Listener.Level), (0, 0), (2, 8, Ease.Linear));
        var controller = new AnimatorController("Cell").States(Idle, glow).Declare("Rank");
        var animator = Animate(controller).Instantiate();
        animator.Speed = 0;
        // A quarter of the two-second clip is 0.5 seconds, where Level is 2. Play applies the pose
        // itself, so no step is needed before reading it.
        animator.Play("scroll", 0.25f);
        Assert.Equal(2, animator.Object.Get<Listener>().Level);
        Run(1);
        Assert.Equal((2, 0), (animator.Object.Get<Listener>().Level, listener.Level));

        animator.SetInt("Rank", 7);
        // The replacement lasts 5 seconds and drives nothing: the state's length changes to 5 and
        // Level falls back to 0, while Rank stays.
        animator.Controller = controller.Overridden("Dark", new AnimationClip("scroll", 5));
        Run(1);
        Assert.Equal((7, 5, 0), (animator.GetInt("Rank"), animator.StateLength, animator.Object.Get<Listener>().Level));
    }

    [Fact]
    public void PreparingMakesTheAccessOfEachDrivenValueBeforeTheFirstPlay()
    {
        // The clip names the base type and the part holds a kind of it, which is what the access is made for.
        var sweep = new AnimationClip("sweep", 1).Drive<Gauge>("Hips/Limb", nameof(Gauge.Reading), (0, 0), (1, 4, Ease.Linear));
        var dial = limb.Add(new Dial());
        var player = body.Add(new ClipPlayer { Clips = [Raise, sweep] });
        body.Active = false;
        // The access is asked for by type and member, not by player, so this holds only while
        // nothing has driven Reading on a Dial before. Keep Dial to this test.
        Assert.False(MemberAccess.IsMade(typeof(Dial), nameof(Gauge.Reading)));

        player.Prepare();
        Assert.True(MemberAccess.IsMade(typeof(Dial), nameof(Gauge.Reading)));

        body.Active = true;
        player.Play("sweep");
        player.Advance(0.5f);
        Assert.Equal(2, dial.Reading);
    }

    [Fact]
    public void APackedControllerDrivesRectangleColourAndAlphaWhileTimeStandsStill()
    {
        var pop = new AnimationClip("pop", 0.5f).Alpha("", (0, 0), (0.5f, 0.8f)).Tint("", (0, Color.Red), (0.5f, Color.Blue))
            .Slide("", (0, 0, 0), (0.5f, -40, 5)).Active("Badge", (0, false), (0.4f, true));
        var template = new SceneObject("Card");
        template.Add(new RectLayout { AnchoredPosition = new(100, 0) });
        template.Add<FadeGroup>();
        template.Add<Image>();
        template.AddChild("Badge").Active = false;
        var controller = new AnimatorController("Card").State("shut").States(pop).Go("shut", "pop", When.Trigger("Open"));
        template.Add(new Animator { Controller = controller, Unscaled = true });

        var card = Bundle.Open(BundleWriter.Pack([new("Card", template)]))!.Load<SceneObject>("Card")!.Instantiate();
        // With game time at a standstill the clip runs because the animator is Unscaled, a setting
        // that has to come through the bundle along with the controller. Slide is an offset too:
        // 100 - 40 gives the 60 below.
        GameTime.Scale = 0;
        card.Get<Animator>().SetTrigger("Open");
        Run(1);
        Assert.Equal((0.8f, Color.Blue), (card.Get<FadeGroup>().Alpha, card.Get<Image>().Color));
        Assert.Equal((new Vector2(60, 5), true), (card.Get<RectLayout>().AnchoredPosition, card.Children[0].Active));
    }

    [Fact]
    public void AHandReachesItsTargetWithTheElbowTowardsTheHintAndLetsGo()
    {
        var lower = limb.AddChild("Lower", Vector3.Down * 0.3f);
        var hand = lower.AddChild("Hand", Vector3.Down * 0.3f);
        var target = body.AddChild("Grip", new(0, 1, 0.4f));
        var hint = body.AddChild("Hint", new(-2, 1, 0));
        Animate(null).LeftArm = new Arm { Upper = limb, Lower = lower, Hand = hand, Target = target, ElbowHint = hint };
        // The arm is 0.6 long and its target 0.4 away, so it must bend: the elbow stands the root
        // of 0.3² - 0.2², about 0.22, off the straight line, on the hint's side.
        Step(3);
        Assert.True(Vector3.Distance(target.Position, hand.Position) < 0.001f);
        Assert.True(lower.Position.X < -0.2f);

        target.Active = false;
        Step();
        Assert.Equal(0.4f, hand.Position.Y, 0.001f);
    }

    [Fact]
    public void TweensCompleteOnceUnlessCancelledOrOrphaned()
    {
        string done = "";
        var doomed = SceneObject.Create("Doomed");
        // The turn takes the shorter way, 20 degrees back from 0 to 340, so its middle is 350 and
        // not 170.
        Tween.Rotate(body, Axis.Y, 340, 1).Then(() => done += "turn");
        int id = Tween.MoveLocal(limb, Vector3.Zero, 1).Eased(Ease.InQuad).Then(() => done += "move").Id;
        Tween.Scale(doomed, Vector3.Zero, 1).Then(() => done += "scale");
        Run(0.5f);
        Assert.Equal(350, body.EulerAngles.Y, 0.01f);

        // At half time InQuad has covered 0.5 * 0.5 = 0.25 of the way from 1 to 0. Cancelling
        // leaves the limb at that 0.75 and its callback uncalled.
        Tween.Cancel(id);
        doomed.Destroy();
        Run(1);
        Assert.Equal("turn", done);
        Assert.Equal(0.75f, limb.LocalPosition.Y, 0.001f);
    }

    private Animator Animate(AnimatorController? controller) => body.Add(new Animator { Controller = controller });

    private class Gauge : Component
    {
        public float Reading { get; set; }
    }

    private sealed class Dial : Gauge;

    private sealed class Listener : Component
    {
        public string Heard = "";

        public float Level { get; set; }

        /// <summary>
        /// Reached by the name "Hear" that the clip's events hold as a string, so the two must be
        /// renamed together.
        /// </summary>
        private void Hear(int number) => Heard += number;
    }
}
