/*
 * Answers questions about menu model bundles by turning an item id into a bundle name and handing
 * that name to the class's shared lookup, download and listener code. Characters, scopes, armor,
 * turrets and supporters each have one bundle for the whole kind, so the id makes no difference
 * there; for weapons, ConfigDataHelper.GetWeaponType gives the name. Being here means that the
 * file exists in the persistent folder, and being on its way means that the name stands in
 * downloadQue. The two are separate sources, so both can be true for the same bundle.
 */
namespace Quellfire.Game;

// For each kind of menu model: is its bundle here, is it on its way, fetch it, and follow its progress.
public sealed partial class AssetsManager
{
    /// <summary>
    /// The two-argument HaveFmScope compares with this id: weapon 18 at scope level 1 gives true,
    /// while 18 at level 0 or weapon 17 at level 3 gives false.
    /// </summary>
    private const int WeaponWithOwnScope = 18;

    public bool HaveFmCharacter() => HaveAsset(AssetBundleName.FMCharacter);

    /// <summary>
    /// A name stays in the queue after its download succeeds, so true means asked for in this run,
    /// not necessarily still arriving.
    /// </summary>
    public bool HaveFmCharacterDownload() => downloadQue.Contains(AssetBundleName.FMCharacter);

    public void DownloadAssetBundleFmCharacter() => Download(AssetBundleName.FMCharacter);

    public void AddCharacterListener(int itemId, Action<float> callback) => AddListener(AssetBundleName.FMCharacter, callback);

    public void RemoveCharacterListener(int itemId, Action<float> callback) => RemoveListener(AssetBundleName.FMCharacter, callback);

    public bool HaveFmScope(int weaponId) => HaveAsset(AssetBundleName.FMScope);

    /// <summary>Whether the weapon's own model has the scope, so that a preview need not wait for the scopes' bundle.</summary>
    public bool HaveFmScope(int weaponId, int scopeLevel) => weaponId == WeaponWithOwnScope && scopeLevel > 0;

    public bool HaveFmScopeDownload() => downloadQue.Contains(AssetBundleName.FMScope);

    public void DownloadAssetBundleFmScope() => Download(AssetBundleName.FMScope);

    public void AddScopeListener(int itemId, Action<float> callback) => AddListener(AssetBundleName.FMScope, callback);

    public void RemoveScopeListener(int itemId, Action<float> callback) => RemoveListener(AssetBundleName.FMScope, callback);

    /// <summary>
    /// The tutorial rifle counts as present without a look at the disk. Any other weapon is present
    /// when the bundle of its type is, so weapons that share a type are present or absent together.
    /// </summary>
    public bool HaveFmWeapon(int weaponId) => weaponId == WeaponIds.TutorialRifle || HaveAsset(ConfigDataHelper.GetWeaponType(weaponId));

    public bool HaveFmWeaponDownload(int weaponId) => downloadQue.Contains(ConfigDataHelper.GetWeaponType(weaponId));

    public void DownloadAssetBundleFmWeaponById(int weaponId) => Download(ConfigDataHelper.GetWeaponType(weaponId));

    public void AddWeaponListener(int weaponId, Action<float> callback) => AddListener(ConfigDataHelper.GetWeaponType(weaponId), callback);

    /// <summary>
    /// The key is the weapon's type, so pass the id that was given to AddWeaponListener, or one of
    /// the same type; an id of another type names a different bundle.
    /// </summary>
    public void RemoveWeaponListener(int weaponId, Action<float> callback) =>
        RemoveListener(ConfigDataHelper.GetWeaponType(weaponId), callback);

    public bool HaveFmArmor(int itemId) => HaveAsset(AssetBundleName.FMArmor);

    public bool HaveFmArmorDownload(int itemId) => downloadQue.Contains(AssetBundleName.FMArmor);

    public void DownloadAssetBundleFmArmorById(int itemId) => Download(AssetBundleName.FMArmor);

    public void AddArmorListener(int itemId, Action<float> callback) => AddListener(AssetBundleName.FMArmor, callback);

    public void RemoveArmorListener(int itemId, Action<float> callback) => RemoveListener(AssetBundleName.FMArmor, callback);

    public bool HaveFmTurret(int turretId) => HaveAsset(AssetBundleName.FMTurret);

    public bool HaveFmTurretDownload(int turretId) => downloadQue.Contains(AssetBundleName.FMTurret);

    public void DownloadAssetBundleFmTurretById(int turretId) => Download(AssetBundleName.FMTurret);

    public void AddTurretListener(int turretId, Action<float> callback) => AddListener(AssetBundleName.FMTurret, callback);

    public void RemoveTurretListener(int turretId, Action<float> callback) => RemoveListener(AssetBundleName.FMTurret, callback);

    public bool HaveFmSupporter(int supporterId) => HaveAsset(AssetBundleName.FMSupporter);

    public bool HaveFmSupporterDownload(int supporterId) => downloadQue.Contains(AssetBundleName.FMSupporter);

    public void DownloadAssetBundleFmSupporterById(int supporterId) => Download(AssetBundleName.FMSupporter);

    public void AddSupporterListener(int supporterId, Action<float> callback) => AddListener(AssetBundleName.FMSupporter, callback);

    public void RemoveSupporterListener(int supporterId, Action<float> callback) => RemoveListener(AssetBundleName.FMSupporter, callback);
}
