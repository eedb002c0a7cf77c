namespace Quellfire.Game;

/// <summary>Shows one of two generations of the main menu's ways into battle.</summary>
public sealed class C_CampaignHelper : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public SceneObject? oldPvEObj, oldPvPObj;
    public required SceneObject newPvEObj, newPvPObj;
    public bool uiNew;

    public override void OnComponentCreate()
    {
        var isNew = uiNew || ConfigDataHelper.GetActiveWorlMap() != 0;
        newPvEObj.Active = newPvPObj.Active = isNew;

        // The main menu no longer lays out the old panels: switching one it does not have would throw and leave the menu half made.
        foreach (var old in (SceneObject?[])[oldPvEObj, oldPvPObj])
        {
            if (old is not null)
            {
                old.Active = !isNew;
            }
        }
    }
}
