/*
 * Holds the local player's side of a battle inventory and lets the other parts of the body work
 * with it through messages. OnStart loads the kits and then the weapons, while OnEnable ties each
 * incoming message to a handler that acts on whichever weapon is held at that moment. News goes
 * back out as published messages: ammunition from UpdateCurrentWeaponAmmo, the new weapon and its
 * speed after a switch. Death, knock-down and target previews share one switch, CanAct, which
 * decides whether acting and changing weapons are allowed.
 */
namespace Quellfire.Game;

/// <summary>What the local player carries into a battle and finds there: weapons, healing kits, armor and boosts.</summary>
public sealed partial class PlayerInventory : Component, IDisposable
{
    /// <summary>
    /// A place in the carried list, counted from 0, and neither a weapon id nor a loadout slot. In
    /// the tutorial the list is the rifle and then the launcher, so 1 draws the launcher when both
    /// have loaded.
    /// </summary>
    private const int ExplosiveWeaponIndex = 1;

    public readonly TED_CallMessage SocketO_Reload = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_CallMessage<int> SocketO_PickupWeapon = new();
    public readonly TED_ValueMessage<WeaponData> SocketO_WeaponData = new();
    /// <summary>
    /// Answered by this class in spite of its prefix, which the questions put to other parts also
    /// carry.
    /// </summary>
    public readonly TED_ValueMessage<bool> SocketI_IsReload = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionAction = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionAim = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionChangeWeapon = new();
    public readonly TED_CallMessage<List<SceneObject>?> SocketO_PreviewTargets = new();
    public readonly TED_CallMessage SocketO_PreviewTargetDone = new();
    public readonly TED_ReturnMessage<int> SocketO_GetWeapon = new();
    public readonly TED_CallMessage<bool> SocketO_ExplosionClicked = new();
    public readonly TED_ReturnMessage<SceneObject> SocketO_GetRotationX = new();
    public readonly TED_ReturnMessage<SceneObject> SocketO_GetRotationY = new();
    public readonly TED_CallMessage<Vector3> SocketO_ShowEndPoint = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_CallMessage<int> SocketO_KilledBy = new();
    public readonly TED_VoidMessage<UpdateAmmoEvent> SocketO_UpdateAmmo = new();
    public readonly TED_VoidMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_VoidMessage<float> SocketO_PlayerSpeedChanged = new();
    public readonly TED_VoidMessage SocketO_PickupSuccess = new();
    public readonly TED_VoidMessage SocketO_WeaponReload = new();
    public readonly TED_VoidMessage<float> SocketO_MachineGunReload = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_ReturnMessage<PlayerShooter> SocketI_GetPlayerShooter = new();
    public readonly TED_ReturnMessage<CameraRotate> SocketI_GetCameraRotate = new();
    public readonly TED_ReturnMessage<int, SceneObject> SocketI_GetPlayerById = new();

    /// <summary>The mount under which every weapon is placed.</summary>
    public required SceneObject gunSpring;

    /// <summary>The reserve that a weapon last reported.</summary>
    public int m_amountAmmo;

    /// <summary>The loaded rounds that a weapon last reported.</summary>
    public int m_currentAmmo;

    /// <summary>Its object is switched off whenever the player cannot act.</summary>
    public required Camera weaponcamera;

    /// <summary>Links made when the inventory is switched on; switching it off undoes them.</summary>
    private readonly Links WhileOn = new();

    private static ExtendedPlayerData PlayerData => Config.PlayerData;

    private RoomPlayer? Owner => SocketI_Owner.Get();

    /// <summary>
    /// Keeps no flag of its own: the weapon camera's object is the state, so hiding the held gun
    /// and forbidding action are one step, and whatever switches that object changes this answer
    /// too.
    /// </summary>
    private bool CanAct
    {
        get => weaponcamera.Object.Active;
        set => weaponcamera.Object.Active = value;
    }

    public void InitCurrentWeaponAmmo(int amountAmmo, int currentAmmo, int weaponId, int maxBullet) =>
        UpdateCurrentWeaponAmmo(amountAmmo, currentAmmo, weaponId, maxBullet, reload: false);

    /// <summary>Tells the battle screens of a weapon's ammunition; a weapon id of 0 stands for the held weapon.</summary>
    public void UpdateCurrentWeaponAmmo(int amountAmmo, int currentAmmo, int weaponId, int maxBullet, bool reload)
    {
        (m_amountAmmo, m_currentAmmo) = (amountAmmo, currentAmmo);
        // Id 0 needs a current record, or this line throws. ChangeWeapon passes 0 only after Hold
        // has set the record, so the event names the new weapon and not the one put away.
        weaponId = weaponId != 0 ? weaponId : currentWeaponData!.WeaponId;
        // The event takes the loaded rounds before the reserve, the reverse of this method's
        // parameters. Both are plain integers, so a swap would still compile and show the two
        // counts in each other's place.
        SocketO_UpdateAmmo.Publish(new(weaponId, currentAmmo, amountAmmo, reload, maxBullet));
    }

