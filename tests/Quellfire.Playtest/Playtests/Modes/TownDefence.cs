/*
 * Plays the homestead stage from the hub to its result screen. Play prepares an account, notes
 * what the server holds of it, fights two rounds to their end, calls one napalm strike in the
 * third through CallTheNapalm, and then lets the yard die. The result screen is compared with the
 * account noted at the start, so that reading has to come before the stage is entered. Raiders,
 * Kills and GroundTiles search the live scene anew on each call, which is why Until can poll them.
 */
namespace Quellfire.Playtest;

/// <summary>The homestead on the map of the regions: raiders come down the valley for its yard, round after round.</summary>
public sealed class TownDefence : Playtest
{
    /// <summary>
    /// Searched for on each access; regions without beach heads count as empty, and Single throws
    /// unless exactly one stage bears the ID.
    /// </summary>
    private static BeachHeadConfig Stage =>
        ConfigDataHelper.GetRegionConfigs()!.SelectMany(region => region.BeachHeads ?? []).Single(stage => stage.ID == TownDefences.Homestead);

    public override string Summary => "Raiders are shot before they reach the yard, rounds are cleared, a napalm strike burns their road, the yard falls, and the result pays what it shows";

    protected override void Play()
    {
        Step("the homestead on the map of the regions");
        StartAtHub((_, account) =>
        {
            account.Info.Level = 6;

            // A strike of this level drops all its bombs but one, so it reaches the whole road: a weaker one drops a few picked
            // by chance, which may all fall away from the raiders.
            account.Supporters.Add(new() { Id = SupporterIds.Napalm, Level = 4 });
        });
        var before = ServerAccount();
        Click("Regions");
        Seconds(1);
        Shot("the buildings");
        Click(Scenes.FindAll<PVEMapItem>().Single(building => building.nameTxt.Text == Stage.Name));
        Click("StartStage");
        UntilBattleLoaded(ModeType.BeachHead, Stage.MapName);
        UntilInControl();
        var town = Find<CampaignTown>();

        Step("the far hills around the camera");
        var ground = MapBuilder.Instance!;
        // The division counts whole tiles from the map's origin and the cast drops the fraction:
        // at a width of 100, an eye at 40 gives 0 and one at 130 gives 1. The list of nine tiles
        // below holds only for a camera over tile 0_0.
        var eye = Camera.Main!.Object.Position;
        CheckEqual((0, 0), ((int)(eye.X / ground.Width), (int)(eye.Z / ground.Width)));
        Check(GroundTiles().Any(tile => tile.Name == "Plane0_0"), "the ground under the camera is placed when the round starts");

        // From the first tile the window of five reaches every tile of the valley's three by three.
        CheckEqual("0_0 0_1 0_2 1_0 1_1 1_2 2_0 2_1 2_2", string.Join(' ', GroundTiles().Select(tile => tile.Name["Plane".Length..])));
        // The digits are read at fixed places in the name: "Plane1_2" has '1' at index 5 and '2'
        // at index 7, so it must lie at (1, 0, 2) times the width. This needs indexes of a single
        // digit.
        Check(GroundTiles().All(tile => tile.Position == new Vector3(tile.Name[5] - '0', 0, tile.Name[7] - '0') * ground.Width),
            "each tile lies at its corner of the map");
        Shot("the valley");

        Step("the first round");
        var rounds = Stage.RoundConfigs!;
        UntilSeen($"Round 1 (0/{rounds[0].BotKill})", seconds: 20);
        Until(() => Scenes.FindAll<CampaignAI>().Any(raider => raider.Object.ActiveInHierarchy), seconds: 30);
        Shot("raiders");
        CheckLabelsFit();
        var stand = Find<UIBeachHead>();
        var gun = Scenes.FindAll<LocalMachine>().Single(weapon => weapon.Object.ActiveInHierarchy);
        CheckEqual($"{gun.currentAmmo}", stand.ammoText.Text, "the rounds in the stand's gun");
        CheckEqual(Find<PlayerInventory>().RepairKitAmount, int.Parse(stand.repairKitText.Text), "the repair kits in the stand");
        var whole = $"{HealthExtensions.maxHealth}/{HealthExtensions.maxHealth}";
        Check(Sees(whole), "the hunter is whole until the raiders come: no soldier of the beach's waves shoots him in his stand");
        // A round counts as cleared when the label shows the next one with no kills yet. The list
        // starts at zero and the label at one, so rounds[1] holds the goal of "Round 2".
        Check(FightUntil(() => Sees($"Round 2 (0/{rounds[1].BotKill})"), seconds: 150), "the first round is cleared");
        Check(town.Health > 0, "the yard stands");

        Step("the second round");
        Check(FightUntil(() => Sees($"Round 3 (0/{rounds[2].BotKill})"), seconds: 150), "the second round is cleared");
        Shot("the third round");
        // The yard is given up from here, so the player may stop firing while the strike comes in.
        CallTheNapalm(town);

        Step("the yard falls to those let through");
        Until(() => town.Dead, seconds: 120);
        var result = Find<UIGameOverBeachHead>(seconds: 60);
        // The server's account is read only after the battle's figures have been sent; read
        // earlier, it could still hold the old cash.
        Until(() => Config.PlayerStats!.sendSuccess, seconds: 60);
        Seconds(6);
        Shot("the result");
        Check(!Config.PlayerData.PvEWin);
        CheckEqual(Figure(result.textTotalCash), ServerAccount().Cash - before.Cash);
        // The yard falls in the third round, yet the screen must say 2: it counts the rounds
        // cleared, not the one being played.
        CheckEqual(($"2", $"/{rounds.Count}"), (result.textCurrentRound.Text, result.textMaxRound.Text));
        // Only a lower bound, since kills of the third round, the strike's among them, may add to
        // the soldiers listed.
        var cleared = rounds[0].BotKill + rounds[1].BotKill;
        Check(Figure(result.textSoldier) >= cleared, $"the raiders shot in the two cleared rounds, {cleared} at least, are listed among the soldiers");
        // The comparison of cash above would also hold if screen and server both said zero; this
        // rules that out.
        Check(ServerAccount().Cash > before.Cash, "two cleared rounds are paid");
    }

