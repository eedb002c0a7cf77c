using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>
/// Which events of the game's tables its code can publish, read from the compiled code: an event is published where the code calls
/// its <c>Publish</c>, or makes a delegate of it, where another event is forwarded to it, and where it is handed on to anything else
/// (a request that raises the loading overlay, a purchase that asks for more gold). An event that the code only listens to, or only
/// forwards on, is never published, and needs nobody to hear it: a screen's table inherits many such.
/// </summary>
public static class Publishing
{
    private static readonly Lazy<Found> Uses = new(Read);

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Whether code publishes <paramref name="field"/> of an object of class <paramref name="holder"/>.</summary>
    /// <remarks>
    /// An event that a table inherits is published for one class of table when the code reaches it through that class, or through a
    /// class of which it is a kind; one reached some other way counts for every table.
    /// </remarks>
    public static bool Can(Type holder, FieldInfo field) => Reaches(Uses.Value.Uses, holder, field);

    /// <summary>
    /// Whether code listens to <paramref name="field"/>, or forwards it on, where it reaches it through the class
    /// <paramref name="holder"/>: an event that every screen's table inherits, heard on some screen's, is not heard on the hub's.
    /// </summary>
    private static bool HeardOn(Type holder, FieldInfo field) =>
        Uses.Value.Listens.GetValueOrDefault((field.Module, field.MetadataToken))?.Any(through => through?.IsAssignableTo(holder) == true)
        == true;

    private static bool Reaches(Dictionary<(Module, int), List<Type?>> uses, Type holder, FieldInfo field) =>
        uses.GetValueOrDefault((field.Module, field.MetadataToken))?.Any(through => through is null || through.IsAssignableFrom(holder)) == true;

