namespace Quellfire.Game;

/// <summary>Stocks a hunting map with game by the battle clock. It keeps no score, and does not end the battle.</summary>
public sealed class HuntingManager : CreepModeManager
{
    /// <summary>The seconds since the battle began.</summary>
    public readonly TED_CallMessage<int> SocketO_Timer = new();

    private HuntingConfig? HuntingConfig;

    public static HuntingConfig? ChosenStage => Region?.HuntingConfigs?.Find(stage => stage.ID == Player.PvMId);

    public override bool IsForChosenMode => Player.IsHuntingMode;

    protected override bool LinksAtEverySpawn => true;

    protected override void OnCreate()
    {
        if (!IsForChosenMode)
        {
            this.Destroy();
            return;
        }

        HuntingConfig = ChosenStage;
        RoundConfig = HuntingConfig?.RoundConfig;
        TimeSpawn = new(HuntingConfig?.BotSpawn ?? []);
    }

    protected override void OnEnable()
    {
        // Being destroyed waits for the end of the frame, and until then the rules of another mode would take the player's spawn.
        if (IsForChosenMode)
        {
            EnabledLinks.Answer(SocketO_LocalSpawn, from: OnLocalSpawn);
            EnabledLinks.Answer(SocketO_Timer, from: OnTimeChange);
        }
    }

    private void OnTimeChange(int seconds)
    {
        totalTime = seconds;
        SpawnLoop(HuntingConfig);
    }
}
