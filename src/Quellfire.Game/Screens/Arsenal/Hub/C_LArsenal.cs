using System.Collections;

namespace Quellfire.Game;

/// <summary>Lists the equipment of the chosen mode, one kind to a tab, and redraws as the account changes.</summary>
public sealed partial class C_LArsenal : MVF_UIComponent
{
    private static readonly Wait ScrollTime = Wait.Seconds(1);

    public readonly SocketI_LArsenal SocketI = new();
    public readonly SocketO_LArsenal SocketO = new();

    public required UIDropDown weaponMode;

    /// <summary>Hidden while an item's own screen lies above.</summary>
    public required SceneObject ContentObj;

    public SceneObject? LightWeapon, LightArmor;
    public required SceneObject weaponNtfObj, grenadeNtfObj, rocketNtfObj, machineNtfObj, rocket2NtfObj;
    public required SceneObject armorNtfObj, boosterNtfObj, turretNtfObj;
    public required AssetBundleLoading assetBundleLoading;

    private readonly ArsenalStock stock = new();
    private ArsenalTab tabType = ArsenalTab.Sniper;

    /// <summary>Whether the dots of the Sniper, Grenade, Rocket, Machine and RocketLauncher tabs are lit.</summary>
    private readonly bool[] weaponNtf = new bool[5];

    private bool boosterNtf;

    private CarouselScroller primaryScrollPositionController => primaryScrollViewWeapon.Scroller;

    public override void SocketLink()
    {
        SocketO.SetTab.Register(null, tab => tabType = tab);
        SocketO.SetWeaponId.Register(null, SetWeaponId);
        SocketO.SetArmorId.Register(null, id => Preset(ArsenalTab.Armor, id));
        SocketO.SetTurretId.Register(null, id => Preset(ArsenalTab.Turret, id));
        SocketO.OnWeaponChanged.Register(_ => RedrawSoon());
        SocketO.OnArmorChanged.Register(_ => RedrawSoon());
        SocketO.OnBoosterChanged.Register(_ => RedrawSoon());
        SocketO.OnTicketChanged.Register(_ => RedrawSoon());
        SocketO.OnTurretChanged.Register(_ => RedrawSoon());
        SocketO.ReShowWeapon.Register(OnReShowWeapon);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.ScrollTo.Register(weaponId => StartRoutine(OnScrollToAsync(weaponId)));
    }

    public override void OnComponentCreate()
    {
        Links.Forward(Config.OnGraphicChange, to: OnGraphicChanged);
        Links.Forward(AssetsManager.Instance?.DownloadProgress, to: ShowDownload);
        Links.Forward(weaponMode.onValueChanged, to: OnWeaponModeChanged);
        OnGraphicChanged();
        ShowTab(tabType);
        foreach (var page in Pages)
        {
            page.Toggle.Changed.AddListener(isOn => OnTabChanged(page, isOn));
        }

        otherToggle.Changed.AddListener(isOn => OnTabChanged(null, isOn));
    }

    private static bool IsItemScreen(E_MVF_UI_Layer layer) =>
        layer is E_LArsenalAccessory or E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter;

    /// <summary>
    /// After a purchase. The lists are built afresh at every drawing, so there is no list to drop, and the change event that follows
    /// redraws the open one.
    /// </summary>
    private static void OnReShowWeapon()
    {
    }

    private void RedrawSoon() => this.OnMainThread(() => GetWeaponData(firstScroll: false));

    /// <summary>Reads the account afresh, and draws the dots and the list of the open tab.</summary>
    private void GetWeaponData(bool firstScroll)
    {
        stock.events = SocketI.GetWeaponEvents.Call();
        stock.AccountInfo = SocketI.GetAccount.Call()?.Data ?? stock.AccountInfo;
        stock.ProfileInfo = SocketI.GetProfile.Call()?.Data ?? stock.ProfileInfo;
        GetWeaponNtf();
        armorNtfObj.Active = stock.ListArmors().Exists(stock.IsSaleOff);
        turretNtfObj.Active = stock.ListTurrets().Exists(stock.IsSaleOff);
        OpenPage?.Draw(firstScroll);
    }

    /// <summary>
    /// A weapon tab's dot, once lit by an event, stays lit while there are events; one lit by a sale, too. The booster dot stays lit
    /// for as long as the screen is open.
    /// </summary>
    private void GetWeaponNtf()
    {
        (SceneObject Dot, List<int>? Ids)[] dots =
        [
            (weaponNtfObj, ConfigDataHelper.GetPrimaries()),
            (grenadeNtfObj, ConfigDataHelper.GetSecondaries()),
            (rocketNtfObj, ConfigDataHelper.GetTertiaries()),
            (machineNtfObj, ConfigDataHelper.GetMachineGuns()),
            (rocket2NtfObj, ConfigDataHelper.GetRocketLaunchers()),
        ];
        for (var i = 0; i < dots.Length; i++)
        {
            var ids = dots[i].Ids;
            weaponNtf[i] = stock.events is { Count: > 0 } events
                && (weaponNtf[i] || events.Exists(offer => offer.Parameters is [_, var id, ..] && ids?.Contains(id) == true));
            weaponNtf[i] = weaponNtf[i] || stock.ListWeapons(ids ?? []).Exists(stock.IsSaleOff);
            dots[i].Dot.Active = weaponNtf[i];
        }

        boosterNtf = boosterNtf || BoostersOf(BoosterShowType.Normal).Exists(stock.IsSaleOff);
        boosterNtfObj.Active = boosterNtf;
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (IsItemScreen(layer))
        {
            ContentObj.Active = false;
        }
    }

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        ContentObj.Active |= layer is E_LArsenal;
        OnLayerCreate(layer);
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (IsItemScreen(layer))
        {
            ContentObj.Active = true;
            GetWeaponData(firstScroll: false);
        }

        primaryScrollPositionController.Enabled |= layer is E_LTutorial;
    }

    private IEnumerator OnScrollToAsync(int weaponId)
    {
        HandleScrollTo(weaponId);
        yield return ScrollTime;

        // The tutorial points at a cell, which must stay where it is.
        primaryScrollPositionController.Enabled = !HaveTutorialLayer();
    }

    private bool HaveTutorialLayer() => SocketI.GetLayer.Call(typeof(E_LTutorial)) is not null;

    private void OnGraphicChanged()
    {
        if (Quality.Level <= Quality.High)
        {
            LightWeapon?.Active = Quality.Level != Quality.Low;
            LightArmor?.Active = Quality.Level != Quality.Low;
        }
    }

    private void ShowDownload(float progress)
    {
        if (progress == 1)
        {
            assetBundleLoading.HideThis();
        }
        else
        {
            assetBundleLoading.SetValue(progress);
        }
    }
}
