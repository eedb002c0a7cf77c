namespace Quellfire.Game;

/// <summary>
/// The skills of the primary weapon: their progress, their charges and the one that is switched on.
/// Each of its per-skill arrays has the skill's value minus one for an index.
/// </summary>
public sealed partial class UISkill : BattlePanel
{
    public const int SkillCount = 11;

    /// <summary>A progress below zero says that a step is complete.</summary>
    private const int Ready = -1;
    private const float LockedAlpha = 0.1f;

    /// <summary>No skill is switched on.</summary>
    private const int None = -1;

    public readonly TED_CallMessage<WeaponSkillConfig?> SocketO_WeaponSkillConfig = new();
    public readonly TED_CallMessage<SkillType, int, int> SocketO_MedalAdd = new();
    public readonly TED_CallMessage<SkillType, int, int> SocketO_SkillAdd = new();
    public readonly TED_ReturnMessage<float> SocketO_GetDamageScale = new();
    public readonly TED_ReturnMessage<SkillSlow?> SocketO_GetSkillSlow = new();
    public readonly TED_ReturnMessage<SkillPoison?> SocketO_GetSkillPoison = new();
    public readonly TED_ReturnMessage<float> SocketO_GetSkillExplosion = new();
    public readonly TED_ReturnMessage<bool> SocketO_HaveSkillExplosion = new();
    public readonly TED_CallMessage<float> SocketO_UpdateThermal = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_CallMessage<int> SocketO_PickupAmmo = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupZoomXWithTime = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupHeadArmorWithTime = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupBodyArmorWithTime = new();
    public readonly TED_CallMessage SocketO_WeaponReload = new();
    public readonly TED_CallMessage SocketO_ZoomXClose = new();
    public readonly TED_CallMessage SocketO_ResetArmor = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_VoidMessage<bool> SocketO_ThermalClicked = new();
    public readonly TED_VoidMessage SocketO_SetWeaponClicked = new();
    public readonly TED_ReturnMessage<Sprite?> SocketI_GetFireSource = new();
    public readonly TED_CallMessage<MedalType> SocketO_MedalType = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_VoidMessage<bool> SocketO_ExplosionClicked = new();

    public required Toggle[] skillImages;
    public required Image[] skillActiveImages;
    public required Label[] skillTexts;
    public SceneObject[] subObjects = [];
    public FadeGroup[] canvasGroups = [];
    public required SceneObject[] symbols;
    public required Image[] symbolSkillImages;
    public required Label[] symbolSkillAmounts;
    public required Animator[] symbolSkillAnimators;
    public required Sprite[] NoActives;
    public required Sprite[] Actives;
    public required Sprite[] Uses;

    /// <summary>The fire button's picture, and the pictures that mirror it.</summary>
    public required Image sourceImage;
    public Image[] sourceFireImage = [];
    /// <summary>
    /// A plain fire button, shown when the panel fails. The battle screen's fire buttons lie outside the panel and stay when it is
    /// hidden, so its template has none.
    /// </summary>
    public SceneObject? fireObj;

    /// <summary>The toggles and the symbols.</summary>
    public required FadeGroup[] parentCanvasGroups;
    public required SceneObject[] skillPositions;
    public required AudioClip Clip;

    /// <summary>The indicators of extra ammunition, zoom, head armor and body armor.</summary>
    public required SceneObject[] SkillEffect;

    public SkillConfig? DataConfig;

    private WeaponSkillConfig? WeaponSkillConfig;
    private Dictionary<SkillType, SkillAmount> skillAmounts = [];

    /// <summary>The value of the skill that the next shot uses, or <see cref="None"/>; never a thermal one.</summary>
    private int skillIndex = None;
    private Sprite? currentSprite;

    /// <summary>Whether the ammunition indicator is due.</summary>
    private bool zoomActive;

    /// <summary>Whether the zoom indicator is due.</summary>
    private bool reloadActive;

    private readonly Links toggles = new();

    private List<SkillType> ThermalSkills => skillAmounts.Count == 0 ? [] : WeaponSkillConfig?.ThermalSkills ?? [];

    /// <summary>Whether the skill's toggle is laid out in the next free place; the others have places of their own.</summary>
    public static bool IsMovable(SkillType skill) =>
        skill is not (SkillType.Eye or SkillType.Bird or SkillType.Heart or SkillType.Top3 or SkillType.Wall);