    public void ReloadEvent(float time) => SocketO_MachineGunReload.Publish(time);

    public void WeaponReload() => SocketO_WeaponReload.Publish();

    public void Dispose() => Sockets.Release(this);

    public SceneObject? GetRotationParent() => currentWeapon?.rotationParent;

    protected override void OnEnable()
    {
        // The handlers read currentWeapon when a message arrives, not when the link is made. A
        // switch or pickup therefore needs no new links, and with no weapon held the message does
        // nothing.
        WhileOn.Answer(SocketO_Reload, from: () => currentWeapon?.ReloadClick());
        WhileOn.Answer(SocketO_Aim, from: OnAim);
        WhileOn.Answer(SocketO_AimSetting, from: value => currentWeapon?.aimFovSetting = value);
        WhileOn.Answer(SocketO_Dead, from: OnPlayerDead);
        WhileOn.Answer(SocketO_DBNO, from: OnPlayerDBNO);
        WhileOn.Answer(SocketO_PickupWeapon, from: PickupWeapon);
        WhileOn.Answer(SocketO_WeaponData, get: () => currentWeaponData, set: null);
        // The pattern also fails on null, so an unarmed player counts as not reloading.
        WhileOn.Answer(SocketI_IsReload, get: () => currentWeapon is { isReloading: true }, set: null);
        WhileOn.Answer(SocketO_ChangeWeaponClicked, from: ChangeWeaponClicked);
        WhileOn.Answer(SocketO_ChangeWeapon, from: ChangeWeaponById);
        WhileOn.Answer(SocketO_ConditionAction, from: () => CanAct);
        WhileOn.Answer(SocketO_ConditionAim, from: () => currentWeapon is { canAim: true });
        // The tutorial passes this test with a single weapon too, but ChangeWeapon still does
        // nothing unless more than one is carried.
        WhileOn.Answer(SocketO_ConditionChangeWeapon, from: () => CanAct && (weapons.Count > 1 || PlayerData.IsTutorialMode()));
        WhileOn.Answer(SocketO_PreviewTargets, from: _ => CanAct = false);
        WhileOn.Answer(SocketO_PreviewTargetDone, from: () => CanAct = true);
        // Counts the weapons that were loaded, not the stored loadout: three stored weapons of
        // which one has no template give 2.
        WhileOn.Answer(SocketO_GetWeapon, from: () => weapons.Count);
        WhileOn.Answer(SocketO_ExplosionClicked, from: OnExplosionClicked);
        WhileOn.Answer(SocketO_GetRotationX, from: () => currentWeapon?.rotationX);
        WhileOn.Answer(SocketO_GetRotationY, from: () => currentWeapon?.rotationY);
        WhileOn.Answer(SocketO_ShowEndPoint, from: point => currentWeapon?.DrawBulletTrail(point));

        // Weapons, kits and boosts all carry over into the next round.
        WhileOn.Answer(SocketO_NewRound, from: _ => { });
        AnswerKits();
        AnswerBoosts();
        AnswerSupplies();
    }

    /// <summary>
    /// Only the links go. The carried weapons, the held one and the remembered aim stay, and the
    /// next OnEnable links them up again.
    /// </summary>
    protected override void OnDisable() => WhileOn.Undo();

    protected override void OnStart()
    {
        InitKits();
        // Needs the links that LocalPlayer makes in OnCreate: the owner decides the loadout and
        // the held slot, each weapon is handed the shooter and the camera, and the first
        // announcement must find its listeners.
        LoadWeapons();
    }

    private void OnAim(bool on)
    {
        if (currentWeapon is not null)
        {
            // Remembered beyond this call: PickupWeapon reads it to tell whether the player was
            // aiming, and OnPlayerDBNO to restore the aim. A press with no weapon held is not
            // recorded.
            aimClick = on;
            currentWeapon.UIAimClick(on);
            secondWeapon?.UIAimClick(on);
        }
    }

    private void OnPlayerDead(bool isDead)
    {
        // Called for death and revival alike: true takes the weapon camera away, false brings it
        // back and then lets the held weapon see to its reload.
        CanAct = !isDead;
        if (!isDead)
        {
            currentWeapon?.HandleReload();
        }
    }

    private void OnPlayerDBNO(bool isDBNO)
    {
        CanAct = !isDBNO;
        if (!isDBNO)
        {
            // Passes on the last recorded aim rather than switching it off. OnAim does not look at
            // CanAct, so a change of aim made while down is the one that counts here.
            currentWeapon?.UIAimClick(aimClick);
        }
    }

    private void OnExplosionClicked(bool active)
    {
        // Only the press draws the weapon; the release leaves it in hand. ChangeWeapon ignores the
        // call when the list has no second entry.
        if (active)
        {
            ChangeWeapon(ExplosiveWeaponIndex);
        }
    }
}
