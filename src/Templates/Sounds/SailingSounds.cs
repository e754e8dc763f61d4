/*
 * Builds the noises of voyages and their games by adding up layers of impacts, splashes, sweeps,
 * tones and played notes. A method call binds tighter than the plus and the multiplication, so
 * After, Swelled or Trembling shapes just the layer it is written on unless brackets gather
 * several. Cannon, for one, uses brackets so that one reverb covers both of its layers.
 */
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Foley;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Instruments;
using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>Voyages and their games.</summary>
internal static class SailingSounds
{
    [Sfx("sailing_countdown")]
    private static Patch Countdown() => Marimba.Play("G4+G5", ring: 0.1f).Reverb(0.2f);

    /// <summary>
    /// The noise is filtered around 1600, close to the tone's middle pitches, so it sounds as
    /// breath on the whistle. Both layers last 0.5 and share the tremble and the fades.
    /// </summary>
    [Sfx("Whistle")]
    private static Patch Whistle() =>
        (Tone([1300, 1580, 1570, 1590, 1500], 0.5f) + 0.15f * Noise(0.5f).BandPass(1600, 5)).Trembling(30, 0.5f).Faded(0.03f, 0.12f);

    [Sfx("ship_bell")]
    private static Patch ShipBell() => Bell.Play("E5 E5", 0.28f).Reverb(0.25f);

    [Sfx("island_selected", Loudness.Soft)]
    private static Patch IslandSelected() => Bubble(330) + Kalimba.Play("G4 D5 G5", 0.06f, ring: 0).After(0.03f);

    [Sfx("ChangeWaterLane", Loudness.Soft)]
    private static Patch ChangeLane() => Whoosh([500, 1700, 900], 0.45f, 0.3f) + 0.3f * Splash(0.4f).After(0.1f);

    [Sfx("boost")]
    private static Patch Boost() => Whoosh([300, 900, 2600], 0.7f, 0.6f) + 0.25f * Tone([220, 330, 660], 0.7f).Swelled(0.6f);

    /// <summary>
    /// The brackets delay the second knock and its clink together, to just after the 0.1 sweep has
    /// ended.
    /// </summary>
    [Sfx("ReloadBullet", Loudness.Soft)]
    private static Patch Reload() =>
        Knock(540, 0.05f)
        + 0.4f * Whoosh([700, 1200], 0.1f)
        + (Knock(340, 0.08f) + 0.2f * Clink(1400, 0.08f)).After(0.11f);

    [Sfx("cannon", Loudness.Loud)]
    private static Patch Cannon() => (Boom(0.6f) + 0.6f * Knock(180, 0.1f)).Reverb(0.25f);

    [Sfx("explosion", Loudness.Loud)]
    private static Patch Explosion() => (Boom(1.2f) + 0.3f * Rubble(14, 0.7f).After(0.12f)).Reverb(0.3f, 1.2f);

    [Sfx("balloon_pop")]
    private static Patch BalloonPop() => Puff(1600, 0.05f) + Tone([620, 260], 0.06f).Struck(0.001f);

    [Sfx("DangerousWatersHit", Loudness.Loud)]
    private static Patch HullHit() => Thud(68, 0.4f) + Knock(160, 0.2f) + 0.5f * Rubble(8, 0.3f) + 0.7f * Splash(0.7f).After(0.06f);

    [Sfx("AvoidSecurityAlarm")]
    private static Patch Alarm() => Horn.Play("A4 F4 A4 F4 A4 F4", 0.17f, ring: 0).Reverb(0.2f);

    /// <summary>
    /// Buzz and sweep both last 2.2. The clinks come at 0.9 and 0.9 + 0.12 = 1.02, well inside that
    /// span.
    /// </summary>
    [Sfx("AirshipCollectsBoat")]
    private static Patch Airship() =>
        Buzz([62, 78, 96], 2.2f).LowPass(500).Trembling(13, 0.7f).Swelled(0.5f)
        + 0.5f * Whoosh([300, 1100], 2.2f, 0.6f)
        + 0.3f * Clink(760, 0.2f).Repeated(2, 0.12f).After(0.9f);

    [Sfx("TentacleArrive")]
    private static Patch TentacleArrive() => Splash(1) + 1.5f * Cry([62, 96, 84], 0.9f, [300, 560], [700, 1000]).Trembling(15, 0.5f);

    [Sfx("TentaclePrepare", Loudness.Soft)]
    private static Patch TentaclePrepare() => Tone([170, 240, 460], 0.6f).Trembling(16, 0.8f).Swelled(0.8f);

    [Sfx("TentacleHit")]
    private static Patch TentacleHit() => Thud(120, 0.16f) + Whoosh([1700, 450], 0.18f, 0.1f) + 0.6f * Bubble(280).After(0.07f);

    /// <summary>
    /// The bubbles start at 0.6, before the cry of length 1 is over, so the two overlap. An r of
    /// 0.25 gives a bubble at 220 + 100 = 320.
    /// </summary>
    [Sfx("TentacleDie")]
    private static Patch TentacleDie() =>
        1.5f * Cry([170, 130, 58], 1, [650, 300], [1100, 700]).Trembling(11, 0.5f)
        + 0.3f * Scatter(12, 0.7f, r => Bubble(220 + 400 * r)).After(0.6f);

    /// <summary>
    /// The three shanty notes are D, F# and A, each doubled an octave up. Together they make a D
    /// major chord, so a new pitch for one has to suit the other two.
    /// </summary>
    [Sfx("SeaShantiesSounds/note1")]
    private static Patch FirstShantyNote() => Squeezebox.Play("D4+D5", 0.3f, ring: 0).Reverb(0.3f);

    [Sfx("SeaShantiesSounds/note2")]
    private static Patch SecondShantyNote() => Squeezebox.Play("F#4+F#5", 0.3f, ring: 0).Reverb(0.3f);

    [Sfx("SeaShantiesSounds/note3")]
    private static Patch ThirdShantyNote() => Squeezebox.Play("A4+A5", 0.3f, ring: 0).Reverb(0.3f);
}
