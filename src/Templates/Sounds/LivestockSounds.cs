/*
 * Builds farm animals' calls from Cry, which takes lists of pitches to move through, then repeats,
 * delays or trembles the result.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>The farm animals' calls.</summary>
internal static class LivestockSounds
{
    /// <summary>A few soft clucks, the last rising.</summary>
    [Sfx("hen", Loudness.Faint)]
    private static Patch Hen() => Cry([520, 460], 0.06f, [600, 700], 1700).Repeated(3, 0.13f, 0.8f)
        + 0.8f * Cry([480, 760, 600], 0.16f, [650, 900], 1800).After(0.42f);

    /// <summary>A wavering bleat.</summary>
    [Sfx("goat", Loudness.Faint)]
    private static Patch Goat() => Cry([420, 470, 400], 0.5f, [700, 850, 650], [1700, 2100], breath: 0.1f).Trembling(11, 0.5f);

    /// <summary>
    /// The grunt lasts 0.13 and repeats after 0.2, which leaves a gap of 0.07 between the two.
    /// </summary>
    [Sfx("pig", Loudness.Faint)]
    private static Patch Pig() => Cry([180, 260, 200], 0.13f, [430, 330], [880, 2000], breath: 0.18f).Trembling(42, 0.6f).Repeated(2, 0.2f, 0.7f);
}
