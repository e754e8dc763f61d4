using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Collects what a view draws, puts it in order and turns it into as few draws as it can.</summary>
internal sealed class DrawQueue
{
    // A run is the instances of one draw, which the entries name. Only runs are sorted, so a thousand like props sort as one, and
    // only their small keys move; then each entry is written once, straight to its place in the pass.
    private readonly List<Entry> _entries = [];
    private readonly List<Run> _runs = [];
    private readonly List<RunOrder> _order = [];
    private readonly Dictionary<BatchKey, int> _openRuns = [];

    public bool IsEmpty => _runs.Count == 0;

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

    public void Add(DynamicRenderer renderer, Material material, float distance) =>
        Enlist(new Run(renderer, null, new DrawCommand { Material = material }), material.RenderQueue, renderer.SortingOrder, material.Id, distance);

    private void Add(in Draw draw, Material material, in PackedMatrix toWorld, Color tint, JointedMeshRenderer? puppet, float distance)
    {
        var queue = material.RenderQueue;
        if (puppet is null && queue < RenderQueues.FirstBlended
            && TryJoin(new BatchKey(material.Id, draw.MeshId, draw.SortingOrder, (short)draw.SubMesh, draw.IsMirrored), toWorld, tint))
            return;

        var command = new DrawCommand
        {
            Material = material,
            Mesh = draw.Mesh,
            SubMesh = draw.SubMesh,
            IndexCount = draw.IndexCount,
            InstanceCount = 1,
            Mirrored = draw.IsMirrored,
        };
        _entries.Add(new Entry(new DrawInstance(toWorld, tint), _runs.Count));
        Enlist(new Run(null, puppet, command), queue, draw.SortingOrder, material.Id, distance);
    }

    /// <summary>Writes the draws into a pass and empties the queue.</summary>
    public void Flush(RenderPass pass, Camera camera)
    {
        var order = CollectionsMarshal.AsSpan(_order);
        order.Sort();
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

        Clear();
    }

    public void Clear()
    {
        _entries.Clear();
        _runs.Clear();
        _order.Clear();
        _openRuns.Clear();
    }

    private static bool Continues(in DrawCommand last, in DrawCommand next) =>
        ReferenceEquals(last.Mesh, next.Mesh) && ReferenceEquals(last.Material, next.Material)
        && (last.SubMesh, last.Mirrored) == (next.SubMesh, next.Mirrored) && last.JointCount + next.JointCount == 0;

    private void Enlist(Run run, int queue, int sortingOrder, int material, float distance)
    {
        var within = queue >= RenderQueues.FirstBlended ? RunOrder.Farthest(distance) : RunOrder.Nearest(material, distance);
        _order.Add(new RunOrder(queue, sortingOrder, within, _runs.Count));
        _runs.Add(run);
    }

    /// <summary>Adds to the run that has the key; if there is none, the next run to be added becomes it.</summary>
    private bool TryJoin(BatchKey key, in PackedMatrix toWorld, Color tint)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(_openRuns, key, out var exists);
        if (!exists)
        {
            index = _runs.Count;
            return false;
        }

        _entries.Add(new Entry(new DrawInstance(toWorld, tint), index));
        CollectionsMarshal.AsSpan(_runs)[index].Command.InstanceCount++;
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

    /// <summary>What a mesh's draw is, apart from its material and its instance.</summary>
    private readonly record struct Draw(Mesh Mesh, int MeshId, int SubMesh, int IndexCount, int SortingOrder, bool IsMirrored);

    private readonly record struct BatchKey(int Material, int Mesh, int SortingOrder, short SubMesh, bool Mirrored);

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
    /// settles the rest.
    /// </summary>
    private readonly struct RunOrder(int queue, int sortingOrder, long within, int arrival) : IComparable<RunOrder>
    {
        private readonly long _major = (long)queue << 32 | (uint)(sortingOrder ^ int.MinValue);
        private readonly long _within = within;

        public readonly int Arrival = arrival;

        /// <summary>A key that grows as the distance shrinks, in the order of the floating-point values.</summary>
        public static long Farthest(float distance) => Ordered(-distance);

        /// <summary>A key that groups by material, and within one grows with the distance.</summary>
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
