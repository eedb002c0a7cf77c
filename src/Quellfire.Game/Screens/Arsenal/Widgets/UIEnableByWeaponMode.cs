namespace Quellfire.Game;

/// <summary>Switches a screen between its parts for beach-head weapons and those for all others.</summary>
public sealed class UIEnableByWeaponMode : Component
{
    public Component[] behaviour1s = [];
    public Component[] behaviour2s = [];

    public void SetEnable(bool active1)
    {
        Array.ForEach(behaviour1s, part => part.Enabled = active1);
        Array.ForEach(behaviour2s, part => part.Enabled = !active1);
    }
}
