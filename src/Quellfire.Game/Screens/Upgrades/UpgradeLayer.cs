namespace Quellfire.Game;

/// <summary>What the upgrade screens share: the caption and spinner of a rewarded video that helps with the upgrade, and its result.</summary>
public abstract class UpgradeLayer : MVF_UIComponent
{
    /// <summary>The names of the result animator's two bools.</summary>
    public const string SuccessName = "ss", FailName = "fl";

    /// <summary>What one video is worth, or how its loading goes.</summary>
    public required Label upgradeText;
    public required SceneObject loadingObj;
    public required Animator myAnimator;
    public required SceneObject effectUpgrade;

    protected readonly int Success = Animator.Hash(SuccessName);
    protected readonly int Fail = Animator.Hash(FailName);

    protected void PlayResult(bool isSuccess)
    {
        // Switched off first, so that a result that follows hard on another starts afresh.
        effectUpgrade.Active = false;
        effectUpgrade.Active = true;
        myAnimator.SetBool(Success, isSuccess);
        myAnimator.SetBool(Fail, !isSuccess);
    }
}
