using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// The battle's buttons and the readouts beside them. It never acts on the world: it publishes requests and shows what it is told.
/// This file: its parts, its set-up and the readouts.
/// </summary>
public partial class UIControl : BattlePanel, IDisposable
{
    // Some parts are held only for the scene's own bindings, such as a toggle bound to the thermal sight: moreDamageText,
    // thermalText, skipButton, thermalToggle, changeWeaponButton, fireFx, healKitObj and eidts.
    public Label? moreDamageText;
    public Label? healthText;
    public required Label ammoText;

    /// <summary>The kit counts are read back from their labels.</summary>
    public required Label healthKitText;
    public required Label bandageKitText;
    public Label? thermalText;
    public required Label finderText;

    public required Button aimButton;

    /// <summary>
    /// Not on the battle screen: the partner panel has its own, and this one, shown in every mode, would move a player who
    /// has no partner to another house where swapping is refused.
    /// </summary>
    public Button? goFriendButton;
    public required Button swapButton;
    public required Button reloadButton;
    public required Button healthKitButton;
    public required Button bandageButton;
    public required Button radarButton;
    public Button? skipButton;
    public Button? callSupportButton;
    public Toggle? thermalToggle;
    public required Button settingButton;
    public required Button crouchButton;
    public Button? changeWeaponButton;

    /// <summary>Its parent is what is shown and hidden.</summary>
    public required Button rescueButton;

    public required HPSliderController HPSliderController;
    public required ArmorSliderController HASliderController;
    public required ArmorSliderController BASliderController;
    public ItemValueController? PiercingWall;
    public ItemValueController? PiercingArmor;

    /// <summary>The wait between two moves to another post.</summary>
    public required Label swapText;
    public required Image swapImage;
    public required Image radarImage;
    public required Image healthImage;
    public required Image bandageImage;

    public required SceneObject scopeFx;
    public SceneObject? fireFx;

    /// <summary>From -25, which is no zoom, to 0, the weapon's whole.</summary>
    public required Slider aimSetting;
    public required Label aimText;
    public required Image crosshair;

    /// <summary>The picture while aiming, then the one otherwise.</summary>
    public required Sprite[] aimButtonSprites;
    public required Sprite[] crouchButtonSprites;

    public SceneObject? settingObj;

    /// <summary>Flashes for <see cref="timeEffect"/> seconds when health rises.</summary>
    public SceneObject? effectObj;
    public SceneObject? healKitObj;
    public float timeEffect = 1;

    /// <summary>The one progress widget of bandage and rescue.</summary>
    public required SceneObject ItemLoading;
    public required Label txt_Countdown;
    public required Label txt_Status;
    public required Image sp_ItemLoading;

    /// <summary>The movable elements; the skill badges other than those of the saved layout are held for the scene.</summary>
    public RectLayout? zooms;
    public RectLayout? zoomXs;
    public RectLayout? healthKits;
    public RectLayout? moveControls;
    public RectLayout? move2Controls;
    public RectLayout? fireControls;
    public RectLayout? fire2Controls;
    public RectLayout? fire3Controls;
    public RectLayout? fireRocketControls;
    public RectLayout? crouch;
    public RectLayout? changeWeapon;
    public RectLayout? headShotSkill;
    public RectLayout? eyeShotSkill;
    public RectLayout? birdShotSkill;
    public RectLayout? heartShotSkill;
    public RectLayout? revengerSkill;
    public RectLayout? mulKillSkill;
    public RectLayout? top1Skill;
    public RectLayout? top2Skill;
    public RectLayout? top3Skill;
    public RectLayout? hit3Skill;
    public RectLayout? wallSkill;
    public RectLayout? skill1;
    public RectLayout? skill2;
    public RectLayout? skill3;
    public RectLayout? skill4;
    public RectLayout? callSupport;
    public RectLayout? skill;

    public List<FadeGroup> eidts = [];
    public required UIMoreDamage UIMoreDamage;

    /// <summary>The call, the answer and the drop.</summary>
    public AudioClip[] supportAudioClips = [];

    /// <summary>The stick and fire button of the left-hand arrangement, then those of the right-hand one.</summary>
    public SceneObject[] ControllGroups = [];
    public Animator? bulletDropHitAnimator;

    private bool isAiming;
    private bool isCrouching;
    private int finders;

    [Transient]
    public int FinderAmount
    {
        get => finders;
        set => finderText.Text = $"{finders = value}";
    }

