namespace Quellfire.Game;

/// <summary>Builds a remote player's weapons from his loadout and keeps the right one in his hands.</summary>
public sealed class RemotePlayerInventory : PlayerComponent
{
    private const int StandInWeaponId = 18;

    public required SceneObject gunSpring;
    public SceneObject? gunMuzzle;
    public readonly TED_ValueMessage<int> SocketI_PlayerID = new();
    public readonly TED_ValueMessage<SceneObject?> SocketO_Muzzle = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_CallMessage<int> SocketO_PickupWeapon = new();
    public readonly TED_CallMessage SocketO_WeaponDataChanged = new();
    public readonly TED_CallMessage<int> SocketO_WeaponIndexChanged = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_ValueMessage<RemoteWeapon?> SocketO_RemoteWeapon = new();

    /// <summary>The ids of the weapon put away and of the one drawn.</summary>
    public readonly TED_VoidMessage<int, int> SocketO_ChangeController = new();
    public readonly TED_VoidMessage SocketO_InitWeaponSuccess = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();

    private RemoteWeapon? currentWeapon;
    private readonly List<RemoteWeapon> weapons = [];
    private List<WeaponData> weaponDatas = [];
    public ModelPlayerMainMenu? IKSolver;

    /// <summary>
    /// Skips models that have been destroyed but are still listed.
    /// </summary>
    private IEnumerable<RemoteWeapon> Carried => weapons.Where(weapon => weapon.Exists());

    /// <summary>
    /// The id completes the resource path, so 18 loads "Weapons/TP/Weapon18".
    /// </summary>
    public static SceneObject? GetPrefabTpWeaponById(int id) => Resources.Load<SceneObject>($"Weapons/TP/Weapon{id}");

    public static SceneObject? GetBundlePrefabTpWeaponById(int id) =>
        MVF_AssetBundleManager.Instance!.GetPrefabInAssetBundle(AssetBundleName.TPWeapon, AssetBundleName.Weapon + id);

    /// <summary>
    /// Null parts or levels leave the model as its prefab has it.
    /// </summary>
    public static void InitAccessory(WeaponParts? parts, WeaponData data)
    {
        if (parts is null || data.AccessoryLevel is not { } levels)
        {
            return;
        }

        foreach (var (index, level) in levels.Index())
        {
            foreach (var part in parts.Parts.Where(part => (int)part.Slot == index + 1))
            {
                // A scope takes its level from ScopeLevel, and its entry in the list is ignored.
                part.EnablePart(part.Slot == AccessoryType.Scope ? data.ScopeLevel : level);
            }
        }
    }

    public static RemoteWeapon? GetWeaponPickup(int userId) => PickupManager.Instance!.weaponPickup.GetValueOrDefault(userId);

    public static void AddItemPickup(RemoteWeapon weapon) => PickupManager.Instance!.AddPickup(weapon.userId, weapon);

    public RemoteWeapon? GetRemoteWeapon() => currentWeapon.Exists() ? currentWeapon : null;