    /// <summary>The napalm is called while the raiders come down the meadow, and its bombs fall on their road and kill.</summary>
    private void CallTheNapalm(CampaignTown town)
    {
        Step("the napalm strike on the raiders' road");
        var strike = Find<NapalmStrike>();
        var level = Config.PlayerData.GetNapalmStrike()!;
        // One straight line for each spawn point, from there to the yard, seen from above: heights
        // are dropped so that hills do not add to the distance.
        var road = Stage.SpawnPoints!.Select(point => (From: point.Posstion!.ToVector3().XZ, To: town.Object.Position.XZ)).ToList();
        // Waits for a living raider near the strike, so that there is somebody to hit: with a
        // range of 10 he must come within 15.
        Until(() => Raiders().Any(raider => Vector3.Distance(raider.Object.Position, strike.Object.Position) < level.Range * 1.5f), seconds: 60);
        var kills = Kills();
        var panel = Find<UIBeachHead>();
        // SequenceEqual compares in order, and the filter keeps the order of this array, so the
        // expected buttons must be named in the same order.
        Button[] offered =
            [panel.repairKitButton, panel.airDropButton, panel.armySupportButton, panel.helicopterSupportButton, panel.napalmStrikeButton];
        Check(offered.Where(shown => shown.Object.ActiveInHierarchy).SequenceEqual([panel.repairKitButton, panel.napalmStrikeButton]),
            "the yard is offered the repair kit and the napalm, and no troops or supplies that would not come");
        // These keys are pressed before the count of calls is read, so the drop by one checked
        // below belongs to Digit8 alone.
        Array.ForEach([Key.Digit5, Key.Digit6, Key.Digit7], Press);
        Frames(3);
        var left = panel.napalmStrikeText.Text;
        Press(Key.Digit8);
        Frames(3);
        CheckEqual(int.Parse(left) - 1, int.Parse(panel.napalmStrikeText.Text), "the napalm calls left");
        Until(() => strike.jetdown.ActiveInHierarchy, seconds: 1, "the jet that brings the strike");
        var dropped = new HashSet<SceneObject>();
        Until(
            () =>
            {
                // A bomb seen active in any poll stays in the set, so one that is switched off
                // before the last has fallen still counts, and none counts twice. With 6 bombs, a
                // quantity of 3 waits for 3 and a quantity of 8 for 5.
                dropped.UnionWith(strike.bombs.Where(bomb => bomb.ActiveInHierarchy));
                // A pick of as many bombs as there are, or more, leaves one out.
                return dropped.Count == Math.Min(level.Quantity, strike.bombs.Length - 1);
            },
            seconds: NapalmStrike.Approach + level.Quantity + 1);
        Shot("the strike on the meadow");
        foreach (var bomb in dropped)
        {
            var from = road.Min(way => DistanceToSegment(bomb.Position.XZ, way.From, way.To));
            Check(from < level.Range, $"a bomb falls {from:0} m from the raiders' road, beyond the {level.Range} m that it reaches");
            // The line runs from 20 above the bomb to 20 below it and ignores triggers. Finding
            // nothing fails the check, as does a surface 2 or more above or below the bomb.
            Check(Physics.CastLine(bomb.Position + (Vector3.Up * 20), bomb.Position + (Vector3.Down * 20), out var ground, triggers: false)
                && MathF.Abs(ground.Point.Y - bomb.Position.Y) < 2, $"a bomb goes off on the ground and not at {bomb.Position}");
        }

        // The player fires nothing meanwhile, and a raider that died at the yard would not be counted.
        Until(() => Kills() > kills, seconds: 3, "raiders killed by the strike");
    }

    private static IEnumerable<CampaignAI> Raiders() =>
        Scenes.FindAll<CampaignAI>().Where(raider => raider.Object.ActiveInHierarchy && !raider.AIHealth.Dead);

    /// <summary>The kills of the round, as its label counts them.</summary>
    private static int Kills() => Scenes.FindAll<Label>()
        .Where(label => label.Object.ActiveInHierarchy && label.Text.StartsWith("Round ", StringComparison.Ordinal))
        .Select(label => int.Parse(label.Text.Split('(', '/')[1], System.Globalization.CultureInfo.InvariantCulture)).Single();

    /// <summary>
    /// Gives the distance to the nearest point of the segment, ends included. The two ends must
    /// differ, since the squared length is a divisor.
    /// </summary>
    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        // The share of the way at which the point stands, held between the ends. From (0, 0) to
        // (10, 0), the point (13, 4) gives 1.3, cut to 1, and so a distance of 5 from the end;
        // without the cut it would be 4, from a spot beyond the road.
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + ((to - from) * along));
    }

    /// <summary>
    /// An object with several renderers is listed once, and the ordinal sort gives the fixed order
    /// that the check of the nine names relies on.
    /// </summary>
    private static List<SceneObject> GroundTiles() =>
    [
        .. Scenes.FindAll<MeshRenderer>().Where(renderer => renderer.Enabled && renderer.Object.ActiveInHierarchy)
            .Select(renderer => renderer.Object).Where(tile => tile.Name.StartsWith("Plane", StringComparison.Ordinal)).Distinct()
            .OrderBy(tile => tile.Name, StringComparer.Ordinal),
    ];
}
