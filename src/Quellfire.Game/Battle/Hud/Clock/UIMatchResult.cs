namespace Quellfire.Game;

/// <summary>The banner that announces the end of a match or the failure of a mission.</summary>
public sealed class UIMatchResult : Component
{
    public const string FinalState = "anim_matchfinal";
    public const string WinTrigger = "win";
    public const string EndTrigger = "end";
    public const string LoseTrigger = "lose";

    private const float FinalStart = 0.18f;

    /// <summary>Despite its name, what is shown for a failed mission.</summary>
    public required SceneObject youWinObj;
    public Animator? anim;
    public Label? tileTxt;

    public readonly int winHash = Animator.Hash(WinTrigger);
    public readonly int loseHash = Animator.Hash(LoseTrigger);
    public readonly int endHash = Animator.Hash(EndTrigger);

    private Animator? RunningAnimator => anim is { IsRunning: true } ? anim : null;

    public void SetMatchEnd5s()
    {
        youWinObj.Active = false;
        tileTxt?.Text = UITextContent.MATCH_END_IN;
        RunningAnimator?.Play(FinalState, FinalStart);
    }

    public void SetMatchEnd1s()
    {
        youWinObj.Active = false;
        tileTxt?.Text = UITextContent.MATCH_END_PVE;
        RunningAnimator?.SetTrigger(endHash);
    }

    public void SetMissionFaile()
    {
        youWinObj.Active = true;
        RunningAnimator?.SetTrigger(loseHash);
    }

    /// <summary>A win has no banner of its own: the result screen celebrates it.</summary>
    public void SetMatchWin()
    {
    }
}