    private int zoomMax;
    private int zoomBonus;
    public bool UseFlash = true;
    public float SwapEffectTime = 5;
    public float SwapEffectSize = 2;
    private bool isRescuing;
    private RoomPlayer? friend;
    private int wallPiercing;
    private int armorPiercing;
    private int currentHealth = HealthExtensions.DefaultMaxHealth;
    private int maxHealth = HealthExtensions.DefaultMaxHealth;
    private int maxDefaultHealth = HealthExtensions.DefaultMaxHealth;
    private PackageDropConfig? currentPackageDropConfig;
    private readonly int hit = Animator.Hash(UIBulletDropHit.HitTrigger);
    private Routine? goFriendCover;
    private Routine? swapCover;
    private Routine? finderCover;
    private Routine? healthKitCover;
    private Routine? bandageCover;
    private Routine? bandageCast;
    private Routine? rescueCast;
    private Routine? healthPickup;
    private Routine? zoomPickup;
    private Routine? healthFlash;
    private Wait? wait;

    public readonly TED_CallMessage<int> SocketO_UpdateHealth = new();
    public readonly TED_CallMessage<UpdateAmmoEvent> SocketO_UpdateAmmo = new();
    public readonly TED_CallMessage<int> SocketO_UpdateHealthKit = new();
    public readonly TED_CallMessage<int> SocketO_UpdateBandageKit = new();
    public readonly TED_CallMessage<int, bool> SocketO_UpdateDamage5 = new();
    public readonly TED_CallMessage<int, bool> SocketO_UpdateDamage10 = new();
    public readonly TED_CallMessage<int> SocketO_UpdateWallPiercing = new();
    public readonly TED_CallMessage<int> SocketO_UpdateArmorPiercing = new();
    public readonly TED_CallMessage SocketO_PickupSuccess = new();
    public readonly TED_CallMessage<int> SocketO_UpdatePiercing = new();
    public readonly TED_CallMessage<float> SocketO_UpdateThermal = new();
    public readonly TED_VoidMessage SocketO_LocalPlayerDead = new();
    public readonly TED_VoidMessage<bool> SocketO_LocalPlayerDeadBool = new();
    public readonly TED_VoidMessage<bool> SocketO_Aim = new();
    public readonly TED_VoidMessage<bool> SocketO_Crouch = new();
    public readonly TED_VoidMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage<float> SocketO_SetAimSetting = new();
    public readonly TED_CallMessage<bool> SocketO_SetAimClicked = new();
    public readonly TED_CallMessage SocketO_DisableAim = new();
    public readonly TED_VoidMessage<bool> SocketO_Swap = new();
    public readonly TED_VoidMessage SocketO_Reload = new();
    public readonly TED_VoidMessage SocketO_UseHealthKit = new();
    public readonly TED_VoidMessage SocketO_UseBandageKit = new();
    public readonly TED_VoidMessage SocketO_BandageKitStart = new();
    public readonly TED_VoidMessage SocketO_BandageKitClick = new();
    public readonly TED_VoidMessage SocketO_HealthKitClick = new();
    public readonly TED_VoidMessage<bool> SocketO_UsePiercing = new();
    public readonly TED_VoidMessage<bool> SocketO_UseThermal = new();
    public readonly TED_VoidMessage SocketO_Radar = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage<int, bool> SocketO_PickupFinders = new();
    public readonly TED_CallMessage SocketO_PickupFinder = new();
    public readonly TED_VoidMessage SocketO_ShowManagerWeapon = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_ConditionMessage SocketO_ConditionAction = new();
    public readonly TED_ConditionMessage SocketO_ConditionAim = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_VoidMessage<RoomPlayer?, bool> SocketO_RescueStart = new();
    public readonly TED_CallMessage<bool> SocketO_RemoteRescueAction = new();
    public readonly TED_CallMessage<RoomPlayer?, bool> SocketO_ShowButtonRescue = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<Button, Image> SocketO_GoFriend = new();
    public readonly TED_ConditionMessage SocketO_ConditionUseFinder = new();
    public readonly TED_ConditionMessage SocketO_ConditionUseBandage = new();
    public readonly TED_CallMessage<PackageDropConfig> SocketO_ShowSupportItem = new();
    public readonly TED_VoidMessage<PackageDropConfig> SocketO_AddSupportItem = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupHealthWithTime = new();
    public readonly TED_ReturnMessage<int> SocketO_GetMaxHealth = new();
    public readonly TED_CallMessage<bool> SocketO_ThermalClicked = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupZoomXWithTime = new();
    public readonly TED_VoidMessage<SkillType, int, int> SocketO_MedalAdd = new();
    public readonly TED_CallMessage<int> SocketO_DefaultHealth = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionUseRepairKit = new();
    public readonly TED_VoidMessage<float> SocketO_HealthVal = new();
    public readonly TED_ReturnMessage<bool> SocketO_GetAim = new();
    public readonly TED_CallMessage<Vector3> SocketO_BulletDropHit = new();

