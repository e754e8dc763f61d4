using static Quillhaven.Kelpmoor.Templates.Kit.Sound.Synth;

namespace Quillhaven.Kelpmoor.Templates.Sounds;

/// <summary>The restaurant's own sounds.</summary>
internal static class RestaurantSounds
{
    /// <summary>A thin, wandering hum over plates that have been left too long.</summary>
    [Sfx("flies", Loudness.Faint)]
    private static Patch Flies() =>
        (Buzz([410, 455, 390, 470, 430, 400, 462, 420], 6) + 0.7f * Buzz([520, 488, 540, 500, 530, 495], 6))
        .BandPass(1100).Overlapping(1).Looped(5);
}
