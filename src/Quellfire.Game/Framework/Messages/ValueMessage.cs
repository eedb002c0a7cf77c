namespace Quellfire.Game;

/// <summary>A getter and a setter, either of which may be absent.</summary>
public abstract class ValueMessage<TGetter, TSetter> : Message where TGetter : Delegate where TSetter : Delegate
{
#pragma warning disable SA1401, IDE1006 // The value messages read their halves directly, by the names the game gives them.
    protected TGetter? _getter;
    protected TSetter? _setter;
#pragma warning restore SA1401, IDE1006

    /// <summary>Replaces the earlier pair.</summary>
    public virtual void Register(TGetter? getter, TSetter? setter) => (_getter, _setter) = (getter, setter);

    public virtual void UnRegister() => (_getter, _setter) = (null, null);

    internal override void Release() => (_getter, _setter) = (null, null);
}
