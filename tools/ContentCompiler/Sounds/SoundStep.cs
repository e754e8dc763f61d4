/*
 * Finds the sounds by reflection and ties them to sources by name: a file's name, without folder
 * and extension, must be that of the type holding the methods. Run claims each wave at once but
 * passes on only a delegate, so Render runs in parallel after the last step, and only if the
 * digests differ from last time or the wave is gone.
 */
using System.Reflection;
using System.Security.Cryptography;
using Quillhaven.Kelpmoor.Templates.Kit.Sound;

namespace Quillhaven.Kelpmoor.ContentCompiler.Sounds;

/// <summary>Renders each method marked as a sound to a wave file, again only when its own file or the sound kit changes.</summary>
public sealed class SoundStep : IContentStep
{
    private const string SoundsFolder = "../src/Templates/Sounds";
    private const string KitFolder = "../src/Templates/Kit/Sound";
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public void Run(ContentBuild build)
    {
        // Part of the inputs of every sound, so a change to one kit file renders them all again.
        var kit = Digest(build.Sources(KitFolder, "*.cs"));
        var types = typeof(Patch).Assembly.GetTypes().ToLookup(type => type.Name);
        foreach (var file in build.Sources(SoundsFolder, "*.cs"))
        {
            var inputs = kit + Digest([file]);
            foreach (var method in types[Path.GetFileName(file.Name)].SelectMany(type => type.GetMethods(Statics)))
            {
                foreach (var sound in method.GetCustomAttributes<SoundAttribute>())
                {
                    var source = Locate(method, file);
                    build.Emit($"{sound.Path}.wav", inputs, () => Render(method, sound.Loudness, source), source);
                }
            }
        }
    }

    private static string Digest(IEnumerable<SourceFile> files) =>
        Convert.ToHexString(SHA256.HashData([.. files.SelectMany(file => File.ReadAllBytes(file.FullPath))]));

    private static SourceLocation Locate(MethodInfo method, SourceFile file) =>
        file.At(1 + Array.FindIndex(File.ReadAllLines(file.FullPath), line => line.Contains($"Patch {method.Name}(")));

    private static byte[] Render(MethodInfo method, Loudness loudness, SourceLocation source)
    {
        try
        {
            using var wave = new MemoryStream();
            WaveFile.Write(wave, Patch.SampleRate, channels: 1, Mastering.Master(method.CreateDelegate<Func<Patch>>()(), loudness));
            return wave.ToArray();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidDataException)
        {
            // CreateDelegate throws ArgumentException for a method that does not fit Func<Patch>,
            // so a wrong signature is also reported at its source.
            throw new ContentException(source, error.Message);
        }
    }
}
