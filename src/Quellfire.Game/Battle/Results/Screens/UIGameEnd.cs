using System.Collections;

namespace Quellfire.Game;

/// <summary>The result screen of the solo death match: take the reward as it is, or raise it by a video or with gold.</summary>
public sealed class UIGameEnd : VersusResultScreen
{
    public Label? textNormalReward;
    public Button? getRewardBtn;

    protected override bool AllowsRematch => GameClient.Instance?.PassMap() == true;
    protected override bool ExplainsMissingVideo => true;
    protected override bool LogsOnlyShownVideo => true;
    protected override bool ContinuesVideoRequest => HealthExtensions.IsDead() || RoomExtensions.GetPlayerList().Count < 2 || IsRunning;
    protected override bool VideoDoublesExp => false;
    protected override float? VideoScale => C_DataManager.HavePlatitumChest() ? Rules?.PVPChestScaleReward : Rules?.PVPAdScaleReward;

    private static BattleConfig? Rules => ConfigDataHelper.GetBattleConfig();

    protected override void OnEnable()
    {
        OnClick(getRewardBtn, GetRewardBtnClicked);
        base.OnEnable();
    }

    protected override void Show()
    {
        Show(showTotalCash: false);
        if (Player.LevelNtf)
        {
            LevelUpReward();
        }

        textGoldScaleReward?.Text = DoublingScales.GoldCaption;
        SignalRManager.Instance?.SetRoomReady(false);
    }

    protected override void ShowX2(float displayScale, int moreCash)
    {
        if (moreCash == 0 || UIBattleMedalManager.Instance is null)
        {
            base.ShowX2(displayScale, moreCash);
            return;
        }

        // The server names what a video added, and only the total counts up to it; the lines are not scaled again. With the
        // lines left as they were the total was not their sum, so what was added is counted into the other cash.
        var earned = Cash.Times(Medals.GetScale());
        var paid = DoubledLines(earned, 1, moreCash);
        CountUp(earned.Other, paid.Other, textSubCash);
        CountUpTotal(paid.Total);
    }

    /// <summary>The button names the amount on offer, whatever the video is doing.</summary>
    protected override void ShowVideoState(string caption)
    {
    }

    protected override void WithdrawVideoOffer()
    {
        base.WithdrawVideoOffer();
        getRewardBtn?.Object.Active = false;
    }

    protected override IEnumerator LeaveRoom(Action then)
    {
        PlayerManager.DestroyLocalAndRemotePlayer();
        return base.LeaveRoom(then);
    }

    private void Show(bool showTotalCash)
    {
        var total = Cash.Times(Medals.GetScale()).Total;
        var least = (C_DataManager.HavePlatitumChest() ? Rules?.PVPChestMinCashReward : Rules?.PVPAdMinCashReward) ?? 0;
        textNormalReward?.Text = $"+ {Grouped(total)}";

        // The total line counts up only once the player has chosen how to take the reward; until then it read the template's
        // placeholder, though what is his without a video is known.
        textTotalCash?.Text = Grouped(total);
        textAdmobDoubleReward?.Text = $"+ {Grouped(total < least ? total + least : (int)(total * (VideoScale ?? 1)))}";
        CountUpReward(showTotalCash);
    }

    private void GetRewardBtnClicked()
    {
        WithdrawVideoOffer();
        Show(showTotalCash: true);
    }
}
