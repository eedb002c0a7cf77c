namespace Quellfire.Playtest;

/// <summary>The battle screen in a mission, a match and the turret, and the control layout across a restart.</summary>
public sealed class BattleScreenPlaytest : Playtest
{
    private const int Gold = 50;

    /// <summary>The cash that one respawn among players costs at the first level.</summary>
    private const int CashForOneRespawn = 40;

    /// <summary>The room, as a share of the screen's height, that a target under the crosshair takes.</summary>
    private const float AimClearance = 0.015f;

    private UIManager hub = null!;

    public override string Summary => "Death and respawn, more time, pause, and a control layout that outlives a restart";

    private UIControl Control => hub.UIControl;

    private static RoomPlayer Me => InfoExtensions.GetLocalPlayer()!;

    protected override Action[] Players => [InEnglish, InGerman, LeftDown, ShortOfCash];

    private void InEnglish()
    {
        StartLoggedIn((_, account) => account.Info.Gold = Gold);
        Enter(ModeType.DeathMatchPVE);
        UseControls();
        DieAndRespawn();
        PauseAndEditLayout();
        RunOutOfTime();
        CheckNoScreenFindings();
        Restart(then: FindLayoutAgain);
    }

    /// <summary>The screens of a mission once more, in a language whose words run longer.</summary>
    private void InGerman()
    {
        StartLoggedIn((_, account) => account.Info.Gold = Gold);

        // Choosing a language in the settings is the settings playtest's; here only the battle's texts are read.
        Config.SetLanguage("de");
        Enter(ModeType.DeathMatchPVE);
        Step("Auf dem Feld");
        NoteScreen("battle HUD");
        DieAndRespawn();
        Step("Mehr Zeit");
        UntilMoreTimeIsOffered();
        NoteScreen("more time");
        CheckNoScreenFindings();
    }

    /// <summary>Killed with respawns left, and the death card's count-down let run out.</summary>
    private void LeftDown()
    {
        StartLoggedIn((_, account) => account.Info.Gold = Gold);
        Enter(ModeType.DeathMatchPVE);
        Step("Down, and no respawn taken");
        var killer = Find<BotNetwork>();
        Die();
        Shot("the death card");
        Find<UIGameOverPVE>(seconds: 60);
        Seconds(3);
        Shot("the mission lost for want of a respawn");
        Check(!Config.PlayerData.PvEWin && Sees(killer.ShownName) && CanClick(ButtonContent.ReMatch), "the count-down ends the mission, and its result names the killer");
    }

    /// <summary>Among players, the last of the cash pays a respawn, in German; short of cash from then on, in English too.</summary>
    private void ShortOfCash()
    {
        StartLoggedIn((_, account) => (account.Info.Gold, account.Info.Cash) = (Gold, CashForOneRespawn));

        // Choosing a language in the settings is the settings playtest's; here only the death panel's texts are read.
        Config.SetLanguage("de");
        Enter(ModeType.SoloDeathMatchPVP);
        CheckEqual(CashForOneRespawn, ConfigDataHelper.GetCashRespawn());

        Step("Tot, mit Geld für einen Respawn");
        DieAmongPlayers();
        Check(CanClick("RespawnForCash") && CanClick("RespawnForGold"), "cash and gold are both offered");
        NoteScreen("respawn");

        Step("Zurück für das letzte Geld");
        Click("RespawnForCash");
        UntilBack();

        Step("Tot, mit zu wenig Geld");
        DieAmongPlayers();
        Check(CanClick("RespawnForGoldOnly") && !CanClick("RespawnForCash"), "gold alone is offered, on the card of a player short of cash");
        NoteScreen("respawn");

        Step("Zurück für Gold");
        Click("RespawnForGoldOnly");
        UntilBack();

        Step("Dead, short of cash");
        Config.SetLanguage("en");
        DieAmongPlayers();
        Check(CanClick("RespawnForGoldOnly") && !CanClick("RespawnForCash"), "gold alone is offered from then on");
        NoteScreen("respawn");

        Step("Back when the count-down ends");
        UntilBack();
        CheckNoScreenFindings();
    }

    // How the player dies is the shooting and versus playtests'; here only what the death panel offers afterwards is read.
    private void DieAmongPlayers()
    {
        Me.ForceTakeDamage(-5, HealthExtensions.FatalDamage, DamageSlot.Body, null);
        Seconds(2);
    }

    private void Enter(ModeType mode)
    {
        EnterBattle(mode);
        UntilInControl();
        hub = Find<UIManager>();

        // The battle's controls are under test, not the fight: the bots would end it before each has been tried.
        Me.SetProtect(600);
        Seconds(1);
    }