    private List<Joystick> Sticks =>
        [.. new[] { moveControls, move2Controls }.Select(rect => rect?.Object.FindInParents<Joystick>()).OfType<Joystick>()];

    /// <summary>The elements that the player may move, resize and fade, with the keys they are stored under.</summary>
    private MovableControls SavedLayout => new()
    {
        zooms = zooms,
        zoomXs = zoomXs,
        healthKits = healthKits,
        moveControls = moveControls,
        move2Controls = move2Controls,
        fireControls = fireControls,
        fire2Controls = fire2Controls,
        fire3Controls = fire3Controls,
        fireRocketControls = fireRocketControls,
        crouch = crouch,
        changeWeapon = changeWeapon,
        top3Skill = top3Skill,
        skill1 = skill1,
        skill2 = skill2,
        skill3 = skill3,
        skill4 = skill4,
        callSupport = callSupport,
        skill = skill,
    };

    public bool GetSetting() => settingObj?.ActiveInHierarchy == true;

    public void ActiveSetting(bool active) => settingObj?.Active = active;

    public void SettingClicked() => ActiveSetting(true);

    public int GetMaxHealth() => maxHealth;

    public bool ConditionUseRepairKit() => currentHealth != maxHealth;

    public void UpdateHealth(int value)
    {
        if (value > currentHealth)
        {
            healthFlash?.Stop();
            effectObj?.Active = false;
            healthFlash = IsRunning ? StartRoutine(FlashHealth()) : null;
        }

        currentHealth = Math.Min(maxHealth, value);

        // A blow greater than the health left takes it below zero, and the player reads 0, not a negative health.
        healthText?.Text = $"{Math.Max(value, 0)}/{maxHealth}";
        var fraction = (float)value / maxHealth;
        SocketO_HealthVal.Publish(fraction);
        HPSliderController.SetSliderValue(fraction);
    }

    public void OnDefaultHealth(int value) => SetMaxHealth(maxDefaultHealth = value);

    /// <summary>Bonuses do not add up, and one without a duration lasts until the next.</summary>
    public void OnPickupHealthWithTime(int bonus, int seconds)
    {
        if (!IsRunning)
        {
            return;
        }

        healthPickup?.Stop();
        SetMaxHealth(maxDefaultHealth + bonus);
        UpdateHealth(currentHealth);
        if (seconds >= 1)
        {
            healthPickup = StartRoutine(SimpleCoolingDown(seconds, EndHealthBonus));
        }
    }

    public void UpdateAmmo(UpdateAmmoEvent ammo)
    {
        if (ammo.weaponId != Player.GetCurrentWeaponId())
        {
            return;
        }

        ammoText.Text = $"{ammo.currentAmmo}/{ammo.amountAmmo}";
        if (ammo.reload)
        {
            SwitchSymbolOff(SkillType.Bird);
        }
    }

    public void UpdateDamage5(int value, bool newPickup) => UIMoreDamage.SetDamage(value, UIMoreDamage.SmallBonus, newPickup, Gan: true);

    public void UpdateDamage10(int value, bool newPickup) => UIMoreDamage.SetDamage(value, UIMoreDamage.BigBonus, newPickup, Gan: true);

    /// <summary>A picked-up value raises only a primary weapon's own, but shows the readout for any weapon.</summary>
    public void InitPiercing(WeaponData? weaponData, bool newArmor, bool newWall)
    {
        var (showArmor, showWall) = (false, false);
        if (weaponData is not null && ConfigDataHelper.GetWeaponById(weaponData.WeaponId) is { } weapon)
        {
            var isPrimary = ConfigDataHelper.GetPrimaries()?.Contains(weapon.Id) == true;
            if (weapon.PiercingArmorPower != 0 || armorPiercing != 0)
            {
                var value = isPrimary && armorPiercing > weapon.PiercingArmorPower ? armorPiercing : weapon.PiercingArmorPower;
                PiercingArmor?.SetValue(value);
                if (newArmor)
                {
                    PiercingArmor?.NewEffect();
                }

                showArmor = true;
            }

            if (weapon.PiercingWallPower != 0 || wallPiercing != 0)
            {
                var value = isPrimary && wallPiercing > weapon.PiercingWallPower ? wallPiercing : weapon.PiercingWallPower;
                PiercingWall?.SetValue(value);
                if (newWall)
                {
                    PiercingWall?.NewEffect();
                }

                showWall = true;
            }
        }

        PiercingArmor?.Object.Active = showArmor;
        PiercingWall?.Object.Active = showWall;
    }

    public void UpdateArmorPiercing(int value)
    {
        armorPiercing = value;
        InitPiercing(Player.GetWeaponData(), newArmor: true, newWall: false);
    }

