using System.Text.RegularExpressions;

namespace Quellfire.Playtest;

public sealed class Deathmatch : VersusPlaytest
{
    public override string Summary => "Three players meet, move, shoot, lose and regain the room, and agree on the last one standing";

    protected override Action[] Players => [Fight, Fight, Fight];

    private const long NonsenseWrites = 3;

    /// <summary>The room server's log of Chloe's own nonsense writes, which it refused; any other line is still a fault.</summary>
    private static readonly Regex OwnNonsenseRefused = new(
        @"^The room service refused [1-3] players' writes in the last minute; the last: user \S+ \(actor (\d+)\) wrote to actor \1: ");

    public override ServerOptions PrepareServer(ServerOptions options)
    {
        var log = base.PrepareServer(options).Log;
        return options with
        {
            Log = line =>
            {
                if (!OwnNonsenseRefused.IsMatch(line))
                {
                    log(line);
                }
            },
        };
    }

    private void Fight()
    {
        Step("Meet in one room");
        StartLoggedIn();
        var cashBefore = ServerAccount().Cash;
        EnterInTurn(ModeType.DeathMatchPVP, GameMaps.Harbor.Scene);
        CheckAgreed("the room", RoomExtensions.GetRoom()!.Name);
        Check(Gather("houses", Me.GetRoomHouse()).Distinct().Count() == Players.Length, "each has a house of his own");

        MoveAndBeSeen("first");
        WoundBoris();
        Turn("Chloe sends nonsense", "Chloe", SendNonsense);
        CheckEqual(Players.Length - 1, Scenes.FindAll<RemotePlayer>().Length);
        CheckEqual("Ada", NetworkView.Find(ViewIds.BodyOf(Named("Ada").ActorNumber))!.Owner!.NickName);
        CheckHealthAgreed("after the nonsense");

        Turn("Chloe drops out and rejoins", "Chloe", DropAndRejoin);
        MoveAndBeSeen("again");
        CheckHealthAgreed("after the rejoin");

        Step("Ada kills Boris");
        if (PlayerName == "Ada")
        {
            CheckKillFigures(() => ShootDown("Boris"));
        }
        else if (PlayerName == "Boris")
        {
            WatchTheKillCamera();
        }

        Meet("Ada kills Boris");
        Seconds(0.5f);
        Check(HealthOf("Boris").isDead);
        Turn("Ada kills Chloe", "Ada", () => ShootDown("Chloe"));
        Until(() => Named("Ada").GetKill() == 2);

        Step("Agree on the winner");
        Find<UIGameOver_ver2>(seconds: 120);
        Until(() => Named("Ada").GetShooterId() == -21, seconds: 120);
        CheckEqual(PlayerName == "Ada", Config.PlayerData.PvPWin);
        UntilSeen(PlayerName == "Ada" ? InGameContent.Win : "Ada");

        Step("The reward paid");
        var result = Find<UIGameOver_ver2>();
        Until(() => Config.PlayerStats!.sendSuccess, seconds: 60);

        // The lines count up for two seconds from the moment the result is shown.
        Seconds(3);
        CheckPaid(result, cashBefore);
        Meet("done");
    }

    /// <summary>The popups of a kill, its banner and the rise of the scoreboard's own row tell one figure.</summary>
    private void CheckKillFigures(Action kill)
    {
        var (board, banner) = (Find<UILeaderboard>(), Find<UIBattleActivity>());
        var before = OwnScore(board);

        // A head shot fells the wounded Boris at once, so the popups come after it: one for the kill, one for the head shot.
        kill();
        Dictionary<(MedalItem, float), long> popups = [];
        Within(6, () =>
        {
            foreach (var popup in Scenes.FindAll<MedalItem>().Where(popup => popup.TextBonus is { } bonus && Sight.Labels().Contains(bonus)))
            {
                popups.TryAdd((popup, popup.BirthTime), Figure(popup.TextBonus));
            }

            return false;
        });
        var (rise, shown) = (OwnScore(board) - before, popups.Values.Sum());
        CheckEqual((2, rise, rise), (popups.Count, shown, Figure(banner.killScore)));
    }

    /// <summary>The score on the board's one row in sight that names the player: his place's, or his own row below the places.</summary>
    private long OwnScore(UILeaderboard board) => Figure(board.playerScores[
        Enumerable.Range(0, board.playerNames.Length).Single(slot => Sight.Labels().Contains(board.playerNames[slot])
            && board.playerNames[slot].PlainText.Contains($" {PlayerName}"))]);

