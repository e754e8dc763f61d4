/*
 * Makes the short blips heard for speech and longer calls for people and animals, mainly with Cry.
 * Its first list is the pitch over the call, followed by the length and two further settings,
 * given as a list where they move and as one number where they stay put. Bark and Oink are built
 * from the speech blips of the dog and the pig; no other method here calls another, so the
 * attribute's name is what ties a patch to its use.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>The blips that speech is typed to, and the calls of people and animals.</summary>
internal static class VoiceSounds
{
    [Sound("Music/MaleVox/MaleVox_v10", Loudness.Faint)]
    private static Patch Speech() => Cry([250, 275, 240], 0.075f, [480, 620], 1250);

    [Sound("Music/AnimalsVox/Dog", Loudness.Faint)]
    private static Patch DogSpeech() => Cry([260, 380, 220], 0.11f, [450, 750, 450], 1150, breath: 0.15f);

    [Sound("Music/AnimalsVox/Cat", Loudness.Faint)]
    private static Patch CatSpeech() => Cry([560, 700, 540], 0.14f, [500, 950, 600], [2300, 1300]);

    /// <summary>
    /// Keys.Steps jumps from 440 to 587 with no glide between, unlike the pitch lists given to Cry.
    /// </summary>
    [Sound("Music/AnimalsVox/Robot", Loudness.Faint)]
    private static Patch RobotSpeech() => Buzz(Keys.Steps((0, 440), (0.5f, 587)), 0.09f).LowPass(1500).Faded(0.006f, 0.02f);

    [Sound("Music/AnimalsVox/Pig", Loudness.Faint)]
    private static Patch PigSpeech() => Cry([190, 290, 230], 0.11f, [450, 350], [900, 2100], breath: 0.15f).Trembling(48, 0.6f);

    [Sound("Music/AnimalsVox/Hog", Loudness.Faint)]
    private static Patch HogSpeech() => Cry([105, 130, 88], 0.13f, 420, [850, 1200], breath: 0.25f).Trembling(36, 0.7f);

    [Sound("Music/AnimalsVox/Lizard", Loudness.Faint)]
    private static Patch LizardSpeech() => Cry([330, 290], 0.08f, 380, 2000, breath: 0.3f) + 0.1f * Puff(4500, 0.09f);

    [Sfx("MaleJump", Loudness.Soft)]
    private static Patch MaleJump() => Cry([150, 205, 215], 0.15f, [620, 480], [1150, 900], breath: 0.12f);

    [Sfx("FemaleJump", Loudness.Soft)]
    private static Patch FemaleJump() => Cry([290, 400, 420], 0.14f, [780, 560], [1400, 1050], breath: 0.1f);

    [Sfx("Male3_Hurt1")]
    private static Patch Hurt() => Cry([230, 190, 130], 0.24f, [720, 380], [1200, 780], breath: 0.12f);

    [Sfx("Dark_Gnome_Hurt")]
    private static Patch GnomeHurt() => Cry([360, 470, 290], 0.22f, [600, 420], [1900, 1500], breath: 0.15f).Trembling(42, 0.5f);

    [Sfx("Dark_Gnome_Die")]
    private static Patch GnomeDie() => Cry([420, 380, 260, 130], 0.75f, [850, 380], [1400, 750], breath: 0.12f).Trembling(12, 0.5f);

    [Sfx("Dark_Gnome_Roar")]
    private static Patch GnomeRoar() => Cry([120, 185, 170, 115], 0.7f, [420, 800, 600], [1000, 1300], breath: 0.3f).Trembling(31, 0.7f);

    /// <summary>
    /// The whoosh waits until 0.95, which is 0.15 after the cry of 0.8 ends, so a short pause parts
    /// the two breaths.
    /// </summary>
    [Sfx("snore", Loudness.Soft)]
    private static Patch Snore() => Cry([52, 66], 0.8f, 380, 850, breath: 0.3f) + 0.15f * Whoosh([1500, 900], 0.7f).After(0.95f);

    /// <summary>
    /// A puff lasts 0.08 and the next comes at 0.085, so the six wingbeats nearly touch.
    /// </summary>
    [Sfx("bird_move", Loudness.Soft)]
    private static Patch Wings() => Puff(950, 0.08f).Repeated(6, 0.085f, 0.8f) + 0.12f * Chirp([2500, 3300, 2900], 0.08f).After(0.05f);

    /// <summary>
    /// The second short chirp ends at 0.11 + 0.07 = 0.18, so the longer one at 0.28 follows a small
    /// pause.
    /// </summary>
    [Sfx("birdsong", Loudness.Soft)]
    private static Patch Birdsong() =>
        (Chirp([2300, 3100], 0.07f).Repeated(2, 0.11f) + Chirp([3200, 2500, 2900, 2300], 0.22f).After(0.28f)).Reverb(0.2f);

    [Sfx("gull", Loudness.Soft)]
    private static Patch Gull() => Cry([820, 1180, 1020, 800], 0.26f, 1250, [2500, 2100]).Repeated(3, 0.3f, 0.7f).Reverb(0.3f);

    [Sfx("FoxFlee", Loudness.Soft)]
    private static Patch Fox() => Cry([620, 930, 660], 0.1f, 950, 1900).Repeated(2, 0.14f, 0.7f) + 0.2f * Rustle(0.4f);

    /// <summary>
    /// Reuses the dog's speech blip, so an edit there changes the bark as well. The blip lasts 0.11
    /// and repeats at 0.2, which leaves 0.09 between.
    /// </summary>
    [Sfx("bark", Loudness.Soft)]
    private static Patch Bark() => DogSpeech().Repeated(2, 0.2f);

    [Sfx("meow", Loudness.Soft)]
    private static Patch Meow() => Cry([480, 680, 640, 450], 0.55f, [420, 950, 520], [2300, 1500, 950]);

    /// <summary>
    /// The pig's blip of 0.11 must stay shorter than the 0.17 step, or the two oinks would run
    /// together.
    /// </summary>
    [Sfx("oink", Loudness.Soft)]
    private static Patch Oink() => PigSpeech().Repeated(2, 0.17f);

    [Sfx("moo", Loudness.Soft)]
    private static Patch Moo() => Cry([105, 128, 124, 98], 1, [260, 460, 360], [700, 900]);

    [Sfx("bleat", Loudness.Soft)]
    private static Patch Bleat() => Cry([290, 320, 280], 0.6f, [500, 720], 1750).Trembling(11, 0.6f);

    /// <summary>
    /// Three short clucks start at 0, 0.13 and 0.26, and the last is over by 0.32; the long one
    /// starts at 0.42, so its delay must grow if the repeats do.
    /// </summary>
    [Sfx("cluck", Loudness.Soft)]
    private static Patch Cluck() =>
        Cry([420, 330], 0.06f, 620, 1150).Repeated(3, 0.13f)
        + Cry([440, 640, 540], 0.22f, 850, 1400).After(0.42f);

    [Sfx("croak", Loudness.Soft)]
    private static Patch Croak() => Cry([130, 170], 0.14f, 520, 1400).Trembling(38).Repeated(2, 0.19f);
}