    public void OnWeaponSkillConfig(WeaponSkillConfig? config)
    {
        WeaponSkillConfig = config is null
            ? WeaponSkillConfig
            : new(config.SkillConfigs, config.ThermalSkills, config.SlowSkills, config.PoisonSkills, config.ExplosionSkills);
        try
        {
            if (WeaponSkillConfig?.SkillConfigs is { } skills)
            {
                skillAmounts = skills.Keys.ToDictionary(skill => skill, _ => new SkillAmount());
                skills.Keys.ToList().ForEach(CheckActive);
            }

            LayOut();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);

            // The battle screen's own fire buttons may stand in for the plain one; a missing one must not throw from here.
            fireObj?.Active = true;
            Object.Active = false;
        }
    }

    public void OnMedalAdd(SkillType skill, int amount, int max)
    {
        var slot = SlotOf(skill);
        if (skill == 0 || symbolSkillAmounts.Length == 0 || symbolSkillImages.Length == 0 || symbolSkillAnimators.Length == 0
            || symbolSkillImages[slot] is not { Object.Active: true } symbol)
        {
            return;
        }

        symbolSkillAmounts[slot].Text = amount > 0 ? $"{amount}/{max}" : "";
        symbol.Sprite = amount < 0 ? Actives[slot] : NoActives[slot];
        if (amount < 0)
        {
            symbolSkillAnimators[slot].Restart();
        }
    }

    public void OnSkillAdd(SkillType skill, int amount, int step)
    {
        if (WeaponSkillConfig?.SkillConfigs?.ContainsKey(skill) == true && skillAmounts.TryGetValue(skill, out var charges))
        {
            // The shooter counts the seconds of thermal vision.
            charges.Amount += ThermalSkills.Contains(skill) ? 0 : amount;
            charges.Index = Math.Max(charges.Index, step);
            CheckActive(skill);
            OnMedalAdd(skill, Ready, 0);
        }
    }

    /// <summary>Redraws a skill from its charges; without any it is locked and switched off.</summary>
    public void CheckActive(SkillType skill)
    {
        if (skill == 0)
        {
            return;
        }

        var charges = skillAmounts[skill];
        var slot = SlotOf(skill);
        var toggle = skillImages[slot];
        var isCharged = charges.Amount >= 1;
        Unlock(slot, isCharged);
        if (!toggle.Interactable && toggle.IsOn)
        {
            toggle.IsOn = false;
        }

        skillTexts[slot].Text = $"{charges.Amount}";
        if (!isCharged)
        {
            OnMedalAdd(skill, 0, 0);
        }

        symbolSkillImages[slot].Sprite = !isCharged ? NoActives[slot] : toggle.IsOn ? Uses[slot] : Actives[slot];
    }

    public void SkillActive(SkillType skill, bool on)
    {
        var soundsOnFailure = false;
        try
        {
            var slot = SlotOf(skill);
            var isThermal = IsListed(skill, config => config.ThermalSkills);
            if (isThermal)
            {
                SocketO_ThermalClicked.Publish(on);
            }

            if ((int)skill != None)
            {
                symbolSkillImages[slot].Sprite = skillImages[slot].IsOn ? Uses[slot] : Actives[slot];
                skillImages[slot].Image!.Enabled = !on;
                skillActiveImages[slot].Enabled = on;
            }

            if ((int)skill == skillIndex)
            {
                if ((int)skill == None)
                {
                    return;
                }

                if (on)
                {
                    if (!isThermal)
                    {
                        ShowOnFireButton(skillActiveImages[slot].Sprite);
                    }

                    return;
                }

                if (!isThermal)
                {
                    ShowOnFireButton(SocketI_GetFireSource.Call() ?? currentSprite);
                    skillIndex = None;
                }

                SoundManager.PlaySound(Clip, 1);
                return;
            }

            if (on && IsListed(skill, config => config.ExplosionSkills))
            {
                SocketO_SetWeaponClicked.Publish();
            }

            if (!on)
            {
                if (!isThermal)
                {
                    ShowOnFireButton(SocketI_GetFireSource.Call() ?? currentSprite);
                    skillIndex = None;
                }

                return;
            }

            if (!isThermal)
            {
                skillIndex = (int)skill;
                sourceImage.Sprite = skillActiveImages[slot].Sprite;

                // The skill is on by now: it says so with its sound even when a mirror of the fire button cannot follow.
                soundsOnFailure = true;
                Array.ForEach(sourceFireImage, mirror => mirror.Sprite = sourceImage.Sprite);
                soundsOnFailure = false;
            }

            SoundManager.PlaySound(Clip, 1);
        }
        catch (Exception)
        {
            if (soundsOnFailure)
            {
                SoundManager.PlaySound(Clip, 1);
            }
        }
    }

    public void OnUpdateThermal(float seconds)
    {
        try
        {
            foreach (var skill in ThermalSkills)
            {
                var charges = skillAmounts[skill];
                if (seconds <= 0)
                {
                    seconds = 0;
                    charges.Amount = 0;
                    CheckActive(skill);
                    SwitchOff(skill);
                }
                else
                {
                    charges.Amount = (int)seconds;
                    skillImages[SlotOf(skill)].Interactable = true;
                }

                skillTexts[SlotOf(skill)].Text = $"{charges.Amount}";
            }
        }
        catch (Exception)
        {
        }
    }

    public void DisableThermal()
    {
        try
        {
            foreach (var skill in ThermalSkills)
            {
                if (skillImages[SlotOf(skill)] is { IsOn: true } toggle)
                {
                    toggle.IsOn = false;
                }
            }
        }
        catch (Exception)
        {
        }
    }

    public void DisableExplosion()
    {
        if (skillIndex != None && skillAmounts.Count > 0 && IsListed((SkillType)skillIndex, config => config.ExplosionSkills))
        {
            SwitchOff((SkillType)skillIndex);
        }
    }

    public void ChangeWeaponClicked() => StartRoutine(AfterWeaponChange(ShowFor));

    public void HandleChangeWeapon(int weaponId) => ChangeWeaponClicked();

    public void OnLocalPlayerDead(bool dead)
    {
        if (dead)
        {
            SwitchOff(SkillType.Top3);
        }
    }

    public void ShowMedal(MedalType medal, bool show, float bonusScore)
    {
        if (DataConfig?.SkillConfigs is not null)
        {
            UIBattleMedalManager.Instance?.ShowMedal(medal, show, bonusScore, 0, 0, 0, "");
        }
    }

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        currentSprite = sourceImage.Sprite;
        SocketO_WeaponSkillConfig.Register(OnWeaponSkillConfig);
        SocketO_MedalAdd.Register(OnMedalAdd);
        SocketO_SkillAdd.Register(OnSkillAdd);
        SocketO_UpdateThermal.Register(OnUpdateThermal);
        SocketO_ChangeWeaponClicked.Register(ChangeWeaponClicked);
        SocketO_ChangeWeapon.Register(HandleChangeWeapon);
        SocketO_LocalPlayerDead.Register(OnLocalPlayerDead);
        RegisterShotQueries();
        RegisterIndicators();
    }

    private static int SlotOf(SkillType skill) => (int)skill - 1;

    private bool IsListed(SkillType skill, Func<WeaponSkillConfig, List<SkillType>?> list) =>
        WeaponSkillConfig is not null && list(WeaponSkillConfig)?.Contains(skill) == true;

    private void SwitchOff(SkillType skill) => skillImages.ElementAtOrDefault(SlotOf(skill))?.IsOn = false;

    private void LayOut()
    {
        // A row laid out again drops the toggles' earlier listeners, or each switch would run, and sound, once per layout.
        toggles.Undo();
        var place = 0;
        for (var slot = 0; slot < skillImages.Length; slot++)
        {
            var skill = (SkillType)(slot + 1);
            if (!skillAmounts.ContainsKey(skill))
            {
                symbolSkillImages[slot].Object.Active = symbols[slot].Active = false;
                continue;
            }

            var toggle = skillImages[slot];
            toggles.OnChange(toggle.Changed, on => SkillActive(skill, on));
            toggle.Interactable = false;
            if (canvasGroups.Length > 0)
            {
                canvasGroups[slot].Alpha = LockedAlpha;
            }

            if (subObjects.Length > 0)
            {
                subObjects[slot].Active = false;
            }

            symbolSkillImages[slot].Object.Active = symbols[slot].Active = true;
            if (IsMovable(skill))
            {
                toggle.Object.SetParent(skillPositions[place++], keepWorldPose: false);
                toggle.Object.LocalPosition = Vector3.Zero;
            }

            // A place of the row and the toggle in it stay unseen until a skill stands there, and only the toggle itself can
            // answer the place's key: left alone, a skill that the weapon earns would be on no screen and under no key.
            toggle.Object.Parent?.Find<SkillPlace>()?.Take(toggle);
        }
    }

    private void Unlock(int slot, bool unlocked)
    {
        skillImages[slot].Interactable = unlocked;
        if (canvasGroups.Length > 0)
        {
            (canvasGroups[slot].CatchesPointer, canvasGroups[slot].Alpha) = (unlocked, unlocked ? 1 : LockedAlpha);
        }

        if (subObjects.Length > 0)
        {
            subObjects[slot].Active = unlocked;
        }
    }

    private void ShowOnFireButton(Sprite? picture)
    {
        sourceImage.Sprite = picture;
        Array.ForEach(sourceFireImage, mirror => mirror.Sprite = picture);
    }

    private void ShowFor(WeaponData weapon)
    {
        var isPrimary = ConfigDataHelper.IsSniperPrimaryWeapon(weapon.WeaponId);
        parentCanvasGroups[0].Reveal(isPrimary);
        parentCanvasGroups[1].Alpha = isPrimary ? 1 : 0;
        if (!isPrimary)
        {
            DisableThermal();
        }
        else
        {
            if (skillIndex != None)
            {
                SkillActive((SkillType)skillIndex, skillImages[skillIndex - 1].IsOn);
            }

            DisableExplosion();
        }

        SkillEffect[AmmoIndicator].Active = isPrimary && zoomActive;
        SkillEffect[ZoomIndicator].Active = isPrimary && reloadActive;
    }
}
