namespace Quellfire.Game;

/// <summary>The result screens of battles between players: scaled reward lines that count up, a rematch, and spectating.</summary>
public abstract class VersusResultScreen : ResultScreen, IDisposable
{
    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();
    public readonly TED_VoidMessage SocketO_ShowSpectate = new();
    public readonly TED_VoidMessage<int> SocketO_KilledBy = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDBNO = new();

    public Button? specButton;
    public Label? textRankpoint;

    /// <summary>The flourish after a doubling, and the amount in it.</summary>
    public Animator? cashAnimator;

    public Label? cashText;

    protected abstract bool AllowsRematch { get; }

    /// <summary>Lets go of whatever the battle wired to the screen's messages.</summary>
    public virtual void Dispose() => Sockets.Release(this);

    protected override void OnEnable()
    {
        var mode = Player.ModeType;
        SetUp(rematchButton, RematchClick,
            () => mode is not (ModeType.SoloWithFriend or ModeType.TeamDeathMatchPVP or ModeType.Tutorial) && AllowsRematch);
        SetUp(specButton, SpecClick,
            () => mode == ModeType.TeamDeathMatchPVP && InfoExtensions.GetLocalPlayer().GetShooterId() != ShooterIds.Won);

        // Not once the reward is doubled: shown again when spectating brings the screen back, it would have the player watch a
        // video for a second doubling, which the server refuses.
        SetUp(admobButton, null, () => mode is not (ModeType.SoloWithFriend or ModeType.Tutorial) && !IsDoubled);
        SetUp(mainmenuButtom, MainMenuClick);

        // A partner going down changes nothing here any more.
        Links.Answer(SocketO_RemotePlayerDBNO, from: _ => { });
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        // Spectating ends the count-ups; the screen must not come back with half-counted figures.
        FinishCountUps();
        base.OnDisable();
    }

    /// <summary>Shows a button or not and listens to it; a button that cannot be set up is hidden.</summary>
    protected void SetUp(Button? button, Action? handler, Func<bool>? isShown = null)
    {
        if (button is null)
        {
            return;
        }

        try
        {
            if (isShown is not null)
            {
                button.Object.Active = isShown();
            }

            if (handler is not null)
            {
                OnClick(button, handler);
            }
        }
        catch (Exception)
        {
            button.Object.Active = false;
        }
    }

    protected void CountUpReward(bool withTotal)
    {
        var scale = Medals.GetScale();
        var cash = Cash.Times(scale);
        CountUpShown(cash.Kill, textKillCash);
        CountUpShown(cash.Level, textLevelCash);
        CountUpShown(cash.Farm, textFarmCash);
        CountUpShown(cash.Other, textSubCash);
        CountUpShown(cash.Total, withTotal ? textTotalCash : null);
        CountUpShown((int)(scale * Medals.GetEXP()), textExp);
        CountUpShown((int)(scale * Medals.GetSubExp()), textSubExp);
        CountUpShown(Player.RankPointChange, textRankpoint);

        void CountUpShown(int to, Label? label) => StartRoutine(EffectShowPointWithScaler(0, to, label, false, false));
    }

    protected override void ShowX2(float displayScale, int moreCash)
    {
        if (UIBattleMedalManager.Instance is not null)
        {
            CountUpTotal(CountUpDoubled(displayScale, moreCash));
        }
    }

    protected void CountUpTotal(int total) => CountUp(Cash.Total - BossCash, total, textTotalCash, () => StateFinish(false, true, total));

    private void StateFinish(bool isRank, bool isCash, int value)
    {
        if (isCash && !isRank)
        {
            CashFinish(value);
        }
    }

    private void CashFinish(int value)
    {
        if (value != 0 && cashAnimator is not null)
        {
            cashAnimator.Object.Active = true;
            cashAnimator.Restart();
            cashText?.Text = $"{value}";
        }
    }

    private void MainMenuClick() => LeaveFor(SceneNames.Feature);

    private void RematchClick()
    {
        if (HasEnergy())
        {
            LeaveFor(Scenes.Active.Name);
        }
    }

    private void SpecClick()
    {
        Object.Active = false;
        SocketO_ShowSpectate.Publish();
    }

    private void LeaveFor(string sceneName)
    {
        ShowLoading();
        LogGameEnd();
        mainmenuButtom?.Interactable = false;
        rematchButton?.Interactable = false;
        Leave(sceneName);
    }
}
