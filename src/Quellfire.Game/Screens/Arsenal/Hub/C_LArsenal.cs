using System.Collections;

namespace Quellfire.Game;

/// <summary>Lists the equipment of the chosen mode, one kind to a tab, and redraws as the account changes.</summary>
public sealed partial class C_LArsenal : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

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
        SocketO.SetArmorId.Register(null, id => PresetGear(ArsenalTab.Armor, id));
        SocketO.SetTurretId.Register(null, id => PresetGear(ArsenalTab.Turret, id));
        SocketO.OnWeaponChanged.Register(_ => this.OnMainThread(() => GetWeaponData(firstScroll: false)));
        SocketO.OnArmorChanged.Register(_ => this.OnMainThread(() => GetArmorData(firstScroll: false)));
        SocketO.OnBoosterChanged.Register(_ => this.OnMainThread(GetBoosterData));
        SocketO.OnTicketChanged.Register(_ => this.OnMainThread(OnTicketChanged));
        SocketO.OnTurretChanged.Register(_ => this.OnMainThread(() => GetTurretData(firstScroll: false)));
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
    /// After a weapon or turret is bought, on the worker that bought it: the open tab's list is built anew at its next drawing, which
    /// the change event that follows brings about, so that it sees the new owner's prices and locks.
    /// </summary>
    private void OnReShowWeapon()
    {
        var open = Array.Find(Pages, page => page.Mode == weaponMode.value && page.Toggle.IsOn && page.Tab is not (
            ArsenalTab.Armor or ArsenalTab.Booster or ArsenalTab.Ticket or ArsenalTab.Supporter or ArsenalTab.BeachheadTicket
            or ArsenalTab.HuntingBooster));
        if (open?.Tab == ArsenalTab.Turret)
        {
            fixedTurretList = null;
        }
        else if (open is not null)
        {
            weaponLists[(int)open.Tab] = null;
        }
    }

    /// <summary>Reads the account afresh, and draws the dots and the list of the open tab.</summary>
    private void GetWeaponData(bool firstScroll)
    {
        ReadAccount();
        GetWeaponNtf();
        GetArmorNtf();
        GetTurretNtf();
        OpenPage?.Draw(firstScroll);
    }

    private void GetArmorData(bool firstScroll)
    {
        ReadAccount();
        InitArmor(firstScroll);
        GetArmorNtf();
    }

    private void GetTurretData(bool firstScroll)
    {
        ReadAccount();
        InitTurret(firstScroll);
        GetTurretNtf();
    }

    private void GetSupporterData(bool firstScroll)
    {
        ReadAccount();
        InitSupporter(firstScroll);
    }

    /// <summary>Draws the booster list of the chosen mode, from the account held when there is one.</summary>
    private void GetBoosterData()
    {
        if (stock.AccountInfo is null)
        {
            try
            {
                stock.AccountInfo = SocketI.GetAccount.Call()?.Data;
            }
            catch (Exception error)
            {
                Log.Error(error.Message);
            }
        }

        if (weaponMode.value != UIDropDown.Sniper)
        {
            InitBoosters(scrollView_BoosterHunting, BoosterShowType.Hunting);
        }
        else
        {
            InitBoosters(scrollView_Booster, BoosterShowType.Normal);
        }
    }

    /// <summary>
    /// A change of tickets redraws the sniper mode's list, and the beach-head one too while it is open: the list in front of the player
    /// would otherwise go on showing what he held before he bought.
    /// </summary>
    private void OnTicketChanged()
    {
        InitTickets(scrollView_Ticket, ConfigDataHelper.GetTicketSniper());
        if (OpenPage?.Tab == ArsenalTab.BeachheadTicket)
        {
            InitTickets(scrollView_TicketBeachhead, ConfigDataHelper.GetTicketBeachhead());
        }
    }

    /// <summary>
    /// The account and the profile keep what was read before when no reply comes. The weapon events are read with an item that is
    /// asked for; one opening without it reads them at its first drawing, or its weapons would show no discount that an event gives.
    /// </summary>
    private void ReadAccount()
    {
        stock.events ??= SocketI.GetWeaponEvents.Call();
        stock.AccountInfo = SocketI.GetAccount.Call()?.Data ?? stock.AccountInfo;
        try
        {
            stock.ProfileInfo = SocketI.GetProfile.Call()?.Data ?? stock.ProfileInfo;
        }
        catch (Exception)
        {
            // The profile read before stands.
        }
    }

    /// <summary>What an item asked for by id needs before it is looked for: the events, the account and the profile.</summary>
    private void ReadForPreset()
    {
        stock.events = SocketI.GetWeaponEvents.Call();
        ReadAccount();
    }

    private void GetArmorNtf() => armorNtfObj.Active = FixedArmorList.Exists(stock.IsSaleOff);

    private void GetTurretNtf() => turretNtfObj.Active = FixedTurretList.Exists(stock.IsSaleOff);

    /// <summary>
    /// A weapon tab's dot, once lit by an event, stays lit while there are events; one lit by a sale, too. The booster dot stays lit
    /// for as long as the screen is open.
    /// </summary>
    private void GetWeaponNtf()
    {
        (SceneObject Dot, ArsenalTab Tab, string Bundle)[] dots =
        [
            (weaponNtfObj, ArsenalTab.Sniper, AssetBundleName.FMSniperPrimary),
            (grenadeNtfObj, ArsenalTab.Grenade, AssetBundleName.FMSniperSecondary),
            (rocketNtfObj, ArsenalTab.Rocket, AssetBundleName.FMSniperTertiary),
            (machineNtfObj, ArsenalTab.Machine, AssetBundleName.FMBeachheadPrimary),
            (rocket2NtfObj, ArsenalTab.RocketLauncher, AssetBundleName.FMBeachheadSecondary),
        ];
        for (var i = 0; i < dots.Length; i++)
        {
            var ids = ConfigDataHelper.GetWeaponByType(dots[i].Bundle);
            weaponNtf[i] = stock.events is { Count: > 0 } events
                && (weaponNtf[i] || events.Exists(offer => offer.Parameters is [_, var id, ..] && ids.Contains(id)));
            weaponNtf[i] = weaponNtf[i] || WeaponList(dots[i].Tab, dots[i].Bundle).Exists(stock.IsSaleOff);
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
        Action<bool>? redraw = layer switch
        {
            E_LArsenalAccessory => GetWeaponData,
            E_LArsenalShield => GetArmorData,
            E_LArsenalTurret => GetTurretData,
            E_LArsenalSupporter => GetSupporterData,
            _ => null,
        };
        if (redraw is not null)
        {
            ContentObj.Active = true;
            redraw(false);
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
