namespace Quellfire.Game;

/// <summary>The layer of a player's profile.</summary>
public sealed class E_LProfile : E_MVF_UI_Layer
{
    public C_LProfile C_LProfile = null!;

    public override void SocketLink() => C_LProfile = Object.Get<C_LProfile>();

    public override void SocketUnlink() { }
}

/// <summary>What the profile asks for.</summary>
public sealed class SocketI_LProfile : SocketTable
{
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<HttpResponse<GetProfileResponseData>> GetProfile = new();
    public readonly TED_ReturnMessage<GetOtherProfileRequestData, HttpResponse<GetOtherProfileResponseData>> GetOtherProfile = new();
}

/// <summary>What the profile publishes and answers.</summary>
public sealed class SocketO_LProfile : SocketO_Layer
{
    /// <summary>Switches to an account; the empty id is the player's own.</summary>
    public readonly TED_CallMessage<string> ShowOtherProfile = new();

    public readonly TED_CallMessage<HttpResponse<GetAccountResponseData>> OnAccountDataChange = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerDestroy = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerReCreate = new();
    public readonly TED_CallMessage<Weapon, WeaponInfo?> ViewArsenalAccessoryWithWeaponInfo = new();
    public readonly TED_CallMessage<Armor, ArmorInfo?> ViewArsenalShieldWithArmorInfo = new();
    public readonly TED_CallMessage<Turret, TurretInfo?> ViewArsenalTurretWithTurretInfo = new();
    public readonly TED_VoidMessage<Weapon> ShowArsenalAccessory = new();
    public readonly TED_VoidMessage<Weapon, WeaponInfo?> ShowArsenalAccessoryWithWeaponInfo = new();
    public readonly TED_VoidMessage<Armor> ShowArsenalShield = new();
    public readonly TED_VoidMessage<Armor, ArmorInfo?> ShowArsenalShieldWithArmorInfo = new();
    public readonly TED_VoidMessage<Turret> ShowArsenalTurret = new();
    public readonly TED_VoidMessage<Turret, TurretInfo?> ShowArsenalWithTurretInfo = new();
    public readonly TED_VoidMessage<WeaponInfo?> ShowCharacterInfo = new();
    public readonly TED_VoidMessage ShowUpdateNameAndRegion = new();
    public readonly TED_VoidMessage<Vector2> TpdRotateCharacterListener = new();
    public readonly TED_VoidMessage<TurretInfo?, WeaponInfo?, WeaponInfo?> ShowTurretInfos = new();
    public readonly TED_CallMessage<List<WeaponInfo>?> OnWeaponChange = new();
    public readonly TED_VoidMessage ShowInventory = new();
}

/// <summary>A player's card: who he is, what he carries and how he has fought. One's own has a button to change name and region.</summary>
public sealed class C_LProfile : MVF_UIComponent
{
    public readonly SocketI_LProfile SocketI = new();
    public readonly SocketO_LProfile SocketO = new();

    public required Image AvatarImg, RegionImg;
    public required Label DisplayNameTxt, LevelTxt, RankPointTxt;
    public required Image ExpImg;
    public required Label ExpTxt;
    public required Button EditProfileButton, InviteButton;
    public required Label BattleTxt, MostKillTxt, KillHeadShotTxt, ShotOnTargetTxt, HighestBountyTxt, TimePlayedTxt;

    /// <summary>
    /// A panel of one weapon's figures, which always read 0, for a layout that has one. This screen's layout leaves them out:
    /// beside the career figures, a row of zeros would read as if the player had never fought with a weapon.
    /// </summary>
    public Label? WBattleTxt, WShotTxt, WHeadShotTxt, WKillTxt, WAccuracyTxt;

    /// <summary>
    /// A picture of the preview camera's soldier, for a layout that frames him. This screen's layout leaves it out: the screen is
    /// see-through and he stands in the scene behind it, so a picture of him as well would show him twice.
    /// </summary>
    public TextureView? CharacterImage;

    public required Render3D PrimaryWeapon3D, SecondaryWeapon3D, TertiaryWeapon3D, HeadArmor3D, BodyArmor3D;
    public required SceneObject ContentObj;
    public required AssetBundleLoading AssetBundleLoading;

    /// <summary>The account on the card: the player's own, or one made from another player's profile.</summary>
    private GetAccountResponseData? AccountInfo;

    /// <summary>The career figures on the card.</summary>
    private GetProfileResponseData? ProfileInfo;

