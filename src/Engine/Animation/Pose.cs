namespace Quillhaven.Kelpmoor.Engine.Animation;

/// <summary>Mixes clips, layer over layer, onto the nodes under a root. A node's rest is where it is when a clip first names it.</summary>
internal sealed class Pose(Transform root)
{
    private readonly List<PoseSlot> _slots = [];
    private readonly Dictionary<(object Target, Channel Channel), PoseSlot> _slotsByTarget = [];
    private readonly Dictionary<(AnimationClip Clip, string[]? Mask), Binding> _bindings = [];

    public void Clear()
    {
        foreach (var slot in _slots)
            slot.Offset = Vector3.Zero;
    }

    /// <summary>Lays a blend over the pose so far. It replaces, by its weight, only what its clips animate within the mask.</summary>
    public void Add(ClipBlend blend, float weight, string[]? mask)
    {
        if (weight <= 0)
            return;

        // Each clip takes its share of what the layers below left, so that the shares add up whatever their order.
        foreach (var state in blend.States)
        {
            foreach (var slot in Bind(state, mask).Slots)
                slot.Cover += state.Weight * weight;
        }

        foreach (var state in blend.States)
            AddClip(state, weight, Bind(state, mask));
    }

    public void Write(AnimatorParameters parameters)
    {
        foreach (var slot in _slots)
            slot.Write(parameters);
    }

    /// <summary>Drives the parameters alone, leaving the nodes where they stand until <see cref="WriteNodes"/>.</summary>
    public void WriteParameters(AnimatorParameters parameters)
    {
        foreach (var slot in _slots)
        {
            if (!slot.MovesNode)
                slot.Write(parameters);
        }
    }

    /// <summary>Moves the nodes to the pose last laid, its parameters having been driven already.</summary>
    public void WriteNodes(AnimatorParameters parameters)
    {
        foreach (var slot in _slots)
        {
            if (slot.MovesNode)
                slot.Write(parameters);
        }
    }

    /// <summary>Whether any of its clips moves the root itself, rather than only the nodes under it: noted as each slot is made.</summary>
    public bool MovesRoot { get; private set; }

    private static void AddClip(AnimationState state, float layerWeight, Binding binding)
    {
        var phase = state.Phase;
        foreach (var (track, slot) in binding.Tracks)
        {
            var value = track.Keys.Evaluate(phase) - (track.Channel == Channel.Scale ? 1 : 0);
            slot.Offset = slot.Offset * (1 - slot.Cover) + track.Axis * (value * state.Weight * layerWeight);
            slot.Cover = 0;
        }
    }

    /// <summary>The clip's tracks and the slots that they move, found at its first play.</summary>
    public Binding Bind(AnimationClip clip, string[]? mask) =>
        _bindings.TryGetValue((clip, mask), out var binding) ? binding : _bindings[(clip, mask)] = CreateBinding(clip, mask);

    /// <summary>A state keeps the binding it was last given, as it plays in one pose under one mask.</summary>
    private Binding Bind(AnimationState state, string[]? mask)
    {
        if (state.Binding is Binding { } kept && kept.Pose == this && kept.Mask == mask)
            return kept;

        var binding = Bind(state.Clip, mask);
        state.Binding = binding;
        return binding;
    }

    private Binding CreateBinding(AnimationClip clip, string[]? mask)
    {
        var tracks = new List<(Track Track, PoseSlot Slot)>();
        foreach (var track in clip.Tracks)
        {
            if (track.Channel == Channel.Parameter)
                tracks.Add((track, SlotFor(track, node: null)));
            else if (FindNode(track.Target) is { } node && IsWithin(node, mask))
                tracks.Add((track, SlotFor(track, node)));
        }

        return new Binding(this, mask, [.. tracks], [.. tracks.Select(bound => bound.Slot).Distinct()]);
    }

    private PoseSlot SlotFor(Track track, Transform? node)
    {
        var key = ((object?)node ?? track.Target, track.Channel);
        if (!_slotsByTarget.TryGetValue(key, out var slot))
        {
            _slots.Add(_slotsByTarget[key] = slot = new PoseSlot(node, track.Channel, node is null ? track.Target : default(AnimatorId)));
            MovesRoot |= node == root;
        }

        return slot;
    }

    private bool IsWithin(Transform node, string[]? mask) =>
        mask is null || mask.Any(name => FindNode(name) is { } top && node.IsChildOf(top));

    private Transform? FindNode(string name) => name.Length == 0 ? root : root.Find(name) ?? root.FindDescendant(name);

    internal sealed record Binding(Pose Pose, string[]? Mask, (Track Track, PoseSlot Slot)[] Tracks, PoseSlot[] Slots);
}
