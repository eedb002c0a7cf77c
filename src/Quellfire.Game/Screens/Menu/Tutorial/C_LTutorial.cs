using System.Collections;
using RewardPopup = Quellfire.Game.E_LPopupReward;

namespace Quellfire.Game;

/// <summary>Dims all but the control to press next. It drives no screen, and only follows their opening and closing.</summary>
public sealed class C_LTutorial : MVF_UIComponent
{
    private const int SkippedStep = 1000;
    private const float AtOnce = -1;
    private const float DefaultWait = 1;
    private const float SecondsToReadLevel = 2;
    private const float SecondsToOpen = 1;
    private const float SecondsToFillList = 0.0125f;
    private const float SecondsOfPraise = 3;
    private const float PointerScale = 0.5f;

    public readonly SocketI_LTutorial SocketI = new();
    public readonly SocketO_LTutorial SocketO = new();

    public required GuideMask GuideMask;

    /// <summary>The mask's hole.</summary>
    public required RectLayout TargetArena;
    public required RectLayout startRectTransform, okRectTransform, arsenalRectTransform, rifleRectTransform, upgradeAllRectTransform;
    public required RectLayout goldUpgradeRectTransform;

    /// <summary>The pointer, whose first child is its picture.</summary>
    public required RectLayout effectTransform;
    public required RectLayout emptyRectTransform, backRectTransform, endRectTransform;
    public required SceneObject tutObj;

    /// <summary>One for each <see cref="Panel"/>.</summary>
    public required SceneObject[] tutObjs;
    public required Button closeButton, skipButton, okButton;

    private E_MVF_UI_Layer? Entity;

    /// <summary>Where the skip request counts from.</summary>
    public int tutStep;

    private Routine? panelSwitch;

    /// <summary>How often the reward popup has closed while the guide was open.</summary>
    private int E_LPopupReward;

    private RectLayout? highlighted;

    /// <summary>What the guide has to say.</summary>
    public enum Panel
    {
        LevelUp,
        OpenArsenal,
        ChooseRifle,
        UpgradeAll,
        Pay,
        GoBack,
        Praise,
        Farewell,
        Silent,
    }

    public void SetEntity(E_MVF_UI_Layer entity) => Entity = entity;

    public override void OnComponentAwake() => GuideMask.Init(TargetArena);

    public override void SocketLink()
    {
        SocketO.UnlockUpgradeWeaponSuccess.Register(OnUpgraded);
        SocketO.ChooseUpgradeAll.Register(OnUpgradeAllChosen);
        SocketO.ChooseModeAndMap.Register(OnModeChosen);
        SocketO.LayerCreate.Register(OnLayerCreate);
        SocketO.LayerDestroy.Register(OnLayerDestroy);
    }

    public override void SocketUnlink()
    {
        SocketO.UnlockUpgradeWeaponSuccess.UnRegister();
        SocketO.ChooseUpgradeAll.UnRegister();
        SocketO.ChooseModeAndMap.UnRegister();
        SocketO.LayerCreate.UnRegister();
        SocketO.LayerDestroy.UnRegister();
    }

    public override void OnComponentCreate()
    {
        closeButton.Interactable = false;
        closeButton.AddListener(Close);
        skipButton.AddListener(() => SocketO.ShowPopupConfirmWithContentAction.Publish(Tutorial.Skip, Skip, null));
        okButton.AddListener(Close);
        if (IsLevelUpOpen())
        {
            CallLater(GuideToLevelUp, SecondsToReadLevel);
        }
        else
        {
            Guide(arsenalRectTransform, Panel.OpenArsenal);
        }
    }

    // The controls the guide points at belong to other screens, which lay themselves out anew as the window changes or a list
    // scrolls; a target left where it stood when the step began would leave the hole, and the only thing the player may press,
    // beside the control it asks for.
    public override void OnComponentUpdate() => highlighted?.Object.Find<GuideTarget>()?.Follow(Object.Parent ?? Object);

    public override void OnComponentDestroy()
    {
        closeButton.Clicked.RemoveAllListeners();
        skipButton.Clicked.RemoveAllListeners();
    }

    private bool IsLevelUpOpen() => SocketI.GetLayer.Call(typeof(E_LPopupLevel)) is not null;

    private void GuideToLevelUp()
    {
        // A quick player has closed it already, and the guide has moved on: lighting the popup's OK now would dim the screen
        // that followed it, and leave him nothing he could press.
        if (IsLevelUpOpen())
        {
            Guide(okRectTransform, Panel.LevelUp);
        }
    }

    private void OnLayerCreate(E_MVF_UI_Layer layer)
    {
        switch (layer)
        {
            case E_LPopupLevel:
                Guide(okRectTransform, Panel.LevelUp);
                break;
            case RewardPopup:
                StandBy();
                break;
            case E_LArsenal:
                GuideAbove(rifleRectTransform, Panel.ChooseRifle);
                CallLater(() => SocketO.ScrollTo.Publish(WeaponIds.TutorialRifle), SecondsToFillList);
                break;
            case E_LArsenalAccessory:
                GuideAbove(upgradeAllRectTransform, Panel.UpgradeAll);
                break;
            case E_LLoadingMap:
                SocketO.HideThis.Publish();
                break;
        }
    }