    private List<WeaponInfo>? playerWeapons;
    private List<ArmorInfo>? playerArmors;

    /// <summary>How many accessory and cash shop screens lie above this one.</summary>
    private byte layerStack;

    private bool holdsOthersWeapon;

    private bool IsOwn => EditProfileButton.Object.Active;

    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public override void SocketLink()
    {
        SocketO.OnWeaponChange.Register(OnWeaponChange);
        SocketO.ShowOtherProfile.Register(ShowOtherProfile);
        SocketO.OnAccountDataChange.Register(OnAccountDataChange);
        SocketO.ViewArsenalAccessoryWithWeaponInfo.Register(OnViewArsenalAccessoryWithWeaponInfo);
        SocketO.ViewArsenalShieldWithArmorInfo.Register(OnViewArsenalShieldWithArmorInfo);
        SocketO.ViewArsenalTurretWithTurretInfo.Register(OnViewArsenaldWithTurretInfo);
        SocketO.LayerReCreate.Register(OnLayerReCreate);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
    }

    public override void SocketUnlink()
    {
        SocketO.OnWeaponChange.UnRegister();
        SocketO.ShowOtherProfile.UnRegister();
        SocketO.OnAccountDataChange.UnRegister();
        SocketO.ViewArsenalAccessoryWithWeaponInfo.UnRegister();
        SocketO.ViewArsenalShieldWithArmorInfo.UnRegister();
        SocketO.ViewArsenalTurretWithTurretInfo.UnRegister();
        SocketO.LayerReCreate.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
    }

    public override void OnComponentCreate()
    {
        InviteButton.Object.Active = false;
    }

