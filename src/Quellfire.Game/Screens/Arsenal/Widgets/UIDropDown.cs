/*
 * Keeps the chosen mode in value and announces it through onValueChanged. A press on a mode button
 * and a call to SetValue both end in Choose, which stores the mode, publishes it, redraws the
 * marks and closes the list. The buttons are wired in OnStart and unwired in OnDestroy.
 */
namespace Quellfire.Game;

/// <summary>Chooses whose equipment the arsenal lists.</summary>
public sealed class UIDropDown : LinkedComponent
{
    public const int Sniper = 0;
    public const int BeachHead = 1;
    public const int Hunting = 2;

    public required Button ShowButton, CloseButton, SniperButton;
    public required SceneObject SniperDefaultObj, SniperSelectObj;
    public required Button BeachHeadButton;
    public required SceneObject BeachHeadDefaultObj, BeachHeadSelectObj;
    public required Button HuntingButton;
    public required SceneObject HuntingDefaultObj, HuntingSelectObj;
    public required Label modeText;
    public required Animator effectAnimator;

    /// <summary>The list of choices, which the animator shows and hides.</summary>
    public required SceneObject templateObject;

    /// <summary>Shown while the list is closed.</summary>
    public required SceneObject effectObject;

    public readonly int Open = Animator.Hash("Open");
    public readonly int Close = Animator.Hash("Close");

    /// <summary>
    /// Starts at 0, which is Sniper. Writing it directly announces nothing and leaves the label as
    /// it was; SetValue does both.
    /// </summary>
    public int value;

    public readonly TED_VoidMessage<int> onValueChanged = new();

    /// <summary>Chooses as a press would, so that the choice is always announced.</summary>
    public void SetValue(int mode)
    {
        switch (mode)
        {
            case BeachHead:
                BeachHeadButtonClick();
                break;
            case Hunting:
                HuntingButtonClick();
                break;
            // Any number without a case of its own, such as 7, selects Sniper.
            default:
                SniperButtonClick();
                break;
        }
    }

    public void ShowButtonClick()
    {
        if (!templateObject.Active)
        {
            // The marks are brought in line with value before the list appears, since value can be
            // set from outside without redrawing them.
            SetState();
            effectAnimator.SetTrigger(Open);
            effectObject.Active = false;
        }
    }

    public void CloseButtonClick()
    {
        // SetValue also comes through here while the list is closed, and then no Close trigger
        // must be left on the animator.
        if (templateObject.Active)
        {
            effectAnimator.SetTrigger(Close);
            effectObject.Active = true;
        }
    }

    public void SniperButtonClick() => Choose(Sniper, "SNIPER");

    public void BeachHeadButtonClick() => Choose(BeachHead, "BEACHHEAD");

    public void HuntingButtonClick() => Choose(Hunting, "HUNTING");

    public void SetState()
    {
        (SniperSelectObj.Active, SniperDefaultObj.Active) = (value == Sniper, value != Sniper);
        (BeachHeadSelectObj.Active, BeachHeadDefaultObj.Active) = (value == BeachHead, value != BeachHead);
        (HuntingSelectObj.Active, HuntingDefaultObj.Active) = (value == Hunting, value != Hunting);
    }

    protected override void OnStart()
    {
        ShowButton.AddListener(ShowButtonClick);
        CloseButton.AddListener(CloseButtonClick);
        SniperButton.AddListener(SniperButtonClick);
        BeachHeadButton.AddListener(BeachHeadButtonClick);
        HuntingButton.AddListener(HuntingButtonClick);
    }

    protected override void OnDestroy()
    {
        ShowButton.Clicked.RemoveListener(ShowButtonClick);
        CloseButton.Clicked.RemoveListener(CloseButtonClick);
        SniperButton.Clicked.RemoveListener(SniperButtonClick);
        BeachHeadButton.Clicked.RemoveListener(BeachHeadButtonClick);
        HuntingButton.Clicked.RemoveListener(HuntingButtonClick);
        base.OnDestroy();
    }

    private void Choose(int mode, string name)
    {
        (value, modeText.Text) = (mode, name);
        // Listeners run when value and the label are already new but the marks are still old and
        // the list is still open. Choosing the current mode again publishes it again.
        onValueChanged.Publish(value);
        SetState();
        CloseButtonClick();
    }
}
