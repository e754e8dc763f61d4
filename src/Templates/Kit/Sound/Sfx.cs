namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>Sound effects for templates, by the names they have in the Sounds folder.</summary>
public static class Sfx
{
    public const string Folder = "Music/FX/";

    public static AudioClip Clip(string name) => Resources.Load<AudioClip>(Folder + name);

    /// <summary>A source that waits for its owner to play it.</summary>
    public static AudioSource Source(string name) => new() { Clip = Clip(name) };

    /// <summary>A source that sounds when its object appears.</summary>
    public static AudioSource OnAppear(string name) => new() { Clip = Clip(name), PlayOnEnable = true };

    /// <summary>A loop that belongs to a place and fades with distance.</summary>
    public static AudioSource Ambient(string name) => new() { Clip = Clip(name), PlayOnEnable = true, Loop = true, IsPositional = true };
}
