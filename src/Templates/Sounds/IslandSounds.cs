/*
 * Synthesises footsteps, tools, doors, ropes, water and blows for play on land. Most patches add a
 * low body such as a thud or knock to a brighter layer of puffs, clinks or noise, and delays set
 * the order in which the parts of an action are heard. Most are single events, while Construction
 * and Reel loop. Construction is built from Hammer and Saw, so changes to those two carry over to
 * it.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>Walking, working and handling things ashore.</summary>
internal static class IslandSounds
{
    /// <summary>
    /// Two soft puffs 0.04 apart give the grains a moment to shift underfoot, and the last filter
    /// dulls the whole step.
    /// </summary>
    [Sfx("FootStepsSand", Loudness.Faint)]
    private static Patch SandStep() =>
        (Puff(1500, 0.11f).LowPass(3000) + 0.5f * Puff(2400, 0.07f).After(0.04f) + 0.4f * Thud(110, 0.07f)).LowPass(4000);

    [Sfx("FootStepsMud", Loudness.Faint)]
    private static Patch MudStep() => Thud(100, 0.09f) + 0.8f * Whoosh([450, 1200], 0.1f).After(0.02f);

    [Sfx("FootStepsRock", Loudness.Faint)]
    private static Patch RockStep() => 0.7f * Knock(260, 0.05f) + 0.6f * Puff(1900, 0.04f);

    [Sfx("wood_step", Loudness.Faint)]
    private static Patch WoodStep() => Knock(190, 0.09f);

    [Sfx("WoodThud")]
    private static Patch WoodThud() => Thud(95, 0.2f) + 0.9f * Knock(210, 0.16f) + 0.3f * Knock(250, 0.08f).After(0.11f);

    [Sfx("land", Loudness.Soft)]
    private static Patch Land() => Thud(85, 0.18f) + 0.4f * Puff(1100, 0.14f);

    [Sfx("pickup", Loudness.Soft)]
    private static Patch Pickup() => 0.6f * Whoosh([500, 1400], 0.14f) + Bubble(300, 0.12f).After(0.05f);

    [Sfx("throw", Loudness.Soft)]
    private static Patch Throw() => Whoosh([1400, 900, 450], 0.28f, 0.2f);

    /// <summary>
    /// The pitch swings around a middle value by less each time, from 330 and 240 to 310 and 290,
    /// like a spring coming to rest.
    /// </summary>
    [Sfx("boing")]
    private static Patch Boing() => Tone([140, 330, 240, 320, 270, 310, 290], 0.45f).Struck(0.01f);

    [Sfx("poof", Loudness.Soft)]
    private static Patch Poof() => Noise(0.35f).LowPass([2200, 700, 300]).Struck(0.02f) + 0.4f * Bubble(240);

    [Sfx("hammer")]
    private static Patch Hammer() => Knock(330, 0.1f) + 0.3f * Clink(1500, 0.07f);

    /// <summary>
    /// Two strokes, one rising and one falling. The second starts at 0.3, after the first has ended
    /// at 0.28, and trembles more slowly.
    /// </summary>
    [Sfx("saw", Loudness.Soft)]
    private static Patch Saw() =>
        Whoosh([1100, 1600], 0.28f).Trembling(60, 0.7f)
        + 0.7f * Whoosh([1300, 850], 0.26f).Trembling(48, 0.7f).After(0.3f);

    /// <summary>
    /// Four hammer blows begin 0.3 apart, the last at 0.9, and the saw enters at 1.5. Its two
    /// passes start 0.62 apart, longer than the 0.56 that Saw lasts, so they do not run together,
    /// and they are over before the loop ends at 3.1.
    /// </summary>
    [Sfx("construction", Loudness.Soft)]
    private static Patch Construction() => (Hammer().Repeated(4, 0.3f) + 0.6f * Saw().Repeated(2, 0.62f).After(1.5f)).Looped(3.1f);

    [Sfx("chop")]
    private static Patch Chop() => Knock(240, 0.13f) + 0.7f * Puff(1800, 0.07f);

    /// <summary>
    /// The blade cuts in first, and loose earth falls from 0.22, once the 0.16 sweep is over.
    /// </summary>
    [Sfx("dig")]
    private static Patch Dig() => Whoosh([2200, 900], 0.16f, 0.15f) + 0.7f * Thud(105, 0.12f) + 0.25f * Rubble(7, 0.25f).After(0.22f);

    [Sfx("pickaxe")]
    private static Patch Pickaxe() => 0.7f * Clink(1650, 0.2f) + Knock(420, 0.06f) + 0.3f * Rubble(5, 0.2f).After(0.05f);

    [Sfx("crumble")]
    private static Patch Crumble() => Thud(70, 0.4f) + Rubble(22, 0.7f) + 0.6f * Noise(0.8f).LowPass(700).Struck();

    [Sfx("TreeShake", Loudness.Soft)]
    private static Patch TreeShake() => Rustle(0.8f).Trembling(7, 0.5f) + 0.4f * Knock(170);

    [Sfx("rustle", Loudness.Soft)]
    private static Patch Leaves() => Rustle(0.35f);

    /// <summary>
    /// Shards of varied pitch are scattered over 0.4 seconds, and the shape brings them down to a
    /// fifth of their level so that the break thins out.
    /// </summary>
    [Sfx("SmashPot")]
    private static Patch SmashPot() =>
        Knock(380, 0.08f)
        + Puff(2400, 0.12f)
        + 0.6f * Scatter(11, 0.4f, r => Clink(1100 + 1600 * r, 0.07f)).Shaped([1, 0.2f]);

    /// <summary>
    /// The latch comes first, then a creak from 0.05 to 0.47, and the closing knock at 0.46 lands
    /// on its end.
    /// </summary>
    [Sfx("door")]
    private static Patch Door() => 0.6f * Knock(900, 0.04f) + Creak([45, 80, 62], 0.42f).After(0.05f) + 0.7f * Knock(170).After(0.46f);

    /// <summary>
    /// The harp enters at 0.4, while the creak is still ending at 0.46, so the reward seems to come
    /// out of the opening lid.
    /// </summary>
    [Sfx("chest")]
    private static Patch Chest() =>
        Knock(620, 0.05f)
        + Creak([35, 60, 95], 0.4f, 560).After(0.06f)
        + 0.4f * Harp.Play("G5 C6 E6 G6", 0.06f).After(0.4f);

    /// <summary>
    /// Two light clinks 0.07 apart stand for the key, and the heavier bolt follows at 0.2.
    /// </summary>
    [Sfx("unlock")]
    private static Patch Unlock() =>
        0.4f * Clink(2100, 0.06f).Repeated(2, 0.07f)
        + (Knock(520, 0.07f) + 0.4f * Clink(1300, 0.15f)).After(0.2f);

    [Sfx("lever")]
    private static Patch Lever() => Knock(720, 0.04f) + Knock(280, 0.1f).After(0.08f);

    /// <summary>
    /// The thud falls at 1.15, inside the last part of the 1.3 second slide, so the slab lands as
    /// the grinding dies away. A longer slide needs a later thud.
    /// </summary>
    [Sfx("stone_door_slide")]
    private static Patch StoneDoor() =>
        (Noise(1.3f).LowPass(320) + 0.4f * Noise(1.3f).BandPass([600, 800, 650], 3).Trembling(23, 0.7f)).Faded(0.15f, 0.3f)
        + Thud(60, 0.4f).After(1.15f);

    /// <summary>
    /// The second clink is an octave over the first, at twice 1320, and colours it as an overtone.
    /// The 990 stroke at 0.45 is a fourth lower and makes the second note of the chime.
    /// </summary>
    [Sfx("clock_chime", Loudness.Soft)]
    private static Patch ClockChime() =>
        (Clink(1320, 0.9f) + 0.5f * Clink(2640, 0.4f) + 0.8f * Clink(990, 1.1f).After(0.45f) + 0.3f * Knock(1800, 0.02f)).Reverb(0.3f);

    [Sfx("TorchWhoosh", Loudness.Soft)]
    private static Patch Torch() =>
        Whoosh([200, 900, 400], 0.55f, 0.25f)
        + 0.2f * Scatter(7, 0.45f, r => Puff(2000 + 2000 * r, 0.012f)).After(0.15f);

    [Sfx("FlameBurst")]
    private static Patch Flame() => Noise(0.9f).LowPass([400, 1700, 700, 300]).Trembling(17, 0.3f).Swelled(0.15f) + 0.5f * Thud(65, 0.3f);

    [Sfx("rope_tension", Loudness.Soft)]
    private static Patch RopeTension() => Creak([28, 44, 66], 0.6f, 900);

    [Sfx("rope_break")]
    private static Patch RopeBreak() =>
        Puff(2600, 0.04f)
        + 0.8f * Tone([420, 200, 150], 0.3f).Trembling(34, 0.6f).Struck()
        + 0.4f * Whoosh([2400, 700], 0.25f);

    /// <summary>
    /// Twelve clicks at 0.05 fill exactly 0.6, the loop length, so the beat stays even across the
    /// join. Change the count, the spacing and the loop together.
    /// </summary>
    [Sfx("reel", Loudness.Soft)]
    private static Patch Reel() => Knock(1500, 0.025f).Repeated(12, 0.05f).Looped(0.6f);

    /// <summary>
    /// The higher, quieter bubble starts at 0.1, as the first one of 0.11 ends, like a drop thrown
    /// up after the plunge.
    /// </summary>
    [Sfx("plop", Loudness.Soft)]
    private static Patch Plop() => Bubble(260, 0.11f) + 0.3f * Bubble(620, 0.06f).After(0.1f) + 0.2f * Puff(1800, 0.12f);

    [Sfx("splash")]
    private static Patch WaterSplash() => Splash(0.7f);

    /// <summary>
    /// Many small bubbles over 0.9 seconds sound as one stream, and the quiet filtered noise fills
    /// the gaps between them.
    /// </summary>
    [Sfx("pour", Loudness.Soft)]
    private static Patch Pour() =>
        (Scatter(45, 0.9f, r => Bubble(600 + 1100 * r, 0.04f)) + 0.25f * Noise(0.95f).BandPass(2600).LowPass(4500)).Swelled(0.3f);

    [Sfx("munch", Loudness.Soft)]
    private static Patch Munch() => (Puff(1300, 0.07f) + 0.6f * Knock(220, 0.06f)).Repeated(3, 0.16f, 0.8f);

    [Sfx("hit")]
    private static Patch Hit() => Thud(130, 0.15f) + 0.8f * Puff(1200, 0.08f);

    /// <summary>
    /// Uses the same kinds of layer as Hit, but lower and longer, with a thud at 85 for 0.3 against
    /// 130 for 0.15. Keep that difference so the two can be told apart.
    /// </summary>
    [Sfx("heavy_hit", Loudness.Loud)]
    private static Patch HeavyHit() => Thud(85, 0.3f) + Puff(900, 0.16f) + 0.5f * Knock(310);

    /// <summary>
    /// The clinks at 610 and 1130 are not in a whole-number ratio, so they ring like metal rather
    /// than a clear note.
    /// </summary>
    [Sfx("ShieldClang")]
    private static Patch Clang() => (Clink(610, 0.5f) + 0.5f * Clink(1130, 0.3f) + Knock(240, 0.08f)).Reverb(0.15f);
}
