namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    /// <summary>Plays on until the local player has spawned and has been given his controls.</summary>
    protected LocalPlayer UntilInControl()
    {
        var player = Find<LocalPlayer>();
        Until(() => Scenes.Find<UILoading>() is null, what: "the battle's curtain to rise");
        return player;
    }
}
