namespace Quellfire.Engine;

/// <summary>How a condition is tested.</summary>
public enum ConditionKind
{
    Equal,
    NotEqual,
    Above,
    Below,
    Trigger,
    Past,
}

/// <summary>A condition of a transition; naming a parameter in one also declares it.</summary>
public readonly record struct When(ConditionKind Kind, string Parameter, float Value = 0)
{
    /// <summary>The state has played through once.</summary>
    public static readonly When Ended = Past(1);

    internal AnimatorId Id { get; } = Parameter;

    public static When Is(string parameter) => NotEqual(parameter, 0);

    public static When Not(string parameter) => Equal(parameter, 0);

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static When Trigger(string parameter) => new(ConditionKind.Trigger, parameter);

    public static When Equal(string parameter, int value) => new(ConditionKind.Equal, parameter, value);

    public static When NotEqual(string parameter, int value) => new(ConditionKind.NotEqual, parameter, value);

    public static When Above(string parameter, float value) => new(ConditionKind.Above, parameter, value);

    public static When Below(string parameter, float value) => new(ConditionKind.Below, parameter, value);

    /// <summary>The state has reached a normalised time.</summary>
    public static When Past(float normalizedTime) => new(ConditionKind.Past, "", normalizedTime);

    internal bool Holds(Animator animator, float progress) => Kind switch
    {
        ConditionKind.Past => progress >= Value,
        ConditionKind.Equal => animator.GetFloat(Id) == Value,
        ConditionKind.Above => animator.GetFloat(Id) > Value,
        ConditionKind.Below => animator.GetFloat(Id) < Value,
        _ => animator.GetFloat(Id) != Value,
    };
}
