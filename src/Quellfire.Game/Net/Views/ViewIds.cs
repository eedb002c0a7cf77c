namespace Quellfire.Game;

/// <summary>How view ids are dealt: the scene's are fixed and below a thousand, and each actor owns the thousand named after it.</summary>
public static class ViewIds
{
    public const int None = 0;
    public const int Session = 1;
    public const int Roster = 2;
    public const int Chat = 3;
    public const int PerActor = 1000;

    public static int BodyOf(int actorNumber) => (actorNumber * PerActor) + 1;

    public static int OwnerOf(int viewId) => viewId / PerActor;

    /// <summary>The ids left for what an actor creates, such as projectiles.</summary>
    internal static IEnumerable<int> ObjectsOf(int actorNumber) => Enumerable.Range(BodyOf(actorNumber) + 1, PerActor - 2);
}
