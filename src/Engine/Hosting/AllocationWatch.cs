namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>
/// Tells, frame by frame, what allocated managed memory: which component's callback, trigger listener, routine, tween, frame hook or
/// step of the frame. Off unless a measurement turns it on. Each byte is charged to the innermost thing that was running when it was taken.
/// </summary>
public static class AllocationWatch
{
    private static readonly Dictionary<(object Where, int What), long> Charges = [];
    private static long _inner;

    /// <summary>What a charge stands for beside the type or the delegate that it names.</summary>
    public enum Kind
    {
        Hook = -1,
        Routine = -2,
        Tween = -3,
        Completion = -4,
        Step = -5,
        Trigger = -6,
        Signal = -7,
        Pointer = -8,
        Timed = -9,
    }

    public static bool IsOn { get; set; }

    /// <summary>
    /// The charges of the frame so far, keyed by a type, a delegate or the name of a step, and a <see cref="Kind"/> or a
    /// component callback.
    /// </summary>
    public static IReadOnlyDictionary<(object Where, int What), long> Frame => Charges;

    /// <summary>Where the charged memory went: a type's name, a delegate's method, or the step's name, with its kind.</summary>
    public static string Describe((object Where, int What) key)
    {
        var where = key.Where switch
        {
            Type type => Named(type),
            Delegate action => $"{Named(action.Method.DeclaringType)}.{action.Method.Name}",
            var other => $"{other}",
        };
        return key.What switch
        {
            >= 0 => $"{where}.{(Callback)key.What}",
            (int)Kind.Step => where,
            var kind => $"{where} ({(Kind)kind})",
        };
    }

    internal static void BeginFrame()
    {
        Charges.Clear();
        _inner = 0;
    }

    internal static (long Start, long Outer) Begin()
    {
        var mark = (GC.GetAllocatedBytesForCurrentThread(), _inner);
        _inner = 0;
        return mark;
    }

    internal static void End((long Start, long Outer) mark, object where, int what)
    {
        var total = GC.GetAllocatedBytesForCurrentThread() - mark.Start;
        var own = total - _inner;
        if (own > 0)
            Charges[(where, what)] = Charges.GetValueOrDefault((where, what)) + own;
        _inner = mark.Outer + total;
    }

    internal static void End((long Start, long Outer) mark, object where, Kind kind) => End(mark, where, (int)kind);

    /// <summary>Charges what a block allocates to its name: <c>using var region = AllocationWatch.Region("steering");</c>.</summary>
    public static Scope Region(string name) => IsOn ? new Scope(name, Begin()) : default;

    /// <summary>Runs one step of the frame under its name.</summary>
    internal static void Run(string step, Action work)
    {
        if (!IsOn)
        {
            work();
            return;
        }

        var mark = Begin();
        try
        {
            work();
        }
        finally
        {
            End(mark, step, Kind.Step);
        }
    }

    private static string Named(Type? type) => type is null ? "?" : type.DeclaringType is { } outer ? $"{Named(outer)}+{type.Name}" : type.Name;

    /// <summary>A named block being watched; ending it charges the block.</summary>
    public readonly ref struct Scope
    {
        private readonly string? _name;
        private readonly (long Start, long Outer) _mark;

        internal Scope(string name, (long Start, long Outer) mark) => (_name, _mark) = (name, mark);

        public void Dispose()
        {
            if (_name is not null)
                End(_mark, _name, Kind.Step);
        }
    }
}
