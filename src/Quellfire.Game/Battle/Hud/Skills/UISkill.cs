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
    public readonly TED_CallMessage<float> SocketO_UpdateThermal = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_CallMessage<MedalType> SocketO_MedalType = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_VoidMessage<bool> SocketO_ThermalClicked = new();
    public readonly TED_VoidMessage SocketO_SetWeaponClicked = new();
    public readonly TED_VoidMessage<bool> SocketO_ExplosionClicked = new();
    public readonly TED_ReturnMessage<Sprite?> SocketI_GetFireSource = new();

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
    public SceneObject? fireObj;

    /// <summary>The toggles and the symbols.</summary>
    public required FadeGroup[] parentCanvasGroups;
    public required SceneObject[] skillPositions;
    public AudioClip? Clip;
    public SkillConfig? DataConfig;

    private readonly Links toggles = new();
    private WeaponSkillConfig? WeaponSkillConfig;
    private Dictionary<SkillType, SkillAmount> skillAmounts = [];

    /// <summary>The value of the skill that the next shot uses, or <see cref="None"/>; never a thermal one.</summary>
    private int skillIndex = None;
    private Sprite? currentSprite;

    private List<SkillType> ThermalSkills => skillAmounts.Count == 0 ? [] : WeaponSkillConfig?.ThermalSkills ?? [];

    /// <summary>Whether the skill's toggle is laid out in the next free place; the others have places of their own.</summary>
    public static bool IsMovable(SkillType skill) =>
        skill is not (SkillType.Eye or SkillType.Bird or SkillType.Heart or SkillType.Top3 or SkillType.Wall);

    public void OnWeaponSkillConfig(WeaponSkillConfig? config)
    {
        WeaponSkillConfig = config is null ? WeaponSkillConfig : new()
        {
            SkillConfigs = config.SkillConfigs,
            ThermalSkills = config.ThermalSkills,
            SlowSkills = config.SlowSkills,
            PoisonSkills = config.PoisonSkills,
            ExplosionSkills = config.ExplosionSkills,
        };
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
            fireObj?.Active = true;
            Object.Active = false;
        }
    }

    public void OnMedalAdd(SkillType skill, int amount, int max)
    {
        var slot = SlotOf(skill);
        if (symbolSkillAmounts.Length == 0 || symbolSkillAnimators.Length == 0
            || symbolSkillImages.ElementAtOrDefault(slot) is not { Object.Active: true } symbol)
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
        if (skill == 0 || !skillAmounts.TryGetValue(skill, out var charges))
        {
            return;
        }

        var slot = SlotOf(skill);
        var toggle = skillImages[slot];
        var isCharged = charges.Amount >= 1;
        Unlock(slot, isCharged);
        if (!isCharged)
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
        var wasChosen = (int)skill == skillIndex;
        var isChosenNow = false;
        try
        {
            var slot = SlotOf(skill);
            var isThermal = ThermalSkills.Contains(skill);
            if (isThermal)
            {
                SocketO_ThermalClicked.Publish(on);
            }

            symbolSkillImages[slot].Sprite = skillImages[slot].IsOn ? Uses[slot] : Actives[slot];
            skillImages[slot].Image?.Enabled = !on;
            skillActiveImages[slot].Enabled = on;
            if (on && !wasChosen && IsListed(skill, config => config.ExplosionSkills))
            {
                SocketO_SetWeaponClicked.Publish();
            }

            isChosenNow = on && !wasChosen;
            if (!isThermal)
            {
                skillIndex = on ? (int)skill : None;
                ShowOnFireButton(on ? skillActiveImages[slot].Sprite : SocketI_GetFireSource.Call() ?? currentSprite);
            }
        }
        catch (Exception)
        {
            // A skill that was switched on still says so, even if the fire button could not show it.
            if (!isChosenNow)
            {
                return;
            }
        }

        if (on != wasChosen)
        {
            SoundManager.PlaySound(Clip, 1);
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

    public void DisableThermal() => ThermalSkills.ForEach(SwitchOff);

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
            var isHeld = skillAmounts.ContainsKey(skill);
            symbolSkillImages[slot].Object.Active = symbols[slot].Active = isHeld;
            if (!isHeld)
            {
                continue;
            }

            var toggle = skillImages[slot];
            toggles.OnChange(toggle.Changed, on => SkillActive(skill, on));
            toggle.Interactable = false;
            canvasGroups.ElementAtOrDefault(slot)?.Alpha = LockedAlpha;
            subObjects.ElementAtOrDefault(slot)?.Active = false;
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
        subObjects.ElementAtOrDefault(slot)?.Active = unlocked;
        if (canvasGroups.ElementAtOrDefault(slot) is { } group)
        {
            (group.CatchesPointer, group.Alpha) = (unlocked, unlocked ? 1 : LockedAlpha);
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
