/*
 * Plays one team battle with three clients at once, Ada and Boris as partners against Chloe. Each
 * client runs the same Fight and branches on PlayerName; a Turn lets its actor work while the
 * others wait at the meeting that closes it, so the clients have to pass the same turns in the
 * same order. The turns build on each other: both partners are downed and rescued, then Boris is
 * killed, and that leaves Ada without a rescuer. At the end each client checks its own result and
 * payment.
 */
namespace Quellfire.Playtest;

public sealed class Team : VersusPlaytest
{
    public override string Summary => "Partners go down, rescue each other and swap houses, and the one who has lost watches the other";

    protected override Action[] Players => [Fight, Fight, Fight];

    private void Fight()
    {
        Step("Ada and Boris are paired, Chloe is alone");
        // Players who have reached the level at which the depot opens.
        // Ada carries a rifle that pierces walls and armor, so that the team panel has both of its readouts to show.
        var piercingRifle = PlayerName == "Ada";
        StartLoggedIn((server, account) =>
        {
            account.Info.Level = 5;
            if (piercingRifle)
            {
                server.Accounts.GiveWeapon(account, WeaponCatalog.Longthorn);
            }
        });
        // Read before the battle, so that CheckPaid has a balance to hold the reward against.
        var cashBefore = ServerAccount().Cash;

        AskForPartner(PlayerName != "Chloe");
        EnterInTurn(ModeType.TeamDeathMatchPVP, GameMaps.Depot.Scene);
        // Chloe expects null, which the ?. gives her when she has no partner.
        CheckEqual(PlayerName switch { "Ada" => "Boris", "Boris" => "Ada", _ => null }, Find<PlayerManager>().GetFriendPlayer()?.NickName);
        if (PlayerName == "Ada")
        {
            var team = Find<UIFriendInfo>();
            Until(() => team.localPiercingWall.Object.ActiveInHierarchy && team.localPiercingArmor.Object.ActiveInHierarchy);
            CheckEqual(("70%", "20%"), (team.localPiercingWall.valueText.Text, team.localPiercingArmor.valueText.Text));
            CheckScreen("team panel");
        }


        DownAndRescued("Boris", by: "Ada");
        Turn("Boris swaps away", "Boris", Swap);
        DownAndRescued("Ada", by: "Boris");

        Turn("Chloe finishes Boris", "Chloe", () => Kill("Boris"));
        // The turn's end shows only that Chloe's client saw the death; HealthOf is each client's
        // own view, which may lag behind.
        Until(() => HealthOf("Boris").isDead);
        Turn("Boris watches Ada", "Boris", Spectate);

        Turn("Ada has nobody left to rescue her", "Chloe", () => ShootDown("Ada"));
        // ShootDown returns once Ada is down, and no further shot is fired, so the end of the
        // battle is waited for with a long limit.
        Until(() => Named("Chloe").GetShooterId() == -21, seconds: 120);
        // On the other clients the first half is already true, so only Ada checks her own body.
        Check(PlayerName != "Ada" || Body.PlayerHealth.isDead, "Ada died where she fell");
        CheckEqual(PlayerName == "Chloe", Config.PlayerData.PvPWin);

        Step("The reward paid");
        // Boris may still have the spectate screen open from his turn; clients without it go
        // straight on to the result.
        if (Scenes.Find<UISpectate>() is { } watching && CanClick(watching.exitButton))
        {
            Click(watching.exitButton);
        }

        var result = Find<UIGameOver_ver2>(seconds: 60);
        Until(() => Config.PlayerStats!.sendSuccess, seconds: 60);

        // The lines count up for two seconds from the moment the result is shown.
        Seconds(3);
        CheckPaid(result, cashBefore);
        Meet("done");
    }

    /// <summary>Ticks or clears the play panel's box that asks for a stranger as partner.</summary>
    private void AskForPartner(bool wanted)
    {
        SettleInMenu();
        var box = Find<C_TeamHelper>().autoMatchingToggle!;
        // The click flips the box, so it is made only when the state differs; otherwise it would
        // undo the wish.
        if (box.IsOn != wanted)
        {
            Click("AutoPartner");
        }

        Until(() => box.IsOn == wanted, what: "the partner box to follow the click");
    }