    public void UpdateWallPiercing(int value)
    {
        wallPiercing = value;
        InitPiercing(Player.GetWeaponData(), newArmor: false, newWall: true);
    }

    public void OnReliabilityChanged(RoomPlayer? player, List<ArmorData>? armorDatas)
    {
        if (player is { IsLocal: false })
        {
            return;
        }

        var (heads, bodies) = (ConfigDataHelper.GetHeadArmors(), ConfigDataHelper.GetBodyArmors());
        var (showHead, showBody) = (false, false);
        // An account without armor comes with no list at all, since an empty list does not travel; read plainly, the battle
        // screen failed while it was being set up.
        foreach (var worn in armorDatas ?? [])
        {
            if (ConfigDataHelper.GetArmorById(worn.ArmorId) is not { } armor
                || armor.ArmorUpgradeInfos?.ElementAtOrDefault(worn.ArmorLevel) is not { } step)
            {
                continue;
            }

            var attribute = step.ArmorAttribute!;

            if (heads?.Contains(worn.ArmorId) == true)
            {
                HASliderController.SetSliderValue(worn.Reliability, attribute.Reliability);
                HASliderController.SetLevel(armor.Level - 1);
                showHead = true;
            }
            else if (bodies?.Contains(worn.ArmorId) == true)
            {
                BASliderController.SetSliderValue(worn.Reliability, attribute.Reliability);
                BASliderController.SetLevel(armor.Level - 1);
                showBody = true;
            }
        }

        HASliderController.Object.Active = showHead;
        BASliderController.Object.Active = showBody;
    }

    public void OnDBNO(bool down) => HPSliderController.SetSliderColor(down);

    public void OnBulletDropHit(Vector3 point) => bulletDropHitAnimator?.SetTrigger(hit);

    public void LoadPlayUIFromSaved()
    {
        SavedLayout.LoadPlayUIFromSaved();
        ActiveControllGroups(true);
    }

    public static void GetItemUIFromSaved(RectLayout rect, ControlKeys keys) => MovableControls.GetItemUIFromSaved(rect, keys);

    public static Vector2 DeserializeVector2(string text) => MovableControls.DeserializeVector2(text);

    public static Vector2 getVector2(string text) => MovableControls.getVector2(text);

    public void ActiveControllGroups(bool active) => MovableControls.ShowChosenGroup(ControllGroups, active);

    public void HandleCustomControlChange()
    {
        LoadPlayUIFromSaved();
        Sticks.ForEach(stick => stick.TakeRestPositions());
    }

    public void HandleMoveableJoystickChange(bool on) => Sticks.ForEach(stick => stick.SnapsToFinger = on);

    protected override void OnCreate()
    {
        // The maximum is the whole game's, and must neither come from an earlier battle nor reach the next.
        SetMaxHealth(HealthExtensions.DefaultMaxHealth);
        Links.OnUndo(() => SetMaxHealth(HealthExtensions.DefaultMaxHealth));
        if (ConfigDataHelper.GetBattleConfig() is { } battle)
        {
            swapText.Text = $"{battle.SwapCoolingDown}s";
        }

        InitScope(Player.GetWeaponData());
        InitPiercing(Player.GetWeaponData(), newArmor: true, newWall: true);
        OnReliabilityChanged(null, Player.ArmorDatas);
        if (!Player.IsBeachHeadMode())
        {
            InitRadar(Player.FinderCount);
        }

        effectObj?.Active = false;
        wait = Wait.Seconds(timeEffect);

        // The sticks took their resting places when they were made, before the saved layout moved them: taken again here, or a
        // stick that follows the finger would spring back from the place the player gave it to the default one at its first release.
        HandleCustomControlChange();

        // No one else hands the battle's sticks the stored choice of a stick that follows the finger: without this, the switch in the
        // settings would change nothing in a battle.
        HandleMoveableJoystickChange(Config.ToggleMoveableJoystick);
        LinkControls();
        RegisterHandlers();
    }

    public virtual void Dispose() => Sockets.Release(this);

    private void SetMaxHealth(int value) => HealthExtensions.maxHealth = maxHealth = value;

    private void EndHealthBonus()
    {
        SetMaxHealth(maxDefaultHealth);
        UpdateHealth(currentHealth);
        SwitchSymbolOff(SkillType.Heart);
    }

    private void SwitchSymbolOff(SkillType skill) => SocketO_MedalAdd.Publish(skill, 0, 0);

    private IEnumerator FlashHealth()
    {
        if (effectObj is null)
        {
            yield break;
        }

        effectObj.Active = true;
        yield return wait;
        effectObj.Active = false;
    }
}
