namespace Quellfire.Game;

/// <summary>A component somewhere on a unit, whose links last while it is enabled.</summary>
public abstract class UnitPart : LinkedComponent
{
    protected BotNetwork bot =>
        field ??= Object.FindInParents<BotNetwork>() ?? throw new InvalidOperationException($"{this} is on no unit.");

    protected override void OnDisable() => Links.Undo();
}
