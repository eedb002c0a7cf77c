namespace Quellfire.Game;

/// <summary>Fills the armor bars and piercing readouts, which both the controls and the partner panel have.</summary>
public static class GearReadouts
{
    /// <summary>Each piece fills the head bar when it is a head armor, else the body bar when it is a body armor; a later one wins.</summary>
    public static void ReliabilityChanged(List<ArmorData>? armorDatas, ArmorSliderController headBar, ArmorSliderController bodyBar)
    {
        var (heads, bodies) = (ConfigDataHelper.GetHeadArmors(), ConfigDataHelper.GetBodyArmors());
        var (headWorn, bodyWorn) = (false, false);
        foreach (var worn in armorDatas ?? [])
        {
            if (ConfigDataHelper.GetArmorById(worn.ArmorId) is not { } armor
                || armor.ArmorUpgradeInfos?.ElementAtOrDefault(worn.ArmorLevel) is not { } step)
            {
                continue;
            }

            var attribute = step.ArmorAttribute!;

            if (heads?.Contains(worn.ArmorId) == true)
            {
                headWorn = Fill(headBar, worn, armor, attribute);
            }
            else if (bodies?.Contains(worn.ArmorId) == true)
            {
                bodyWorn = Fill(bodyBar, worn, armor, attribute);
            }
        }

        headBar.Object.Active = headWorn;
        bodyBar.Object.Active = bodyWorn;
    }

    /// <param name="bonus">A picked-up value, which raises only a primary weapon's own.</param>
    public static void ShowPiercing(ItemValueController? readout, WeaponData? weaponData, Func<Weapon, int> power, int bonus, bool isNew)
    {
        var weapon = weaponData is null ? null : ConfigDataHelper.GetWeaponById(weaponData.WeaponId);
        if (readout is null || weapon is null || (power(weapon) == 0 && bonus == 0))
        {
            readout?.Object.Active = false;
            return;
        }

        readout.Object.Active = true;
        readout.SetValue(ConfigDataHelper.IsSniperPrimaryWeapon(weapon.Id) ? Math.Max(power(weapon), bonus) : power(weapon));
        if (isNew)
        {
            readout.NewEffect();
        }
    }

    private static bool Fill(ArmorSliderController bar, ArmorData worn, Armor armor, ArmorAttribute attribute)
    {
        bar.SetSliderValue(worn.Reliability, attribute.Reliability);
        bar.SetLevel(armor.Level - 1);
        return true;
    }
}
