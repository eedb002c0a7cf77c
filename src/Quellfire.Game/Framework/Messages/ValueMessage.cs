namespace Quellfire.Game;

/// <summary>A getter and a setter, either of which may be absent.</summary>
public interface ValueMessage<TGetter, TSetter> : Message where TGetter : Delegate where TSetter : Delegate
{
    /// <summary>Replaces the earlier pair.</summary>
    void Register(TGetter? getter, TSetter? setter);

    void UnRegister();

    void Message.Release() => UnRegister();
}
