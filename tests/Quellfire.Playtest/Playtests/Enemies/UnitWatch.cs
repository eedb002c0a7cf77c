namespace Quellfire.Playtest;

/// <summary>What one unit has done since it was last asked to start over.</summary>
internal sealed class UnitWatch
{
    private const float LeastStep = 0.5f;

    private Vector3? lastSeenAt;
    private float lastActive = GameTime.Now;

    public UnitWatch(BotNetwork unit)
    {
        Unit = unit;
        unit.Fire.AddListener(OnFire);
    }

    public BotNetwork Unit { get; }

    public float Travelled { get; private set; }

    public int Shots { get; private set; }

    /// <summary>For how long the unit has been in play without taking a step; on a beach, holding a post and firing will do.</summary>
    public float SecondsStill => GameTime.Now - lastActive;

    public bool IsInPlay => Unit is { IsRunning: true, Dead: false };

    public void StartOver() => (Travelled, Shots, lastSeenAt) = (0, 0, null);

    public void Look()
    {
        var step = Vector3.Distance(lastSeenAt ?? Unit.Object.Position, Unit.Object.Position);
        if (!IsInPlay || lastSeenAt is null || step >= LeastStep)
        {
            Travelled += IsInPlay ? step : 0;
            (lastSeenAt, lastActive) = (IsInPlay ? Unit.Object.Position : null, GameTime.Now);
        }
    }

    public override string ToString() =>
        $"{Unit.Stats.BotName} {Unit.Id} in {Unit.state.currentState?.Name} at {Unit.Object.Position:F0} ({Travelled:F0} m, {Shots} shots)";

    private void OnFire()
    {
        Shots++;
        lastActive = Config.PlayerData.IsBeachHeadMode() ? GameTime.Now : lastActive;
    }
}
