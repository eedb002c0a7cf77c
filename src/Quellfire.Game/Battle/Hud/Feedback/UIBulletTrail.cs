/*
 * Hides the ordinary battle panels and shows the skip button while the bullet camera is on, and
 * reverses both when it goes off. The camera manager's message drives this; a click on skip only
 * asks that manager to switch off.
 */
namespace Quellfire.Game;

/// <summary>Clears the screen for the bullet camera, and offers to skip it.</summary>
public sealed class UIBulletTrail : BattlePanel
{
    public required Button skipButton;
    public FadeGroup? uiLeaderBoard;
    public FadeGroup? uiControl;
    public FadeGroup? uiBeachHead;
    public FadeGroup? uiTutorial;

    public void OnActionCameraEnable(bool isEnable)
    {
        skipButton.SetActive(isEnable);
        // In this mode the leaderboard's alpha is left as it stands.
        if (!Player.IsDeathMatchPVE())
        {
            uiLeaderBoard?.Alpha = isEnable ? 0 : 1;
        }

        uiBeachHead?.Reveal(!isEnable);
        uiControl?.Reveal(!isEnable);
        uiTutorial?.Reveal(!isEnable);
    }

    public void SkipClicked() => CameraManager.Instance?.Enable(false);

    protected override void OnStart()
    {
        Links.OnClick(skipButton, SkipClicked);
        if (CameraManager.Instance is { } cameras)
        {
            Links.Forward(cameras.SocketO_EnableBothCam, to: OnActionCameraEnable);
        }
    }
}
