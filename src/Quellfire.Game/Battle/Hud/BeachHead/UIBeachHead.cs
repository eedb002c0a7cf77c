using UIBattle;

namespace Quellfire.Game;

/// <summary>Turns the battle screen into that of the beach-head mode. This file: its weapons, clock, missions and tips.</summary>
public sealed partial class UIBeachHead : BattlePanel, IDisposable
{
    public const int MissionLines = 10;

    public readonly TED_CallMessage<int> SocketO_TimeChange = new();
    public readonly TED_CallMessage<string> SocketO_RoundChange = new();
    public readonly TED_CallMessage<Dictionary<int, int>, bool> SocketO_Mission = new();
    public readonly TED_CallMessage<int, bool> SocketO_TownHealthChange = new();
    public readonly TED_CallMessage<int> SocketO_UpdateRepairKit = new();
    public readonly TED_CallMessage<float> SocketO_MachineGunReload = new();
    public readonly TED_CallMessage<float> SocketO_RocketLauncherFire = new();
    public readonly TED_CallMessage<float> SocketO_HealthVal = new();
    public readonly TED_CallMessage<UpdateAmmoEvent> SocketO_UpdateAmmo = new();
    public readonly TED_VoidMessage SocketO_UseRepairKit = new();
    public readonly TED_VoidMessage SocketO_Reload = new();
    public readonly TED_VoidMessage<string, int> SocketO_ShowWarning = new();
    public readonly TED_ReturnMessage<Vector3> SocketI_GetRandomPoint = new();
    public readonly TED_ConditionMessage SocketO_ConditionUseRepairKit = new();
    public readonly TED_ConditionMessage SocketO_ConditionAction = new();

    public required Label timeText;
    public required Label roundInfoText;
    public required Label enemyRemaining;
    public required Label[] missionTexts;

    // The controls of a soldier on foot, which a player in the turret has no use for.
    public required SceneObject SensitiveJoystickLeft;
    public required SceneObject SensitiveJoystickRight;
    public required SceneObject Booster;
    public required SceneObject Crouch;
    public required SceneObject WeaponManager;

    /// <summary>The reload button of a soldier on foot, in the place where the turret's own stands.</summary>
    public required SceneObject OnFootReload;

    /// <summary>The supports, the turret's own controls and the rocket button.</summary>
    public required SceneObject BeachHead_Booster;
    public required SceneObject BeachHead_Town;
    public required SceneObject BeachHead_Fire;

    /// <summary>Covers the rocket button while it reloads, and while there are no rockets.</summary>
    public required Image rocketLauncherFireImage;
    public required UIItemLoading weaponReloading;
    public required UIManagerWeapon UIManagerWeapon;
    public required Label ammoText;
    public required Button reloadButton;

    private Dictionary<int, int> BotKilled = [];
    private bool outOfAmmo;

    // Each tip is given once, until the health has been back above its threshold.
    private bool GotBurned;
    private bool Warning1;
    private bool Warning2;
    private bool Warning3;
    private float? healthToJudge;

    public void OnTimeChange(int seconds) => timeText.Text = MVF_Helper.UpdateLevelTimer(seconds);

    public void OnRoundChange(string label) => roundInfoText.Text = label;

    /// <param name="missions">The kills still needed of each bot type; a type that is done may be missing.</param>
    /// <param name="first">A round begins, and these are its targets.</param>
    public void OnMission(Dictionary<int, int> missions, bool first)
    {
        if (first)
        {
            InitMission(missions);
        }
        else
        {
            ChangeMission(missions);
        }
    }

    public void InitMission(Dictionary<int, int> missions)
    {
        enemyRemaining.Text = $"{missions.Values.Sum()}";
        BotKilled = new(missions);
        for (var i = 0; i < missionTexts.Length; i++)
        {
            missionTexts[i].SetActive(i < missions.Count);
            if (i < missions.Count)
            {
                var (type, required) = missions.ElementAt(i);
                WriteMission(missionTexts[i], type, required, 0);
            }
        }
    }

    /// <param name="missions">The mode's live counts, from which a type is gone once it is done.</param>
    public void ChangeMission(Dictionary<int, int> missions)
    {
        enemyRemaining.Text = $"{missions.Values.Sum()}";
        foreach (var (line, (type, required)) in missionTexts.Zip(BotKilled))
        {
            WriteMission(line, type, required, missions.TryGetValue(type, out var left) ? required - left : required);
        }
    }

    public void OnRocketLauncherFire(float seconds)
    {
        // The last rocket's report may come before its reload: the reload would drain the cover of an empty launcher and offer
        // a fire button that has nothing to fire, so the cover of an empty launcher stays.
        if (!outOfAmmo)
        {
            StartCoolingDown(rocketLauncherFireImage, seconds);
        }
    }

    public void OnMachineGunReload(float seconds) => StartRoutine(weaponReloading.CoolingDown(seconds, weaponReloading.Disable, ""));

