namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>Something that pulls sound from a mixer and makes it heard.</summary>
public interface IAudioDevice
{
    /// <summary>Starts calling <see cref="Mixer.Mix"/>, on any thread. False when there is nothing to play through.</summary>
    bool TryStart(Mixer mixer);
}
