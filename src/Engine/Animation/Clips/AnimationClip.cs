namespace Quillhaven.Kelpmoor.Engine.Animation.Clips;

/// <summary>
/// Movement keyed in code, as offsets from the model's rest pose, so one clip fits rigs of any build. A node is named by its own
/// name at any depth, by its path, or by "" for the animated object itself; tracks for nodes that a model lacks are skipped.
/// Tracks on the same node add up.
/// </summary>
/// <example><code>
/// new AnimationClip("Hop", 0.6f, WrapMode.Loop)
///     .Move("body", Vector3.Up, Keys.Hops(0.3f))
///     .Squash("body", [0.8f, 1.15f, 1, 1.1f, 0.8f])
///     .Turn("tail", Vector3.Up, Keys.Wave(25, cycles: 2));
/// </code></example>
public sealed class AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once) : ISharedAsset
{
    private static readonly Vector3 SquashAxis = new(-0.5f, 1, -0.5f);

    public string Name { get; } = name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public WrapMode WrapMode { get; } = wrapMode;

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, string Name)> Events { get; } = [];

    /// <summary>Slides a node along an axis of its parent.</summary>
    public AnimationClip Move(string node, Vector3 axis, Keys distance) => Add(new Track(node, Channel.Position, axis, distance));

    /// <summary>Turns a node about its own x, y or z axis.</summary>
    public AnimationClip Turn(string node, Vector3 axis, Keys degrees) => Add(new Track(node, Channel.Rotation, axis, degrees));

    /// <summary>Scales a node evenly; 1 is its rest size.</summary>
    public AnimationClip Scale(string node, Keys factor) => Scale(node, Vector3.One, factor);

    public AnimationClip Scale(string node, Vector3 axes, Keys factor) => Add(new Track(node, Channel.Scale, axes, factor));

    /// <summary>Scales a node's height and lets its girth give way, so it seems to keep its volume.</summary>
    public AnimationClip Squash(string node, Keys height) => Scale(node, SquashAxis, height);

    /// <summary>Drives a float parameter of the animator, which rests at 0.</summary>
    public AnimationClip Drive(string parameter, Keys value) => Add(new Track(parameter, Channel.Parameter, Vector3.UnitX, value));

    /// <summary>Raises a named event when play passes a share of the clip.</summary>
    public AnimationClip Event(float time, string eventName)
    {
        Events.Add((time, eventName));
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