    /// <summary>
    /// Each client checks the fall and the rescue in its own view of the player's health, and
    /// CheckHealthAgreed then compares those views between clients.
    /// </summary>
    private void DownAndRescued(string name, string by)
    {
        Turn($"Chloe takes {name} down", "Chloe", () => ShootDown(name));
        Check(HealthOf(name) is { isDBNO: true, isDead: false }, $"{name} is down but not out");
        Turn($"{by} rescues {name}", by, () => Rescue(name));
        Check(!HealthOf(name).isDBNO, $"{name} is up again");
        CheckEqual(ConfigDataHelper.GetHealthRegen(), HealthOf(name).currentHealth);
        CheckHealthAgreed($"after {name}'s rescue");
    }

    /// <summary>
    /// Runs on the rescuer's client alone: G takes him to the partner's house, he walks the rest,
    /// and E starts the rescue, which is over when the partner is no longer down.
    /// </summary>
    private void Rescue(string name)
    {
        var partner = BodyOf(name).Object;
        float Gap() => Vector3.Distance(Body.Object.Position, partner.Position);
        Until(() => Find<UIFriendInfo>().friendTeleportButton.Interactable);
        Press(Key.G);
        Until(() => Gap() < 15, what: $"the way to {name}'s house");
        // Aiming anew before each 0.2 seconds of walking corrects the course, until he stands
        // within 1.5 units of the partner.
        while (Gap() > 1.5f)
        {
            Aim(partner.Position + Vector3.Up, tolerance: 2);
            Hold(Key.W, 0.2f);
        }

        Until(() => Find<UIControl>().rescueButton.Object.ActiveInHierarchy);
        Shot($"beside {name}");
        Press(Key.E);
        Until(() => !HealthOf(name).isDBNO, seconds: 10);
    }

    private void Swap()
    {
        // Kept from before the swap, as the check needs the old house to prove a change; it also
        // proves that no other player holds the new one.
        var house = Me.GetRoomHouse();
        SwapHouse();
        Check(Me.GetRoomHouse() != house && RoomExtensions.GetOtherPlayers().All(other => other.GetRoomHouse() != Me.GetRoomHouse()));
    }

    /// <summary>
    /// ShootDown stops when the player is down, which is not yet dead, so the death itself is
    /// waited for.
    /// </summary>
    private void Kill(string name)
    {
        ShootDown(name);
        Until(() => HealthOf(name).isDead, seconds: 60);
    }

    private void Spectate()
    {
        // He bled out after Chloe put him down, and it is she who killed him.
        var card = Find<UIDeath>().killedByTxt!;
        // The spaces around the name make it match as a word of its own inside the card's text.
        Until(() => Sight.Labels().Contains(card) && card.PlainText.Contains(" Chloe "), seconds: 5, what: "the death card to name Chloe");
        var result = Find<UIGameOver_ver2>();
        Until(() => CanClick(result.specButton!), what: "the result, past the kill camera");
        Seconds(1);
        Shot("team result");
        CheckScreen("team result");
        Click(result.specButton!);
        CheckEqual("Ada", Find<UISpectate>().nameText.Text);
        // The name on the screen can be right before the camera has arrived, so its distance is
        // waited for before the screen is compared.
        Until(() => Vector3.Distance(Camera.Main!.Object.Position, BodyOf("Ada").Object.Position) < 10, what: "the camera to reach Ada");
        Seconds(0.5f);
        CheckScreen("spectate");

        // Choosing a language in the settings is the settings playtest's; here only the spectate screen's words are read again.
        Config.SetLanguage("de");
        Seconds(0.5f);
        Shot("spectate de");
        CheckScreen("spectate in German");
        // The language is held in Config, so it would stay German for the rest of the battle if it
        // were not put back.
        Config.SetLanguage("en");
    }
}