    public SceneObject? GetMuzzle() => gunMuzzle.Exists() ? gunMuzzle : null;

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_Muzzle, get: GetMuzzle, set: null);
        WhileOn.Answer(SocketO_RemoteWeapon, get: GetRemoteWeapon, set: null);
        WhileOn.Answer(SocketO_Dead, from: OnPlayerDead);
        WhileOn.Answer(SocketO_DBNO, from: OnPlayerDBNO);
        WhileOn.Answer(SocketO_PickupWeapon, from: PickupWeapon);
        WhileOn.Answer(SocketO_WeaponDataChanged, from: OnWeaponDataChanged);
        WhileOn.Answer(SocketO_WeaponIndexChanged, from: OnWeaponIndexChanged);
        WhileOn.Answer(SocketO_Aim, from: OnAim);
    }

    protected override void OnStart()
    {
        // A loadout that arrived before the first frame is built already; building it again put two weapons in his hands.
        if (weapons.Count == 0 && !BuildLoadout())
        {
            // A newcomer's loadout is usually still on its way.
            InitWeapon(new WeaponData { WeaponId = StandInWeaponId, AccessoryLevel = [5, 5, 5, 5, 5, 5, 5, 0, 5, 5, 5] }, active: true);
        }
    }

    private void OnWeaponDataChanged()
    {
        // Lists compare by reference here, so being told again of the very list already built does
        // nothing, while another list with equal contents is built anew.
        if (SocketI_Owner.Get() is { } owner && owner.GetWeaponDatas() is { Count: > 0 } loadout && loadout != weaponDatas)
        {
            BuildLoadout(owner, loadout);
        }
    }

    /// <summary>
    /// Returns false, with nothing changed, when there is no owner or his loadout is null or empty.
    /// </summary>
    private bool BuildLoadout()
    {
        if (SocketI_Owner.Get() is not { } owner || owner.GetWeaponDatas() is not { Count: > 0 } loadout)
        {
            return false;
        }

        BuildLoadout(owner, loadout);
        return true;
    }

    private void BuildLoadout(RoomPlayer owner, List<WeaponData> loadout)
    {
        weaponDatas = loadout;
        // The others stay under the mount, put away.
        GetRemoteWeapon()?.Object.Destroy();
        weapons.Clear();
        var inHand = owner.GetWeaponIndex();
        foreach (var (index, data) in loadout.Index())
        {
            InitWeapon(data, active: index == inHand);
        }

        SocketO_InitWeaponSuccess.Publish();
    }

    private void InitWeapon(WeaponData? data, bool active)
    {
        if (data is null || GetPrefabTpWeaponById(data.WeaponId)?.Instantiate(gunSpring) is not { } model)
        {
            return;
        }

        (model.LocalPosition, model.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (model.Find<RemoteWeapon>() is not { } weapon)
        {
            return;
        }

        // Only the weapon in hand gets its data and user id now. The others get theirs in
        // OnWeaponIndexChanged when they are drawn.
        if (active)
        {
            currentWeapon = weapon;
            weapon.SetWeaponData(data);
            weapon.SetUserId(SocketI_PlayerID.Get());
            IKSolver?.LeftHandIK = weapon.WeaponParts.LeftHandIK;
            gunMuzzle = weapon.muzzle;
        }

        weapons.Add(weapon);
        InitAccessory(weapon.WeaponParts, data);
        model.Active = active;
    }

    private void OnWeaponIndexChanged(int index)
    {
        // ElementAtOrDefault gives null for a negative index or one past the end. The count needs
        // its own check because InitWeapon adds nothing for a model it cannot load, which can
        // leave weapons shorter than weaponDatas.
        if (GetRemoteWeapon() is not { } old || weaponDatas.ElementAtOrDefault(index) is not { } data || index >= weapons.Count)
        {
            return;
        }

        // Read before currentWeapon moves on, since listeners need the id of the weapon put away.
        var oldId = old.weaponData!.WeaponId;
        // Put away before the new one is shown, so choosing the index already in hand still ends
        // with that weapon active.
        old.Object.Active = false;
        var weapon = currentWeapon = weapons[index];
        weapon.SetWeaponData(data);
        weapon.SetUserId(SocketI_PlayerID.Get());
        gunMuzzle = weapon.muzzle;
        weapon.Object.Active = true;
        IKSolver?.LeftHandIK = weapon.WeaponParts.LeftHandIK;
        // Published last, so a listener that asks for the weapon or muzzle gets the new one.
        SocketO_ChangeController.Publish(oldId, data.WeaponId);
    }

    /// <summary>
    /// Reaches the weapons put away as well as the one in hand.
    /// </summary>
    private void OnAim(bool isAim)
    {
        foreach (var weapon in Carried)
        {
            weapon.OnAim(isAim);
        }
    }

    private void OnPlayerDBNO(bool isDBNO) => IKSolver?.IsDBNO = isDBNO;

    /// <summary>
    /// The weapons hear of both death and revival, but only death goes on to the drops.
    /// </summary>
    private void OnPlayerDead(bool isDead)
    {
        foreach (var weapon in Carried)
        {
            weapon.OnPlayerDead(isDead);
        }

        if (!isDead)
        {
            return;
        }

        BoosterDropManager.Instance?.DropRandom(SocketI_Owner.Get().GetLevel(), Object.Position, BossType.None);
        // A body whose weapon never loaded has nothing to drop; handing the keeper none would fail on its holder's id.
        if (PickupManager.Instance!.WeaponDrop && GetRemoteWeapon() is { } dropped)
        {
            // Filed under the weapon's own userId, the key by which GetWeaponPickup finds it.
            AddItemPickup(dropped);
        }
    }

    private void PickupWeapon(int userId)
    {
        if (GetWeaponPickup(userId) is { } weapon)
        {
            // Built before the keeper forgets the entry, and inactive, so the weapon in hand stays
            // as it is.
            InitWeapon(weapon.weaponData, active: false);
            PickupManager.Instance!.RemoveItemPickup(userId);
        }
    }
}
