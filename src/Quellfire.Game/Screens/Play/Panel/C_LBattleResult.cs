namespace Quellfire.Game;

/// <summary>A plain result screen.</summary>
public sealed class E_LBattleResult : E_MVF_UI_Layer
{
    public C_LBattleResult LBattleResult = null!;

    public override void SocketLink() => LBattleResult = Object.Get<C_LBattleResult>();

    public override void SocketUnlink() { }
}

/// <summary>What the plain result screen asks for.</summary>
public sealed class SocketI_BattleResult : SocketI_Layer;

/// <summary>The two ways out of a finished battle, which whoever opens the screen has to serve.</summary>
public sealed class SocketO_BattleResult : SocketO_Layer
{
    public readonly TED_CallMessage ShowMainMenu = new();
    public readonly TED_CallMessage ReMatch = new();
}

/// <summary>Turns a result screen's buttons into commands; its figures are left to whoever opens it.</summary>
public sealed class C_LBattleResult : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketI_BattleResult SocketI = new();
    public readonly SocketO_BattleResult SocketO = new();

    public required Label rankValue, killedValue, killedByPlayer;
    public required Button doubleRewardBtn;
    public required Button mainmenuBtn, rematchBtn;
    public SceneObject[] gunItem = [];

    public override void OnComponentCreate()
    {
        mainmenuBtn.Clicked.AddListener(MainMenuClicked);
        rematchBtn.Clicked.AddListener(ReMatchClicked);
    }

    public void HideThis() => SocketO.HideThis.Publish();

    private void ReMatchClicked() => SocketO.ReMatch.Call();

    private void MainMenuClicked()
    {
        HideThis();
        SocketO.ShowMainMenu.Call();
    }
}
