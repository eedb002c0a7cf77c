using UIBattle;

namespace Quellfire.Game;

/// <summary>Turns the battle screen into that of the beach-head mode. This file: its weapons, clock, missions and tips.</summary>
public sealed partial class UIBeachHead : BattlePanel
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

    /// <summary>The word before the round's figures on the clock.</summary>
    public Label? roundCaption;
    public required Label enemyRemaining;
    public required Label[] missionTexts;

    /// <summary>Hidden until the first round has been loaded, so that no empty clock or count stands in for it.</summary>
    public SceneObject? clockPanel, missionPanel;

    /// <summary>The controls of a soldier on foot: both sticks, the kits, crouching and the weapon bar.</summary>
    public required SceneObject[] HiddenControls;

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

    public void OnRoundChange(string label)
    {
        roundInfoText.Text = label;
        clockPanel?.Active = true;
    }

    /// <param name="missions">The kills still needed of each bot type; a type that is done may be missing.</param>
    /// <param name="first">A round begins, and these are its targets.</param>
    public void OnMission(Dictionary<int, int> missions, bool first)
    {
        if (first)
        {
            BotKilled = new(missions);
        }

        enemyRemaining.Text = $"{missions.Values.Sum()}";
        missionPanel?.Active = true;
        for (var i = 0; i < missionTexts.Length; i++)
        {
            missionTexts[i].SetActive(i < BotKilled.Count);
        }

        foreach (var (line, (type, required)) in missionTexts.Zip(BotKilled))
        {
            var progress = $"({required - missions.GetValueOrDefault(type)}/{required})";
            line.Text = string.Format(BotType.BeachHeadMission, required, BotType.GetNameByType(type, required), progress);
        }
    }

    public void OnRocketLauncherFire(float seconds)
    {
        // The last rocket's report may come first, and its cover is to stay.
        if (!outOfAmmo)
        {
            CoolingDownLoading(rocketLauncherFireImage, seconds);
        }
    }

    public void OnMachineGunReload(float seconds) => StartRoutine(weaponReloading.CoolingDown(seconds, weaponReloading.Disable));

    public void OnUpdateAmmo(UpdateAmmoEvent ammo)
    {
        var isEmpty = ammo is { currentAmmo: 0, amountAmmo: 0 };
        if (ConfigDataHelper.IsBeachHeadPrimaryWeapon(ammo.weaponId))
        {
            ammoText.Text = $"{ammo.currentAmmo}";
        }
        else if (ConfigDataHelper.IsBeachHeadSecondaryWeapon(ammo.weaponId) && isEmpty != outOfAmmo)
        {
            StopCoolingDown(rocketLauncherFireImage);
            rocketLauncherFireImage.SetCovering(outOfAmmo = isEmpty);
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
    /// after the turret has raised the maximum, and the turret's own health in the same breath.</summary>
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
        var bots = BotManager.Instance;

        // No health at all is a turret that is not there yet, or no more, and no kit helps it: the first tip is not given then.
        Advise(ref GotBurned, fraction < 0.3f, canCall: fraction > 0, isCrowded: true, BeachheadTip.Tip1);
        Advise(ref Warning1, fraction < 0.7f, armySupport.Amount >= 1, bots?.EnemyAmount() > 20, BeachheadTip.Tip2);
        Advise(ref Warning2, fraction < 0.5f, helicopterSupport.Amount >= 1, bots?.VehicleAmount() > 10, BeachheadTip.Tip3);
        Advise(ref Warning3, fraction < 0.3f, napalmStrike.Amount >= 1, bots?.EnemyAmount() > 30, BeachheadTip.Tip4);
    }

    protected override void OnCreate()
    {
        if (!Player.IsBeachHeadMode)
        {
            Object.Destroy();
            return;
        }

        Array.ForEach(HiddenControls, control => control.Active = false);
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
        WhileEnabled.OnClick(repairKit.Button, RepairKitClicked);
        WhileEnabled.OnClick(airDrop.Button, AirDropClicked);
        WhileEnabled.OnClick(armySupport.Button, ArmySupportClicked);
        WhileEnabled.OnClick(helicopterSupport.Button, HelicopterSupporClicked);
        WhileEnabled.OnClick(napalmStrike.Button, NapalmStrikeClicked);
        WhileEnabled.OnClick(reloadButton, ReloadClicked);
        weaponReloading.Disable();
        ResumeCoolingDown();
    }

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
