using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows who the player is and how much energy he has, or else the open screen's title and the way back.</summary>
public sealed partial class C_Topbar : MVF_UIComponent
{
    public override void OnComponentAwake()
    {
        if (Config.PlayerData.LevelNtf)
        {
            ClaimLevelUp();
        }
    }

    public override void OnComponentUpdate() { }

    public readonly SocketI_Topbar SocketI = new();
    public readonly SocketO_Topbar SocketO = new();

    public required Button CloseBtn;
    public required Label LayerNameTxt;
    public required Button ProfileBtn;
    public required SceneObject ProfileObj;
    public required Image AvatarImg;

    /// <summary>The fill that grows.</summary>
    public required Image ExpImg;
    public required Label ExpTxt;
    public required Image RegionImg;
    public required Label DisplayNameTxt, LevelTxt, RankPointTxt;
    public required Button EnergyButton, LeaderboardButton, SlotMachineButton, ChangeNameFreeButton;
    public required FadeGroup canvasGroup;
    public required Label energyHave, energyCountDown;

    /// <summary>The energy block's places in the menus and on the world map, and the block itself.</summary>
    public required SceneObject mainmenuParent, worldMapParent, myEnergy;
    public required Animator levelUpAnimator;

    /// <summary>The fill behind the growing one, which shows at once how far it will go.</summary>
    public required Image Exp2Img;
    public required Label Exp2Txt;

    /// <summary>The titles of the open screens by their class, the newest last.</summary>
    private readonly OrderedDictionary<string, string> Layers = [];
    private LevelUpReward? levelUpRewardInSD;
    private GetAccountResponseData? AccountInfo;
    private IEnumerator? countDownEnergy;

    /// <summary>Outlives the scene, so that what a battle has earned is seen to flow in.</summary>
    private static float currentRate = NotShown;
    private int reSendLevelUpReward = 3;

    /// <summary>The upgrade tutorial's rifle, as the account and the configuration had it when last looked up.</summary>
    private WeaponInfo? weaponInfo;
    private Weapon? weaponInSD;

    private static bool HasEnergy => ConfigDataHelper.GetFeatureConfig()?.E_LPopupEnergy == true;

