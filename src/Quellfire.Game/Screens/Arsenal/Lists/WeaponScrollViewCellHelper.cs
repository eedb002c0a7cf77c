namespace Quellfire.Game;

/// <summary>The cover of a cell whose item is not for sale yet, which says what unlocks it.</summary>
public sealed class WeaponScrollViewCellHelper : Component
{
    /// <summary>Left to the template: the lock is drawn through the two groups below.</summary>
    public SceneObject[] lockOnPanel = [], lockOffPanel = [];

    public required FadeGroup[] lockOnPanelCG;
    public required FadeGroup[] lockOffPanelCG;
    public required Label requirementsText;
    public required Button viewButton;

    public void ShowLock(bool locked, Weapon weapon) => ShowLock(
        locked, weapon.UnlockByOtherWeapons?.Select(ConfigDataHelper.GetWeaponById).OfType<Weapon>().Select(other => other.Name), weapon.UnlockByBeachHeadScore);

    public void ShowLock(bool locked, Turret turret) => ShowLock(
        locked, turret.UnlockByOtherTurrets?.Select(ConfigDataHelper.GetTurretById).OfType<Turret>().Select(other => other.Name), turret.UnlockByBeachHeadScore);

    /// <summary>An armor waits for nothing, so only the panels and the view button change.</summary>
    public void ShowLock(bool locked, Armor armor) => ShowPanels(locked);

    private void ShowPanels(bool locked)
    {
        viewButton.Interactable = !locked;
        Array.ForEach(lockOnPanelCG, panel => (panel.Alpha, panel.CatchesPointer) = (locked ? 1 : 0, locked));
        Array.ForEach(lockOffPanelCG, panel => panel.Alpha = locked ? 0 : 1);
    }

    private void ShowLock(bool locked, IEnumerable<string?>? required, int score)
    {
        ShowPanels(locked);
        if (locked)
        {
            var lines = string.Concat(required?.Select(name => $"{UITextContent.Collect} {name}\n") ?? []);
            requirementsText.Text = lines != "" ? lines : $"{UITextContent.Unlock} {ConfigDataHelper.GetBeacHeadNameByScore(score)}";
        }
    }
}
