using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Collects what a view draws, puts it in order and turns it into as few draws as it can.</summary>
/// <remarks>
/// What was queued is kept until the view is next queued. Most frames queue the same draws in the same order as the frame before,
/// only placed elsewhere: while they do, each is checked against what it queued then and only its copy and distance are written, so
/// that no run is looked up, made or joined again and the order, nearly as it was, is mended rather than sorted afresh. From the
/// first draw that differs, the rest is queued as ever.
/// </remarks>
internal sealed class DrawQueue
{
    /// <summary>How many places per run mending the last order may move runs by before sorting afresh is cheaper.</summary>
    private const int MostMovesPerRun = 4;

    // A run is the instances of one draw, which the entries name. Only runs are sorted, so a thousand like props sort as one, and
    // only their small keys move; then each entry is written once, straight to its place in the pass.
    private readonly List<Entry> _entries = [];
    private readonly List<Run> _runs = [];

    /// <summary>Where each run goes, in the order the runs were made.</summary>
    private readonly List<RunOrder> _keys = [];

    /// <summary>The same in the order of drawing, as the last flush left it.</summary>
    private readonly List<RunOrder> _order = [];

    private readonly Dictionary<BatchKey, int> _openRuns = [];

    /// <summary>Each draw queued, in order, with the run it made or joined.</summary>
    private readonly List<Arrival> _arrivals = [];

    // While a frame queues what the last did: how many of its draws, entries and runs it has queued again so far.
    private bool _isRepeating;
    private int _repeated;
    private int _entriesRepeated;
    private int _runsRepeated;

    /// <summary>
    /// The counts of materials' changes of render queue and of shadow casting as the kept draws were queued, if whole looks may be
    /// repeated: while neither has changed, a look of the same mark queues the very parts it queued then.
    /// </summary>
    private MaterialChanges _materialsSeen = MaterialChanges.Unknown;

    /// <summary>Whether <see cref="_order"/> holds the very runs of <see cref="_keys"/>, if perhaps out of order now.</summary>
    private bool _orderHolds;

    public bool IsEmpty => (_isRepeating ? _runsRepeated : _runs.Count) == 0;

    /// <summary>Begins a frame's queueing; what the last queued is kept for it to repeat.</summary>
    public void Restart() => (_isRepeating, _repeated, _entriesRepeated, _runsRepeated) = (_arrivals.Count > 0, 0, 0, 0);

    /// <param name="isJointed">The renderer is a <see cref="JointedMeshRenderer"/>, as the culling already knows.</param>
    public void Add(MeshRenderer renderer, bool isJointed, Mesh mesh, int subMesh, Material material, float distance)
    {
        var indexCount = mesh.GetTriangles(subMesh).Length;
        if (indexCount == 0)
            return;

        var puppet = isJointed && Unsafe.As<JointedMeshRenderer>(renderer) is { Joints.Length: > 0 } jointed ? jointed : null;
        ref readonly var placement = ref renderer.Placement;
        var draw = new Draw(mesh, mesh.Id, subMesh, indexCount, renderer.SortingOrder, placement.IsMirrored);
        Add(draw, material, puppet is null ? placement.ToWorld : DrawInstance.Identity.ToWorld, renderer.Tint, puppet, distance);
    }

    /// <summary>Queues a part of a plain mesh from what culling keeps of it, drawn with the part's material or another.</summary>
    public void Add(in Renderer.Look look, Mesh mesh, Material material, in Renderer.Part part, float distance) =>
        Add(new Draw(mesh, look.MeshId, part.SubMesh, part.IndexCount, look.SortingOrder, look.IsMirrored), material, look.ToWorld, look.Tint, puppet: null, distance);

    /// <summary>Queues every part of a plain mesh with its own material, from what culling keeps of it.</summary>
    public void Add(in Renderer.Look look, Mesh mesh, float distance)
    {
        if (_isRepeating && RepeatsLook(look, look.PartCount, distance))
            return;

        var first = NextPlace;
        foreach (ref readonly var part in look.Parts.AsSpan(0, look.PartCount))
            Add(look, mesh, part.Material, part, distance);
        MarkLook(first, look.Description);
    }

