using System.Diagnostics;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>
/// Tells, frame by frame, what allocated managed memory and what took the game thread's time: which component's callback, trigger
/// listener, routine, tween, frame hook or step of the frame. Off unless a measurement turns it on. Each byte and each tick is charged
/// to the innermost thing that was running when it was taken.
/// </summary>
public static class AllocationWatch
{
    private static readonly Dictionary<(object Where, int What), long> Charges = [];
    private static readonly Dictionary<(object Where, int What), long> TickCharges = [];
    private static long _inner, _innerTicks;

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
        Animation = -10,
    }

    public static bool IsOn { get; set; }

    /// <summary>
    /// The charges of the frame so far, keyed by a type, a delegate or the name of a step, and a <see cref="Kind"/> or a
    /// component callback.
    /// </summary>
    public static IReadOnlyDictionary<(object Where, int What), long> Frame => Charges;

    /// <summary>The time charged in the frame so far, in <see cref="Stopwatch"/> ticks, by the same keys as <see cref="Frame"/>.</summary>
    public static IReadOnlyDictionary<(object Where, int What), long> FrameTicks => TickCharges;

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
        TickCharges.Clear();
        (_inner, _innerTicks) = (0, 0);
    }

    internal static Mark Begin()
    {
        var mark = new Mark(GC.GetAllocatedBytesForCurrentThread(), _inner, Stopwatch.GetTimestamp(), _innerTicks);
        (_inner, _innerTicks) = (0, 0);
        return mark;
    }

    internal static void End(Mark mark, object where, int what)
    {
        var (total, ticks) = (GC.GetAllocatedBytesForCurrentThread() - mark.Start, Stopwatch.GetTimestamp() - mark.StartTicks);
        var (own, ownTicks) = (total - _inner, ticks - _innerTicks);
        if (own > 0)
            Charges[(where, what)] = Charges.GetValueOrDefault((where, what)) + own;
        if (ownTicks > 0)
            TickCharges[(where, what)] = TickCharges.GetValueOrDefault((where, what)) + ownTicks;
        (_inner, _innerTicks) = (mark.Outer + total, mark.OuterTicks + ticks);
    }

    internal static void End(Mark mark, object where, Kind kind) => End(mark, where, (int)kind);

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

    /// <summary>Where a watched call began: the bytes and ticks of the thread then, and what the calls around it had been charged.</summary>
    internal readonly record struct Mark(long Start, long Outer, long StartTicks, long OuterTicks);

    /// <summary>A named block being watched; ending it charges the block.</summary>
    public readonly ref struct Scope
    {
        private readonly string? _name;
        private readonly Mark _mark;

        internal Scope(string name, Mark mark) => (_name, _mark) = (name, mark);

        public void Dispose()
        {
            if (_name is not null)
                End(_mark, _name, Kind.Step);
        }
    }
}
