namespace Quellfire.Playtest;

/// <summary>A call that reaches no handler does nothing and says nothing, so a forgotten link can only be found by looking for it.</summary>
public sealed class Connections : Playtest
{
    /// <summary>What is left unconnected on purpose, and why.</summary>
    private static readonly Dictionary<string, string> Accounted = new()
    {
    };

    public override string Summary => "Every command and query of a running battle of each mode reaches a handler, or is accounted for";

    protected override Action[] Players => [Inspect, Inspect];

    private void Inspect()
    {
        StartLoggedIn();
        HashSet<string> loose = [];
        foreach (var mode in Modes)
        {
            Step($"{mode}");
            StartBattle(mode);
            UntilInControl();
            Meet($"in {mode}");
            Seconds(6);
            foreach (var socket in Scenes.FindAll<Component>().Where(part => part.IsRunning).SelectMany(Sockets.Unconnected).Distinct())
            {
                loose.Add(socket);
                Log.Info($"{mode}: {socket}: {Accounted.GetValueOrDefault(socket, "NOT ACCOUNTED FOR")}");
            }

            Meet($"leaving {mode}");
            var session = GameClient.Instance!;
            session.StartRoutine(session.DestroyAndLoadScene(SceneNames.Feature));
            UntilScene(SceneNames.Feature);
            Seconds(3);
        }

        CheckEqual("", string.Join(", ", loose.Except(Accounted.Keys).Order()));
    }

    private static ModeType[] Modes =>
    [
        ModeType.DeathMatchPVE, ModeType.DeathMatchPVP, ModeType.SoloDeathMatchPVP, ModeType.TeamDeathMatchPVP,
    ];
}
