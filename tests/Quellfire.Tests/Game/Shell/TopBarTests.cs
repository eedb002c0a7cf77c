/*
 * Wakes the real top bar from its packed template and plays the hub's part: tests raise the bar's
 * SocketO events and answer its SocketI requests, then read its texts, buttons and popups. The
 * constructor prepares resources, config and the time manager; OpenBar registers a test's answers
 * before activating the bar, because a level claim can leave as it wakes. Settle waits for
 * requests to finish between frames, while Frames lets time pass without waiting for a held one.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The top bar on its real template, told by the test which screens open and close.</summary>
public sealed class TopBarTests : EngineTest
{
    public TopBarTests()
    {
        var pack = new Pack();
        new TopBarTemplate().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Dispatch").Add(new TimeManager());
        AddContentServices();
    }

    /// <summary>
    /// Player data, reachability and shared config are static, so the values that tests change are
    /// put back before the next one.
    /// </summary>
    public override void Dispose()
    {
        (Config.PlayerData.IsUnlimitEnery, Config.PlayerData.MoreEnery, Config.PlayerData.LevelNtf) = (false, 0, false);
        Config.PlayerData.TutStep = 0;
        Reachability.IsCut = false;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Fact]
    public void AClosingScreenTakesTheNewestTitleWhicheverItWasAndTheLastLetsHeldDisplaysShow()
    {
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        shell.Active = true;
        Step();
        var bar = shell.FindInChildren<C_Topbar>()!;
        E_MVF_UI_Layer arsenal = new E_LArsenal { Canvas = new() }, accessory = new E_LArsenalAccessory { Canvas = new() };
        bar.SocketO.LayerCreate.Call(arsenal);
        bar.SocketO.LayerCreate.Call(accessory);
        Assert.Equal(LayerName.ArsenalAccessory, bar.LayerNameTxt.Text);

        var pendingShown = 0;
        TimeManager.AddExecuteOnMainThread(() => pendingShown++);
        // Arsenal is the older screen, yet its closing removes the accessory title on top, leaving
        // Arsenal shown. One screen is still open, so the close button stays and the queued action
        // is held at 0.
        bar.SocketO.LayerDestroy.Call(arsenal);
        Assert.Equal(
            (LayerName.Arsenal, true, false, 0), (bar.LayerNameTxt.Text, bar.CloseBtn.Object.Active, bar.ProfileObj.Active, pendingShown));

        // With no screen left the title empties, the profile replaces the close button and the
        // held action runs once.
        bar.SocketO.LayerDestroy.Call(accessory);
        Assert.Equal(("", false, true, 1), (bar.LayerNameTxt.Text, bar.CloseBtn.Object.Active, bar.ProfileObj.Active, pendingShown));
    }

    /// <summary>A change shows the amounts it carries, cut to whole coins, and not what the account held before it.</summary>
    [Fact]
    public void ACurrencyChangeShowsTheAmountsItCarriesInWholeCoins()
    {
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        shell.Active = true;
        Step();
        var purse = shell.FindInChildren<C_Currency>()!;

        // Gold comes first and cash second. Fractions are dropped, not rounded: 12500.9 shows as
        // 12,500 rather than 12,501, and 7.6 as 07 rather than 08.
        purse.SocketO.OnCurrencyChange.Call(12500.9f, 7.6f);
        Step();

        Assert.Equal(("07", "12,500"), (purse.CashTxt.Text, purse.GoldTxt.Text));
    }

    [Fact]
    public void AWeaponViewedFullScreenHidesTheBarAndItsButtons()
    {
        var bar = OpenBar();
        var group = bar.Object.FindInParents<FadeGroup>()!;

        bar.SocketO.ViewWeapon.Call(true);
        Assert.Equal((0f, false), (group.Alpha, group.CatchesPointer));

        bar.SocketO.ViewWeapon.Call(false);
        Assert.Equal((1f, true), (group.Alpha, group.CatchesPointer));
    }

    [Fact]
    public void AnAccountShownWhileTheBarIsSwitchedOffStartsNoExperienceBar()
    {
        var bar = OpenBar();
        bar.Object.Active = false;
        var warnings = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info)
            {
                warnings.Add(entry.Message);
            }
        }

        // Note is a named local function so that the finally block can remove the same handler;
        // the log event is static and would otherwise keep calling it in later tests.
        Log.Written += Note;
        try
        {
            var account = new GetAccountResponseData { AccountInfo = new() { NickName = "Wren", Region = "VN", Level = 3 } };
            bar.SocketO.OnAccountDataChange.Call(new() { ReturnCode = ReturnCode.OK, Data = account });
            Step();
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(("Wren", 0), (bar.DisplayNameTxt.Text, warnings.Count));
    }

    /// <summary>The bar's routine fails a frame after the account is shown, and its error still names the account display.</summary>
    [Fact]
    public void AnExperienceBarThatFailsIsLoggedUnderTheAccountDisplay()
    {
        var bar = OpenBar();
        // Takes out what opening the bar may have logged, so the single error asserted below
        // belongs to the routine.
        TakeErrors();
        bar.LevelTxt = null!;
        var account = new GetAccountResponseData { AccountInfo = new() { NickName = "Wren", Region = "VN", Level = 3 } };
        bar.SocketO.OnAccountDataChange.Call(new() { ReturnCode = ReturnCode.OK, Data = account });
        Step(2);

        Assert.StartsWith("ShowAccountHUD_StartThrowingCoroutine ", Assert.Single(TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>
    /// Row one: 7 is cut to the cap of 5, and full energy counts down 00:00. Row two: unlimited
    /// energy shows 20 + 5 = 25 out of 25, leaves the amount at 3 and does not write the countdown.
    /// Row three: the cap still applies, but with the energy feature off the countdown is not
    /// written.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5, 0, 7, "5/5", 5, "00:00")]
    [InlineData(true, true, 20, 5, 3, "25/25", 3, null)]
    [InlineData(false, false, 5, 0, 7, "5/5", 5, null)]
    public void EnergyStandsAgainstItsCapAndCountsDownOnlyWhereItRegenerates(
        bool hasEnergy, bool isUnlimited, int max, int more, int amount, string shown, int kept, string? countDown)
    {
        ConfigDataHelper.SetSharedData(new()
        {
            FeatureConfig = new() { E_LPopupEnergy = hasEnergy },
            EnergyConfig = new() { Max = max, Time = 60 },
        });
        (Config.PlayerData.IsUnlimitEnery, Config.PlayerData.MoreEnery) = (isUnlimited, more);
        var bar = OpenBar();
        bar.energyCountDown.Text = "untouched";
        var energy = new GetEnergyResponseData { Amount = amount };
        // The handler cuts the amount inside the object it is given, which is why the assertion
        // reads energy.Amount afterwards.
        bar.SocketO.OnEnergyChanged.Call(energy);
        Step();

        Assert.Equal((shown, kept, countDown ?? "untouched"), (bar.energyHave.Text, energy.Amount, bar.energyCountDown.Text));
    }

    /// <summary>Offline, the claim waits for the player's retry without spending its two automatic retries.</summary>
    [Fact]
    public void AFailedLevelClaimIsRetriedTwiceAndOfflineOnlyWhenThePlayerAsks()
    {
        (Config.PlayerData.LevelNtf, Reachability.IsCut) = (true, true);
        var (claims, popups) = (0, new List<(string Text, Action? Retry)>());
        OpenBar(bar =>
        {
            bar.SocketI.LevelUpReward.Register(() =>
            {
                claims++;
                return null;
            });
            bar.SocketO.ShowPopupOkWithAction.AddListener((text, retry, _) => popups.Add((text, retry)));
        });
        Assert.Equal((1, InGameContent.Reconnect), (claims, Assert.Single(popups).Text));

        Reachability.IsCut = false;
        popups[0].Retry!();
        Settle();
        // One claim offline, one from the player's retry and two automatic retries make 4. The
        // popup count stays at 1, so running out of tries online opens no second one.
        Assert.Equal((4, 1), (claims, popups.Count));
    }

    /// <summary>
    /// A level-up that the battle reported is claimed as the bar wakes, before its first frame; a claim that leaves before the hub
    /// has linked the request comes back empty and is sent again once it is linked.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALevelReportedByTheBattleIsClaimedAsTheBarWakes(bool linkedFirst, int claimsBeforeAFrame)
    {
        Config.PlayerData.LevelNtf = true;
        var claims = 0;
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        var bar = shell.FindInChildren<C_Topbar>(includeInactive: true)!;
        Func<HttpResponse<LevelUpRewardResponseData>?> claim = () =>
        {
            Interlocked.Increment(ref claims);
            return null;
        };
        if (linkedFirst)
        {
            bar.SocketI.LevelUpReward.Register(claim);
        }

        shell.Active = true;
        // Waits for requests without stepping, so the count shows what the waking itself sent.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Assert.Equal(claimsBeforeAFrame, claims);

        if (!linkedFirst)
        {
            // The first claim found no handler and was not counted, so the count of 2 below is the
            // two remaining tries.
            bar.SocketI.LevelUpReward.Register(claim);
            Settle();

            // The empty answer spent one of the three tries.
            Assert.Equal(2, claims);
        }
    }

    /// <summary>The battle's level-up and the server's check each claim the level, the second without waiting for the first's answer.</summary>
    [Fact]
    public void ALevelNoticedTwiceIsClaimedTwice()
    {
        Config.PlayerData.LevelNtf = true;
        var next = ConfigDataHelper.GetLevelUpRewardByLevel(2)!;
        using var answer = new ManualResetEventSlim();
        var claims = 0;
        var bar = OpenBar(
            bar =>
            {
                bar.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { Level = 1 } } });
                bar.SocketI.CheckLevelUp.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { value = next.Id } });
                bar.SocketI.LevelUpReward.Register(() =>
                {
                    Interlocked.Increment(ref claims);
                    // Holds the claim unanswered until the test sets the event; the ten-second
                    // limit keeps a failed test from blocking the request for good.
                    answer.Wait(TimeSpan.FromSeconds(10));
                    return null;
                });
            },
            settles: false);
        // Settle would wait on the held claim, so only frames were run; the one claim so far comes
        // from LevelNtf.
        Assert.Equal(1, claims);

        // A change of experience makes the bar ask for the level check, which leads to the second
        // claim while the first is still held.
        bar.SocketO.OnExpChanged.Call(0);
        Frames();
        // Read before the answers are released, because the null replies can set off retries that
        // raise the count.
        var claimed = claims;
        answer.Set();
        // Lets the released claims and their retries finish before the event they wait on is
        // disposed.
        Settle();

        Assert.Equal(2, claimed);
    }

    /// <summary>
    /// The tutorial's reward, claimed as a reward popup closes, shows the configured rewards with the quantities that the server
    /// granted, and as they stand when the reply names none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 250 }, 250)]
    [InlineData(null, 0)]
    public void TheTutorialRewardShowsWhatTheServerGranted(int[]? granted, int shown)
    {
        Config.PlayerData.TutStep = 1;
        var popups = new List<(List<RewardItem>? Rewards, string Text)>();
        var bar = OpenBar(bar =>
        {
            // A null array gives a null QuantityReward, the case where the configured quantity is
            // kept: 0 here, against 250 when the server names it.
            bar.SocketI.TutorialReward.Register(() =>
                new() { ReturnCode = ReturnCode.OK, Data = new() { QuantityReward = granted?.ToList() } });
            bar.SocketO.ShowPopupRewardWithContent.AddListener((rewards, text) => popups.Add((rewards, text)));
        });

        bar.SocketO.LayerDestroy.Call(new E_LPopupReward { Canvas = new() });
        Settle();

        var popup = Assert.Single(popups);
        Assert.Equal((shown, Tutorial.Tut15), (Assert.Single(popup.Rewards!).Quantity, popup.Text));
    }

    private C_Topbar OpenBar(Action<C_Topbar>? answer = null, bool settles = true)
    {
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        var bar = shell.FindInChildren<C_Topbar>(includeInactive: true)!;
        answer?.Invoke(bar);
        shell.Active = true;
        if (settles)
        {
            Settle();
        }
        else
        {
            Frames();
        }

        return bar;
    }

    /// <summary>Frames with time between them for requests to come back, without waiting, as a step does, for one that is held.</summary>
    private void Frames()
    {
        for (var frame = 0; frame < 30; frame++)
        {
            Thread.Sleep(10);
            // Game time is moved by hand, one frame length converted from seconds to milliseconds,
            // independent of the real sleep above.
            Clock.Advance(TimeSpan.FromMilliseconds(FrameLength * 1000f));
            Loop.Step();
        }
    }

    private void Settle()
    {
        // Repeated because a reply handled in one frame can send the next request, as retries do;
        // twenty rounds leave room for such chains.
        for (var frame = 0; frame < 20; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }
    }
}
