namespace Quellfire.Game;

/// <summary>Counts a remote player's rescues, which alone decide here whether going down kills him.</summary>
public sealed class RemotePlayerRescue : PlayerRescue
{
    private bool getGetRescue;

    public override void OnPlayerDBNO(bool isDBNO)
    {
        if (isDBNO && !getGetRescue)
        {
            (rescueAmount, getGetRescue) = (SocketI_Owner.Get().GetRescue(), true);
        }

        base.OnPlayerDBNO(isDBNO);
    }

    public override bool ConditionOutOfRescue() => false;

    public override bool ConditionEndGame() => false;

    public override bool ConditionMatchEnd() => false;
}
