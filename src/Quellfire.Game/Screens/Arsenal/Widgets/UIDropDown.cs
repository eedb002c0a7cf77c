namespace Quellfire.Game;

/// <summary>Chooses whose equipment the arsenal lists.</summary>
public sealed class UIDropDown : LinkedComponent
{
    public const int Sniper = 0;
    public const int BeachHead = 1;
    public const int Hunting = 2;
    public const string Open = "Open";
    public const string Close = "Close";

    public readonly TED_VoidMessage<int> onValueChanged = new();

    public required Button ShowButton, CloseButton;
    public required Button SniperButton, BeachHeadButton, HuntingButton;
    public required SceneObject SniperDefaultObj, BeachHeadDefaultObj, HuntingDefaultObj;
    public required SceneObject SniperSelectObj, BeachHeadSelectObj, HuntingSelectObj;
    public required Label modeText;
    public required Animator effectAnimator;

    /// <summary>The list of choices, which the animator shows and hides.</summary>
    public required SceneObject templateObject;

    /// <summary>Shown while the list is closed.</summary>
    public required SceneObject effectObject;

    public int value;

    public void SetValue(int mode)
    {
        (value, modeText.Text) = mode switch
        {
            BeachHead => (mode, "BEACHHEAD"),
            Hunting => (mode, "HUNTING"),
            _ => (Sniper, "SNIPER"),
        };
        onValueChanged.Publish(value);
        SetState();
        CloseButtonClick();
    }

    protected override void OnStart()
    {
        ShowButton.AddListener(ShowButtonClick);
        CloseButton.AddListener(CloseButtonClick);
        SniperButton.AddListener(SniperButtonClick);
        BeachHeadButton.AddListener(BeachHeadButtonClick);
        HuntingButton.AddListener(HuntingButtonClick);
    }

    private void SniperButtonClick() => SetValue(Sniper);

    private void BeachHeadButtonClick() => SetValue(BeachHead);

    private void HuntingButtonClick() => SetValue(Hunting);

    private void ShowButtonClick()
    {
        if (!templateObject.Active)
        {
            SetState();
            effectAnimator.SetTrigger(Open);
            effectObject.Active = false;
        }
    }

    private void CloseButtonClick()
    {
        if (templateObject.Active)
        {
            effectAnimator.SetTrigger(Close);
            effectObject.Active = true;
        }
    }

    private void SetState()
    {
        (SniperSelectObj.Active, SniperDefaultObj.Active) = (value == Sniper, value != Sniper);
        (BeachHeadSelectObj.Active, BeachHeadDefaultObj.Active) = (value == BeachHead, value != BeachHead);
        (HuntingSelectObj.Active, HuntingDefaultObj.Active) = (value == Hunting, value != Hunting);
    }
}
