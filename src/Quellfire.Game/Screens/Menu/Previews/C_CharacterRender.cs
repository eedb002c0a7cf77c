namespace Quellfire.Game;

/// <summary>Leads a soldier preview that is not part of the main menu.</summary>
public sealed class E_CharacterRender : MVF_UIExtendEntity
{
    public C_CharacterRender C_CharacterRender => Object.Get<C_CharacterRender>();
}

/// <summary>The player's soldier, holding the equipped rifle with its upgrades.</summary>
public sealed class C_CharacterRender : MenuPreview
{
    public const string Model = "Char1";

    private static readonly Vector3 BesideBackpack = new(-1.2f, 0, 0);

    private readonly ModelSlot rifle = new();
    private SceneObject? modelInstance;
    private MenuCharacterEvent? mod;
    private WeaponInfo? weaponInfoCache;

    public override void SocketLink()
    {
        base.SocketLink();
        SocketO.ShowCharacterInfo.Register(ShowCharacterInfo);
        SocketO.LayerCreate.Register(OnLayerCreate);
    }

    protected override void ShowCharacterModel()
    {
        if (AssetsManager.Instance?.GetBundlePrefabFmCharacterById(Model) is { } template)
        {
            modelInstance = template.Instantiate(CharacterGroup);
            modelInstance.Active = false;
            mod = modelInstance.Get<MenuCharacterEvent>();
            ShowOwnWeapons();
        }
    }

    protected override void ShowOwnWeapons() => GetGunModel(isOwn: true, null);

    protected override void OnProfileDestroy(E_MVF_UI_Layer layer)
    {
        if (layer is E_LBackpack)
        {
            modelInstance?.LocalPosition = Vector3.Zero;
        }
        else if (layer is E_LProfile)
        {
            assetBundleLoading.HideThis();
        }

        // Only another player's rifle is taken back: a soldier is shown only once a rifle of the player's is in his hands.
        if (layer is E_LProfile && !isMe)
        {
            rifle.RestoreOwn();
            (isMe, weaponInfoCache) = (true, null);
            if (rifle.Own?.Find<WeaponParts>() is { } parts)
            {
                Hold(parts);
            }
            else
            {
                ShowOwnWeapons();
            }
        }
    }

    protected override void ArsenalClicked()
    {
        SocketO.ShowArsenal.Publish(Config.PlayerData.GetEquippedSniperWeapon(AccountInfo));
        LogArsenalVisit();
    }

    private static void Dress(WeaponParts weapon, WeaponInfo upgrades)
    {
        Config.PlayerData.ValidateAccessoryLevel(upgrades, out var levels);
        foreach (var part in levels.Count > 0 ? weapon.Parts : [])
        {
            if (part.Slot is AccessoryType.Ammo or AccessoryType.Rocket or AccessoryType.Poison or AccessoryType.Fire)
            {
                part.DisableAll();
            }
            else if (part.Slot is not AccessoryType.Undefined && (int)part.Slot <= levels.Count)
            {
                part.EnablePart(part.Slot == AccessoryType.Scope ? upgrades.ScopeLevel : WeaponUpgrades.LevelOf(levels, part.Slot));
            }
        }
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LBackpack or E_LProfile)
        {
            modelInstance?.LocalPosition = layer is E_LBackpack ? BesideBackpack : Vector3.Zero;
        }
    }

    private void ShowCharacterInfo(WeaponInfo? weapon)
    {
        if (modelInstance is not null)
        {
            modelInstance.Active = false;
            rifle.HideOwn();
            GetGunModel(isOwn: false, weapon);
        }
    }

    private void GetGunModel(bool isOwn, WeaponInfo? weapon)
    {
        rifle.Clear();
        isMe = isOwn;
        weaponInfoCache = weapon ??= EquippedAmong(ConfigDataHelper.GetPrimaries());
        if (weapon is not null)
        {
            assetBundleLoading.AwaitScope(weapon, () => assetBundleLoading.AwaitWeapon(weapon.WeaponID, () => InitWeaponModel(weapon)));
        }
    }

    private void InitWeaponModel(WeaponInfo weapon)
    {
        // Another weapon may have been chosen while this one's bundle was on its way.
        if (weapon == weaponInfoCache && AssetsManager.Instance is { } assets)
        {
            var id = weapon.WeaponID;
            var template = id == WeaponIds.TutorialRifle ? assets.GetPrefabFmWeaponById(id) : assets.GetBundlePrefabFmWeaponById(id);
            LoadWeaponDone(template, weapon);
        }
    }

    private void LoadWeaponDone(SceneObject? template, WeaponInfo weapon)
    {
        if (template is null || mod is null)
        {
            return;
        }

        var model = rifle.Fill(template, mod.weaponRoot, isMe);
        if (model.Children is [var body, ..])
        {
            (body.LocalPosition, body.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        UpdateCharacterAnimation();
        model.Find<LoadMaterialFromQuality>()?.DestroyNow();
        if (model.Find<WeaponParts>() is { } parts)
        {
            Hold(parts);
            Dress(parts, weapon);
            model.Active = true;
        }
    }

    private void Hold(WeaponParts weapon)
    {
        UpdateCharacterAnimation();
        mod?.ChangeController(weapon.AnimatorIndex);
        modelInstance?.Find<ModelPlayerMainMenu>()?.LeftHandIK = weapon.LeftHandIK;
    }

    private void UpdateCharacterAnimation() => modelInstance?.Active = true;
}

/// <summary>Varies how the menu's soldier idles, and gives him the poses that his weapon needs.</summary>
public sealed class MenuCharacterEvent : Component
{
    private const float ChoiceTime = 2.3f;

    private static readonly int View = Animator.Hash("View");

    public required SceneObject weaponRoot;
    public required Animator anim;

    /// <summary>The chance of each idle pose.</summary>
    public required float[] probabilities;

    /// <summary>By <see cref="WeaponParts.AnimatorIndex"/>.</summary>
    public AnimatorController[] overrideController = [];

    public void RandomView() => anim.SetInt(View, probabilities.Random());

    public void ChangeController(int index)
    {
        anim.Controller = overrideController.ElementAtOrDefault(index) ?? anim.Controller;
        AddChoiceEvent();
    }

    protected override void OnCreate() => AddChoiceEvent();

    private void AddChoiceEvent()
    {
        // Every soldier shares the clip, so it gets the event once.
        if (anim.Controller?.Clips.FirstOrDefault() is { Events.Count: 0 } idle)
        {
            idle.Event(ChoiceTime, nameof(RandomView));
        }
    }
}
