using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>
/// What a shadow map on a device was last drawn from: the sun's view and each caster with its place. While none of them has moved,
/// the map already holds what drawing it again would, so the shadows of what stands still in a still view are drawn once.
/// </summary>
internal sealed class ShadowMapContents
{
    private readonly List<Culler.StillCaster> _casters = [];
    private bool _castersAreKnown;
    private readonly List<DrawCommand> _commands = [];
    private readonly List<int> _meshVersions = [];
    private readonly List<PackedMatrix> _placements = [];
    private readonly List<PackedMatrix> _joints = [];
    private IGraphicsDevice? _device;
    private RenderTexture? _map;
    private Matrix4x4 _viewProjection;
    private KeywordSet _keywords;

    /// <summary>Whether the map on <paramref name="device"/> already holds what <paramref name="pass"/> would draw.</summary>
    public bool Holds(IGraphicsDevice device, RenderPass pass)
    {
        if (!ReferenceEquals(device, _device) || !ReferenceEquals(pass.Target, _map) || pass.Target.IsDestroyed)
            return false;
        if (pass.ViewProjection != _viewProjection || pass.Keywords != _keywords || !pass.Geometry.Indices.IsEmpty)
            return false;

        var commands = CollectionsMarshal.AsSpan(pass.Commands);
        if (commands.Length != _commands.Count)
            return false;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!IsSameDraw(commands[i], _commands[i], _meshVersions[i]))
                return false;
        }

        return SamePlaces(pass.Instances, _placements) && Same(CollectionsMarshal.AsSpan(pass.Joints), CollectionsMarshal.AsSpan(_joints));
    }

    /// <summary>
    /// Whether the map on <paramref name="device"/> already holds what <paramref name="pass"/>, begun for it, would draw from these
    /// casters, without their draws: so it does while they are the casters that it was last found to hold, with the same looks.
    /// </summary>
    public bool Holds(IGraphicsDevice device, RenderPass pass, ReadOnlySpan<Culler.StillCaster> casters)
    {
        if (!_castersAreKnown || !ReferenceEquals(device, _device) || !ReferenceEquals(pass.Target, _map) || pass.Target.IsDestroyed)
            return false;
        if (pass.ViewProjection != _viewProjection || pass.Keywords != _keywords || casters.Length != _casters.Count)
            return false;

        var held = CollectionsMarshal.AsSpan(_casters);
        for (var i = 0; i < casters.Length; i++)
        {
            if (!casters[i].DrawsAs(held[i]))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Notes the casters that the map has just been found to hold, or been drawn from, for <see cref="Holds(IGraphicsDevice,
    /// RenderPass, ReadOnlySpan{Culler.StillCaster})"/>; none where they do not say all that they draw.
    /// </summary>
    public void Remember(ReadOnlySpan<Culler.StillCaster> casters, bool areKnown)
    {
        _casters.Clear();
        _castersAreKnown = areKnown && _device is not null;
        if (_castersAreKnown)
            _casters.AddRange(casters);
    }

    /// <summary>
    /// Notes what the device has just drawn into the map whole; one with anything swaying in it holds for no later frame, unless it was
    /// drawn as it stands out of the wind.
    /// </summary>
    public void Remember(IGraphicsDevice device, RenderPass pass, bool swayKeeps = false)
    {
        Forget();
        if (!pass.Geometry.Indices.IsEmpty)
            return;
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(pass.Commands))
        {
            if (command.Mesh is not { } mesh || (mesh.Sways && !swayKeeps))
            {
                Forget();
                return;
            }

            _commands.Add(command);
            _meshVersions.Add(mesh.Version);
        }

        foreach (ref readonly var instance in CollectionsMarshal.AsSpan(pass.Instances))
            _placements.Add(instance.ToWorld);
        _joints.AddRange(pass.Joints);
        (_device, _map, _viewProjection, _keywords) = (device, pass.Target, pass.ViewProjection, pass.Keywords);
    }

    public void Forget()
    {
        (_device, _map, _castersAreKnown) = (null, null, false);
        _casters.Clear();
        _commands.Clear();
        _meshVersions.Clear();
        _placements.Clear();
        _joints.Clear();
    }

    private static bool IsSameDraw(in DrawCommand now, in DrawCommand then, int meshVersion) =>
        ReferenceEquals(now.Mesh, then.Mesh) && now.Mesh!.Version == meshVersion && ReferenceEquals(now.Material, then.Material)
        && (now.SubMesh, now.FirstIndex, now.IndexCount, now.FirstInstance, now.InstanceCount, now.Mirrored)
            == (then.SubMesh, then.FirstIndex, then.IndexCount, then.FirstInstance, then.InstanceCount, then.Mirrored)
        && (now.FirstJoint, now.JointCount) == (then.FirstJoint, then.JointCount);

    // Plain loops over spans: the lists' and spans' own generic comparisons over these structs would be compiled in play, the first
    // time a still caster changes, taking most of a millisecond of that frame.
    private static bool SamePlaces(List<DrawInstance> instances, List<PackedMatrix> placements)
    {
        var now = CollectionsMarshal.AsSpan(instances);
        var then = CollectionsMarshal.AsSpan(placements);
        if (now.Length != then.Length)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            if (!IsSame(now[i].ToWorld, then[i]))
                return false;
        }

        return true;
    }

    private static bool Same(ReadOnlySpan<PackedMatrix> now, ReadOnlySpan<PackedMatrix> then)
    {
        if (now.Length != then.Length)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            if (!IsSame(now[i], then[i]))
                return false;
        }

        return true;
    }

    private static bool IsSame(in PackedMatrix now, in PackedMatrix then) => now.X.Equals(then.X) && now.Y.Equals(then.Y) && now.Z.Equals(then.Z);
}
