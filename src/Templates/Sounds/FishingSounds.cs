using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>A fish fighting the line.</summary>
internal static class FishingSounds
{
    /// <summary>Slaps and sloshes of a fish thrashing at the surface, round and round.</summary>
    [Sfx("fish_thrash", Loudness.Soft)]
    private static Patch Thrash() =>
        (Scatter(14, 1.1f, r => 0.6f * Splash(0.12f + 0.1f * r)) + 0.5f * Scatter(20, 1.1f, r => Bubble(320 + 500 * r, 0.05f))).Looped(1.2f);
}