    private void UseControls()
    {
        Step("On foot");
        Check(Input.CursorCaptured);
        NoteScreen("battle HUD");

        Step("Through the scope");
        Press(Key.MouseRight);
        Seconds(1);
        var zoom = Camera.Main!.FieldOfView;
        Wheel(-2);
        Seconds(1);
        Check(Control.GetAim() && Camera.Main.FieldOfView > zoom, "the wheel widens the scope's view");

        Step("Wounded, with the finder on and a bandage under way");
        Press(Key.MouseRight);
        Me.ForceTakeDamage(-10, 55, DamageSlot.Body, null);
        Press(Key.F);
        Seconds(1);
        Press(Key.B);
        Seconds(0.4f);
        Check(Control.ItemLoading.Active && Control.radarImage.IsCooling());

        Step("The second weapon, and a free cursor");
        Until(() => !Control.ItemLoading.Active);
        Hold(Key.Q, 1.2f);
        Check(hub.UIManagerWeapon.contentObj!.Active, "a long press opens the weapon list");
        Shot("the weapon list");
        Press(Key.Digit2);
        KeyDown(Key.Alt);
        Seconds(2);
        Check(Config.PlayerData.GetCurrentWeaponId() == hub.UIManagerWeapon.UIWeapons[1].weaponId && !Input.CursorCaptured);
        KeyUp(Key.Alt);
    }

    private void DieAndRespawn()
    {
        Step("Dead");
        Die();
        NoteScreen("death");

        Step("Back for gold");
        Click("PayGold");
        UntilBack();
        Seconds(1);
        NoteScreen("respawned");
        CheckEqual(Gold - ConfigDataHelper.GetGoldRespawn(), Config.PlayerData.Gold);

        Step("Back for a video");
        Die();
        Click("WatchVideo");
        UntilBack();
        CheckEqual(1, Config.PlayerData.GoldReSpawn);
    }

    private void Die()
    {
        Me.ForceTakeDamage(Find<BotNetwork>().Id, HealthExtensions.FatalDamage, DamageSlot.Head, null);
        Until(() => CanClick("WatchVideo") && !Input.CursorCaptured);
        Seconds(1);
    }

    private void UntilBack() => Until(() => Me.GetHealth() == HealthExtensions.DefaultMaxHealth && Input.CursorCaptured);

    private void PauseAndEditLayout()
    {
        Step("Paused");
        Press(Key.Escape);
        var left = hub.UITime.OnGetLifeTime();
        Seconds(5);
        CheckEqual(0, GameTime.Scale);

        Step("Editing the layout");
        Click("Edit");
        var copy = Find<C_LCustomControl>().zooms!;
        var before = Control.zooms!.AnchoredPosition;
        Drag(copy, new(-160, 120));
        Drag("SizeSlider", new(60, 0));
        Check(!Input.CursorCaptured);
        CheckLabelsFit();

        Step("The edited layout");
        Click("Save");
        Until(() => CanClick("Resume"));
        Press(Key.Escape);
        Seconds(1.5f);
        var scope = Control.zooms;
        Check(Vector2.Distance(scope.AnchoredPosition, before) > 100 && scope.Object.LocalScale.X > 1.2f, "the battle follows the editor");
        CheckEqual(left - 1, hub.UITime.OnGetLifeTime());
        Share("scope", LayoutOf(scope));
    }

    private void RunOutOfTime()
    {
        Step("Out of time");
        UntilMoreTimeIsOffered();
        NoteScreen("more time");

        Step("The last seconds of more time");
        Click("PayGold");
        SurviveUntil(() => hub.UITime.OnGetLifeTime() is > 0 and < 9, seconds: 60);
        Check(Input.CursorCaptured);

        Step("Given up");
        SurviveUntil(() => CanClick("Give up"));
        Press(Key.Space);
        var result = Find<UIGameOverPVE>();
        Seconds(3);
        Check(!Input.CursorCaptured);
        Shot("the mission lost on time");
        // Still standing when the clock ran out, the player gets no caption; the killer line says why he lost.
        Check(Sees(InGameContent.OutOfTime) && !Sees(InGameContent.Loser), $"the lost mission says why: {result.textNickName!.PlainText}");
    }

    private void UntilMoreTimeIsOffered()
    {
        SurviveUntil(hub.UIMoreTime!.OnConditionMoreTime, seconds: 400);
        SurviveUntil(() => hub.UIMoreTime.endGameLoading.ItemLoading.Active);
        Seconds(1);
    }

