namespace Quellfire.Game;

/// <summary>Keeps a figure's left hand on its weapon, in the menus and in battle. It sits beside the figure's animator.</summary>
public sealed class ModelPlayerMainMenu : Component, IHandPoser
{
    public SceneObject? weaponRoot;
    public Animator? animator;
    public SceneObject? LeftElbowIKHint;
    public SceneObject? LeftHandIK;

    /// <summary>Clips that need the hand for something else raise this parameter.</summary>
    private readonly int IKLeftHandReductionHash = Animator.Hash("IKLeftHandReduction");

    /// <summary>Whether the animator has the parameter, and whether its clips drive it.</summary>
    private bool IKLHHashExisted, IKLHHashControlled;
    public bool IsDBNO;

    public void OnPlayerDBNO(bool isDown) => IsDBNO = isDown;

    public void OnAnimatorIK()
    {
        if (!IsDBNO && animator is not null && LeftHandIK.Exists() && LeftElbowIKHint is not null)
        {
            var weight = IKLHHashExisted && IKLHHashControlled ? 1 - animator.GetFloat(IKLeftHandReductionHash) : 1;
            animator.LeftArm?.Reach(LeftHandIK.Position, weight, LeftHandIK.Rotation, LeftElbowIKHint.Position);
        }
    }

    protected override void OnCreate()
    {
        IKLHHashExisted = animator?.HasParameter(IKLeftHandReductionHash) == true;
        IKLHHashControlled = IKLHHashExisted && animator!.IsDrivenByClip(IKLeftHandReductionHash);
    }
}
