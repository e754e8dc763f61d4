using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Collects what a view draws, puts it in order and turns it into as few draws as it can.</summary>
internal sealed class DrawQueue
{
    // A run is the instances of one draw, chained through Entry.Next. Only runs are sorted, so a thousand like props sort as one.
    private readonly List<Entry> _entries = [];
    private readonly List<Run> _runs = [];
    private readonly Dictionary<BatchKey, int> _openRuns = [];

    public bool IsEmpty => _runs.Count == 0;

    public void Add(MeshRenderer renderer, Mesh mesh, int subMesh, Material material, float distance)
    {
        var indexCount = mesh.GetTriangles(subMesh).Length;
        if (indexCount == 0)
            return;

        var toWorld = PackedMatrix.From(renderer.Transform.LocalToWorld);
        var jointed = renderer is JointedMeshRenderer { Joints.Length: > 0 };
        var key = new BatchKey(material.Id, mesh.Id, renderer.SortingOrder, (short)subMesh, toWorld.IsMirrored);
        var entry = new Entry(new DrawInstance(jointed ? DrawInstance.Identity.ToWorld : toWorld, renderer.Tint), Entry.None);
        if (jointed || material.RenderQueue >= RenderQueues.FirstBlended || !TryJoin(key, entry))
        {
            var command = new DrawCommand
            {
                Material = material,
                Mesh = mesh,
                SubMesh = subMesh,
                IndexCount = indexCount,
                InstanceCount = 1,
                Mirrored = key.Mirrored,
            };
            _runs.Add(new Run(renderer, command, distance, _runs.Count) { Head = _entries.Count });
            _entries.Add(entry);
        }
    }

    public void Add(DynamicRenderer renderer, Material material, float distance) =>
        _runs.Add(new Run(renderer, new DrawCommand { Material = material }, distance, _runs.Count));

    /// <summary>Writes the draws into a pass and empties the queue.</summary>
    public void Flush(RenderPass pass, Camera camera)
    {
        _runs.Sort();
        foreach (ref var run in CollectionsMarshal.AsSpan(_runs))
        {
            if (run.Renderer is DynamicRenderer dynamic)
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
        _openRuns.Clear();
    }

    private static bool Continues(in DrawCommand last, in DrawCommand next) =>
        (last.Mesh, last.SubMesh, last.Material, last.Mirrored) == (next.Mesh, next.SubMesh, next.Material, next.Mirrored)
        && last.JointCount + next.JointCount == 0;

    /// <summary>Adds to the run that has the key; if there is none, the next run to be added becomes it.</summary>
    private bool TryJoin(BatchKey key, Entry entry)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(_openRuns, key, out var exists);
        if (!exists)
        {
            index = _runs.Count;
            return false;
        }

        ref var run = ref CollectionsMarshal.AsSpan(_runs)[index];
        _entries.Add(entry with { Next = run.Head });
        run.Head = _entries.Count - 1;
        run.Command.InstanceCount++;
        return true;
    }

    private void Emit(RenderPass pass, in Run run)
    {
        var command = run.Command with { FirstInstance = pass.Instances.Count, FirstJoint = pass.Joints.Count };
        for (var i = run.Head; i != Entry.None; i = _entries[i].Next)
            pass.Instances.Add(_entries[i].Instance);

        if (run.Renderer is JointedMeshRenderer puppet)
        {
            command.JointCount = puppet.Joints.Length;
            for (var i = 0; i < command.JointCount; i++)
                pass.Joints.Add(PackedMatrix.From(puppet.Pose(i)));
        }

        if (pass.Commands.Count > 0 && Continues(pass.Commands[^1], command))
            CollectionsMarshal.AsSpan(pass.Commands)[^1].InstanceCount += command.InstanceCount;
        else
            pass.Commands.Add(command);
    }

    private readonly record struct BatchKey(int Material, int Mesh, int SortingOrder, short SubMesh, bool Mirrored);

    private readonly record struct Entry(DrawInstance Instance, int Next)
    {
        public const int None = -1;
    }

    private struct Run(Renderer renderer, DrawCommand command, float distance, int arrival) : IComparable<Run>
    {
        public readonly Renderer Renderer = renderer;
        public DrawCommand Command = command;
        public int Head;

        private readonly (int Queue, int SortingOrder, float Nearness, int Material, int Arrival) _order =
            command.Material.RenderQueue >= RenderQueues.FirstBlended
                ? (command.Material.RenderQueue, renderer.SortingOrder, -distance, 0, arrival)
                : (command.Material.RenderQueue, renderer.SortingOrder, 0, command.Material.Id, arrival);

        public readonly int CompareTo(Run other) => _order.CompareTo(other._order);
    }
}