    /// <summary>Queues the parts of a plain mesh that <paramref name="parts"/> names, one bit each, all drawn with one material.</summary>
    /// <remarks>For a look's shadows: which of its parts cast is known from its mark while no material changes whether it casts.</remarks>
    public void Add(in Renderer.Look look, Mesh mesh, Material material, ulong parts)
    {
        if (_isRepeating && RepeatsLook(look, BitOperations.PopCount(parts), distance: 0))
            return;

        var first = NextPlace;
        for (var i = 0; i < look.PartCount; i++)
        {
            if ((parts & 1UL << i) != 0)
                Add(look, mesh, material, look.Parts[i], distance: 0);
        }

        MarkLook(first, look.Description);
    }

    /// <summary>Where the next draw queued goes among those kept: while repeating, where the last frame queued it.</summary>
    private int NextPlace => _isRepeating ? _repeated : _arrivals.Count;

    /// <summary>Gives the draws queued since <paramref name="first"/> the mark of the look whose parts they all are.</summary>
    private void MarkLook(int first, int description)
    {
        foreach (ref var arrival in CollectionsMarshal.AsSpan(_arrivals)[first..NextPlace])
            arrival = arrival with { Look = description };
    }

    public void Add(DynamicRenderer renderer, Material material, float distance)
    {
        var (queue, key) = (material.RenderQueue, new BatchKey(material.Id, Mesh: 0, renderer.SortingOrder, SubMesh: 0, Mirrored: false));
        if (_isRepeating && Repeats(new Arrival(renderer, null, key, queue, IndexCount: 0), distance))
            return;

        var arrival = new Arrival(renderer, null, key, queue, IndexCount: 0) { Run = _runs.Count, MakesRun = true };
        _arrivals.Add(arrival);
        Enlist(new Run(renderer, null, new DrawCommand { Material = material }), arrival, distance);
    }

    private void Add(in Draw draw, Material material, in PackedMatrix toWorld, Color tint, JointedMeshRenderer? puppet, float distance)
    {
        var queue = material.RenderQueue;
        var key = new BatchKey(material.Id, draw.MeshId, draw.SortingOrder, (short)draw.SubMesh, draw.IsMirrored);
        var arrival = new Arrival(draw.Mesh, puppet, key, queue, draw.IndexCount);
        var instance = new DrawInstance(toWorld, tint);
        if (_isRepeating && Repeats(arrival, distance, instance))
            return;

        var joins = puppet is null && queue < RenderQueues.FirstBlended;
        if (joins && TryJoin(key, instance, out var joined))
        {
            _arrivals.Add(arrival with { Run = joined });
            return;
        }

        var command = new DrawCommand
        {
            Material = material,
            Mesh = draw.Mesh,
            SubMesh = draw.SubMesh,
            IndexCount = draw.IndexCount,
            InstanceCount = 1,
            Mirrored = draw.IsMirrored,
        };
        var made = arrival with { Run = _runs.Count, MakesRun = true, Joins = joins };
        _arrivals.Add(made);
        _entries.Add(new Entry(instance, _runs.Count));
        Enlist(new Run(null, puppet, command), made, distance);
    }

    /// <summary>
    /// Whether the draw is the one queued at this point in the last frame, which it then stands for, with its new copy and distance.
    /// Once one is not, the rest of the last frame's is let go and the queue goes on from here as it would have.
    /// </summary>
    private bool Repeats(in Arrival arrival, float distance, in DrawInstance instance = default)
    {
        var arrivals = CollectionsMarshal.AsSpan(_arrivals);
        if (_repeated == arrivals.Length || !arrivals[_repeated].IsLike(arrival))
        {
            StopRepeating();
            return false;
        }

        ref readonly var last = ref arrivals[_repeated++];
        // Only a mesh's draw has indices, and a copy.
        if (last.IndexCount > 0)
            CollectionsMarshal.AsSpan(_entries)[_entriesRepeated++] = new Entry(instance, last.Run);
        if (last.MakesRun)
            CollectionsMarshal.AsSpan(_keys)[_runsRepeated++] = OrderOf(last, distance);
        return true;
    }