    public override void OnComponentDestroy()
    {
        CharacterImage?.Texture = null;
        EditProfileButton.Clicked.RemoveAllListeners();
        (AccountInfo, ProfileInfo, playerWeapons, playerArmors) = (null, null, null, null);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    private static WeaponInfo? Equipped(List<WeaponInfo>? weapons, List<int>? ids) =>
        weapons?.Find(info => info.WeaponState == WeaponState.Equipped && ids?.Contains(info.WeaponID) == true);

    private void HandleEditButtonClick() => SocketO.ShowUpdateNameAndRegion.Publish();

    /// <summary>One's own weapon opens to be upgraded, and another player's only to be looked at.</summary>
    private void OnViewArsenalAccessoryWithWeaponInfo(Weapon weapon, WeaponInfo? info)
    {
        if (IsOwn)
        {
            SocketO.ShowArsenalAccessory.Publish(weapon);
        }
        else
        {
            SocketO.ShowArsenalAccessoryWithWeaponInfo.Publish(weapon, info);
        }
    }

    private void OnViewArsenalShieldWithArmorInfo(Armor armor, ArmorInfo? info)
    {
        if (IsOwn)
        {
            SocketO.ShowArsenalShield.Publish(armor);
        }
        else
        {
            SocketO.ShowArsenalShieldWithArmorInfo.Publish(armor, info);
        }
    }

    private void OnViewArsenaldWithTurretInfo(Turret turret, TurretInfo? info)
    {
        if (IsOwn)
        {
            SocketO.ShowArsenalTurret.Publish(turret);
        }
        else
        {
            SocketO.ShowArsenalWithTurretInfo.Publish(turret, info);
        }
    }

    private void ShowOtherProfile(string accountId)
    {
        var showedOther = !IsOwn;
        EditProfileButton.Object.Active = string.IsNullOrEmpty(accountId);
        if (holdsOthersWeapon)
        {
            // Left alone, the soldier would go on holding the other player's weapon on the next card, the player's own among them.
            holdsOthersWeapon = false;
            SocketO.ShowCharacterInfo.Publish(null);
        }

        if (!IsOwn)
        {
            HandleGetOtherProfile(accountId);
        }
        else
        {
            // Back from another player's card, the player's own is read again: kept, it would show the other player's name and
            // figures under the player's own edit button.
            if (showedOther)
            {
                (AccountInfo, ProfileInfo) = (null, null);
            }

            EditProfileButton.Clicked.AddListener(HandleEditButtonClick);
            ShowCharacterImage();
            ShowProfile();
        }
    }

    /// <summary>Reads what the card does not hold yet, and draws it.</summary>
    private void ShowProfile()
    {
        if (AccountInfo is null || ProfileInfo is null)
        {
            SocketO.ShowLoading.Publish();

            // A reply without its account leaves the card unfilled: taken as it is, its weapon and armor lists would throw.
            if (AccountInfo is null && SocketI.GetAccount.Call()?.Data is { } own)
            {
                (AccountInfo, playerWeapons, playerArmors) = (own, own.WeaponInfos, own.ArmorInfos);
            }

            if (ProfileInfo is null && SocketI.GetProfile.Call()?.Data is { } profile)
            {
                ProfileInfo = profile;
            }

            SocketO.HideLoading.Publish();
        }

        ShowProfileHUD();
    }

    private void HandleGetOtherProfile(string accountId)
    {
        SocketO.ShowLoading.Publish();
        var request = new GetOtherProfileRequestData(accountId);
        Future.Run(() => GetOtherProfileCall(request), OnGetOtherProfileSuccess, OnGetOtherProfileError);
    }

    private HttpResponse<GetOtherProfileResponseData>? GetOtherProfileCall(GetOtherProfileRequestData request) =>
        SocketI.GetOtherProfile.Call(request);

    private void OnGetOtherProfileSuccess(HttpResponse<GetOtherProfileResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();

        // A reply that comes after the player has gone back to his own card would put the other player's name on it.
        if (reply?.Data is not { } other || IsOwn)
        {
            return;
        }

        var held = other.WeaponEquipped == 0
            ? Equipped(other.WeaponInfos, ConfigDataHelper.GetPrimaries())
            : other.WeaponInfos?.Find(info => info.WeaponID == other.WeaponEquipped);
        if (held is not null)
        {
            holdsOthersWeapon = true;
            SocketO.ShowCharacterInfo.Publish(held);
            var assets = AssetsManager.Instance!;
            if (!assets.HaveFmWeapon(held.WeaponID))
            {
                assets.AddWeaponListener(held.WeaponID, DonwloadProgress);
                // A download that goes on after the card has closed would otherwise drive a loading bar that is gone.
                Links.OnUndo(() => assets.RemoveWeaponListener(held.WeaponID, DonwloadProgress));
            }
        }

        var account = new AccountInfo
        {
            NickName = other.DisplayName,
            Level = other.Level,
            Exp = other.Exp,
            Rank = other.Rank,
            Region = other.Region,
            FacebookID = other.FacebookID,
        };
        AccountInfo = new()
        {
            AccountInfo = account,
            WeaponInfos = other.WeaponInfos,
            ArmorInfos = other.ArmorInfos,
            TurretInfos = other.TurretInfos,
        };
        (playerArmors, playerWeapons) = (other.ArmorInfos, other.WeaponInfos);
        ProfileInfo = new()
        {
            MostKill = other.MostKill,
            TimePlayed = other.TimePlayed,
            HighestBounty = other.HighestBounty,
            WeaponProfiles = other.WeaponProfiles,
            WeaponEquipped = other.WeaponEquipped,
            LastTimePayment = DateTime.Now,
            ShowAd = true,
        };
        ShowCharacterImage();
        ShowProfile();
    }

    private void ShowCharacterImage()
    {
        CharacterImage?.Texture = AssetsManager.Instance!.GetTexture();
        CharacterImage?.Enabled = true;
    }

    private void OnGetOtherProfileError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    private void DonwloadProgress(float value)
    {
        AssetBundleLoading.SetValue(value);
        if (value == 1)
        {
            AssetBundleLoading.HideThis();
        }
    }

    private void ShowProfileHUD()
    {
        if (AccountInfo?.AccountInfo is not { } account)
        {
            return;
        }

        var profile = ProfileInfo;
        ShowAccountHUD(account);
        LevelTxt.Text = $"{account.Level}";
        var next = ConfigDataHelper.GetLevelUpRewardByLevel(account.Level + 1);
        if ((next ?? ConfigDataHelper.GetLevelUpRewardByLevel(account.Level)) is { Exp: var needed })
        {
            var exp = next is null ? needed : account.Exp;
            (ExpImg.Fill, ExpTxt.Text) = ((float)exp / needed, $"{exp}/{needed}");
        }

        UpdateWeaponRender3D(ConfigDataHelper.GetPrimaries(), PrimaryWeapon3D);
        UpdateWeaponRender3D(ConfigDataHelper.GetSecondaries(), SecondaryWeapon3D);
        UpdateWeaponRender3D(ConfigDataHelper.GetTertiaries(), TertiaryWeapon3D);
        UpdateArmorRender3D(ConfigDataHelper.GetHeadArmors(), HeadArmor3D);
        UpdateArmorRender3D(ConfigDataHelper.GetBodyArmors(), BodyArmor3D);
        if (profile is not null)
        {
            var used = profile.WeaponProfiles ?? [];
            (BattleTxt.Text, MostKillTxt.Text) = ($"{used.Sum(weapon => weapon.Battle)}", $"{profile.MostKill}");
            KillHeadShotTxt.Text = $"{used.Sum(weapon => weapon.Kill)}/{used.Sum(weapon => weapon.HeadShot)}";
            ShotOnTargetTxt.Text = $"{used.Sum(weapon => weapon.Shot)}/{used.Sum(weapon => weapon.OnTarget)}";
            HighestBountyTxt.Text = $"{profile.HighestBounty:0,0}";
            TimePlayedTxt.Text = MVF_Helper.GetTimeFormat((float)profile.TimePlayed);
            foreach (var figure in new[] { WAccuracyTxt, WKillTxt, WHeadShotTxt, WShotTxt, WBattleTxt })
            {
                figure?.Text = "0";
            }
        }
    }

    private void ShowAccountHUD(AccountInfo account)
    {
        if (IsOwn)
        {
            AssetsManager.Instance!.GetSpriteAvatarByFacebookId(AvatarImg, account.FacebookID, forceGet: false);
        }
        else
        {
            AssetsManager.Instance!.GetSpriteOtherAvatarByFacebookId(AvatarImg, account.FacebookID);
        }

        // An account without a rank shows no points: left as they were, they would be those of the card shown before.
        (DisplayNameTxt.Text, RankPointTxt.Text) = (account.NickName ?? "", $"{account.Rank?.RankPoint}");
        RegionImg.Sprite = AssetsManager.Instance!.GetSpriteFlagByName(account.Region);
    }

    private void UpdateWeaponRender3D(List<int>? ids, Render3D view)
    {
        view.ActiveRender(false);
        if (AccountInfo is null || playerWeapons is null)
        {
            return;
        }

        var info = Equipped(playerWeapons, ids);
        if (info is not null && ConfigDataHelper.GetWeaponById(info.WeaponID) is { } weapon)
        {
            view.InitWeaponFromPool(weapon, info);
            view.SocketO_ShowArsenalAccessoryWithWeaponInfo.RemoveAllListener();
            view.SocketO_ShowArsenalAccessoryWithWeaponInfo.AddListener(SocketO.ViewArsenalAccessoryWithWeaponInfo.Call);
        }
    }

    private void UpdateArmorRender3D(List<int>? ids, Render3D view)
    {
        view.ActiveRender(false);
        if (AccountInfo is null || playerArmors is null)
        {
            return;
        }

        var info = playerArmors.Find(worn => worn.ArmorState == ArmorState.Equipped && ids?.Contains(worn.ArmorID) == true);
        if (info is not null && ConfigDataHelper.GetArmorById(info.ArmorID) is { } armor)
        {
            view.InitArmorFromPool(armor, info);
            view.SocketO_ShowArsenalShieldWithArmorInfo.RemoveAllListener();
            view.SocketO_ShowArsenalShieldWithArmorInfo.AddListener(SocketO.ViewArsenalShieldWithArmorInfo.Call);
        }
    }

    /// <summary>The card does not follow weapon changes; the hub connects nothing to this.</summary>
    private void OnWeaponChange(List<WeaponInfo>? weapons) { }

    /// <summary>Comes from the data store's handlers, on whatever thread they run.</summary>
    private void OnAccountDataChange(HttpResponse<GetAccountResponseData>? reply) => this.OnMainThread(() =>
    {
        // The player's own account changing must not put his name and face on another player's card; and a change that carries
        // no account would throw in the redraw, so it leaves the card as it is.
        if (IsOwn && reply?.Data is { AccountInfo: { } account } data)
        {
            AccountInfo = data;
            ShowAccountHUD(account);
        }
    });

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LArsenalAccessory or E_LShopCash)
        {
            layerStack++;
            ContentObj.Active = false;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        if (layer is E_LArsenalAccessory or E_LShopCash)
        {
            if (layerStack == 1)
            {
                ContentObj.Active = true;
            }

            // It stops at 0: a screen that was open before the profile, closing above it, would otherwise wrap the count round
            // and keep the card hidden from then on.
            layerStack = (byte)Math.Max(layerStack - 1, 0);
        }
    }

    private void OnLayerReCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LProfile)
        {
            ContentObj.Active = true;
        }
    }
}
