namespace Quellfire.Game;

/// <summary>Counts a remote player's rescues, which alone decide here whether going down kills him.</summary>
public sealed class RemotePlayerRescue : PlayerRescue
{
    private bool getGetRescue;

    protected override void OnPlayerDBNO(bool isDBNO)
    {
        if (isDBNO && !getGetRescue)
        {
            (rescueAmount, getGetRescue) = (SocketI_Owner.Get().GetRescue(), true);
        }

        base.OnPlayerDBNO(isDBNO);
    }

    protected override bool ConditionOutOfRescue() => false;

    protected override bool ConditionEndGame() => false;

    protected override bool ConditionMatchEnd() => false;
}
