/*
 * Makes short jingles by layering played notes with knocks, clinks and other noises. A note string
 * moves on one step per item, with a plus for notes struck together, and After delays a layer.
 * Where a delay is matched to a step, the two must be changed together.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>Jingles for things won, found and finished. They share the key of C, so they sound well together.</summary>
internal static class RewardSounds
{
    [Sfx("GenericReward1")]
    private static Patch Reward() => Kalimba.Play("G5 C6 E6+G6", 0.07f, ring: 0.1f).Reverb(0.25f);

    [Sfx("add_resource", Loudness.Soft)]
    private static Patch Resource() => 0.6f * Bubble(520, 0.06f) + Marimba.Play("C6", ring: 0).Struck().After(0.03f);

    [Sfx("AcornCollected")]
    private static Patch Acorn() => 0.7f * Knock(700, 0.06f) + Marimba.Play("E5 G5 C6", 0.05f, ring: 0).Reverb(0.2f);

    [Sfx("coin", Loudness.Soft)]
    private static Patch Coin() => 0.3f * Clink(2640, 0.1f) + MusicBox.Play("G6 C7", 0.06f, ring: 0).Struck();

    /// <summary>
    /// The pitch of a clink follows r: at 0.5 it is 1900 + 600 = 2500.
    /// </summary>
    [Sfx("coins")]
    private static Patch Coins() => Scatter(12, 0.55f, r => Clink(1900 + 1200 * r, 0.18f)).Reverb(0.15f);

    /// <summary>
    /// Coins is reused here at a lower level, so a change to it is heard in purchases too.
    /// </summary>
    [Sfx("purchase")]
    private static Patch Purchase() => 0.8f * Knock(300) + 0.4f * Coins().After(0.04f) + Bell.Play("C6+G6", ring: 0).After(0.12f);

    [Sfx("xp_increase")]
    private static Patch Experience() => Harp.Play("C5 E5 G5 A5 C6 E6 G6", 0.045f, ring: 0.1f).Reverb(0.3f);

    [Sfx("sparkle", Loudness.Soft)]
    private static Patch Sparkle() => MusicBox.Play("E6 A6 G6 C7 A6 E7", 0.05f, ring: 0).Struck().Reverb(0.5f);

    [Sfx("magic")]
    private static Patch Magic() =>
        (Harp.Play("C4 G4 D5 E5 G5 D6 E6 G6", 0.06f) + 0.4f * Whoosh([500, 3500], 0.7f, 0.7f)).Reverb(0.5f, 1.4f);

    [Sfx("UI_ObjectiveNew")]
    private static Patch NewObjective() => Vibraphone.Play("G5 - C6+E6", 0.07f).Reverb(0.3f);

    [Sfx("NewQuestPlaced")]
    private static Patch NewQuest() =>
        (Flute.Play("G5 A5 C6 - D6 - -", 0.09f, ring: 0) + 0.5f * Harp.Play("F4 A4 C5 - G4+B4", 0.09f)).Reverb(0.3f);

    /// <summary>
    /// The harp's chords fall on steps three and six, counted from zero, under the marimba's C6 and
    /// its closing C6+E6.
    /// </summary>
    [Sfx("ObjectiveComplete", Loudness.Loud)]
    private static Patch ObjectiveComplete() =>
        (Marimba.Play("C5 E5 G5 C6 - G5 C6+E6", 0.09f) + 0.5f * Harp.Play("C3 - - E4+G4 - - C4+G4", 0.09f, ring: 0.6f)).Reverb(0.3f);

    /// <summary>
    /// The music box waits 1.21, which is 11 steps of 0.11, so it enters with the horn's last
    /// chord, E5+C6, and the bass's last C3.
    /// </summary>
    [Sfx("fanfare", Loudness.Loud)]
    private static Patch Fanfare() =>
        (Horn.Play("G4 C5 E5 E5+G5 - - C5+E5 F5+A5 - G5+B5 - E5+C6 - - - - -", 0.11f, ring: 0)
        + 0.7f * Bass.Play(". . . C3 - - - F2 - G2 - C3 - - - - -", 0.11f)
        + 0.4f * MusicBox.Play("C6 E6 G6 C7", 0.06f).After(1.21f)).Reverb(0.35f, 1.3f);

    /// <summary>
    /// The delay of 0.66 is six steps of 0.11, so the bass lands with the clarinet's closing E4.
    /// </summary>
    [Sfx("failure")]
    private static Patch Failure() =>
        (Clarinet.Play("G4 - F#4 - F4 - E4 - - -", 0.11f, ring: 0) + 0.5f * Bass.Play("C3").After(0.66f)).Reverb(0.25f);
}