    /// <summary>Waits under fire, since protection does not stop the bots' bullets.</summary>
    private void SurviveUntil(Func<bool> condition, float seconds = DefaultPatience) => Until(
        () =>
        {
            if (Me.GetHealth() is > 0 and < HealthExtensions.DefaultMaxHealth)
            {
                Me.SetHealth(HealthExtensions.DefaultMaxHealth);
            }

            return condition();
        },
        seconds: seconds);

    private void FindLayoutAgain()
    {
        StartGame();
        UntilLoggedIn();
        Step("The layout after a restart, among players");
        Enter(ModeType.SoloDeathMatchPVP);
        CheckEqual(Receive<string>("scope"), LayoutOf(Control.zooms!));

        Step("Chatting");
        Press(Key.Enter);
        Type("Anyone here?");
        Press(Key.Enter);
        UntilSeen($"[{PlayerName}]: Anyone here?");
        Press(Key.Enter);
        Type("qr");
        Check(!Input.CursorCaptured);

        Step("Waiting to respawn");
        Press(Key.Escape);
        DieAmongPlayers();
        Check(CanClick("RespawnForGold"));
        NoteScreen("respawn");

        Step("Respawned");
        UntilBack();

        Step("The match is over");
        UntilSeen(UITextContent.MATCH_END_PVE, seconds: 400);
        Seconds(0.5f);

        Step("The count-down skipped");
        Press(Key.Space);
        Find<UIGameEnd>(seconds: 1);
        Seconds(2);
        CheckNoScreenFindings();
        Restart(then: ManTheTurret);
    }

    private void ManTheTurret()
    {
        StartGame();
        UntilLoggedIn();
        Step("In the turret");
        Enter(ModeType.BeachHead);
        Until(() => hub.UIMatch.roundImage.IsRunning);
        Seconds(0.5f);

        Step("A hit from the turret");
        Check(FightUntil(() => hub.UIHPDrop.TextPool.Any(number => number.TextHP.Text != ""), seconds: 120), "a hit shows its number");
        Frames(3);
        Check(Input.CursorCaptured && CanClick(hub.UIBeachHead!.repairKitButton) && !CanClick(Control.healthKitButton));

        Step("Firing on and on");
        KeyDown(Key.MouseLeft);
        Seconds(0.5f);
        var nearest = float.MaxValue;
        for (var frame = 0; frame < 30; frame++)
        {
            nearest = Math.Min(nearest, FlashReachFromAim());
            Frames(1);
        }

        Shot("the turret firing");
        KeyUp(Key.MouseLeft);
        Check(nearest > AimClearance * Screen.Height, $"the turret's flash leaves its aim point in view: it came within {nearest:0} pixels of it");
        CheckLabelsFit();

        // A hit's number floats over its target, wherever that is on the screen; the HUD is looked at once it has gone.
        Seconds(3);
        CheckScreen("turret HUD");
    }

    /// <summary>How near to the middle of the screen, in pixels, the edge of the nearest flame of a muzzle flash comes.</summary>
    private static float FlashReachFromAim()
    {
        var middle = Screen.Size / 2;
        var nearest = float.MaxValue;
        foreach (var flash in Scenes.FindAll<ObjectPool_Effect>().Where(effect => effect.Object.ActiveInHierarchy))
        {
            foreach (var flame in flash.Object.FindAllInChildren<ParticleEmitter>())
            {
                var seenBy = Camera.All.ToArray().LastOrDefault(camera => camera.Enabled && (camera.LayerMask & 1 << flame.Object.Layer) != 0);
                if (seenBy is null)
                {
                    continue;
                }

                var scale = MeshRenderer.LargestScale(flame.Object.LocalToWorld);
                foreach (var particle in flame.Particles)
                {
                    var at = flame.WorldSpace ? particle.Position : Vector3.Transform(particle.Position, flame.Object.LocalToWorld);
                    var half = flame.SizeOf(particle) * MathF.Max(flame.Stretch, 1) * scale / 2;
                    var centre = seenBy.WorldToScreen(at);
                    if (centre.Z <= 0)
                    {
                        continue;
                    }

                    var edge = seenBy.WorldToScreen(at + (seenBy.Object.Right * half));
                    var reach = Vector2.Distance(centre.XY, middle) - Vector2.Distance(centre.XY, edge.XY);
                    nearest = Math.Min(nearest, reach);
                }
            }
        }

        return nearest;
    }

    private static string LayoutOf(RectLayout control) => $"{control.AnchoredPosition} {control.Object.LocalScale.X}";
}
