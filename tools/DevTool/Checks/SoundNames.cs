/*
 * Compares the names that the game's and the templates' code pass as literals to the sound methods
 * against the paths of the audio clips under the sound folder.
 */
using System.Reflection;
using Quillhaven.Kelpmoor.Game.Presentation.Sounds;
using Quillhaven.Kelpmoor.Templates.Kit.Sound;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>Finds effects that the code plays by a name written out in the call, and the content lacks.</summary>
internal static class SoundNames
{
    [Check("every sound that the code plays by name exists")]
    private static IEnumerable<string> Missing()
    {
        // GetMethod by name alone throws once a method has overloads, so a second Sfx.Clip, say,
        // would need its parameter types given here, as PlaySoundResource has.
        MethodBase?[] byName =
        [
            typeof(MusicManager).GetMethod(nameof(MusicManager.PlaySoundResource), [typeof(string)]),
            .. new[] { nameof(Sfx.Clip), nameof(Sfx.Source), nameof(Sfx.OnAppear), nameof(Sfx.Ambient) }.Select(typeof(Sfx).GetMethod),
        ];
        // The set holds whole paths, so each literal gets the folder put before it, and case is
        // ignored.
        var sounds = Resources.PathsOf<AudioClip>(Sfx.Folder).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return new[] { typeof(MusicManager).Assembly, typeof(GameSetup).Assembly }.SelectMany(CompiledCode.LiteralArguments)
            .Where(use => byName.Contains(use.Callee) && !sounds.Contains(Sfx.Folder + use.Text))
            .Select(use => $"\"{use.Text}\" in {use.Owner.Name}")
            .Distinct()
            .Order(StringComparer.Ordinal);
    }
}
