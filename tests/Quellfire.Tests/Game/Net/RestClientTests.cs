/*
 * Drives the game's web client and its telemetry against the real server, through the relay behind
 * Wire. A typical test signs in, queues a spoiled reply for one path, makes the call, and compares
 * how many requests for that path and for the token went out. Each fault is used up by one
 * request, so a retry meets the true reply. The telemetry tests create a ZTracking object, usually
 * after queuing the settings it fetches at its start, and then read its session records or its
 * uploads.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class RestClientTests : StoreTest
{
    [Fact]
    public void APurchaseOrToggleWhoseReplyIsLostIsRetriedAndActsOnce()
    {
        SignIn();
        var gold = Info.Gold;

        Wire.Drop(Endpoints.UpgradeSupporter.Path);
        var supporter = InStep(Store.UpgradeSupporter.Call(new(SupporterIds.Napalm, false))).SupporterInfo!;
        // Taken after the retried upgrade, so a purchase carried out twice would show as a higher
        // price.
        var price = gold - Info.Gold;
        Wire.Drop(Endpoints.EquipArmor.Path);
        InStep(Store.EquipArmor.Call(1));

        var napalm = ConfigDataHelper.GetSupporterById(SupporterIds.Napalm)!;
        Assert.Equal((1, ConfigDataHelper.GetSupporterGoldUpgrade(napalm, 1, napalm.UpgradeInfos!.Count, 1)), (supporter.Level, price));
        // Equipping is a toggle: done once it takes the armor off, while a second run for the
        // retry would have put it back on.
        Assert.Equal(ArmorState.None, Cached.ArmorInfos!.Single().ArmorState);
        // Two requests each prove that the retry did reach the server and that the server itself
        // kept it from acting again.
        Assert.Equal((2, 2), (Wire.Count(Endpoints.UpgradeSupporter.Path), Wire.Count(Endpoints.EquipArmor.Path)));
    }

    [Fact]
    public void ARetriedCallThatGotAnyReplyIsNotSentAgain()
    {
        SignIn();
        const string refusal = """{"ReturnCode":628,"Message":null,"Data":null}""";
        // Each row ends with its first reply, but the callers see different things. A refused
        // purchase hands back its code, "[1]" is JSON without an envelope and gives null, and the
        // daily quests call turns a refusal into null as well.
        foreach (var (path, reply, send, code) in new (string Path, string Reply, Func<ReturnCode?> Send, ReturnCode? Code)[]
        {
            (Endpoints.BuyWeapon.Path, refusal, () => Api.BuyWeapon(new(weaponID: 1, cashBy: false))?.ReturnCode, ReturnCode.NotEnoughGold),
            (Endpoints.BuyWeapon.Path, "[1]", () => Api.BuyWeapon(new(weaponID: 1, cashBy: false))?.ReturnCode, null),
            (Endpoints.GetDailyQuests.Path, refusal, () => Api.GetDailyQuest()?.ReturnCode, null),
        })
        {
            var (sent, tokens) = (Wire.Count(path), Wire.Count(Endpoints.TokenPath));
            Wire.Replace(path, ExtendedWebClient.GZipBytes(reply));
            Assert.Equal(code, send());
            // One post and no token fetch. The counts are differences, because the path of the
            // first two rows is the same.
            Assert.Equal((1, 0), (Wire.Count(path) - sent, Wire.Count(Endpoints.TokenPath) - tokens));
        }
    }

    [Fact]
    public void AReplyThatIsAnEmptyJsonTextIsAskedForAgain()
    {
        SignIn();
        var (sent, tokens) = (Wire.Count(Endpoints.BuyWeapon.Path), Wire.Count(Endpoints.TokenPath));
        // A body of two quotation marks is treated as no answer, unlike "[1]" above: the token is
        // renewed and the purchase posted a second time.
        Wire.Replace(Endpoints.BuyWeapon.Path, ExtendedWebClient.GZipBytes("\"\""));
        Api.BuyWeapon(new(weaponID: 1, cashBy: false));
        Assert.Equal((2, 1), (Wire.Count(Endpoints.BuyWeapon.Path) - sent, Wire.Count(Endpoints.TokenPath) - tokens));
    }

    [Fact]
    public void ValuesTravelAsTheMembersOfTheirRecordAndOnlyTheCallsThatBuyOrEquipAskTwice()
    {
        SignIn();
        Api.EquipScope(7, 2);
        C_ApiManager.UseBooster(BoosterType.HealthKit);
        Api.AdRewardFreeEnergy("unit");
        Api.WinComboReward();
        Api.ClaimBigQuest(new(id: 5, infoID: 0, attributeID: 0));
        Assert.Equal("""{"WeaponID":7,"ScopeLevel":2}""", SentData(Endpoints.EquipScope.Path));
        Assert.Equal($$"""{"BoosterType":{{(int)BoosterType.HealthKit}}}""", SentData(Endpoints.UseBooster.Path));
        // The ad unit travels under the member name Nickname, so the name in the body does not
        // tell what it holds.
        Assert.Equal("""{"Nickname":"unit"}""", SentData(Endpoints.AdRewardFreeEnergy.Path));
        // SentData gives "null" both for a Data member that is null and for one that is absent.
        Assert.Equal("null", SentData(Endpoints.WinComboReward.Path));
        C_ApiManager.GetSharedData();
        Assert.Equal($$"""{"User":"Quellfire","Pass":"{{ServiceKeys.FromEnvironment.Pass}}"}""", SentData(Endpoints.GetSharedData.Path));
        // This call posts an empty body, so the id 5 passed above does not appear in it.
        Assert.Empty(Wire.Requests.Last(request => request.Path.EndsWith(Endpoints.ClaimRewardsBigQuest.Path)).Body);

        // Whether a lost reply leads to a second post is settled per call and not by its kind:
        // buying a turret posts once, buying armor posts twice.
        foreach (var (path, send, attempts) in new (string Path, Func<object?> Send, int Attempts)[]
        {
            (Endpoints.BuyTurret.Path, () => Api.BuyTurret(2, false), 1),
            (Endpoints.BuyArmor.Path, () => Api.BuyArmor(1, false), 2),
            (Endpoints.AdRewardFreeEnergy.Path, () => Api.AdRewardFreeEnergy("unit"), 2),
        })
        {
            var (sent, tokens) = (Wire.Count(path), Wire.Count(Endpoints.TokenPath));
            Wire.Drop(path);
            var reply = send();
            // Each retry is preceded by one new token, hence one fetch fewer than there are posts.
            Assert.Equal((attempts, attempts - 1), (Wire.Count(path) - sent, Wire.Count(Endpoints.TokenPath) - tokens));
            // A call with a single attempt has only the lost reply and returns null; the others
            // return the answer to their second post.
            Assert.Equal(attempts == 1, reply is null);
        }

        string SentData(string path) => JsonNode.Parse(ApiWire.Decompress(Wire.Requests.Last(request => request.Path.EndsWith(path)).Body))!
            ["Data"]?.ToJsonString() ?? "null";
    }

    [Fact]
    public void TheMenusEndGameAdvertRewardPostsPlainJsonOnceFromFixedValuesAndTheCurrentState()
    {
        SignIn();
        var path = Endpoints.AdRewardEndGame.Path;
        Api.AdRewardEndGame("unit");
        var body = JsonNode.Parse(ApiWire.Decompress(Wire.Requests.Last(request => request.Path.EndsWith(path)).Body))!["Data"]!;
        // Serialized rather than quoted by hand, so that the name is escaped just as in the body
        // it is compared with.
        var appName = JsonSerializer.Serialize(C_ApiManager.productName);
        var chest = C_DataManager.HavePlatitumChest() ? "true" : "false";
        // The amounts and IsPVE are fixed at zero and false whatever the player has earned. The ad
        // unit comes from the caller, and the chest and the mode from the state at the time of the
        // call.
        Assert.Equal(
            $$"""{"AdUnitID":"unit","Exp":0,"Cash":0,"CashDrop":0,"IsPVE":false,"AppName":{{appName}},"HavePlatiumChest":{{chest}},"ModeType":{{(int)Config.PlayerData.ModeType}}}""",
            body.ToJsonString());

        var (sent, tokens) = (Wire.Count(path), Wire.Count(Endpoints.TokenPath));
        Wire.Drop(path);
        Assert.Null(Api.AdRewardEndGame("unit"));
        // A lost reply gives null without a second post or a new token, in contrast to the free
        // energy reward.
        Assert.Equal((1, 0), (Wire.Count(path) - sent, Wire.Count(Endpoints.TokenPath) - tokens));
    }

    [Fact]
    public void TheTrialButtonShowsItsWaitUntilTheBotNamesComeOrFail()
    {
        SignIn();
        var wait = Api.Wait = SceneObject.Create("Wait");
        wait.Active = false;
        // The first round gets the true reply and the second a 502. The wait object must show at
        // once and be gone a frame later in both, or the menu would stay covered after a failure.
        foreach (var fails in new[] { false, true })
        {
            if (fails)
            {
                Wire.Fail(Endpoints.GetBotName.Path);
            }

            Api.ButtonMockupAPI();
            Assert.True(wait.Active);
            Step();
            Assert.False(wait.Active);
        }

        Assert.Equal(2, Wire.Count(Endpoints.GetBotName.Path));
        // The failed round logs one error and the good one none.
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AReplyThatIsMissingOrMakesNoSenseChangesNothing()
    {
        SignIn();
        var before = Json(Cached);
        string[] nonsense = ["", "{broken", "[1]", "7", """{"ReturnCode":200,"Data":[1]}""", """{"ReturnCode":200,"Data":"/w=="}"""];
        // Nine faults in all: a dropped connection, a 502, a body that is not gzip, and the six
        // texts packed as proper gzip. The positions matter, as two of them are left out by index
        // below.
        Action<string>[] faults =
        [
            Wire.Drop,
            Wire.Fail,
            path => Wire.Replace(path, "not gzip"u8.ToArray()),
            .. nonsense.Select(text => (Action<string>)(path => Wire.Replace(path, ExtendedWebClient.GZipBytes(text)))),
        ];
        foreach (var spoil in faults)
        {
            spoil(Endpoints.BuyTurret.Path);
            // The purchase goes through on the server each time, yet without a readable reply the
            // client must report null and leave its cached account alone.
            Assert.Null(Store.BuyTurret.Call(2, false));
        }

        // A GET is given up as a failure only when nothing came; a reply that is not gzip or not JSON is an error for its caller.
        foreach (var spoil in faults.Except([faults[2], faults[4]]))
        {
            spoil(Endpoints.GetMailNews.Path);
            Assert.Null(Store.GetMailNews.Call());
        }

        // These are the two left out above, faults[2] and faults[4], and each surfaces as its own
        // exception: InvalidDataException from unpacking, JsonException from parsing. A caller of
        // a GET must be ready for both.
        Wire.Replace(Endpoints.GetMailNews.Path, "not gzip"u8.ToArray());
        Assert.Throws<InvalidDataException>(() => Store.GetMailNews.Call());
        Wire.Replace(Endpoints.GetMailNews.Path, ExtendedWebClient.GZipBytes("{broken"));
        Assert.ThrowsAny<JsonException>(() => Store.GetMailNews.Call());
        Wire.Replace(Endpoints.TokenPath, "no token"u8.ToArray());
        Assert.ThrowsAny<JsonException>(() => C_ApiManager.GetAccessToken(isShared: false));

        // An envelope without a return code is a reply all the same, and a refusal.
        Wire.Replace(Endpoints.BuyTurret.Path, ExtendedWebClient.GZipBytes("{}"));
        // The code is the enum's zero value and the response is not null, so a caller that checks
        // only for null would take this for an answer.
        Assert.Equal(default(ReturnCode), Store.BuyTurret.Call(2, false)?.ReturnCode);

        Assert.Equal(before, Json(Cached));
        // One request for each of the nine faults and one for the empty envelope: ten, so none was
        // posted again.
        Assert.Equal(faults.Length + 1, Wire.Count(Endpoints.BuyTurret.Path));
    }

    [Fact]
    public void TheTokenTravelsAfterTwoBlanksAndIsRenewedAfterFiveSilentMinutes()
    {
        SignIn();
        var headers = Wire.Requests.Last().Headers;
        // The header has two blanks after Bearer, and the comparison is exact, so tidying either
        // side alone breaks it.
        Assert.Equal(("Bearer  " + C_ApiManager.accessToken, "gzip"), (headers["Authorization"], headers["Content-Encoding"]));

        // The limit is 300 seconds since the last reply and must be exceeded: at exactly 300 the
        // sign-in's token still serves, at 300.5 a second one is fetched. The first round's reply
        // starts the count anew, so the silences do not add up.
        foreach (var (silence, tokens) in new[] { (300f, 1), (300.5f, 2) })
        {
            RequestResponeHandler.CurrentTime += silence;
            Ok(Api.GetChest());
            Assert.Equal(tokens, Wire.Count(Endpoints.TokenPath));
        }
    }

    [Fact]
    public void AfterATokenFetchThatFailedTheNextCallAsksForOneFirstHoweverRecentTheLastReply()
    {
        SignIn();
        foreach (var (call, path) in new (Action Call, string Path)[]
        {
            (() => Api.GetChest(), Endpoints.GetChest.Path),
            (() => Api.GetAccount(), Endpoints.GetAccount.Path),
        })
        {
            // Queued twice so that a second try within the same fetch finds an empty token too. A
            // fault left over would spoil the fetch that is counted below.
            Wire.Replace(Endpoints.TokenPath, "\"\""u8.ToArray());
            Wire.Replace(Endpoints.TokenPath, "\"\""u8.ToArray());
            C_ApiManager.GetAccessToken(isShared: false);
            var tokens = Wire.Count(Endpoints.TokenPath);
            call();
            // Little time has passed since the last reply, so it is the missing token and not the
            // five-minute limit that causes this fetch.
            Assert.Equal(1, Wire.Count(Endpoints.TokenPath) - tokens);
            Assert.True(Wire.Requests.Last(request => request.Path.EndsWith(path)).Headers.ContainsKey("Authorization"));
        }
    }

    [Fact]
    public void TheAccountFetchIsBookedPassedOnceItsReplyIsJsonAndTheSameRecordFailedAgainWhenThatIsOfNoUse()
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);
        SignIn();
        var (passed, failed) = (ZTracking.FuncResult.Passed, ZTracking.FuncResult.Failed);
        // A readable envelope is booked as passed before its Data is used. If the Data then proves
        // useless, the same record is marked failed and added again, so both entries read failed.
        // A lost reply and one that is no envelope are booked once, as failed.
        foreach (var (spoil, booked) in new (Action Spoil, ZTracking.FuncResult[] Booked)[]
        {
            (() => { }, [passed]),
            (() => Wire.Replace(Endpoints.GetAccount.Path, ExtendedWebClient.GZipBytes("""{"ReturnCode":200,"Data":"/w=="}""")), [failed, failed]),
            (() => Wire.Drop(Endpoints.GetAccount.Path), [failed]),
            (() => Wire.Replace(Endpoints.GetAccount.Path, ExtendedWebClient.GZipBytes("[1]")), [failed]),
        })
        {
            tracking.SessionTrack.functionProcess.Clear();
            spoil();
            Api.GetAccount();
            var steps = tracking.SessionTrack.functionProcess.Where(step => step.functionName == "C_ApiManager_GetAccount").ToList();
            Assert.Equal(booked, steps.Select(step => step.functionResult));
            // Two entries must still be one distinct record, which is why the first of them no
            // longer reads passed.
            Assert.Single(steps.Distinct());
        }

        // The cash shop's booking reads its reply unguarded: an answer that is no envelope is an error for its caller.
        Wire.Replace(Endpoints.UpdateCash.Path, ExtendedWebClient.GZipBytes("[1]"));
        Assert.ThrowsAny<JsonException>(() => Api.UpdateCash(1));
    }

    [Fact]
    public void TheOldTutorialReportRenewsTheTokenOnlyWhenNoReplyCameAndNeverPostsTwice()
    {
        SignIn();
        // The post count is 1 in each row. Only the dropped reply fetches a token, and even then
        // the report is not repeated; "[1]" counts as a reply, so it gives null without a fetch.
        foreach (var (spoil, answered, tokens) in new (Action<string> Spoil, bool Answered, int Tokens)[]
        {
            (_ => { }, true, 0),
            (path => Wire.Replace(path, ExtendedWebClient.GZipBytes("[1]")), false, 0),
            (Wire.Drop, false, 1),
        })
        {
            var (sent, fetched) = (Wire.Count(Endpoints.PlayTutorial.Path), Wire.Count(Endpoints.TokenPath));
            spoil(Endpoints.PlayTutorial.Path);
            var reply = C_ApiManager.PlayTutorial_BAK(3);
            var (posts, renewals) = (Wire.Count(Endpoints.PlayTutorial.Path) - sent, Wire.Count(Endpoints.TokenPath) - fetched);
            Assert.Equal((answered, 1, tokens), (reply is not null, posts, renewals));
        }
    }

    [Fact]
    public void UnlinkedTheClientTakesBackItsOwnHandlersAndLeavesOneThatAnotherRegistered()
    {
        var heard = new List<string?>();
        // This handler belongs to the test and not to the client, so unlinking has to leave it in
        // place.
        Api.SocketO.UpdateFBID.Register(heard.Add);
        Api.SocketUnlink();

        Api.SocketO.UpdateFBID.Call("fb");
        Assert.Equal(["fb"], heard);
        // Unconnected names the messages that have no handler left. The list in taken is a sample
        // of those the client had filled itself.
        var idle = Sockets.Unconnected(Api.SocketO).ToList();
        string[] taken = ["InitAPI", "GetAccessToken", "CheckBan", "GetBotName", "BuyWeapon", "ClaimMailPurchases", "UpdateNickNameAndRegion"];
        Assert.All(taken, name => Assert.Contains($"{nameof(SocketO_ApiManager)}.{name}", idle));
        Assert.DoesNotContain($"{nameof(SocketO_ApiManager)}.UpdateFBID", idle);
    }

    [Fact]
    public void DestroyedTheClientLetsGoOfEveryMessageWhoeverRegisteredIt()
    {
        var heard = new List<string?>();
        // Held in a variable because the visit to the menu puts another client behind Api, and the
        // old one is what gets checked.
        var old = Api;
        old.SocketO.UpdateFBID.Register(heard.Add);
        VisitMenu();

        old.SocketO.UpdateFBID.Call("fb");
        Assert.Empty(heard);
        // A message without a handler returns null instead of throwing, so late callers of a
        // destroyed client get an empty answer.
        Assert.Null(old.SocketO.GetChest.Call());
        Assert.Contains($"{nameof(SocketO_ApiManager)}.UpdateFBID", Sockets.Unconnected(old.SocketO));
    }

    [Fact]
    public void TheServerTimeIsRightAtOnceAfterAReplyAndRunsOnWithTheFrames()
    {
        Run(2);
        Later(TimeSpan.FromHours(1));
        Assert.Equal(GameTime.UtcNow, RequestResponeHandler.UtcNow, TimeSpan.FromMilliseconds(1));

        // The tolerance widens from a millisecond to half a second, because the time is now
        // carried on by frames since the last reply.
        Run(3);
        Assert.Equal(GameTime.UtcNow, RequestResponeHandler.UtcNow, TimeSpan.FromSeconds(0.5));
    }

    // An unreadable reply is answered as a failure: with no answer at all, the start-up would wait for ever.
    [Fact]
    public void TheBanCheckAlwaysAnswers()
    {
        var answers = new List<string>();
        foreach (var spoil in new Action<string>[] { _ => { }, Wire.Drop, path => Wire.Replace(path, [0xFF]) })
        {
            spoil(Endpoints.CheckBan.Path);
            // Both callbacks write to one list, so three entries for three checks also show that
            // none answers twice.
            Api.SocketO.CheckBan.Call(ban => answers.Add(ban.AccountStatusCode.ToString()), _ => answers.Add("failed"));
            Step(2);
        }

        Assert.Equal(["OK", "failed", "failed"], answers);
    }

    [Fact]
    public void TelemetryReachesTheServerWithoutATokenAPasswordOrAQuery()
    {
        // Queued before the tracking object exists, since it asks for its settings when it starts.
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":true,"interval":60}}"""));
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);

        SignIn();
        // This call sends the service password in its body, so the check below would catch it if
        // request contents were booked.
        Ok(C_ApiManager.GetSharedData());
        tracking.LogSessionInfo(tracking.SessionTrack);
        Step(2);

        var uploads = Wire.Requests.Where(request => request.Path.EndsWith(Endpoints.LogSessionInfo.Path)).ToList();
        var text = string.Concat(uploads.Select(upload => Encoding.UTF8.GetString(upload.Body)));
        // The expected pieces prove that the uploads carry records at all; without them the
        // absences below would hold for an empty text too.
        Assert.All([Endpoints.TokenPath, "C_ApiManager_GetAccount", Info.AccountID!], expected => Assert.Contains(expected, text));
        // The question mark stands for any query string, and "LogSessionInfo" shows that the
        // telemetry does not book its own uploads.
        string[] unsaid = [C_ApiManager.accessToken, ServiceKeys.FromEnvironment.Pass, "?", "LogSessionInfo"];
        Assert.All(unsaid, secret => Assert.DoesNotContain(secret, text));
        Assert.DoesNotContain(uploads, upload => upload.Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void LiveTrackingWithoutTrackingSendsEachStepAloneAndNothingElse()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":false,"isTrackingRealtime":true,"interval":0}}"""));
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);

        // With tracking off and live tracking on, this one step is sent by itself as it is
        // recorded. The three explicit calls that follow must add no upload.
        ZTracking.Record("C_AutoLogin_ChangeLayer");
        tracking.LogSessionInfo(tracking.SessionTrack);
        tracking.LogVersionInfo();
        tracking.LogInfoSession(tracking.SessionTrack.info);
        Step(2);

        var upload = Assert.Single(Wire.Requests, request => request.Path.EndsWith(Endpoints.LogSessionInfo.Path));
        Assert.Contains("C_AutoLogin_ChangeLayer", Encoding.UTF8.GetString(upload.Body));
        Assert.Equal("C_AutoLogin_ChangeLayer", Assert.Single(tracking.SessionTrack.functionProcess).functionName);
    }

    [Fact]
    public void AReopenedSceneIsBookedTwiceAndEachStayEndsWhenItsOwnSceneGoes()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":false,"interval":0}}"""));
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        tracking.Object.KeepAcrossScenes();
        Step(2);

        // Opening Feature again has to end its first stay and begin another, although the name is
        // the same.
        foreach (var scene in new[] { SceneNames.Feature, SceneNames.Feature, SceneNames.Intro })
        {
            Scenes.Open(new SceneObject(scene));
            Run(1);
        }

        var stays = tracking.SessionTrack.sceneSessions;
        Assert.Equal([SceneNames.Feature, SceneNames.Feature, SceneNames.Intro], stays.Select(stay => stay.sceneName));
        // Each stay ends at the moment the next begins. The last is still running, and its end
        // time stays 0.
        Assert.Equal((stays[1].startTime, stays[2].startTime, 0f), (stays[0].endTime, stays[1].endTime, stays[2].endTime));
        Assert.True(stays[0].startTime < stays[1].startTime);
        Assert.Equal(SceneNames.Intro, tracking.SessionTrack.info.lastScene);
    }

    // The device's id signs the player in, so the line leaves it out.
    [Fact]
    public void TheSystemIsLoggedWithoutTheDeviceOnTheFirstBookedSceneOnlyEvenWithoutDiagnostics()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":false,"interval":0}}"""));
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        tracking.Object.KeepAcrossScenes();
        Step(2);
        List<string> logged = [];
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith("ZTracking: Log system info: ", StringComparison.Ordinal))
            {
                logged.Add(entry.Message);
            }
        }

        // Log.Written is shared beyond this test, so the handler is taken off again below.
        Log.Written += Note;
        Scenes.Open(new SceneObject(SceneNames.Feature));
        Run(1);
        Scenes.Open(new SceneObject(SceneNames.Intro));
        Run(1);
        Log.Written -= Note;

        Assert.False(tracking.isDebug);
        // One entry for two scenes, and the text ends right after the prefix, so nothing about the
        // device follows it.
        Assert.Equal(["ZTracking: Log system info: "], logged);
    }

    // The reply is read once it is back on the main thread; one that cannot be read is noted in the diagnostics, and the
    // telemetry stays off.
    [Fact]
    public void ATrackingReplyThatCannotBeReadIsLoggedAndLeavesTheTelemetryOff()
    {
        // A text stands where a boolean belongs, which makes the whole reply unreadable, while the
        // live tracking flag beside it is a valid true.
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":"yes","isTrackingRealtime":true,"interval":60}}"""));
        List<string> logged = [];
        void Note(LogEntry entry)
        {
            if (entry.Message.StartsWith("ZTracking: Can't get the tracking! Exception: ", StringComparison.Ordinal))
            {
                logged.Add(entry.Message);
            }
        }

        // Attached before the tracking object is created, because the reply is fetched and read
        // during the steps that follow.
        Log.Written += Note;
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking { isDebug = true });
        Step(2);
        Log.Written -= Note;

        // Both would upload if the valid flag had been taken over from the broken reply, so the
        // absence of requests shows that none of it was applied.
        tracking.LogVersionInfo();
        ZTracking.Record("C_AutoLogin_ChangeLayer");
        Step(2);
        Assert.Single(logged);
        Assert.DoesNotContain(Wire.Requests, request => request.Path.EndsWith(Endpoints.LogSessionInfo.Path));
    }

    [Fact]
    public void ScenesAndTheSessionAreSentEachTimeMoreThanTheIntervalHasGoneBy()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":false,"interval":60}}"""));
        SceneObject.Create("Time").Add<TimeManager>().Object.KeepAcrossScenes();
        SceneObject.Create("Tracking").Add(new ZTracking()).Object.KeepAcrossScenes();
        Step(2);
        Scenes.Open(new SceneObject(SceneNames.Feature));

        // Counts uploads by the update type in their plain JSON body, since scenes and session
        // info go to the same path.
        int Sent(ZTracking.UpdateType type) => Wire.Requests.Count(request => request.Path.EndsWith(Endpoints.LogSessionInfo.Path)
            && Encoding.UTF8.GetString(request.Body).Contains($"\"updateType\":{(int)type}", StringComparison.Ordinal));
        var counts = new List<(int Scenes, int Info)>();
        // The checks fall at 59, 61, 119 and 121 seconds. With an interval of 60 the first upload
        // comes between the first two, and the count from there is not yet up at 119 but is at
        // 121.
        foreach (var seconds in new[] { 59f, 2f, 58f, 2f })
        {
            Run(seconds);
            counts.Add((Sent(ZTracking.UpdateType.SceneSession), Sent(ZTracking.UpdateType.Info)));
        }

        Assert.Equal([(0, 0), (1, 1), (1, 1), (2, 2)], counts);
    }

    [Fact]
    public void TimeAwayFromTheWindowIsNotCountedAsPlayed()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":false,"interval":0}}"""));
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);

        var played = new List<float>();
        // Against its name, away is how long the window keeps the focus before losing it, and back
        // is how long it then stays without it.
        foreach (var (away, back) in new[] { (10f, 5f), (4f, 7f) })
        {
            Run(away);
            Loop.NotifyFocus(false);
            // Stores the time that was not counted as played. It is 0 after the first 10 seconds
            // in focus, and 5 at the second loss, which is the first absence; the closing 7
            // seconds are not measured.
            played.Add(GameTime.Real - tracking.SessionTrack.info.totalPlayedTime);
            Run(back);
            Loop.NotifyFocus(true);
        }

        Assert.Equal(0f, played[0], 0.001f);
        Assert.Equal(5f, played[1], 0.03f);
    }

    [Fact]
    public void TheMachineIsDescribedOnceAtTheFirstSceneThatIsTracked()
    {
        Wire.Replace(Endpoints.GetTrackingSystem.Path, ExtendedWebClient.GZipBytes(
            """{"returncode":200,"data":{"isUsingTracking":true,"isTrackingRealtime":false,"interval":0}}"""));
        SceneObject.Create("Time").Add<TimeManager>().Object.KeepAcrossScenes();
        SceneObject.Create("Tracking").Add(new ZTracking()).Object.KeepAcrossScenes();
        Step(2);

        // The same scene is opened twice, so a description sent per scene would appear in two
        // uploads.
        foreach (var scene in new[] { SceneNames.Feature, SceneNames.Feature })
        {
            Scenes.Open(new SceneObject(scene));
            Step(2);
        }

        var uploads = Wire.Requests.Where(request => request.Path.EndsWith(Endpoints.LogSessionInfo.Path)).Select(upload => Encoding.UTF8.GetString(upload.Body));
        Assert.Single(uploads, upload => upload.Contains("\"RAM\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AReplyThatCameButIsNoJsonHasItsOneRecordMarkedFailedAndBookedAgain()
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);
        SignIn();
        (string Reply, ZTracking.APIResult[] Booked)[] cases =
        [
            ("""{"ReturnCode":600}""", [ZTracking.APIResult.Completed]),
            ("{broken", [ZTracking.APIResult.RequestFail, ZTracking.APIResult.RequestFail]),
            (" \n", [ZTracking.APIResult.RequestFail, ZTracking.APIResult.RequestFail]),
            ("", [ZTracking.APIResult.Completed]),
        ];
        // A reply is booked Completed when it comes. If it then fails to parse, as the broken and
        // the blank text do, that record is changed to RequestFail and booked again, so two
        // entries show one state. The wholly empty text is not parsed and stays Completed, and so
        // does a refusal with code 600.
        foreach (var (reply, booked) in cases)
        {
            tracking.SessionTrack.apiProcess.Clear();
            Wire.Replace(Endpoints.BuyTurret.Path, ExtendedWebClient.GZipBytes(reply));
            Api.BuyTurret(2, false);
            var results = tracking.SessionTrack.apiProcess.Where(call => call.apiName.EndsWith(Endpoints.BuyTurret.Path)).ToList();
            Assert.Equal(booked, results.Select(call => call.apiResult));
            // Holds for two entries only if they are the same record.
            Assert.Single(results.Distinct());
        }
    }

    [Fact]
    public void EveryGetIsBookedButThePostsOfTheTelemetryItselfAreNot()
    {
        var tracking = SceneObject.Create("Tracking").Add(new ZTracking());
        Step(2);
        SignIn();
        tracking.SessionTrack.apiProcess.Clear();
        var own = C_ApiManager.baseAddress + Endpoints.GetTrackingSystem.Path;
        // The two posts to the telemetry's own addresses leave no record, but a GET of the same
        // address does. The last post is booked too, because the exemption compares the whole
        // address including "?again", while the record keeps it without the query. Hence own
        // appears twice.
        RequestResponeHandler.PostApi(null, own, null, null, true);
        RequestResponeHandler.PostApi(null, C_ApiManager.baseAddress + Endpoints.LogSessionInfo.Path, null, null, true);
        RequestResponeHandler.GetApi(own, null, null, true, false);
        RequestResponeHandler.PostApi(null, own + "?again", null, null, true);

        Assert.Equal([own, own], tracking.SessionTrack.apiProcess.Select(call => call.apiName));
    }

    [Fact]
    public void ASignInAlreadyMadeIsLinkedWithoutAskingAndARefusalIsNotedGoogleAtTheNextFrameGameCenterAtOnce()
    {
        SignIn();
        var kept = Services.SignIn;
        try
        {
            var refusing = new PlatformSignIn(null);
            Services.SignIn = refusing;
            Api.LinkGoogle(autoLink: false);
            // The platform has refused by now, yet the Google result is only noted when the next
            // frame runs.
            Assert.Equal(0, Config.LinkedGG);
            Step();
            Assert.Equal(1, Config.LinkedGG);

            var tokens = Wire.Count(Endpoints.TokenPath);
            Api.LinkGameCenter(autoLink: false);
            // The Game Center refusal is noted during the call itself, and the call also fetches
            // one token.
            Assert.Equal((1, tokens + 1), (Config.LinkedGC, Wire.Count(Endpoints.TokenPath)));
            Assert.Equal(["Google", "GameCenter"], refusing.Asked);
            Assert.Equal(0, Wire.Count(Endpoints.LinkDeviceToSocial.Path));

            var signedIn = new PlatformSignIn(new("g-7", "g@players.invalid"));
            Services.SignIn = signedIn;
            Api.LinkGoogle(autoLink: true);
            // Nothing is posted inside the call; an existing Google sign-in is linked at the next
            // frame.
            Assert.Equal(0, Wire.Count(Endpoints.LinkDeviceToSocial.Path));
            Step();
            Assert.Equal(1, Wire.Count(Endpoints.LinkDeviceToSocial.Path));

            Services.SignIn = new PlatformSignIn(new("", ""));
            Api.LinkGameCenter(autoLink: true);
            Step();
            // A profile with an empty id and address is not linked, so the count stays at the one
            // request from Google.
            Assert.Equal(1, Wire.Count(Endpoints.LinkDeviceToSocial.Path));
            // The existing profile was enough, and the player was not asked to sign in.
            Assert.Empty(signedIn.Asked);
        }
        finally
        {
            Services.SignIn = kept;
        }
    }

    /// <summary>A platform on which the player is already signed in as <paramref name="already"/>, or else refuses.</summary>
    private sealed class PlatformSignIn(SignInProfile? already) : ISignIn
    {
        public List<string> Asked { get; } = [];

        public SignInProfile? SignedIn(string network) => already;

        public void SignIn(string network, Action<SignInProfile?> answer)
        {
            Asked.Add(network);
            // Refuses within the call, so any delay seen by the test comes from the client and not
            // from the platform.
            answer(null);
        }
    }
}
