/*
 * Represents one stage on the region map: it shows whether the stage can be played and records it
 * as the player's choice when pressed. C_LPVE instantiates the building, calls SetMapInfo and
 * listens to both messages. OnCreate must have run before that, since it supplies the toggle.
 */
namespace Quellfire.Game;

/// <summary>A stage's building on the map of the regions.</summary>
public sealed class PVEMapItem : Component, IClickHandler
{
    public readonly TED_VoidMessage SocketO_ChooseMode = new();
    public readonly TED_VoidMessage<string> SocketO_ShowPopupOk = new();

    /// <summary>The tint that greys out a building that cannot be chosen.</summary>
    public required Color noneMaterial;

    /// <summary>Plain and selected.</summary>
    public required Sprite[] sources;

    public required Image iconImage;
    public required Label nameTxt;

    [Transient] public Toggle myToggle = null!;

    private PvMConfig? mapConfig;
    private int RegionId;

    private static ExtendedPlayerData Player => Config.PlayerData;

    public void SetMapInfo(PvMConfig stage, int regionId)
    {
        (mapConfig, RegionId) = (stage, regionId);
        myToggle.Interactable = stage.Enable && Player.AccountLevel >= stage.LevelUnlock;
        // Both IDs must match, so a stage with the same ID in another region stays unselected.
        // C_LPVE reads the toggle afterwards to open its panel or clear the choice.
        if (stage.ID == Player.PvMId && regionId == Player.RegionId)
        {
            myToggle.IsOn = true;
        }

        iconImage.Sprite = sources[0];
        iconImage.Color = myToggle.Interactable ? Color.White : noneMaterial;
        nameTxt.Text = stage.Name ?? "";
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
        {
            return;
        }

        var stage = mapConfig!;

        // The level is compared again at the press. With LevelUnlock 8, level 8 passes and level 7
        // gets the level message; a disabled stage gets the coming-soon message at any level.
        if (stage.Enable && Player.AccountLevel >= stage.LevelUnlock)
        {
            // Must precede the message, because C_LPVE answers it by checking the download of
            // Player.MapName.
            Choose();
            SocketO_ChooseMode.Publish();
        }
        else
        {
            SocketO_ShowPopupOk.Publish(
                stage.Enable ? PlayTexts.RequiresLevel(nameTxt.Text, stage.LevelUnlock) : PlayTexts.ComingSoon(nameTxt.Text));
        }
    }

    /// <summary>Makes this building's stage the one that the play button starts.</summary>
    public void Choose()
    {
        var stage = mapConfig!;
        Player.ChooseModeAndMap(stage.ModeType, 0, stage.MapName);
        Player.ChooseRegionAndPVM(RegionId, stage.ID);
    }

    protected override void OnCreate()
    {
        myToggle = Object.Get<Toggle>();
        myToggle.Changed.AddListener(MyToggleChanged);
    }

    protected override void OnDestroy()
    {
        SocketO_ShowPopupOk.Release();
        myToggle.Changed.RemoveListener(MyToggleChanged);
    }

    /// <summary>
    /// Also runs when the toggle goes off, which restores the plain sprite, so sources needs two
    /// entries.
    /// </summary>
    private void MyToggleChanged(bool isOn) => (iconImage.Sprite, nameTxt.Color) = (sources[isOn ? 1 : 0], PlayTexts.ColorFor(isOn));
}
