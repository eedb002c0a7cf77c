namespace Quellfire.Game;

/// <summary>A question that a state asks every frame. One object serves all units, and asking may change the unit.</summary>
public abstract class Decision : Asset
{
    public abstract bool Decide(StateController controller);
}

/// <summary>Something that a unit does on entering a state, or in every frame of it. One object serves all units.</summary>
public abstract class BotAction : Asset
{
    public virtual void Act(StateController controller)
    {
    }

    public virtual void OnStartAction(StateController controller)
    {
    }
}

/// <summary>The states that the two answers of a decision lead to.</summary>
[Authored]
public sealed class Transition
{
    public required Decision decision;
    public required State trueState;
    public required State falseState;
}

/// <summary>One node of a behaviour graph, shared by all units that behave alike.</summary>
public sealed class State : Asset
{
    public BotAction[] actions = [];
    public Transition[] transitions = [];

    /// <summary>How the editor draws the state; the unit does not see it.</summary>
    public Color sceneGizmoColor = Color.Grey;

    public void Enter(StateController controller)
    {
        foreach (var action in actions)
        {
            action.OnStartAction(controller);
        }
    }

    public void UpdateState(StateController controller)
    {
        foreach (var action in actions)
        {
            action.Act(controller);
        }

        CheckTransitions(controller);
    }

    /// <summary>Every decision is asked, for the sake of its side effects; the last one that leads somewhere wins.</summary>
    private void CheckTransitions(StateController controller)
    {
        foreach (var transition in transitions)
        {
            controller.TransitionToState(transition.decision.Decide(controller) ? transition.trueState : transition.falseState);
        }
    }
}
