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

    private Routine? countDownRoutine;
    private Routine? readoutRoutine;

    protected abstract IGearCard Card { get; }

    /// <summary>The level of the owned record shown; null when the item is not owned.</summary>
    protected abstract int? OwnedLevel { get; }

    public override void OnComponentAwake()
    {
    }

    public override void OnComponentCreate()
    {
        CreateRenderTexture(Config.GetRenderTextureSizeInAccessory() / 2, Config.GetRenderTextureDepth() / 2);
        base.OnComponentCreate();
        Card.OnLock += OnLock;
        Card.OnUpgrade += OnUpgrade;
        Card.OnUpgradeAll += OnUpgradeAll;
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
    protected virtual void RemoveCardListeners()
    {
        if (Card is not null)
        {
            Card.OnLock -= OnLock;
            Card.OnUpgrade -= OnUpgrade;
            Card.OnUpgradeAll -= OnUpgradeAll;
        }
    }

    /// <summary>The card's upgrade with gold, or with cash through the upgrade popup.</summary>
    protected abstract void OnUpgrade(int id, bool byCash);

    protected abstract void OnUpgradeAll(int id, bool byCash);

    /// <summary>The view settles onto the model once the frame's updates have moved it.</summary>
    protected override void OnLateUpdate() => Follow(inYawToo: true);

    /// <summary>The card's lock test for the marker.</summary>
    protected abstract bool CheckCardLocked();

    /// <summary>Redraws the item shown once a wait has run out.</summary>
    protected abstract void CountDownSuccess();

    /// <summary>The model of the item shown before goes, to be made again from its bundle.</summary>
    protected void DropModel()
    {
        if (Card.itemClone.Exists())
        {
            Card.itemClone.DestroyNow();
        }

        Card.itemClone = null;
    }

    /// <summary>Places the model now when its bundle is on the device, else once its download is complete.</summary>
    protected void AwaitModel(Func<AssetsManager, bool> isOnDevice, Action<AssetsManager, Action<float>> addListener)
    {
        // With no asset store there is nothing to wait for: the strip and the wait are still shown, where asking the missing
        // store would throw.
        if (AssetsManager.Instance is not { } assets || isOnDevice(assets))
        {
            DownloadProgress(1);
        }
        else
        {
            addListener(assets, DownloadProgress);
        }
    }

    protected static void SetButton(Button? button, Action action)
    {
        if (button.Exists())
        {
            button.RemoveAllListeners();
            button.AddListener(action);
        }
    }

    protected override void TapGunListener()
    {
        if (!isOtherProfileView && !Card.GetMaxUpgrade())
        {
            Card.ShowUpgradeALl(false);
            targetIndicatorAnimator.SetTrigger(offTriggerHash);
        }
    }

    protected void DownloadProgress(float value)
    {
        if (value != 1 || !this.Exists())
        {
            return;
        }

        var model = Card.itemClone;
        InitAccessoryLevel();
        if (model.Exists())
        {
            // The camera follows the stand that the model is placed on: the model itself sits off the stand by the placement that
            // frames it, and followed, would be pushed out of the picture with its top cut off.
            temp = itemRoot;
            currentAPath = model.Find<C_TPSAccessoryPath>();
            if (isOtherProfileView || Card.GetMaxUpgrade() || CheckCardLocked())
            {
                targetIndicator.SetActive(false);
            }
            else
            {
                SetButton(targetIndicator.Object.Find<Button>(), UpgradeAllClicked);
                if (currentAPath?.Full is { } anchor)
                {
                    targetIndicator.SetTargetIndicatorData(anchor, null, cameraRender);
                }
            }

            Card.SetUpModelAccessory(itemRoot);
        }

        if (Card.haveTimeUnlockUpgrade)
        {
            CountDown();
        }
        else
        {
            NoCountDown();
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

    protected void CountDown()
    {
        countDownRoutine?.Stop();
        countDownRoutine = StartRoutine(ConfigDataHelper.CountDown(Card.upgradeNextTime, Card.GetNextValueText(), CountDownSuccess));
        readoutRoutine?.Stop();
        readoutRoutine = StartRoutine(ConfigDataHelper.CaculateTime(Card.upgradeNextTime, upgradeText));
    }

    /// <summary>The video's read-out runs on until the next count-down takes its place.</summary>
    protected void NoCountDown()
    {
        countDownRoutine?.Stop();

        // A card without a count-down text has nothing to clear; writing to it would throw.
        if (Card.GetNextValueText() is { } text)
        {
            text.Text = "";
            text.Object.Find<RectLayout>()?.Refresh();
        }
    }

    protected void UpgradeAllClicked()
    {
        Card.ShowUpgradeALl(true);
        targetIndicatorAnimator.SetTrigger(onTriggerHash);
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
