/*
 * Plays battles back to back and measures what the process holds in the main menu after each one.
 * The Footprint taken once every mode has been played becomes the fixed yardstick for all later
 * ones. Play drives the game in and out of battle, while Footprint counts, finding listeners by
 * reflection over static fields and over the fields of components.
 */
using System.Reflection;

namespace Quellfire.Playtest;

/// <summary>Whatever a battle leaves behind shows as growth from one visit of the main menu to the next.</summary>
public sealed class Soak : Playtest
{
    private const int Battles = 30;
    private const float SecondsOfFighting = 35;
    /// <summary>
    /// A total above the yardstick, not an allowance per battle: a steady leak of 1 MiB a battle
    /// passes 8 MiB at the ninth battle after it.
    /// </summary>
    private const long MemoryLeeway = 8 << 20;

    /// <summary>One round of them loads and caches all there is to load.</summary>
    private static readonly ModeType[] Modes = [ModeType.DeathMatchPVE, ModeType.BeachHead, ModeType.Hunting];

    /// <summary>
    /// The "30" and the "third" repeat Battles and Modes.Length, so they must change together.
    /// </summary>
    public override string Summary => "30 battles in a row, with memory, objects and listeners level after the third";

    public override bool IsLong => true;

    protected override void Play()
    {
        // Every mode is open at the top level, and so much energy pays for all the battles.
        StartAtHub((_, account) => (account.Info.Level, account.Energy.Amount) = (Balance.TopLevel, 10 * Battles));
        Seconds(10);
        Footprint? settled = null;
        for (var battle = 1; battle <= Battles; battle++)
        {
            // Battles 1, 2 and 3 take indexes 1, 2 and 0, so any three in a row cover every mode.
            EnterBattle(Modes[battle % Modes.Length]);
            UntilInControl();
            FightUntil(IsResultShown, SecondsOfFighting);
            GiveUp();
            Seconds(10);
            var now = Footprint.Take();
            Console.WriteLine($"after battle {battle,2}: {now}");
            if (battle >= Modes.Length)
            {
                // Set only at battle 3 and never moved, so slow growth adds up against it.
                settled ??= now;
                Check(now.Objects <= settled.Objects && now.Routines <= settled.Routines, "no objects or routines are left behind");
                Check(now.Listeners <= settled.Listeners, "no listeners are left behind");
                Check(now.Bytes <= settled.Bytes + MemoryLeeway, "the memory stays level");
            }
        }
    }

    private sealed record Footprint(long Bytes, int Objects, int Routines, int Listeners)
    {
        private const BindingFlags Anywhere = BindingFlags.Public | BindingFlags.NonPublic;

        public static Footprint Take()
        {
            // Open generic types are skipped because their static fields cannot be read without
            // type arguments.
            var statics = new[] { typeof(GameBoot), typeof(Loop) }.SelectMany(type => type.Assembly.GetTypes())
                .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
                .SelectMany(type => type.GetFields(Anywhere | BindingFlags.Static))
                .Where(field => CanHaveListeners(field.FieldType))
                .Sum(field => ListenersOf(field.GetValue(null)));
            var listeners = statics + Scenes.FindAll<Component>(includeInactive: true).Sum(ListenersInFields);
            var objects = Scenes.Objects(includeInactive: true).Count();
            // The forced collection keeps garbage that merely awaits collection out of the figure.
            return new(GC.GetTotalMemory(forceFullCollection: true), objects, Loop.RoutineCount, listeners);
        }

        /// <summary>
        /// Goes by the declared type, so a delegate held in a field of type object is not counted.
        /// </summary>
        private static bool CanHaveListeners(Type type) =>
            type.IsAssignableTo(typeof(Message)) || type.IsSubclassOf(typeof(SocketTable)) || type.IsSubclassOf(typeof(Delegate));

        private static int ListenersInFields(object owner) => owner.GetType().GetFields(Anywhere | BindingFlags.Instance)
            .Where(field => CanHaveListeners(field.FieldType)).Sum(field => ListenersOf(field.GetValue(owner)));

        /// <summary>
        /// A delegate with three handlers counts as 3, a table as the sum over its own fields, and
        /// null as 0.
        /// </summary>
        private static int ListenersOf(object? value) => value switch
        {
            Delegate handlers => handlers.GetInvocationList().Length,
            SocketTable table => ListenersInFields(table),
            Message message => Sockets.ListenersOf(message),
            _ => 0,
        };
    }
}
