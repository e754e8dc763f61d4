namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>The ear for positional sounds. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];

    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume { get; set; } = 1;

    internal static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnabled() => Listeners.Add(this);

    protected override void OnDisabled() => Listeners.Remove(this);
}