    private void OnLayerDestroy(E_MVF_UI_Layer layer)
    {
        switch (layer)
        {
            case E_LPopupLevel:
                StandBy();
                break;

            // The level's rewards come first, and the tutorial's own follow them.
            case RewardPopup when E_LPopupReward++ == 0:
                Highlight(emptyRectTransform);
                tutObj.Active = false;
                effectTransform.SetActive(false);
                break;
            case RewardPopup:
                Guide(arsenalRectTransform, Panel.OpenArsenal);
                break;
            case E_LArsenalAccessory:
                tutObj.Active = false;
                break;
            case E_LArsenal:
                BidFarewell();
                break;
        }
    }

    private void OnUpgradeAllChosen(int weaponId)
    {
        if (weaponId == WeaponIds.TutorialRifle)
        {
            Highlight(goldUpgradeRectTransform);
            PointAt(goldUpgradeRectTransform);
            ShowPanel(Panel.Pay, AtOnce);
        }
    }

    private void OnUpgraded(UnlockUpgradeWeaponRequestData upgrade)
    {
        if (upgrade is { WeaponID: WeaponIds.TutorialRifle, AccessoryType: (int)AccessoryType.Full })
        {
            Highlight(emptyRectTransform);
            effectTransform.SetActive(false);
            Config.PlayerData.TutStep++;
            Config.PlayerData.ChooseMode(ModeType.DeathMatchPVE, 0);
            Highlight(backRectTransform);
            PointFrom(backRectTransform, 0, PointerScale);
            ShowPanel(Panel.GoBack, AtOnce);
        }
    }

    private void OnModeChosen(ModeType mode, int index)
    {
        if (mode == ModeType.DeathMatchPVE && index == 0)
        {
            var map = ConfigDataHelper.GetTutorialConfig()!.MapName;
            Config.PlayerData.ChooseModeAndMap(ModeType.Tutorial, 0, string.IsNullOrEmpty(map) ? FirstBattle.DefaultMap : map);
            tutObj.Active = false;
            Highlight(startRectTransform);
            PointAt(startRectTransform);
        }
    }

    private void BidFarewell()
    {
        Highlight(emptyRectTransform);
        effectTransform.SetActive(false);
        ShowPanel(Panel.Praise, AtOnce);
        ShowPanel(Panel.Farewell, SecondsOfPraise);
        closeButton.Interactable = true;
        skipButton.SetActive(false);
        okButton.SetActive(true);
        Highlight(endRectTransform);
        PointFrom(endRectTransform, -180, 0);
    }

    private void Guide(RectLayout target, Panel panel)
    {
        ShowPanel(panel, AtOnce);
        Highlight(target);
        PointAt(target);
    }

    private void GuideAbove(RectLayout target, Panel panel)
    {
        SocketO.SetAsLastSibling.Publish(Entity!);
        Highlight(target);
        PointAt(target);
        ShowPanel(panel, SecondsToOpen);
    }

    private void StandBy()
    {
        Highlight(emptyRectTransform);
        effectTransform.SetActive(false);
        ShowPanel(Panel.Silent, AtOnce);
    }

    private void Highlight(RectLayout target) => GuideMask.Play(highlighted = target);

    private void PointAt(RectLayout target)
    {
        effectTransform.SetActive(true);
        effectTransform.Object.SetParent(target.Object, keepWorldPose: false);
        effectTransform.Object.LocalPosition = Vector3.Zero;
    }

    /// <summary>Points at the target with the pointer turned and its picture scaled, as the step wants it.</summary>
    private void PointFrom(RectLayout target, float degrees, float scale)
    {
        PointAt(target);
        effectTransform.AnchoredPosition = Vector2.Zero;
        effectTransform.Object.LocalEulerAngles = new(0, 0, degrees);
        effectTransform.Object.Children[0].LocalScale = new(scale);
    }

    /// <param name="delay">Seconds to wait; none when negative, and the usual second when 0.</param>
    private void ShowPanel(Panel panel, float delay)
    {
        panelSwitch?.Stop();
        panelSwitch = StartRoutine(SwitchPanel(panel, delay));
    }

    private IEnumerator SwitchPanel(Panel panel, float delay)
    {
        if (delay >= 0)
        {
            yield return Wait.Seconds(delay > 0 ? delay : DefaultWait);
        }

        // Hiding the panels hides their container, and a panel shown afterwards would stay out of sight within it.
        tutObj.Active = true;
        foreach (var (index, text) in tutObjs.Index())
        {
            text.Active = index == (int)panel;
        }
    }

    private void Close()
    {
        if (string.IsNullOrEmpty(Config.AccountID) && Config.GetLinkedGG() == 0)
        {
            SocketO.LinkGoogle.Publish(true);
        }

        SocketO.HideThis.Publish();
    }

    private void Skip() =>
        Future.Run(() => C_DataManager.SkipTutorial(tutStep + SkippedStep), _ => SocketO.HideThis.Publish(), _ => SocketO.HideThis.Publish());
}