    /// <summary>
    /// The events of <paramref name="hub"/> that screens hear while they are open: the code listens to them, or a screen has a
    /// command of the same name, which the hub links to its namesake when it opens that screen.
    /// </summary>
    /// <param name="joinedByHand">
    /// The services beside the hub, which it reaches through links written out one by one, never by name: a command of theirs that
    /// shares a name with a hub event must not count as hearing it, or that event's one forward could go missing unseen.
    /// </param>
    public static IReadOnlySet<Message> Relays(SocketTable hub, IEnumerable<object> joinedByHand)
    {
        HashSet<Type> services =
        [
            .. joinedByHand.SelectMany(service => service.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                .Select(field => field.FieldType).Where(type => type.IsSubclassOf(typeof(SocketTable))),
        ];
        var tables = typeof(Message).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SocketTable)) && !type.IsInstanceOfType(hub)).ToList();

        // A table counts when a screen may hold it, or a kind of it that is no service's.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var commands = tables.Where(table => tables.Any(held => !held.IsAbstract && held.IsAssignableTo(table) && !services.Contains(held)))
            .SelectMany(type => type.GetFields(Declared))
            .Where(field => IsCommand(field.FieldType)).Select(field => field.Name).ToHashSet();
        var relays = new HashSet<Message>();
        for (var type = hub.GetType(); type != typeof(SocketTable) && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsEvent(field.FieldType) && field.GetValue(hub) is Message message
                    && (commands.Contains(field.Name) || HeardOn(hub.GetType(), field)))
                {
                    relays.Add(message);
                }
            }
        }

        return relays;
    }

    private static bool IsCommand(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.GetInterfaces().Any(shape => shape.IsGenericType && shape.GetGenericTypeDefinition() == typeof(HandledMessage<>)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The class and field of the event that <paramref name="socket"/> (as <c>Sockets</c> names one) stands for, on
    /// <paramref name="owner"/>.
    /// </summary>
    public static (Type Holder, FieldInfo Field)? Resolve(object owner, string socket)
    {
        var (holder, names) = ((object?)owner, socket.Split('.')[1..]);
        for (var i = 0; i < names.Length && holder is not null; i++)
        {
            if (FieldNamed(holder.GetType(), names[i]) is not { } field)
            {
                return null;
            }

            if (i == names.Length - 1)
            {
                return (holder.GetType(), field);
            }

            holder = field.GetValue(holder);
        }

        return null;
    }

    private static FieldInfo? FieldNamed(Type? type, string name)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (; type is not null; type = type.BaseType)
        {
            if ((type.GetField(name, Own) ?? type.GetField($"<{name}>k__BackingField", Own)) is { } field)
            {
                return field;
            }
        }

        return null;
    }

    private static Found Read()
    {
        // Twice: the first time finds the arguments that the methods hand to their lambdas, which the second follows.
        var captured = new Dictionary<(Module, int), Given>();
        Found found = new(captured);
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var pass in new[] { new Found(captured), found })
        {
            foreach (var type in typeof(Message).Assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                {
                    if (method.GetMethodBody() is { } body)
                    {
                        new Reader(method, body, pass).Run();
                    }
                }
            }
        }

        found.Settle();
        return found;
    }

    /// <summary>What the reading of the code found.</summary>
    private sealed class Found(Dictionary<(Module, int), Given> captured)
    {
        /// <summary>The fields of lambdas' closures that hold an argument of the method that made them.</summary>
        public Dictionary<(Module, int), Given> Captured => captured;

        public Dictionary<(Module, int), List<Type?>> Uses { get; } = [];

        public Dictionary<(Module, int), List<Type?>> Listens { get; } = [];

        /// <summary>The events that a method publishes of one of its arguments (by place; a table's own helper's first is itself).</summary>
        private readonly Dictionary<MethodBase, HashSet<(int Argument, FieldInfo Field)>> ofArguments = [];

        /// <summary>Each call and delegate of a method, with what it was given: an argument of its caller is followed to the caller's calls.</summary>
        private readonly Dictionary<MethodBase, List<(MethodBase Caller, Slot[]? Arguments)>> calls = [];

        public static MethodBase Key(MethodBase method) => method is MethodInfo info ? info.GetBaseDefinition() : method;

        public void Add(FieldInfo field, Type? through) => Add(Uses, field, through);

        public void Listen(Load load) => Add(Listens, load.Field, load.Through);

        private static void Add(Dictionary<(Module, int), List<Type?>> uses, FieldInfo field, Type? through)
        {
            var key = (field.Module, field.MetadataToken);
            if (!uses.TryGetValue(key, out var list))
            {
                uses[key] = list = [];
            }

            list.Add(through);
        }

        public void OfArgument(MethodBase method, int argument, FieldInfo field)
        {
            if (!ofArguments.TryGetValue(Key(method), out var set))
            {
                ofArguments[Key(method)] = set = [];
            }

            set.Add((argument, field));
        }

        /// <param name="arguments">Null for a delegate made of the method, whose arguments nobody knows here.</param>
        public void Call(MethodBase caller, MethodBase callee, Slot[]? arguments)
        {
            if (!calls.TryGetValue(Key(callee), out var list))
            {
                calls[Key(callee)] = list = [];
            }

            list.Add((caller, arguments));
        }

        /// <summary>Follows each event published of an argument to what the callers gave.</summary>
        public void Settle()
        {
            var due = new Queue<(MethodBase, int, FieldInfo)>(ofArguments.SelectMany(entry => entry.Value.Select(use => (entry.Key, use.Argument, use.Field))));
            while (due.TryDequeue(out var next))
            {
                var (method, argument, field) = next;
                foreach (var (caller, arguments) in calls.GetValueOrDefault(method) ?? [])
                {
                    var given = arguments is not null && argument < arguments.Length ? arguments[argument] : default;
                    if (given.Argument is { } passedOn)
                    {
                        if (!ofArguments.TryGetValue(Key(passedOn.Method), out var set))
                        {
                            ofArguments[Key(passedOn.Method)] = set = [];
                        }

                        if (set.Add((passedOn.Index, field)))
                        {
                            due.Enqueue((Key(passedOn.Method), passedOn.Index, field));
                        }
                    }
                    else
                    {
                        Add(field, arguments is null ? Declared(method, argument) : given.Type);
                    }
                }
            }
        }

        private static Type? Declared(MethodBase method, int argument) =>
            !method.IsStatic && argument == 0 ? method.DeclaringType
            : method.GetParameters().ElementAtOrDefault(method.IsStatic ? argument : argument - 1)?.ParameterType;
    }

    private static bool IsEvent(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type == typeof(TED_ConditionMessage))
            {
                return false; // a veto that nobody raises lets everything through
            }

            if (type.GetInterfaces().Any(shape => shape.IsGenericType && shape.GetGenericTypeDefinition() == typeof(ListenedMessage<>)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An event read from a field, and the class of the object it was read from where that is known, or the place of the method's
    /// argument that it was read from, which its callers know better.
    /// </summary>
    private sealed record Load(FieldInfo Field, Type? Through, Given? Argument);

    /// <summary>The argument of a method at a place (its own self being the first of an instance's).</summary>
    private sealed record Given(MethodBase Method, int Index);

    /// <summary>
    /// What a place on the evaluation stack holds: its class where known, the event read into it, and the place of the argument that
    /// it is, if it is one that is followed to the callers: any but a component's own self, which the engine calls.
    /// </summary>
    private readonly record struct Slot(Type? Type, Load? Load, Given? Argument = null);

    /// <summary>
    /// Follows one method's evaluation stack well enough to see what becomes of each event read from a field: a value that leaves by
    /// any way but the ones known to listen is taken as published.
    /// </summary>
    private sealed class Reader(MethodBase method, MethodBody body, Found found)
    {
        private readonly byte[] il = body.GetILAsByteArray() ?? [];
        private readonly Dictionary<int, Slot[]> atTargets = [];
        private readonly Type[] typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : [];
        private readonly Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        private readonly bool inTable = !method.IsStatic && typeof(SocketTable).IsAssignableFrom(method.DeclaringType);
        private List<Slot> stack = [];

        public void Run()
        {
            foreach (var clause in body.ExceptionHandlingClauses)
            {
                Slot[] entry = clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter ? [default] : [];
                atTargets[clause.HandlerOffset] = entry;
                if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                {
                    atTargets[clause.FilterOffset] = entry;
                }
            }

            var reachable = true;
            for (var at = 0; at < il.Length;)
            {
                if (atTargets.TryGetValue(at, out var saved))
                {
                    stack = [.. saved];
                }
                else if (!reachable)
                {
                    stack = [];
                }

                var code = il[at] == 0xFE ? Codes[unchecked((short)(0xFE00 | il[at + 1]))] : Codes[il[at]];
                at += code.Size;
                var operand = at;
                at += OperandSize(code, at);
                reachable = Step(code, operand, at);
            }
        }

        /// <returns>Whether the next instruction follows this one.</returns>
        private bool Step(OpCode code, int operand, int next)
        {
            switch (code.OperandType)
            {
                case OperandType.InlineField when code == OpCodes.Ldfld || code == OpCodes.Ldsfld:
                    var field = Try<FieldInfo>(() => method.Module.ResolveField(Token(operand), typeArguments, methodArguments));
                    var from = code == OpCodes.Ldfld ? Pop() : new(field?.DeclaringType, null);
                    var load = field is not null && IsEvent(field.FieldType) ? new Load(field, from.Type, from.Argument) : null;
                    Push(new(field?.FieldType, load, field is not null ? found.Captured.GetValueOrDefault((field.Module, field.MetadataToken)) : null));
                    return true;
                case OperandType.InlineField when code == OpCodes.Stfld:
                    var stored = Try<FieldInfo>(() => method.Module.ResolveField(Token(operand), typeArguments, methodArguments));
                    var value = Pop();
                    Pop();
                    if (stored is not null && value.Argument is { } argument && stored.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) == true)
                    {
                        found.Captured[(stored.Module, stored.MetadataToken)] = argument;
                    }

                    Escape(value);
                    return true;
                case OperandType.InlineMethod:
                    var callee = Try<MethodBase>(() => method.Module.ResolveMethod(Token(operand), typeArguments, methodArguments));
                    if (callee is null)
                    {
                        stack.Clear();
                        return code != OpCodes.Jmp;
                    }

                    Call(code, callee);
                    return true;
                case OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget:
                    Pops(code);
                    Remember(next + (code.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)il[operand] : Token(operand)));
                    return code.FlowControl != FlowControl.Branch;
                case OperandType.InlineSwitch:
                    Pops(code);
                    var count = Token(operand);
                    for (var i = 0; i < count; i++)
                    {
                        Remember(next + Token(operand + 4 + (4 * i)));
                    }

                    return true;
            }

            if (code == OpCodes.Dup)
            {
                var top = Pop();
                Push(top);
                Push(top);
                return true;
            }

            if (code == OpCodes.Pop)
            {
                Pop(); // dropped: nothing publishes it
                return true;
            }

            if (code == OpCodes.Ret)
            {
                if (method is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                {
                    Escape(Pop());
                }

                return false;
            }

            if (code.FlowControl is FlowControl.Throw)
            {
                stack.Clear();
                return false;
            }

            Pops(code);
            var pushed = PushedType(code, operand);
            foreach (var _ in Enumerable.Range(0, Pushes(code)))
            {
                Push(new(pushed, null, Argument(code, operand)));
            }

            return true;
        }

        private void Call(OpCode code, MethodBase callee)
        {
            var parameters = callee.GetParameters();
            var hasThis = !callee.IsStatic && code != OpCodes.Newobj;
            if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
            {
                // A delegate of the event's own Publish publishes it; a delegate of anything else that sits on it listens.
                if (code == OpCodes.Ldvirtftn || !callee.IsStatic)
                {
                    var target = code == OpCodes.Ldvirtftn ? Pop() : Peek();
                    if (target.Load is { } load && callee.Name == "Publish")
                    {
                        Published(load);
                    }
                }

                found.Call(method, callee, null);
                Push(new(typeof(IntPtr), null));
                return;
            }

            var arguments = new Slot[parameters.Length];
            for (var i = parameters.Length - 1; i >= 0; i--)
            {
                arguments[i] = Pop();
            }

            var receiver = hasThis ? Pop() : default;
            found.Call(method, callee, callee.IsStatic ? arguments : [receiver, .. arguments]);

            if (typeof(Message).IsAssignableFrom(callee.DeclaringType) && hasThis)
            {
                // Listening, forwarding or releasing, unless it publishes.
                if (receiver.Load is { } load && callee.Name == "Publish")
                {
                    Published(load);
                }
                else if (receiver.Load is { } heard)
                {
                    found.Listen(heard);
                }

                arguments.ToList().ForEach(Escape);
            }
            else if (typeof(Links).IsAssignableFrom(callee.DeclaringType) && callee.Name == nameof(Links.Forward))
            {
                // The first is the event forwarded on, and those after it hear it.
                if (arguments.FirstOrDefault().Load is { } forwarded)
                {
                    found.Listen(forwarded);
                }

                arguments.Skip(1).ToList().ForEach(Escape);
            }
            else
            {
                Escape(receiver);
                arguments.ToList().ForEach(Escape);
            }

            var returns = callee is MethodInfo info ? info.ReturnType : code == OpCodes.Newobj ? callee.DeclaringType : typeof(void);
            if (returns != typeof(void))
            {
                Push(new(returns, null));
            }
        }

        private void Published(Load load)
        {
            if (load.Argument is { } argument)
            {
                found.OfArgument(argument.Method, argument.Index, load.Field);
            }
            else
            {
                found.Add(load.Field, load.Through);
            }
        }

        /// <summary>The place of the argument that the instruction loads, if it is followed to the callers.</summary>
        private Given? Argument(OpCode code, int operand)
        {
            var index = ArgumentIndex(code, operand);
            return index < 0 || (index == 0 && !method.IsStatic && !inTable) ? null : new(method, index);
        }

        private int ArgumentIndex(OpCode code, int operand) =>
            code == OpCodes.Ldarg_0 ? 0
            : code == OpCodes.Ldarg_1 ? 1
            : code == OpCodes.Ldarg_2 ? 2
            : code == OpCodes.Ldarg_3 ? 3
            : code == OpCodes.Ldarg_S ? il[operand]
            : code == OpCodes.Ldarg ? BitConverter.ToUInt16(il, operand)
            : -1;

        private void Escape(Slot slot)
        {
            if (slot.Load is { } load)
            {
                Published(load);
            }
        }

        private void Pops(OpCode code)
        {
            var count = code.StackBehaviourPop switch
            {
                StackBehaviour.Pop0 => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
                    or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref => 3,
                _ => 2,
            };
            for (var i = 0; i < count; i++)
            {
                // A stored event, or one that is compared or cast, may be published later from wherever it went.
                var slot = Pop();
                if (code.FlowControl != FlowControl.Cond_Branch)
                {
                    Escape(slot);
                }
            }
        }

        private static int Pushes(OpCode code) => code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };

        private Type? PushedType(OpCode code, int operand)
        {
            if (code == OpCodes.Ldarg_0 || code == OpCodes.Ldarg_1 || code == OpCodes.Ldarg_2 || code == OpCodes.Ldarg_3
                || code == OpCodes.Ldarg_S || code == OpCodes.Ldarg)
            {
                var index = code == OpCodes.Ldarg_S ? il[operand] : code == OpCodes.Ldarg ? BitConverter.ToUInt16(il, operand) : code.Value - OpCodes.Ldarg_0.Value;
                if (!method.IsStatic)
                {
                    if (index == 0)
                    {
                        return method.DeclaringType;
                    }

                    index--;
                }

                var parameters = method.GetParameters();
                return index < parameters.Length ? parameters[index].ParameterType : null;
            }

            if (code == OpCodes.Ldloc_0 || code == OpCodes.Ldloc_1 || code == OpCodes.Ldloc_2 || code == OpCodes.Ldloc_3
                || code == OpCodes.Ldloc_S || code == OpCodes.Ldloc)
            {
                var index = code == OpCodes.Ldloc_S ? il[operand] : code == OpCodes.Ldloc ? BitConverter.ToUInt16(il, operand) : code.Value - OpCodes.Ldloc_0.Value;
                return index < body.LocalVariables.Count ? body.LocalVariables[index].LocalType : null;
            }

            return null;
        }

        private void Remember(int target)
        {
            if (!atTargets.ContainsKey(target))
            {
                atTargets[target] = [.. stack];
            }
        }

        private Slot Pop()
        {
            if (stack.Count == 0)
            {
                return default;
            }

            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }

        private Slot Peek() => stack.Count == 0 ? default : stack[^1];

        private void Push(Slot slot) => stack.Add(slot);

        private int Token(int at) => BitConverter.ToInt32(il, at);

        private static T? Try<T>(Func<T?> resolve) where T : class
        {
            try
            {
                return resolve();
            }
            catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
            {
                return null;
            }
        }

        private int OperandSize(OpCode code, int at) => code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + (4 * Token(at)),
            _ => 4,
        };
    }
}
