namespace Quellfire.Game;

/// <summary>Fills the armor bars and piercing readouts, which both the controls and the partner panel have.</summary>
public static class GearReadouts
{
    public static void ReliabilityChanged(List<ArmorData>? armorDatas, ArmorSliderController headBar, ArmorSliderController bodyBar)
    {
        ShowArmor(headBar, armorDatas, ConfigDataHelper.GetHeadArmors());
        ShowArmor(bodyBar, armorDatas, ConfigDataHelper.GetBodyArmors());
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

    private static void ShowArmor(ArmorSliderController bar, List<ArmorData>? armorDatas, List<int>? kind)
    {
        var isWorn = false;
        foreach (var worn in armorDatas ?? [])
        {
            if (kind?.Contains(worn.ArmorId) == true && ConfigDataHelper.GetArmorById(worn.ArmorId) is { } armor
                && armor.ArmorUpgradeInfos?.ElementAtOrDefault(worn.ArmorLevel)?.ArmorAttribute is { } attribute)
            {
                bar.Object.Active = isWorn = true;
                bar.SetSliderValue(worn.Reliability, attribute.Reliability);
                bar.SetLevel(armor.Level - 1);
            }
        }

        bar.Object.Active = isWorn;
    }
}
