/*
 * Gives each mood a looping clip that combines a posture, some movement and a face. Animators asks
 * for one clip per mood, uses the regular one as a person's idle state and makes the others
 * stances.
 */
using static Quillhaven.Kelpmoor.Templates.Characters.Posing;

namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>How a person stands in each mood.</summary>
internal static class EmotionClips
{
    /// <summary>
    /// The regular mood has no arm of its own and falls through to the last one, as does any value
    /// not listed. A new mood without an arm would therefore play the idle clip, under the name
    /// "Idle".
    /// </summary>
    public static AnimationClip For(EmotionType emotion)
    {
        // The listed moods share this length and are named after their enum value. Only one arm
        // runs for a call, so each call shapes its own clip.
        var clip = Loop($"{emotion}", 2.4f);
        // Where keys are listed by hand, the first and last are equal, as in the sneaky glance
        // that runs from 0 to 35, to -35 and back to 0. Otherwise the head would jerk each time
        // the loop restarts.
        return emotion switch
        {
            EmotionType.EmHappy => clip.Bounce(0.04f, 4).Rock(Sway(5, 2)).Tilt(Sway(7, 2)).Arms(10, Sway(10, 4, 25)).Beaming(),
            EmotionType.EmSad => clip.Breathe().Lean(9).Nod(Sway(3, 1, 6)).Glance(Sway(10)).Arms(12, -10)
                .Looking(Eyes.Teary, Brows.Worried, Mouth.Frown),
            EmotionType.EmExcited => clip.Bounce(0.2f, 6).Arms(10, Sway(22, 6, 95)).Looking(Eyes.Starry, Brows.Raised, Mouth.Grin),
            EmotionType.EmAngry => clip.Bounce(0.03f, 8).Stride(16, 4).Lean(8).Arms(Sway(14, 8, -10), 30)
                .Looking(Eyes.Narrow, Brows.Cross, Mouth.Frown),
            EmotionType.EmShocked => clip.Stretch(Sway(0.015f, 12, 1.06f)).Lean(-12).Arms(40, 75)
                .Looking(Eyes.Wide, Brows.Raised, Mouth.Gasp),
            EmotionType.EmMysterious => clip.Lean(7).Rock(Sway(4)).RightArm(Sway(18, 2, 85), 15).LeftArm(Sway(-18, 2, 85), 15)
                .Looking(Eyes.Narrow, Brows.Raised, Mouth.Flat),
            EmotionType.EmSmoothSalesman => clip.Breathe(2).Lean(-6).Tilt(8).RightArm(45, Sway(25, 1, 45)).LeftArm(-25, 10)
                .Looking(Eyes.Narrow, Brows.Raised, Mouth.Grin),
            EmotionType.EmFearful => clip.Stretch(0.92f).Rock(Sway(2, 20)).Glance(Sway(25, 2)).Arms(105, -25).Alarmed(),
            EmotionType.EmInquisitive => clip.Breathe().Tilt(Sway(5, 1, 14)).RightArm(Sway(6, 4, 112), -30)
                .Looking(Eyes.Open, Brows.Raised, Mouth.Ajar),
            EmotionType.EmTavernChat => clip.Breathe(3).Nod(Sway(6, 3)).Twist(Sway(10)).RightArm(Sway(25, 2, 50), 20)
                .LeftArm(Sway(-20, 3, 30), 15).Content(),
            EmotionType.EmDismissive => clip.Breathe().Glance(-28).Nod(-10).RightArm(70, Sway(25, 3, 15))
                .Looking(Eyes.Shut, Brows.Raised, Mouth.Flat),
            EmotionType.EmPleading => clip.Stretch(Sway(0.04f, 4, 0.95f)).Nod(-9).Arms(Sway(10, 4, 85), -42)
                .Looking(Eyes.Teary, Brows.Worried, Mouth.Ajar),
            EmotionType.EmSneaky => clip.Stretch(0.92f).Lean(12).Nod(-10).Glance([0, 35, 35, -35, -35, 0]).Arms(Sway(6, 8, 65), -30)
                .Looking(Eyes.Narrow, Brows.Cross, Mouth.Smirk),
            _ => Loop("Idle", 4.4f).Breathe(2).Arms(0, Sway(3, 2, 3)).Tilt(Sway(3)).Glance([0, 0, 16, 16, 0, -12, 0, 0]).Content(),
        };
    }
}
