namespace Quellfire.Assets;

/// <summary>The state graphs of the units; each is given by the state that it starts in.</summary>
public static class Behaviours
{
    /// <summary>Where a transition leads that changes nothing.</summary>
    public static State Remain { get; } = new() { Name = nameof(Remain) };

    /// <summary>
    /// Goes to a way point, watches from there, steps out for a burst, and moves on.
    /// A near miss makes him duck away to the next way point or turn on the shooter, as his nerve allows.
    /// </summary>
    public static State Soldier => field ??= BuildSoldier();

    /// <summary>Travels to a way point, halts there for a burst from its turret, and travels on.</summary>
    public static State Machine => field ??= BuildMachine();

    /// <summary>Travels to its way point; what happens there is up to the unit's other parts.</summary>
    public static State Errand => field ??= Doing(nameof(Errand), new PatrolAction());

    private static State BuildSoldier()
    {
        State patrol = Doing("Patrol", new PatrolAction()), find = Doing("Find", new FindAction());
        State attack = Doing("Attack", new AttackAction()), surprise = Doing("Surprise", new SurpriseAction());
        State flee = Doing("Flee", new FleeAction()), counter = Doing("Counter", new CounterAction());
        var startled = On<SurpriseDecision>(surprise);
        patrol.transitions = [On<PatrolStopDecision>(find), startled];
        find.transitions = [On<FindTimeoutDecision>(attack), startled];
        attack.transitions = [On<AttackTimeoutDecision>(patrol), On<AttackLostTargetDecision>(patrol), startled];
        surprise.transitions = [On<IsThreatenedDecision>(flee, otherwise: counter)];
        flee.transitions = [On<FleeStopDecision>(patrol)];
        counter.transitions = [On<CounterRotateDecision>(find)];
        return patrol;
    }

    private static State BuildMachine()
    {
        State patrol = Doing("Patrol", new PatrolAction()), find = Doing("Find"), attack = Doing("Attack", new AttackAction());
        patrol.transitions = [On<PatrolStopDecision>(find)];
        find.transitions = [On<FindTimeoutDecision>(attack)];
        attack.transitions = [On<AttackTimeoutDecision>(patrol), On<AttackLostTargetDecision>(patrol)];
        return patrol;
    }

    private static State Doing(string name, params BotAction[] actions) => new() { Name = name, actions = actions };

    private static Transition On<T>(State then, State? otherwise = null) where T : Decision, new() =>
        new() { decision = new T(), trueState = then, falseState = otherwise ?? Remain };
}