    /// <summary>
    /// Whether the last frame queued this very look here, as the same <paramref name="count"/> draws, and no material has been given
    /// another render queue or been set to cast or not since: then its parts are known to repeat without a look at them or their
    /// materials.
    /// </summary>
    private bool RepeatsLook(in Renderer.Look look, int count, float distance)
    {
        var arrivals = CollectionsMarshal.AsSpan(_arrivals);
        var end = _repeated + count;
        if (_materialsSeen != MaterialChanges.Now || end > arrivals.Length || count == 0)
            return false;
        ref readonly var first = ref arrivals[_repeated];
        if (first.Look != look.Description || first.Key.Mirrored != look.IsMirrored || arrivals[end - 1].Look != look.Description)
            return false;

        var entries = CollectionsMarshal.AsSpan(_entries);
        var keys = CollectionsMarshal.AsSpan(_keys);
        var instance = new DrawInstance(look.ToWorld, look.Tint);
        foreach (ref readonly var last in arrivals[_repeated..end])
        {
            entries[_entriesRepeated++] = new Entry(instance, last.Run);
            if (last.MakesRun)
                keys[_runsRepeated++] = OrderOf(last, distance);
        }

        _repeated = end;
        return true;
    }

    /// <summary>Goes on queueing as ever, with what the last frame queued beyond this one's let go.</summary>
    private void StopRepeating()
    {
        _isRepeating = false;
        if (_repeated < _arrivals.Count)
            LetGoOfTheRest();
    }

    /// <summary>Keeps of the last frame's queue only what this one has queued again, as if it had been queued as ever.</summary>
    private void LetGoOfTheRest()
    {
        _orderHolds = false;
        _arrivals.RemoveRange(_repeated, _arrivals.Count - _repeated);
        _entries.RemoveRange(_entriesRepeated, _entries.Count - _entriesRepeated);
        _runs.RemoveRange(_runsRepeated, _runs.Count - _runsRepeated);
        _keys.RemoveRange(_runsRepeated, _keys.Count - _runsRepeated);

        var runs = CollectionsMarshal.AsSpan(_runs);
        foreach (ref var run in runs)
            run.Command.InstanceCount = 0;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
            runs[entry.Run].Command.InstanceCount++;

        _openRuns.Clear();
        foreach (ref readonly var arrival in CollectionsMarshal.AsSpan(_arrivals))
        {
            if (arrival is { MakesRun: true, Joins: true })
                _openRuns[arrival.Key] = arrival.Run;
        }
    }

    /// <summary>Keeps nothing of what was queued.</summary>
    public void Forget()
    {
        Restart();
        _isRepeating = false;
        LetGoOfTheRest();
    }

    /// <summary>Ends a frame's queueing: what the last frame queued beyond this one's is let go, meshes and materials with it.</summary>
    /// <param name="seen">
    /// The counts of materials' changes as the draws were queued, if the next frame may repeat whole looks; otherwise it repeats their
    /// draws one by one.
    /// </param>
    public void Settle(MaterialChanges? seen = null)
    {
        if (_isRepeating)
            StopRepeating();
        _materialsSeen = seen ?? MaterialChanges.Unknown;
    }

    /// <summary>Writes the draws into a pass; the next draw queued begins the next frame's queueing.</summary>
    public void Flush(RenderPass pass, Camera camera)
    {
        if (_isRepeating)
            StopRepeating();
        var order = PutInOrder();
        var runs = CollectionsMarshal.AsSpan(_runs);
        PlaceInstances(pass, order, runs);
        foreach (var next in order)
        {
            ref var run = ref runs[next.Arrival];
            if (run.Dynamic is { } dynamic)
                dynamic.Draw(pass.Geometry, camera);
            else
                Emit(pass, run);
        }

        Restart();
    }