    /// <summary>A query that fails is taken for no.</summary>
    private bool IsCampaignOnTop
    {
        get
        {
            try
            {
                return SocketI.GetCurrentLayer.Call() is E_LCampaign;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    public override void SocketLink()
    {
        SocketO.ViewWeapon.Register(ViewWeapon);
        SocketO.OnAccountDataChange.Register(reply => this.OnMainThread(() =>
        {
            AccountInfo = reply.Data;
            ShowAccount();
        }));
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerReCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
        SocketO.OnExpChanged.Register(_ => TimeManager.ExecuteOnMainThread(AskServerForLevel));
        SocketO.OnEnergyChanged.Register(energy => this.OnMainThread(() => ShowEnergy(energy)));
    }

    public override void SocketUnlink()
    {
        SocketO.ViewWeapon.UnRegister();
        SocketO.OnAccountDataChange.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerReCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
        SocketO.OnExpChanged.UnRegister();
        SocketO.OnEnergyChanged.UnRegister();
    }

    public override void OnComponentCreate()
    {
        Future.Run(SocketI.GetAccount.Call, reply =>
        {
            if (reply?.Data is { } data)
            {
                AccountInfo = data;
                ShowAccount();
            }
        }, _ => { });
        CloseBtn.AddListener(SocketO.HideLayerName.Publish);
        ProfileBtn.AddListener(ProfileClicked);
        EnergyButton.AddListener(SocketO.ShowEnergy.Publish);
        LeaderboardButton.AddListener(SocketO.ShowLeaderBoard.Publish);
        SlotMachineButton.AddListener(SocketO.ShowSlotMachine.Publish);
        ChangeNameFreeButton.AddListener(SocketO.ShowUpdateNameAndRegion.Publish);
        SocketO.HideCurrentLayer.Register(SocketO.HideLayerName.Publish);
        Links.Forward(GameClient.Instance?.OnJoinedBattle, to: _ => SocketO.HideThis.Publish());
        if (HasEnergy)
        {
            GetEnergy(forceUpdate: false);
        }
        else
        {
            myEnergy.Active = false;
        }
    }

    public override void OnComponentDestroy()
    {
        foreach (var button in (Button[])[CloseBtn, ProfileBtn, EnergyButton, LeaderboardButton, SlotMachineButton, ChangeNameFreeButton])
        {
            button.Clicked.RemoveAllListeners();
        }

        SocketO.HideCurrentLayer.UnRegister();
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private static string? TitleOf(E_MVF_UI_Layer layer) => layer switch
    {
        E_LArsenal => LayerName.Arsenal,
        E_LArsenalShield => LayerName.Shield,
        E_LArsenalTurret => LayerName.Turret,
        E_LArsenalSupporter => LayerName.Supporter,
        E_LArsenalAccessory => LayerName.ArsenalAccessory,
        E_LLeaderBoard => LayerName.Ranking,
        E_LMailBox => LayerName.Mail,
        E_LProfile => LayerName.Profile,
        E_LQuest => LayerName.Quest,
        E_LShopCash => LayerName.ShopCash,
        E_LSetting => LayerName.Setting,
        E_LBattle => LayerName.Battle,
        E_LFriend => LayerName.Friend,
        E_LUIChat => LayerName.Chat,
        E_LSlotMachine => LayerName.SlotMachine,
        E_LSelectMap => LayerName.SelectMap,
        E_LLobby => LayerName.Lobby,
        E_LPVE => LayerName.PVE,
        E_LCampaign => LayerName.Campaign,
        E_LBackpack => LayerName.Backpack,
        _ => null,
    };

    private void ProfileClicked()
    {
        SocketO.ShowProfile.Publish();
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainProfile);
    }

    private void ViewWeapon(bool isViewing)
    {
        var group = Object.FindInParents<FadeGroup>()!;
        (group.Alpha, group.CatchesPointer) = (isViewing ? 0 : 1, !isViewing);
    }

    private void ShowAccount()
    {
        if (!this.Exists() || AccountInfo?.AccountInfo is not { } account)
        {
            return;
        }

        AssetsManager.Instance!.GetSpriteAvatarByFacebookId(AvatarImg, account.FacebookID, forceGet: false);
        DisplayNameTxt.SetText(account.NickName);
        // An account that has never been ranked carries no rank record; without the 0 the display stopped here, before the flag,
        // the level and the free rename.
        RankPointTxt.Text = $"{account.Rank?.RankPoint ?? 0}";
        if (string.IsNullOrEmpty(account.Region))
        {
            Future.Run(SocketI.UpdateRegion.Call, reply =>
            {
                if (reply?.Data is { } country)
                {
                    ShowFlag(country.Name);
                }
            }, _ => { });
        }
        else
        {
            ShowFlag(account.Region);
        }

        if (Object.ActiveInHierarchy)
        {
            ShowExperience(delay: 0, "ShowAccountHUD_StartThrowingCoroutine ");
        }

        ShowFreeRename(account);
    }

    private void ShowFlag(string? region) => RegionImg.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(region);

    private void ShowFreeRename(AccountInfo account) => ChangeNameFreeButton.SetActive(account.UpdateNameRegion is [> 0, ..]);

    /// <summary>The data store answers with its change event; a failure leaves the display as it is.</summary>
    private void GetEnergy(bool forceUpdate) => Future.Run(() => SocketI.GetEnergy.Call(forceUpdate), _ => { }, _ => { });

    private void ShowEnergy(GetEnergyResponseData energy)
    {
        if (ConfigDataHelper.GetEnergyConfig() is not { } rules)
        {
            return;
        }

        var cap = rules.Max + Config.PlayerData.MoreEnery;
        if (Config.PlayerData.IsUnlimitEnery)
        {
            energyHave.Text = $"{cap}/{cap}";
            return;
        }

        energy.Amount = Math.Min(energy.Amount, cap);
        energyHave.Text = $"{energy.Amount}/{cap}";
        try
        {
            CountDownEnergy(energy, rules, cap);
        }
        catch (Exception)
        {
            // The count-down only adds to the amount shown; without it the amount still stands.
        }
    }

    private void CountDownEnergy(GetEnergyResponseData energy, EnergyConfig rules, int cap)
    {
        try
        {
            NotificationManager.Instance!.ShowEnergyCountDown(energy);
        }
        catch (Exception)
        {
            // A reminder that cannot be planned does not hold up the count-down.
        }

        if (!HasEnergy)
        {
            return;
        }

        TimeManager.StopCoroutine(countDownEnergy);
        if (energy.Amount < cap)
        {
            var due = energy.LastTimeGetEnergy.AddSeconds(rules.Time);
            TimeManager.StartCoroutine(countDownEnergy = ConfigDataHelper.CountDownEnergy(due, energyCountDown, () => GetEnergy(true)));
        }
        else
        {
            energyCountDown.Text = "00:00";
        }
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (TitleOf(layer) is { } title)
        {
            Layers.Remove(layer.GetType().Name);
            Layers.Add(layer.GetType().Name, title);
            ShowTitle();
        }

        if (layer is E_LLobby or E_LPVE or E_LCampaign or E_LBackpack)
        {
            canvasGroup.Alpha = 1;
        }

        if (layer is E_LCampaign)
        {
            myEnergy.SetParent(worldMapParent, keepWorldPose: false);
        }

        if (layer is not E_LPopupOffer)
        {
            worldMapParent.Active = layer is E_LCampaign;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        switch (layer)
        {
            // The newest title goes, whichever titled screen closed: the screens close from the top. A titled screen that was open
            // before this bar was made has no title here, and taking one from an empty list would throw.
            case var _ when TitleOf(layer) is not null:
                if (Layers.Count > 0)
                {
                    Layers.RemoveAt(Layers.Count - 1);
                }

                ShowTitle();
                break;
            case E_LPopupReward:
                FollowUpTutorial();
                break;
            case E_LCreateNameRegion:
                ShowAccount();
                break;
            case E_LTutorial:
                CheckName();
                break;
        }

        if (layer is E_LCampaign)
        {
            myEnergy.SetParent(mainmenuParent, keepWorldPose: false);
        }

        // Most screens report that they close while they are still on top: asked at once, the campaign below would never be on top,
        // and its energy block would stay hidden.
        this.OnMainThread(() => worldMapParent.Active |= IsCampaignOnTop);
    }

    private void ShowTitle()
    {
        var isAtMenu = Layers.Count == 0;
        CloseBtn.SetActive(!isAtMenu);
        ProfileObj.Active = isAtMenu;
        if (isAtMenu)
        {
            TimeManager.RunExecuteOnMainThread();
            LayerNameTxt.Text = "";
        }
        else
        {
            LayerNameTxt.Text = Layers.GetAt(Layers.Count - 1).Value;
        }
    }
}
