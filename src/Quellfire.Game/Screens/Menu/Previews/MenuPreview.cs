namespace Quellfire.Game;

/// <summary>What the main menu's soldier and turret ask for.</summary>
public sealed class SocketI_CharacterRender : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
}

/// <summary>What the main menu's soldier and turret are told; each serves those that concern it.</summary>
public sealed class SocketO_CharacterRender : SocketTable
{
    public readonly TED_CallMessage<Vector2> TpdRotateCharacterListener = new();
    public readonly TED_CallMessage<GetAccountResponseData> UpdateAccount = new();
    public readonly TED_CallMessage<List<WeaponInfo>> OnWeaponChange = new();
    public readonly TED_CallMessage ShowCharacterModel = new();
    public readonly TED_CallMessage<WeaponInfo?> ShowCharacterInfo = new();
    public readonly TED_CallMessage<TurretInfo?, WeaponInfo?, WeaponInfo?> ShowTurretInfos = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_VoidMessage<int> ShowArsenal = new();
    public readonly TED_VoidMessage<int, ArsenalTab> ShowArsenalWithTab = new();
    public readonly TED_CallMessage<int> OnWeaponEquippedChanged = new();
    public readonly TED_CallMessage<List<TurretInfo>> OnTurretChanged = new();
    public readonly TED_CallMessage<int> OnTurretEquippedChanged = new();
}

/// <summary>A figure of the main menu that follows the player's equipment, and shows another player's while his profile is open.</summary>
public abstract class MenuPreview : MVF_UIComponent
{
    public readonly SocketI_CharacterRender SocketI = new();
    public readonly SocketO_CharacterRender SocketO = new();

    public Button? arsenalBtn;
    public required AssetBundleLoading assetBundleLoading;
    public required SceneObject CharacterGroup;

    protected GetAccountResponseData? AccountInfo { get; set; }

    /// <summary>Whether the models being loaded are the player's own.</summary>
    protected bool isMe { get; set; } = true;

    public override void SocketLink()
    {
        SocketO.OnWeaponEquippedChanged.Register(_ => OnChange(ShowOwnWeapons));
        SocketO.OnWeaponChange.Register(weapons => OnChange(() =>
        {
            AccountInfo?.WeaponInfos = weapons;
            ShowOwnWeapons();
        }));
        SocketO.LayerDestroy.Register(OnProfileDestroy);
        arsenalBtn?.AddListener(ArsenalClicked);
    }

    protected static void LogArsenalVisit() => QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToArsenal);

    protected abstract void ShowCharacterModel();

    protected abstract void ShowOwnWeapons();

    protected abstract void OnProfileDestroy(E_MVF_UI_Layer layer);

    protected abstract void ArsenalClicked();

    /// <summary>A change that comes before the account needs no answer, since the account will hold it.</summary>
    protected void OnChange(Action redraw) => this.OnMainThread(() =>
    {
        if (AccountInfo is not null)
        {
            redraw();
        }
    });

    protected WeaponInfo? EquippedAmong(List<int>? kind) =>
        AccountInfo?.WeaponInfos?.Find(weapon => weapon.WeaponState == WeaponState.Equipped && kind?.Contains(weapon.WeaponID) == true);

    /// <summary>The model on one mount. The player's own is only hidden while another player's stands there.</summary>
    protected sealed class ModelSlot
    {
        public SceneObject? Own { get; private set; }

        public SceneObject? Viewed { get; private set; }

        /// <summary>Mounts an inactive copy of the template in place of what the slot held for that player.</summary>
        public SceneObject Fill(SceneObject template, SceneObject mount, bool isOwn)
        {
            var model = template.Instantiate(mount);
            model.Active = false;
            if (model.Find<ObjectPool_Item>() is { } item)
            {
                model.LocalPosition = item.PositionMainMenu;
                model.LocalEulerAngles = item.RotationMainMenu;
                model.LocalScale = item.ScaleMainMenu;
            }

            (isOwn ? Own : Viewed)?.DestroyNow();
            return isOwn ? Own = model : Viewed = model;
        }

        public void HideOwn() => Own?.Active = false;

        /// <summary>Removes what is to be seen.</summary>
        public void Clear()
        {
            DropViewed();
            if (Own is { Active: true })
            {
                Own.DestroyNow();
                Own = null;
            }
        }

        public void RestoreOwn()
        {
            DropViewed();
            Own?.Active = true;
        }

        private void DropViewed()
        {
            Viewed?.DestroyNow();
            Viewed = null;
        }
    }
}

/// <summary>Stands a screen's models in the scene behind it, at their own pose, for as long as the screen lives.</summary>
public sealed class StageGuests : Component
{
    public required SceneObject Group;

    protected override void OnCreate() => Group.SetParent(null, keepWorldPose: false);

    protected override void OnDestroy() => Group.Destroy();
}
