/*
 * Makes the short sounds of the interface from knocks, bubbles, whooshes and a few struck notes.
 * Each method returns a patch registered under the names in its attributes, and layers are added
 * together with a weight and a delay. Most are marked soft or faint, as they are heard often.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>Buttons, panels and counters.</summary>
internal static class InterfaceSounds
{
    [Sfx("GUI_Select", Loudness.Soft)]
    private static Patch Select() => Knock(660, 0.07f) + 0.7f * Marimba.Play("G5", ring: 0).Struck().After(0.015f);

    /// <summary>
    /// One patch serves both names, so a change here alters both sounds.
    /// </summary>
    [Sfx("MouseDown", Loudness.Soft)]
    [Sfx("tap", Loudness.Soft)]
    private static Patch Press() => Knock(480, 0.07f);

    [Sfx("tick", Loudness.Faint)]
    private static Patch Tick() => Knock(1250, 0.03f);

    [Sfx("pop", Loudness.Soft)]
    private static Patch Pop() => Bubble(380, 0.09f);

    [Sfx("helpbox", Loudness.Soft)]
    private static Patch HelpBox() => Bubble(420) + 0.6f * Kalimba.Play("E5 A5", 0.06f, ring: 0).Struck().After(0.03f);

    /// <summary>
    /// Rises in both layers, the sweep from 600 to 1800 and the notes from C5 to G5, where Close
    /// falls in both. Keep the two opposed if either is changed.
    /// </summary>
    [Sfx("open", Loudness.Soft)]
    private static Patch Open() => 0.5f * Whoosh([600, 1800], 0.16f) + Marimba.Play("C5 G5", 0.06f, ring: 0).After(0.03f);

    [Sfx("close", Loudness.Soft)]
    private static Patch Close() => 0.5f * Whoosh([1600, 500], 0.16f) + Marimba.Play("G4 C4", 0.06f, ring: 0).After(0.03f);

    [Sfx("ErrorMessagePopup")]
    private static Patch Error() => Marimba.Play("Eb4+G4 . C4+Eb4", 0.07f, ring: 0.05f);

    [Sfx("page", Loudness.Soft)]
    private static Patch Page() => Whoosh([1500, 3200, 2000], 0.2f, 0.6f) + 0.5f * Puff(1200, 0.06f).After(0.16f);

    [Sfx("Whoosh", Loudness.Soft)]
    private static Patch Swish() => Whoosh([350, 1500, 600], 0.35f);

    /// <summary>
    /// Two clicks 0.09 apart, the second lower and duller, like a shutter opening and closing.
    /// </summary>
    [Sfx("UseCamera")]
    private static Patch Shutter() =>
        Knock(1500, 0.03f)
        + 0.6f * Puff(3500, 0.06f)
        + (Knock(1000, 0.04f) + 0.5f * Puff(2500, 0.07f)).After(0.09f);

    /// <summary>
    /// The knock comes at 0.1, just before the 0.12 slide ends, so the tile seems to stop against
    /// something.
    /// </summary>
    [Sfx("sliding_puzzle_swap", Loudness.Soft)]
    private static Patch TileSwap() => 0.5f * Whoosh([700, 1100], 0.12f) + Knock(390, 0.09f).After(0.1f);

    /// <summary>
    /// Nine clicks 0.07 apart start their last at 0.56, and the deeper, louder knock at 0.68
    /// follows as the catch.
    /// </summary>
    [Sfx("DiredOvud", Loudness.Soft)]
    private static Patch Ratchet() => Knock(950, 0.035f).Repeated(9, 0.07f) + 1.5f * Knock(330).After(0.68f);
}
