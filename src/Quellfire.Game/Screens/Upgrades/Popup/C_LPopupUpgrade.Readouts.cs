using ArmorLabels = Quellfire.Game.Labels.ArmorAttribute;

namespace Quellfire.Game;

// The title, the level boxes and the two columns of armour, a turret or a supporter, and the boxes that every kind shares.
public sealed partial class C_LPopupUpgrade
{
    private const float GearBarMaximum = 500;

    public void SetArmorUpgradeInfo()
    {
        titleText.Text = ArmorLabels.ARMORUPGRADE;
        var rows = armorInSD!.ArmorUpgradeInfos ?? [];
        if (StartGearColumns(armorInfo!.Level, rows.Count) is not var (before, after))
        {
            return;
        }

        var (current, next, top) = (Values(rows[before]), Values(rows[after]), Values(rows[^1]));
        upgradeInfo = rows[after].UpgradeInfo;
        var row = 0;
        ShowGearRow(ref row, ArmorLabels.HeadReduce, current.HeadReduce, next.HeadReduce, top.HeadReduce, fromZero: false);
        ShowGearRow(ref row, ArmorLabels.TorsoReduce, current.BodyReduce, next.BodyReduce, top.BodyReduce, fromZero: false);
        ShowGearRow(ref row, ArmorLabels.LimbReduce, current.AutopodiumReduce, next.AutopodiumReduce, top.AutopodiumReduce, fromZero: false);
        ShowGearRow(ref row, ArmorLabels.Reliability, current.Reliability, next.Reliability, top.Reliability, fromZero: false);
        ShowGearRow(ref row, ArmorLabels.HeadReducePVE, current.PVEHeadReduce, next.PVEHeadReduce, top.PVEHeadReduce, fromZero: false, mostIsTop: true);
        ShowGearRow(ref row, ArmorLabels.TorsoReducePVE, current.PVEBodyReduce, next.PVEBodyReduce, top.PVEBodyReduce, fromZero: false, mostIsTop: true);
        ShowGearRow(
            ref row, ArmorLabels.LimbReducePVE, current.PVEAutopodiumReduce, next.PVEAutopodiumReduce, top.PVEAutopodiumReduce, fromZero: false, mostIsTop: true);
        EndColumns(row);

        static ArmorAttribute Values(ArmorUpgradeInfo row) => row.ArmorAttribute ?? new();
    }

    public void SetTurretUpgradeInfo()
    {
        titleText.Text = TurretConstant.TURRETUPGRADE;
        var rows = turretInSD!.UpgradeInfos ?? [];
        if (StartGearColumns(turretInfo!.Level, rows.Count) is not var (before, after))
        {
            return;
        }

        var (current, next, top) = (Values(rows[before]), Values(rows[after]), Values(rows[^1]));
        upgradeInfo = rows[after].UpgradeInfo;
        var row = 0;
        ShowGearRow(ref row, TurretConstant.Health, current.Health, next.Health, top.Health, fromZero: false);
        ShowGearRow(ref row, TurretConstant.DamageReduce, current.Reduce, next.Reduce, top.Reduce, fromZero: false);
        EndColumns(row);

        static TurretParam Values(TurretUpgradeInfo row) => row.TurretParam ?? new();
    }

