namespace Quellfire.Game;

/// <summary>The cover of a cell whose item is not for sale yet, which says what unlocks it.</summary>
public sealed class WeaponScrollViewCellHelper : Component
{
    public required FadeGroup[] lockOnPanelCG;
    public required FadeGroup[] lockOffPanelCG;
    public required Label requirementsText;
    public required Button viewButton;

    public void ShowLock(bool locked, Weapon weapon) => ShowLock(
        locked, weapon.UnlockByOtherWeapons?.Select(id => ConfigDataHelper.GetWeaponById(id)?.Name), weapon.UnlockByBeachHeadScore);

    public void ShowLock(bool locked, Turret turret) => ShowLock(
        locked, turret.UnlockByOtherTurrets?.Select(id => ConfigDataHelper.GetTurretById(id)?.Name), turret.UnlockByBeachHeadScore);

    public void ShowLock(bool locked)
    {
        viewButton.Interactable = !locked;
        Array.ForEach(lockOnPanelCG, panel => (panel.Alpha, panel.CatchesPointer) = (locked ? 1 : 0, locked));
        Array.ForEach(lockOffPanelCG, panel => panel.Alpha = locked ? 0 : 1);
    }

    private void ShowLock(bool locked, IEnumerable<string?>? required, int score)
    {
        ShowLock(locked);
        if (locked)
        {
            var lines = string.Join('\n', required?.OfType<string>().Select(name => $"{UITextContent.Collect} {name}") ?? []);
            requirementsText.Text = lines != "" ? lines : $"{UITextContent.Unlock} {ConfigDataHelper.GetBeacHeadNameByScore(score)}";
        }
    }
}
