using System.Collections;

namespace Quellfire.Game;

/// <summary>Shows the settings over the battle, pauses a battle that has no other players, and carries out the quit button.</summary>
public sealed partial class UISetting : BattlePanel
{
    private const string QuitRecord = "UISetting_HandleQuitGameClick";

    public readonly TED_ReturnMessage<bool> SocketO_ConditionEndGame = new();
    public readonly TED_ReturnMessage<int> SocketI_GetLifeTime = new();
    public readonly TED_VoidMessage<int> SocketO_AddMoreTime = new();

    /// <summary>The quit time where neither mode nor mission names one.</summary>
    public int TimeEndGame = 30;

    private bool endGame;
    private int lifeTime;
    private E_LSetting? E_LSetting;
    private E_LCustomControl? E_LCustomControl;
    private E_LPopupConfirm? E_LPopupConfirm;

    /// <summary>Early on, and always in a duel, the player may leave without a death and without a result.</summary>
    private bool MayLeave => GameTime.SinceSceneLoad < QuitTime() || Player.IsSoloMode();

    public bool ConditionEndGame() => endGame;

    public int QuitTime()
    {
        if (Player.IsPVPMode())
        {
            var times = ConfigDataHelper.GetModeConfigWithType(Player.PvPModeType)?.QuitTime;
            return times?.GetValueOrDefault(Player.MapName, TimeEndGame) ?? TimeEndGame;
        }

        var mission = Player.IsPVEMode() ? ConfigDataHelper.GetCampaignConfigByScore(Player.CurrentPveScore)?.RoomConfig : null;
        return mission is { QuitTime: not 0 } ? mission.QuitTime : TimeEndGame;
    }

    public void HandleCloseClick() => Object.Active = false;

    public void HideUISetting()
    {
        E_LSetting?.Object.Active = false;
        HandleCloseClick();
    }

    public void HandleQuitGameClick()
    {
        if (MayLeave)
        {
            ShowPopupConfirm(Leave);
            return;
        }

        SignalRManager.Instance?.SetRoomReady(false);
        var hasSpawned = !Player.IsPVPMode() || (RoomExtensions.InRoom() && Scenes.Find<LocalPlayer>() is not null);
        if (hasSpawned && InfoExtensions.GetLocalPlayer() is { } local)
        {
            EndGameAdvert.LoadAds();
            endGame = true;
            local.ForceTakeDamage(-30, HealthExtensions.FatalDamage, DamageSlot.Head, null);
            HandleCloseClick();
        }
        else
        {
            ReturnToMenu();
        }

        ZTracking.Record(QuitRecord);
    }

    public void ShowPopupConfirm(Action action)
    {
        if (this.Exists() && BattleLayers.Open<E_LPopupConfirm>(Object) is { } popup)
        {
            E_LPopupConfirm = popup;
            popup.C_LPopupConfirm.SocketO.HideThis.AddListener(HidePopupConfirm);
            popup.C_MVF_UI_Layer.SocketO.HideThis.AddListener(HidePopupConfirm);
            popup.C_LPopupConfirm.SocketO.QuitBattle.Call(action);
        }
    }

    public void HidePopupConfirm()
    {
        E_LPopupConfirm?.C_LPopupConfirm.SocketO.HideThis.RemoveListener(HidePopupConfirm);
        E_LPopupConfirm?.C_MVF_UI_Layer.SocketO.HideThis.RemoveListener(HidePopupConfirm);
        BattleLayers.Close(ref E_LPopupConfirm);
    }

    public void HandleCustomClick() => ShowCustomControl();

    public void ShowCustomControl()
    {
        if (BattleLayers.Open<E_LCustomControl>(Object) is { } editor)
        {
            E_LCustomControl = editor;
            editor.C_LCustomControl.SocketO.HideThis.AddListener(HideCustomControl);
            editor.C_MVF_UI_Layer.SocketO.HideThis.AddListener(HideCustomControl);
        }
    }

    public void HideCustomControl()
    {
        E_LCustomControl?.C_LCustomControl.SocketO.HideThis.RemoveListener(HideCustomControl);
        E_LCustomControl?.C_MVF_UI_Layer.SocketO.HideThis.RemoveListener(HideCustomControl);
        BattleLayers.Close(ref E_LCustomControl);
    }

    public void ShowLoading() => BattleLayers.Open<E_LLoading>(Object);

    protected override void OnCreate()
    {
        SocketO_ConditionEndGame.Register(ConditionEndGame);
        Links.Forward(Config.OnEnableFPSChange, to: HandleEnableFPSChange);
    }

    /// <summary>Drops the end-game answer and the frame-rate subscription; the clock's links are the hub's to undo.</summary>
    protected override void OnDestroy()
    {
        SocketO_ConditionEndGame.Release();
        Links.Undo();
    }

    protected override void OnEnable()
    {
        ShowUISetting();
        if (Player.IsPVEMode())
        {
            lifeTime = Player.IsDeathMatchPVE() ? SocketI_GetLifeTime.Call() : 0;
            GameTime.Scale = 0;
            WhileEnabled.OnUndo(Resume);
        }
    }

    private void ShowUISetting()
    {
        if (E_LSetting is null && BattleLayers.Open<E_LSetting>(Object) is { } screen)
        {
            E_LSetting = screen;
            Links.Forward(screen.C_MVF_UI_Layer.SocketO.HideThis, to: HideUISetting);
            Links.Forward(screen.C_LSetting.SocketO.HideThis, to: HideUISetting);
            Links.Forward(screen.C_LSetting.SocketO.ShowCustomControl, to: ShowCustomControl);
            Links.Forward(screen.C_LSetting.SocketO.QuitGame, to: HandleQuitGameClick);
        }

        E_LSetting?.Object.Active = true;
    }

    private void Resume()
    {
        GameTime.Scale = 1;

        // A clock that has not ticked yet reads 0, and to give it no more time would end the battle.
        if (lifeTime > 0)
        {
            SocketO_AddMoreTime.Publish(lifeTime);
        }
    }

    private void Leave()
    {
        ShowLoading();
        SignalRManager.Instance?.SetRoomReady(false);

        // A duel books its result when it is decided, not at a round lost: leaving gives it up, and without this a player who left
        // a duel he was losing was never booked at all. Sent once, as every result is.
        if (Player.IsSoloMode())
        {
            (Config.PlayerStats ??= new()).PlayerDead(onSuccessful: _ => { }, onFailed: null);
        }

        ReturnToMenu();
        ZTracking.Record(QuitRecord);
    }

    // On the shared host, because a death closes this panel and would end the routine half way out of the room.
    private static void ReturnToMenu() => TimeManager.StartCoroutine(DestroyAndLoadScene(SceneNames.Feature));

    private static IEnumerator DestroyAndLoadScene(string sceneName)
    {
        yield return GameClient.LeaveBattle();
        Scenes.Load(sceneName);
    }
}
