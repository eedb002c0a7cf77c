/*
 * Checks how a battle's earnings reach the player: the cash counter, the place multiplier, the
 * plain result screen and the names in its rows. The constructor makes a battle with one medal,
 * and the expected figures come from that medal manager. Most tests build a component on the page
 * as a template, make a copy with Instantiate and check the copy. The advert tests also send the
 * server traffic through a local relay, so they can inspect or replace it, and they restore the
 * static services when they end.
 */
using System.Text.Json;
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class EarningsDisplayTests : HudTest
{
    private readonly Canvas page = Kit.Layer("Page");
    private readonly UIBattleMedalManager medals;

    public EarningsDisplayTests()
    {
        Player.ModeType = ModeType.DeathMatchPVE;

        // A battle's statistics are made when the player first spawns, long before any result screen shows.
        Config.PlayerStats = new();
        AddSession();
        AddKillMarks();
        medals = SceneObject.Create("Medals").Add(new UIBattleMedalManager { MedalContainer = SceneObject.Create("Popups").Add<RectLayout>() });
        // This one medal is behind the "Killed: 1" and the cash of 40 that the tests below expect.
        medals.ShowMedal(MedalType.KillOne, false, 0, 0, 40, 0, "");
    }

    [Fact]
    public void TheCashCounterChangesOnlyOnceTheCashHasFlownToIt()
    {
        page.Object.Add(new UICashEffect
        {
            myAnimator = page.Box().Hidden().Object,
            myCash = page.Label(),
            myCash2 = page.Label(),
            currentPoint = page.Box().At(Align.Center, -100).Object,
            movePoint = page.Box().At(Align.Center, 300, 200).Object,
        });
        var effect = page.Object.Instantiate().Get<UICashEffect>();
        Step(2);

        // The event carries 5 but the counter ends at 40, so it shows the battle's farmed total
        // and not the amount of the pickup.
        effect.SocketO_PickupCash.Call(Vector3.Zero, 5);
        Run(1.2f);
        // After 1.2 s the flying cash has reached its target but the text is still empty; it is
        // written in the next 0.3 s, when the flying object is hidden.
        Assert.Equal((true, ""), (effect.myAnimator!.Active, effect.myCash.Text));
        Assert.InRange(Vector3.Distance(effect.movePoint.Position, effect.myAnimator.Position), 0, 0.01f);
        Run(0.3f);
        Assert.Equal((false, "40", "40"), (effect.myAnimator.Active, effect.myCash.Text, effect.myCash2.Text));
    }

    [Fact]
    public void TheMultiplierShownIsThatOfThePlayersPlace()
    {
        (Player.ModeType, UILeaderboardGameEnd.myRank) = (ModeType.SoloDeathMatchPVP, 2);
        // First place has another factor, 5, so a screen that ignored the rank of 2 would not show
        // 3.
        ConfigDataHelper.GetPVPConfig()!.BonusScaleFactor = new() { [1] = 5, [2] = 3 };
        page.Object.Add(new UIScaleReward { myText = page.Label() });

        var shown = page.Object.Instantiate().Get<UIScaleReward>();
        Step();

        Assert.Equal("3", shown.myText.Text);
    }

    [Fact]
    public void ThePlainResultScreenWaitsHiddenThenListsMedalsAndRewards()
    {
        // These give the first two medal rows: 3 hits of 4 shots are 75%, and 150 damage over 3
        // hits is 50 a hit.
        Config.PlayerStats = new() { TotalShot = 4, TotalShotOnTarget = 3, EffectiveDamage = 150 };
        var screen = PlainResultScreen();
        Step();
        // The screen is created active and hides itself in its first frame. Only being activated
        // again makes it fill its lists.
        Assert.False(screen.Object.Active);

        screen.Object.Active = true;
        Step();

        Assert.Equal("Killed: 1", screen.textKill.Text);
        Assert.Equal(["75%", "50", "1"], Counts(screen.medalContent));
        Assert.Equal([$"{medals.GetCash()}", $"{medals.GetEXP()}", "0"], Counts(screen.rewardContent));

        static IEnumerable<string> Counts(SceneObject list) => list.Children.Select(child => child.Get<UIEndGameItem>().ItemCount.Text);
    }

    [Fact]
    public void ThePlainResultScreenAsksForAVideoAndShowsItLoadingAFrameLater()
    {
        var screen = ShownPlainResultScreenWithAdverts();

        // No video is ready yet: one is asked for.
        screen.loadingObj.Active = false;
        screen.rewardButton.Clicked.Invoke();
        // Both states are stored first and compared at the end, after the advert service has been
        // replaced, so a failed check cannot leave the used service behind.
        var atOnce = (screen.textDoubleReward.Text, screen.loadingObj.Active);
        Step();
        var nextFrame = (screen.textDoubleReward.Text, screen.loadingObj.Active);
        Services.Adverts = new LocalAdverts();

        Assert.Equal(("", false), atOnce);
        Assert.Equal((ButtonContent.Loading, true), nextFrame);
    }

    /// <summary>The plain screen asks for the battle's figures as earned, unscaled, and names no advert unit.</summary>
    [Fact]
    public void ThePlainResultScreenAsksToDoubleTheUnscaledRewardAfterAVideo()
    {
        var server = Hosts.Server;
        // The relay notes the requests it receives, and this test needs only what was sent, not an
        // answer.
        using var wire = new Relay(new Uri("http://127.0.0.1:9"));
        try
        {
            Hosts.Server = wire.Address;
            Reachability.IsCut = false;
            var screen = ShownPlainResultScreenWithAdverts();
            // The first click finds no video and only asks for one; the second, two frames later,
            // plays it.
            screen.rewardButton.Clicked.Invoke();
            Step(2);

            screen.rewardButton.Clicked.Invoke();
            // The reward is requested only once the video has played to its end, hence the extra
            // second.
            Run(LocalAdverts.VideoSeconds + 1);

            // The request goes out from a worker.
            var path = Endpoints.AdRewardEndGame.Path;
            // A worker thread sends the request in real time, so simulated frames cannot bring it
            // about; the test waits up to ten seconds for it.
            Assert.True(SpinWait.SpinUntil(() => wire.Requests.Any(request => request.Path.EndsWith(path)), 10_000));
            // The body is packed in layers: it is decompressed, read as a JSON envelope, and the
            // envelope's data is then read as protobuf.
            var envelope = JsonSerializer.Deserialize<HttpRequest<byte[]>>(
                ApiWire.Decompress(wire.Requests.Last(request => request.Path.EndsWith(path)).Body), ApiWire.Json)!;
            var sent = ConfigDataProtobufSerializer.Deserialize<AdRewardEndGameRequestData>(envelope.Data!);
            Assert.Equal((null, medals.GetTotalExp(), medals.GetCash(), medals.GetFarmCash()), (sent.AdUnitID, sent.Exp, sent.Cash, sent.CashDrop));
        }
        finally
        {
            Services.Adverts = new LocalAdverts();
            Hosts.Server = server;
        }
    }

    /// <summary>A doubling that fails on its way (here the token's reply is not JSON) leaves the rows and the button as they were.</summary>
    [Fact]
    public void ThePlainResultScreenPassesOverAFailedDoublingInSilence()
    {
        var server = Hosts.Server;
        using var nowhere = new Relay(new Uri("http://127.0.0.1:9"));
        using var wire = new Relay(nowhere.Address);
        try
        {
            Hosts.Server = wire.Address;
            Reachability.IsCut = false;
            var screen = ShownPlainResultScreenWithAdverts();
            // ToList takes the texts now. A lazy query would read the rows only at the final
            // comparison and so compare them with themselves.
            var before = screen.rewardContent.Children.Select(child => child.Get<UIEndGameItem>().ItemCount.Text).ToList();
            screen.rewardButton.Clicked.Invoke();
            Step(2);

            wire.Replace(Endpoints.TokenPath, "no token"u8.ToArray());
            screen.rewardButton.Clicked.Invoke();
            Run(LocalAdverts.VideoSeconds + 1);
            Step(2);

            // The token request shows that the doubling was really tried, and the count of 0 below
            // that it stopped before asking for the reward.
            Assert.True(wire.Count(Endpoints.TokenPath) > 0);
            Assert.Equal(0, wire.Count(Endpoints.AdRewardEndGame.Path));
            Assert.Empty(TakeErrors());
            Assert.True(screen.rewardButton.Object.Active);
            Assert.Equal(before, screen.rewardContent.Children.Select(child => child.Get<UIEndGameItem>().ItemCount.Text));
        }
        finally
        {
            Services.Adverts = new LocalAdverts();
            Hosts.Server = server;
        }
    }

    [Fact]
    public void ALongNamePausesScrollsTwentyPastItsEndSnapsBackAndStopsForGoodWhenTheRowIsDisabled()
    {
        var row = Row(nameWidth: 300).Object.Instantiate().Get<UIEndGameItem>();
        List<float> xs = [];
        // Twelve seconds at 60 frames cover a whole round: about 3 s of pause, some 5.5 s for 220
        // units at 40 a second, the quick return and part of the next pause.
        for (var frame = 0; frame < 12 * 60; frame++)
        {
            Step();
            xs.Add(row.ItemName.Layout.AnchoredPosition.X);
        }

        // The name moves in steps of one frame, so it may pass its turning point by at most this
        // much.
        var step = 40 * GameTime.Delta;
        var paused = xs.TakeWhile(x => x == xs[0]).Count() * GameTime.Delta;
        Assert.InRange(xs[0], 0.01f, 500 * GameTime.Delta + 0.01f); // the first frame sends it right, to its start
        Assert.InRange(paused, 2.9f, 3.1f);
        // The box is 100 wide and the name 300, so its end is in view at 100 - 300 = -200, and 20
        // further is -220.
        Assert.InRange(xs.Min(), 100 - 300 - 20 - step, 100 - 300 - 20);
        Assert.Contains(xs.SkipWhile(x => x > -200).SkipWhile(x => x < 0), x => x > 0); // back at the start, and it pauses again

        row.Enabled = false;
        Step();
        row.Enabled = true;
        var before = row.ItemName.Layout.AnchoredPosition.X;
        // Ten seconds are far longer than the pause, so a name that still scrolled would have
        // moved by now.
        Run(10);
        Assert.Equal(before, row.ItemName.Layout.AnchoredPosition.X);
    }

    [Fact]
    public void ANameThatFitsIsCentredAtOnce()
    {
        var row = Row(nameWidth: 60).Object.Instantiate().Get<UIEndGameItem>();
        Step();
        // The name is 60 wide in a box of 100, which leaves (100 - 60) / 2 = 20 on either side.
        Assert.Equal(20, row.ItemName.Layout.AnchoredPosition.X);
    }

    /// <summary>
    /// Builds a template row whose name sits in a box 100 wide; the name's width against that box
    /// decides whether it scrolls or is centred.
    /// </summary>
    private RectLayout Row(float nameWidth)
    {
        var row = page.Box().Sized(200, 30);
        var box = row.Box().Sized(100, 30);
        row.Object.Add(new UIEndGameItem
        {
            ItemName = box.Label().Sized(nameWidth, 30),
            ItemCount = row.Label(),
            ItemIcon = row.Overlay(null, Color.White),
        });
        return row;
    }

    /// <summary>The plain result screen, shown, with a local advert service behind its video button.</summary>
    private UIGameOver ShownPlainResultScreenWithAdverts()
    {
        Services.Adverts = new LocalAdverts();
        SceneObject.Create("Adverts").Add<AdmobManager>();
        var screen = PlainResultScreen();
        // This frame lets the screen hide itself first. Activated any earlier, it would be hidden
        // again.
        Step();
        screen.Object.Active = true;
        Step();
        return screen;
    }

    /// <summary>
    /// Makes the screen from a template page. Its two lists start empty, and the screen fills them
    /// with copies of the one row made here.
    /// </summary>
    private UIGameOver PlainResultScreen()
    {
        var row = page.Box();
        row.Object.Add(new UIEndGameItem { ItemName = row.Label(), ItemCount = row.Label(), ItemIcon = row.Overlay(null, Color.White) });
        page.Object.Add(new UIGameOver
        {
            textRank = page.Label(),
            textKill = page.Label(),
            textDoubleReward = page.Label(),
            medalContent = page.Box().Object,
            rewardContent = page.Box().Object,
            endGameItem = row.Object,
            loadingObj = page.Box().Object,
            rematchButton = page.Button(),
            mainmenuButtom = page.Button(),
            rewardButton = page.Button(),
        });
        return page.Object.Instantiate().Get<UIGameOver>();
    }
}