    /// <summary>The runs in the order of drawing: the last flush's order mended, if it was of the same runs, else sorted afresh.</summary>
    private ReadOnlySpan<RunOrder> PutInOrder()
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        if (!_orderHolds)
        {
            _order.Clear();
            _order.AddRange(keys);
            _orderHolds = true;
            var fresh = CollectionsMarshal.AsSpan(_order);
            fresh.Sort();
            return fresh;
        }

        var order = CollectionsMarshal.AsSpan(_order);
        foreach (ref var place in order)
            place = keys[place.Arrival];
        Mend(order);
        return order;
    }

    /// <summary>Sorts runs that are mostly in order already; the same order as any sort, since no two runs go to the same place.</summary>
    private static void Mend(Span<RunOrder> order)
    {
        var (moves, mostMoves) = (0, order.Length * MostMovesPerRun);
        for (var i = 1; i < order.Length; i++)
        {
            var next = order[i];
            var j = i - 1;
            if (order[j].CompareTo(next) <= 0)
                continue;
            do
            {
                order[j + 1] = order[j];
                j--;
                moves++;
            }
            while (j >= 0 && order[j].CompareTo(next) > 0);
            order[j + 1] = next;
            if (moves > mostMoves)
            {
                order.Sort();
                return;
            }
        }
    }

    private static bool Continues(in DrawCommand last, in DrawCommand next) =>
        ReferenceEquals(last.Mesh, next.Mesh) && ReferenceEquals(last.Material, next.Material)
        && (last.SubMesh, last.Mirrored) == (next.SubMesh, next.Mirrored) && last.JointCount + next.JointCount == 0;

    /// <param name="arrival">The draw that makes the run.</param>
    private void Enlist(Run run, in Arrival arrival, float distance)
    {
        _keys.Add(OrderOf(arrival, distance));
        _runs.Add(run);
        _orderHolds = false;
    }

    /// <param name="arrival">The draw that made the run.</param>
    private static RunOrder OrderOf(in Arrival arrival, float distance)
    {
        var (queue, key) = (arrival.Queue, arrival.Key);
        var within = queue >= RenderQueues.FirstBlended ? RunOrder.Farthest(distance) : RunOrder.Nearest(key.Material, distance);
        return new RunOrder(queue, key.SortingOrder, within, arrival.Run);
    }

    /// <summary>Adds to the run that has the key; if there is none, the next run to be added becomes it.</summary>
    private bool TryJoin(BatchKey key, in DrawInstance instance, out int run)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(_openRuns, key, out var exists);
        if (!exists)
        {
            (index, run) = (_runs.Count, -1);
            return false;
        }

        run = index;
        _entries.Add(new Entry(instance, run));
        CollectionsMarshal.AsSpan(_runs)[run].Command.InstanceCount++;
        return true;
    }

    /// <summary>
    /// Gives each mesh's run its place among the pass's instances, in the order the runs are drawn, and writes every instance there,
    /// the latest queued of a run first.
    /// </summary>
    private void PlaceInstances(RenderPass pass, ReadOnlySpan<RunOrder> order, Span<Run> runs)
    {
        var count = pass.Instances.Count;
        foreach (var next in order)
        {
            ref var run = ref runs[next.Arrival];
            if (run.Dynamic is null)
                (run.Command.FirstInstance, run.Placed, count) = (count, 0, count + run.Command.InstanceCount);
        }

        // Grown as adding one at a time would grow it, so that the capacities stay the same from run to run.
        if (count > pass.Instances.Capacity)
            pass.Instances.Capacity = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        CollectionsMarshal.SetCount(pass.Instances, count);
        var instances = CollectionsMarshal.AsSpan(pass.Instances);
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            ref readonly var entry = ref entries[i];
            ref var run = ref runs[entry.Run];
            instances[run.Command.FirstInstance + run.Placed++] = entry.Instance;
        }
    }

    private void Emit(RenderPass pass, in Run run)
    {
        var command = run.Command with { FirstJoint = pass.Joints.Count };
        if (run.Puppet is { } puppet)
        {
            var pose = puppet.PackedPose(Culler.Moment);
            command.JointCount = pose.Length;
            pass.Joints.AddRange(pose);
        }

        if (pass.Commands.Count > 0 && Continues(pass.Commands[^1], command))
            CollectionsMarshal.AsSpan(pass.Commands)[^1].InstanceCount += command.InstanceCount;
        else
            pass.Commands.Add(command);
    }

    /// <summary>The counts of all materials' changes that decide what a look's parts queue.</summary>
    internal readonly record struct MaterialChanges(int Queues, int Shadows)
    {
        public static MaterialChanges Unknown => new(-1, -1);

        public static MaterialChanges Now => new(Material.QueueChanges, Material.ShadowChanges);
    }

    /// <summary>What a mesh's draw is, apart from its material and its instance.</summary>
    private readonly record struct Draw(Mesh Mesh, int MeshId, int SubMesh, int IndexCount, int SortingOrder, bool IsMirrored);

    private readonly record struct BatchKey(int Material, int Mesh, int SortingOrder, short SubMesh, bool Mirrored);

    /// <summary>
    /// A draw as queued: all that decides which run it joins or makes and what that run draws, the copy and distance aside. Its source
    /// is the mesh, or the renderer that draws itself; the key names the material.
    /// </summary>
    private readonly record struct Arrival(object Source, JointedMeshRenderer? Puppet, BatchKey Key, int Queue, int IndexCount)
    {
        public int Run { get; init; }

        /// <summary>The mark of the plain mesh's look whose every part was queued with it, with its own material; otherwise 0.</summary>
        public int Look { get; init; }

        public bool MakesRun { get; init; }

        /// <summary>Whether the run it makes is open to other copies.</summary>
        public bool Joins { get; init; }

        public bool IsLike(in Arrival other) =>
            ReferenceEquals(Source, other.Source) && ReferenceEquals(Puppet, other.Puppet)
            && Key.Equals(other.Key) && (Queue, IndexCount) == (other.Queue, other.IndexCount);
    }

    private readonly record struct Entry(DrawInstance Instance, int Run);

    /// <param name="dynamic">Draws itself; otherwise the run is a mesh's, with joints if a puppet is given.</param>
    private struct Run(DynamicRenderer? dynamic, JointedMeshRenderer? puppet, DrawCommand command)
    {
        public readonly DynamicRenderer? Dynamic = dynamic;
        public readonly JointedMeshRenderer? Puppet = puppet;
        public DrawCommand Command = command;

        /// <summary>How many of its instances have been written to the pass.</summary>
        public int Placed;
    }

    /// <summary>
    /// Where a run goes: by render queue, then sorting order, then, for blended queues, from far to near, else by material so that
    /// like draws meet, and within a material from near to far, so that what is hidden behind is not shaded; the order of arrival
    /// settles the rest. The device's own program for meshes of small triangles is no part of the key: a material's broad walls would
    /// then all go before the props in front of them, and on an island the pixels shaded behind cost more than the changes of
    /// program saved.
    /// </summary>
    private readonly struct RunOrder(int queue, int sortingOrder, long within, int arrival) : IComparable<RunOrder>
    {
        private readonly long _major = (long)queue << 32 | (uint)(sortingOrder ^ int.MinValue);
        private readonly long _within = within;

        public readonly int Arrival = arrival;

        /// <summary>A key that grows as the distance shrinks, in the order of the floating-point values.</summary>
        public static long Farthest(float distance) => Ordered(-distance);

        /// <summary>A key that groups by material, and within each grows with the distance.</summary>
        public static long Nearest(int material, float distance) => (long)material << 32 | (uint)(Ordered(distance) ^ int.MinValue);

        /// <summary>A key in the order of the floating-point values, NaN first.</summary>
        private static int Ordered(float value)
        {
            if (float.IsNaN(value))
                return int.MinValue;
            var bits = BitConverter.SingleToInt32Bits(value == 0 ? 0 : value);
            return bits >= 0 ? bits : bits ^ int.MaxValue;
        }

        public int CompareTo(RunOrder other) =>
            _major != other._major ? _major.CompareTo(other._major)
            : _within != other._within ? _within.CompareTo(other._within)
            : Arrival.CompareTo(other.Arrival);
    }
}