    public void SetSupporterUpgradeInfo()
    {
        titleText.Text = SupporterConstant.SUPPORTERUPGRADE;
        var rows = supporterInSD!.UpgradeInfos ?? [];
        if (StartGearColumns(supporterInfo!.Level, rows.Count) is not var (before, after))
        {
            return;
        }

        var (current, next, top) = (Values(rows[before]), Values(rows[after]), Values(rows[^1]));
        upgradeInfo = rows[after].UpgradeInfo;
        var row = 0;
        ShowGearRow(ref row, SupporterConstant.HealthRegen, current.HealthRegen, next.HealthRegen, top.HealthRegen, fromZero: false);
        ShowGearRow(ref row, SupporterConstant.Health, current.HP, next.HP, top.HP, fromZero: true);
        ShowGearRow(ref row, SupporterConstant.Damage, current.Damage, next.Damage, top.Damage, fromZero: true);
        ShowGearRow(ref row, SupporterConstant.Range, current.Range, next.Range, top.Range, fromZero: true);
        ShowGearRow(ref row, SupporterConstant.Quantity, current.Quantity, next.Quantity, top.Quantity, fromZero: true);
        ShowGearRow(ref row, SupporterConstant.Amount, current.Amount, next.Amount, top.Amount, fromZero: true);
        EndColumns(row);

        static SupporterAttribute Values(SupporterUpgradeInfo row) => row.SupporterAttribute ?? new();
    }

    /// <summary>The boxes and headings of a level and the next; at the last level, of the whole way from level 0.</summary>
    /// <returns>The rows to compare; null for an item without rows, which has no level to compare.</returns>
    private (int Before, int After)? StartGearColumns(int level, int rowCount)
    {
        if (rowCount == 0)
        {
            return null;
        }

        var last = rowCount - 1;
        MaxShow(last);
        LevelShow(level);
        var (before, after) = (level, level + 1);
        if (level >= last)
        {
            titleText.Text = $"{titleText.Text} {WeaponAttribute.ui_max}";
            goldButton.SetActive(false);
            (upgradeObjs[0].Active, upgradeObjs[1].Active) = (false, true);
            (before, after) = (0, last);
        }

        preTxt.Text = string.Format(WeaponAttribute.ui_upgrade_pre, before);
        nextTxt.Text = string.Format(WeaponAttribute.ui_upgrade_next, after);
        return (before, after);
    }

    /// <param name="fromZero">Whether it is shown even while the item has none of it yet.</param>
    /// <param name="mostIsTop">Whether the most is the last level's value even when that is none, rather than the current one.</param>
    private void ShowGearRow(ref int row, string label, float current, float next, float top, bool fromZero, bool mostIsTop = false)
    {
        if ((current == 0 && !fromZero) || next == current || row >= preAttributeInfo.Length)
        {
            return;
        }

        var most = top == 0 && !mostIsTop ? current : top;
        ShowColumnsRow(row, label, current, most, GearBarMaximum, next - current);
        row++;
    }

    /// <summary>Row <paramref name="row"/> of both columns: the value now over its most, and the gain of the step in the after column.</summary>
    private void ShowColumnsRow(int row, string label, float current, float most, float barMaximum, float gain)
    {
        foreach (var column in (WeaponAbility[])[preAttributeInfo[row], nextAttributeInfo[row]])
        {
            column.EnableParent(true);
            column.SetName(label);
            column.SetInfo(current, most, barMaximum, false, false);
        }

        nextAttributeInfo[row].SetInfoUpgrade(gain, false);
    }

    /// <remarks>
    /// A row that the step leaves out is also hidden: left as it was, it would go on showing an attribute and a gain of the step
    /// before, which this one does not bring.
    /// </remarks>
    private void EndColumns(int firstFree)
    {
        for (var row = firstFree; row < preAttributeInfo.Length; row++)
        {
            foreach (var column in (WeaponAbility[])[preAttributeInfo[row], nextAttributeInfo[row]])
            {
                column.EnableBorder(false);
                column.EnableParent(false);
            }
        }
    }

    public void MaxShow(int max)
    {
        for (var box = 0; box < backgrounds.Length; box++)
        {
            backgrounds[box].SetActive(box < max);
        }
    }

    public void LevelShow(int myLevel)
    {
        for (var box = 0; box < backgrounds.Length; box++)
        {
            checkmarks[box].Active = box == myLevel;
            levels[box].Color = colorStats[box > myLevel ? 2 : 3];
            backgrounds[box].Color = colorStats[box < myLevel ? 1 : 0];
        }
    }
}
