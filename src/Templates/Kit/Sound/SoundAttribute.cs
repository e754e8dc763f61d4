namespace Quillhaven.Kelpmoor.Templates.Kit.Sound;

/// <summary>
/// Marks a static, parameterless method that returns a <see cref="Patch"/>. The build renders it to the clip at a resource path;
/// the game itself never runs it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class SoundAttribute(string path, Loudness loudness = Loudness.Normal) : Attribute
{
    public string Path { get; } = path;

    public Loudness Loudness { get; } = loudness;
}

/// <summary>A sound in the effects folder, where the game and <see cref="Sfx"/> find it by its name alone.</summary>
public sealed class SfxAttribute(string name, Loudness loudness = Loudness.Normal) : SoundAttribute(Sfx.Folder + name, loudness);
