using System.Collections;

namespace Quellfire.Game;

/// <summary>What the armor, turret and supporter screens share: the model that drags turn, its marker, the level strip and the wait.</summary>
public abstract class GearScreen : UpgradeScreen
{
    private const int MaxLevel = 5;

    public required SceneObject itemRoot;

    /// <summary>Hangs over the model, and reveals the offer of all remaining levels.</summary>
    public required TargetIndicator targetIndicator;
    public required Animator targetIndicatorAnimator;
    public required AccessoryLevel accessoryLevel;

    protected Routine? countDownRoutine;
    protected Routine? readoutRoutine;

    /// <summary>The level of the owned record shown; null when the item is not owned.</summary>
    protected abstract int? OwnedLevel { get; }

    public override void OnComponentAwake()
    {
    }

    public override void OnComponentCreate()
    {
        CreateRenderTexture(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureDepth() / 2);
        base.OnComponentCreate();
    }

    public override void OnComponentUpdate()
    {
        base.OnComponentUpdate();
        Spin();
    }

    public override void OnComponentDestroy()
    {
        base.OnComponentDestroy();
        RemoveCardListeners();
        if (rotatePad.Exists())
        {
            rotatePad.OnFingerDrag.RemoveListener(TpdRotateCharacterListener);
            rotatePad.OnFingerUp.RemoveListener(TapGunListener);
        }

        Requests.Dispose();
        Outputs.Dispose();
    }

    /// <summary>Lets go of the card's events, when there is a card.</summary>
    protected abstract void RemoveCardListeners();

    /// <summary>The card's upgrade with gold, or with cash through the upgrade popup.</summary>
    protected abstract void OnUpgrade(int id, bool byCash);

    protected abstract void OnUpgradeAll(int id, bool byCash);

    /// <summary>The view settles onto the model once the frame's updates have moved it.</summary>
    protected override void OnLateUpdate() => Follow(inYawToo: true);

    /// <summary>The card's lock test for the marker.</summary>
    protected abstract bool CheckCardLocked();

    /// <summary>Redraws the item shown once a wait has run out.</summary>
    protected abstract void CountDownSuccess();

    protected static void SetButton(Button? button, Action action)
    {
        if (button.Exists())
        {
            button.RemoveAllListeners();
            button.AddListener(action);
        }
    }

    /// <summary>What is not owned keeps the levels that the strip showed.</summary>
    protected void InitAccessoryLevel()
    {
        if (OwnedLevel is { } level)
        {
            accessoryLevel.SetMaxLevel(MaxLevel);
            accessoryLevel.EnableLevel(level, forceUpdate: true, isSuggest: false, isLocked: false);
        }
    }

    /// <summary>A locked item or a lack of money has its popup; any other refusal shows nothing.</summary>
    protected void ShowRefusal(ReturnCode code)
    {
        switch (code)
        {
            case ReturnCode.LockedItem:
                Outputs.ShowPopupConfirm.Publish(PopupConfirmEnum.ItemLocked);
                break;
            case ReturnCode.NotEnoughCash:
                Outputs.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreCash);
                break;
            case ReturnCode.NotEnoughGold:
                Outputs.ShowPopupConfirm.Publish(PopupConfirmEnum.MoreGold);
                break;
        }
    }

    /// <summary>The new level is drawn when the data store reports it; no reply leaves the overlay to close itself.</summary>
    protected void OnItemUpgraded(ReturnCode? code)
    {
        if (!this.Exists() || code is not { } replied)
        {
            return;
        }

        Outputs.HideLoading.Publish();
        if (replied == ReturnCode.OK)
        {
            StartRoutine(ShowEffect(true, false));
        }
        else
        {
            ShowRefusal(replied);
        }
    }

    /// <summary>What a failed request leaves: the overlay closes, and nothing else is shown.</summary>
    protected void HideLoadingIfShown()
    {
        if (this.Exists())
        {
            Outputs.HideLoading.Publish();
        }
    }

    protected IEnumerator ShowEffect(bool isSuccess, bool isWeapon)
    {
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
        yield return null;
    }
}