    public void OnUpdateAmmo(UpdateAmmoEvent ammo)
    {
        if (ConfigDataHelper.IsBeachHeadSecondaryWeapon(ammo.weaponId))
        {
            if (ammo is { currentAmmo: 0, amountAmmo: 0 })
            {
                StopCoolingDown(rocketLauncherFireImage);
                outOfAmmo = true;
                rocketLauncherFireImage.SetCovering(true);
            }
            else if (outOfAmmo)
            {
                outOfAmmo = false;
                rocketLauncherFireImage.SetCovering(false);
            }
        }
        else if (ConfigDataHelper.IsBeachHeadPrimaryWeapon(ammo.weaponId))
        {
            ammoText.Text = $"{ammo.currentAmmo}";
        }
    }

    public void ReloadClicked()
    {
        if (SocketO_ConditionAction.IsCan())
        {
            SocketO_Reload.Publish();
        }
    }

    /// <summary>The tips judge the health as it stands once the frame's news is in: the room may bring the health of the spawn
    /// after the turret has raised the maximum, and the turret's own health in the same breath. Judged at each report, that passing
    /// figure would ask for a repair of a turret that is whole.</summary>
    public void OnHealthVal(float fraction) => healthToJudge = fraction;

    protected override void OnLateUpdate()
    {
        if (healthToJudge is { } fraction)
        {
            healthToJudge = null;
            JudgeHealth(fraction);
        }
    }

    private void JudgeHealth(float fraction)
    {
        var bots = BotManager.Instance!;

        // No health at all is a turret that is not there yet, or no more, and no kit helps it: asked then, the first tip would
        // send the player to a repair kit that cannot be used.
        Advise(ref GotBurned, fraction < 0.3f, canCall: fraction > 0, isCrowded: true, BeachheadTip.Tip1);
        Advise(ref Warning1, fraction < 0.7f, ArmySupportAmount >= 1, bots.EnemyAmount() > 20, BeachheadTip.Tip2);
        Advise(ref Warning2, fraction < 0.5f, HelicopterSupportAmount >= 1, bots.VehicleAmount() > 10, BeachheadTip.Tip3);
        Advise(ref Warning3, fraction < 0.3f, NapalmStrikeAmount >= 1, bots.EnemyAmount() > 30, BeachheadTip.Tip4);
    }

    protected override void OnCreate()
    {
        if (!Player.IsBeachHeadMode())
        {
            Object.Destroy();
            return;
        }

        SensitiveJoystickLeft.Active = SensitiveJoystickRight.Active = Booster.Active = Crouch.Active = WeaponManager.Active = false;

        // The turret's reload button stands in the place of the soldier's own: left shown, the two are drawn one over the other.
        OnFootReload.Active = false;
        BeachHead_Booster.Active = BeachHead_Town.Active = true;
        BeachHead_Fire.Active = Player.HaveRocketLauncher();
        InitSupports();
    }

    protected override void OnEnable()
    {
        WhileEnabled.Answer(SocketO_TimeChange, from: OnTimeChange);
        WhileEnabled.Answer(SocketO_RoundChange, from: OnRoundChange);
        WhileEnabled.Answer(SocketO_Mission, from: OnMission);
        WhileEnabled.Answer(SocketO_TownHealthChange, from: (_, _) => { });
        WhileEnabled.Answer(SocketO_UpdateRepairKit, from: OnUpdateRepairKit);
        WhileEnabled.Answer(SocketO_MachineGunReload, from: OnMachineGunReload);
        WhileEnabled.Answer(SocketO_RocketLauncherFire, from: OnRocketLauncherFire);
        WhileEnabled.Answer(SocketO_HealthVal, from: OnHealthVal);
        WhileEnabled.Answer(SocketO_UpdateAmmo, from: OnUpdateAmmo);
        WhileEnabled.OnClick(repairKitButton, RepairKitClicked);
        WhileEnabled.OnClick(airDropButton, AirDropClicked);
        WhileEnabled.OnClick(armySupportButton, ArmySupportClicked);
        WhileEnabled.OnClick(helicopterSupportButton, HelicopterSupporClicked);
        WhileEnabled.OnClick(napalmStrikeButton, NapalmStrikeClicked);
        WhileEnabled.OnClick(reloadButton, ReloadClicked);

        // A death switches the panel off in the middle of a reload, and its count-down with it: the ring would stand on the
        // screen after the return, saying that a loaded gun is still reloading.
        weaponReloading.Disable();
        ResumeCoolingDown();
    }

    protected override void OnDisable()
    {
        // Switching off never fails the hub that switches the panel off.
        try
        {
            base.OnDisable();
        }
        catch (Exception)
        {
        }
    }

    private static void WriteMission(Label line, int type, int required, int done) =>
        line.Text = string.Format(BotType.BeachHeadMission, required, BotType.GetNameByType(type, required), $"({done}/{required})");

    // A tip for a call that is spent is left as it stands, given or not. A tip that is given waits for the health to be back up;
    // the crowd on the field only decides whether it is given.
    private void Advise(ref bool isGiven, bool isLow, bool canCall, bool isCrowded, string tip)
    {
        if (!canCall)
        {
            return;
        }

        if (!isLow)
        {
            isGiven = false;
        }
        else if (!isGiven && isCrowded)
        {
            isGiven = true;
            SocketO_ShowWarning.Publish(tip, 0);
        }
    }
}