    /// <summary>The camera of the fallen flies up to his killer and holds there, before the result comes.</summary>
    private void WatchTheKillCamera()
    {
        Until(() => Body.PlayerHealth.isDead, seconds: 60);
        var killer = BodyOf("Ada").Object;
        Until(() => Vector3.Distance(Camera.Main!.Object.Position, killer.Position) < 3, seconds: 10);
        Seconds(0.5f);
        Shot("the kill camera");
        NoteScreen("kill camera");
        CheckNoScreenFindings();

        // The killer's name floats over him; so near, it must not fill the top of the screen.
        var (plate, camera) = (killer.FindInChildren<UIRemotePlayerInfo>()!, Camera.Main!);
        var sight = 2 * Vector3.Distance(camera.Object.Position, plate.Object.Position) * MathF.Tan(camera.FieldOfView * Maths.ToRadians / 2);
        var share = plate.Object.Get<RectLayout>().SizeDelta.Y * plate.Object.LocalScale.Y / sight;
        Check(share < 0.15f, $"the killer's plate takes {share:P0} of the screen's height");

        // Nor may his name stand under the line that names him, the one text over the other.
        var line = Find<UIDeath>().killedByTxt!.Object.Parent!.Get<RectLayout>().WorldBounds;
        var name = plate.Object.FindAllInChildren<Label>().First(label => label.PlainText.EndsWith(" Ada", StringComparison.Ordinal));
        var seen = OnScreen(name, camera);
        Check(!seen.Overlaps(line), $"the killer's name at {seen} stands clear of the death line at {line}");

        // It comes to rest on the line from where the player fell to the killer, its stand-off short of him.
        var (rest, fallen) = ((camera.Object.Position - killer.Position).XZ, (Body.Object.Position - killer.Position).XZ);
        var aside = Maths.Angle(new Vector3(rest.X, 0, rest.Y), new Vector3(fallen.X, 0, fallen.Y));
        var standOff = Body.CameraDeath.chaseDistance;
        Check(
            aside < 5 && MathF.Abs(rest.Length() - standOff) < 0.1f,
            $"the kill camera rests {rest.Length():0.00} from the killer, {aside:0}° off the line");
    }

    /// <summary>Where a label that floats in the world is drawn on the screen, in the pixels that the interface is laid out in.</summary>
    private static Rect OnScreen(Label label, Camera camera)
    {
        var (rect, toWorld) = (label.Layout.Rect, label.Object.LocalToWorld);
        var corners = new[] { rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y) }
            .Select(corner => camera.WorldToScreen(Vector3.Transform(new Vector3(corner, 0), toWorld)).AsVector2()).ToList();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    private void MoveAndBeSeen(string when)
    {
        Step($"See each other move, {when}");
        var start = Body.Object.Position;
        Hold(when == "first" ? Key.D : Key.S, 0.4f);
        Seconds(2);
        var now = Body.Object.Position;
        Check(Vector3.Distance(start, now) > 0.3f, "the keys move the player");
        var places = Gather($"places {when}", new[] { now.X, now.Y, now.Z });
        foreach (var (name, place) in PlayerNames.Zip(places).Where(other => other.First != PlayerName))
        {
            Check(Vector3.Distance(BodyOf(name).Object.Position, new Vector3(place)) < 0.1f, $"{name} is seen where he is");
        }
    }

    private void WoundBoris()
    {
        var shotsSeen = 0;
        if (PlayerName != "Ada")
        {
            BodyOf("Ada").PlayerShooter.SocketO_RemoteFire.AddListener(() => shotsSeen++);
        }

        Turn("Ada wounds Boris", "Ada", () => Shoot("Boris", Tags.Body));
        Check(PlayerName == "Ada" || shotsSeen > 0, "Ada is seen to shoot");
        Check(HealthOf("Boris").currentHealth is > 0 and < 100, "Boris is wounded");
        CheckHealthAgreed("after the shot");
    }

    /// <summary>What no game of ours sends, sent as a peer that means harm would send it: the others have to shrug it off.</summary>
    private void SendNonsense()
    {
        var (roster, body) = (NetworkView.Find(ViewIds.Roster)!, Body.Object.Get<NetworkView>());
        var sane = new PropertyTable(Me.Properties);
        roster.Call(nameof(PlayerManager.SpawnOnNetwork), CallTarget.Others, 0, ViewIds.BodyOf(Named("Ada").ActorNumber));
        roster.Call(nameof(PlayerManager.SpawnOnNetwork), CallTarget.Others, "house", 1f);
        roster.Call(nameof(PlayerManager.RescueOnNetwork), CallTarget.Others, 7);
        body.Call(nameof(RemotePlayerShooter.FireOnNetwork), CallTarget.Others, new Vector3(float.NaN), -3, false);
        body.Call(nameof(PlayerSkillHandler.TakeSkillOnNetwork), CallTarget.Others, EffectSkillType.Poison, float.NaN, -1f);
        Me.SetWeaponIndex(int.MinValue);
        Me.SetWeaponIndex(0);
        Me.SetProperty(RoomPlayerInfos.PlayerHealthProp, "plenty");
        Me.SetProperty(RoomPlayerInfos.PlayerProp, new byte[] { 0xFF });
        Me.SetHealth(1_000_000);

        // The game that sent all this is not under test, and has to go on.
        Me.StoreLocal(sane);

        // A weapon out of the loadout, a health of words and one beyond any turret's: the room server passes none of them on.
        Until(() => OnServer(server => server.Rooms.RefusedWrites) == NonsenseWrites, seconds: 5);
    }

    private void DropAndRejoin()
    {
        var (account, actor) = (Config.PlayerData.AccountID!, Me.ActorNumber);

        // The room lets her go as it lets go of a connection that has gone quiet; no input of hers does that.
        OnServer(server => server.Rooms.Drop(account));
        Until(() => !RoomExtensions.InRoom());
        Until(RoomExtensions.InRoom);
        CheckEqual(actor, Me.ActorNumber);
    }
}
