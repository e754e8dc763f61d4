/*
 * Gives animation clips a vocabulary of body movements and facial expressions. Each word adds
 * tracks for a named joint or face control and returns a clip, so words chain into one pose or
 * motion. The simple words choose a joint, an axis and a sign; others, such as Arms, Bounce and
 * Content, are built from those. Joint names come from Skeleton, which lets the same words serve
 * both builds.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The words that puppet clips are written in. Angles are degrees.</summary>
internal static class Posing
{
    /// <summary>The frames of art/Characters/Faces.svg.</summary>
    public enum Eyes { Open, Shut, Smiling, Wide, Narrow, Teary, Starry, Dazed }

    /// <summary>
    /// Looking casts these to frame numbers, so their order matters: Level is frame 0 and Cross is
    /// frame 3. The same holds for Mouth.
    /// </summary>
    public enum Brows { Level, Raised, Worried, Cross }

    public enum Mouth { Smile, Ajar, Open, Grin, Frown, Gasp, Flat, Smirk }

    public static AnimationClip Loop(string name, float seconds) => new(name, seconds, WrapMode.Loop);

    public static Keys Sway(float by, float cycles = 1, float about = 0) => Keys.Wave(by, cycles, centre: about);

    extension(AnimationClip clip)
    {
        /// <summary>Swings the arm forwards, and raises it out to the side.</summary>
        public AnimationClip RightArm(Keys forward, Keys? outward = null) =>
            clip.Turn(Skeleton.RightArm, -Vector3.UnitX, forward).Turn(Skeleton.RightArm, Vector3.UnitZ, outward ?? 0);

        // The outward axis is the reverse of the right arm's, so one positive angle raises both
        // arms away from the body. Arms relies on this to pass the same keys to each side.
        public AnimationClip LeftArm(Keys forward, Keys? outward = null) =>
            clip.Turn(Skeleton.LeftArm, -Vector3.UnitX, forward).Turn(Skeleton.LeftArm, -Vector3.UnitZ, outward ?? 0);

        public AnimationClip Arms(Keys forward, Keys? outward = null) => clip.RightArm(forward, outward).LeftArm(forward, outward);

        public AnimationClip Legs(Keys forward) =>
            clip.Turn(Skeleton.LeftLeg, -Vector3.UnitX, forward).Turn(Skeleton.RightLeg, -Vector3.UnitX, forward);

        // The legs get opposite reaches, so one is forward while the other is back. Legs, in
        // contrast, moves both the same way.
        public AnimationClip Stride(float reach, float cycles = 1) =>
            clip.Turn(Skeleton.LeftLeg, Vector3.UnitX, Sway(reach, cycles)).Turn(Skeleton.RightLeg, Vector3.UnitX, Sway(-reach, cycles));

        // Turns the chest, which carries the neck and arms but leaves the legs planted. Rock and
        // Spin turn the body joint, which carries everything.
        public AnimationClip Lean(Keys forward) => clip.Turn(Skeleton.Chest, Vector3.UnitX, forward);

        public AnimationClip Twist(Keys right) => clip.Turn(Skeleton.Chest, Vector3.UnitY, right);

        public AnimationClip Rock(Keys left) => clip.Turn(Skeleton.Body, Vector3.UnitZ, left);

        public AnimationClip Spin(Keys right) => clip.Turn(Skeleton.Body, Vector3.UnitY, right);

        public AnimationClip Nod(Keys down) => clip.Turn(Skeleton.Neck, Vector3.UnitX, down);

        public AnimationClip Glance(Keys right) => clip.Turn(Skeleton.Neck, Vector3.UnitY, right);

        public AnimationClip Tilt(Keys left) => clip.Turn(Skeleton.Neck, Vector3.UnitZ, left);

        public AnimationClip Rise(Keys height) => clip.Move(Skeleton.Body, Vector3.Up, height);

        public AnimationClip Lunge(Keys distance) => clip.Move(Skeleton.Body, Vector3.Forward, distance);

        public AnimationClip Stretch(Keys height) => clip.Squash(Skeleton.Body, height);

        // Sways about 1 and not 0, because the track scales the body's height.
        public AnimationClip Breathe(float cycles = 1) => clip.Stretch(Sway(0.02f, cycles, about: 1));

        /// <summary>Hops, squashing at each landing.</summary>
        public AnimationClip Bounce(float height, int hops) =>
            clip.Rise(Keys.Hops(height, hops)).Stretch(Keys.Wave(0.06f, hops, phase: -0.25f, centre: 1));

        /// <summary>Holds an expression. Open eyes blink once in a clip that is long enough.</summary>
        public AnimationClip Looking(Eyes eyes, Brows brows, Mouth mouth)
        {
            // The start is a fraction of the clip, but the duration is in seconds and is divided
            // by the clip's length below. In a clip of 2 seconds the eyes shut at 0.8 and open at
            // 0.865, or from 1.6 to 1.73 seconds.
            const float blinkAt = 0.8f, blinkSeconds = 0.13f;
            // The `or`s all belong to the pattern, so the length test applies to each of the four
            // eye shapes. Other shapes hold one frame throughout.
            var blinks = clip.Length >= 2 && eyes is Eyes.Open or Eyes.Wide or Eyes.Narrow or Eyes.Teary;
            var frame = blinks ? Keys.Steps((0, (int)eyes), (blinkAt, (int)Eyes.Shut), (blinkAt + blinkSeconds / clip.Length, (int)eyes))
                : (int)eyes;
            return clip.Drive("eyeLeftFrameControl", frame).Drive("eyeRightFrameControl", frame)
                .Drive("eyebrowsLeftFrameControl", (int)brows).Drive("mouthFrameControl", (int)mouth);
        }

        public AnimationClip Content() => clip.Looking(Eyes.Open, Brows.Level, Mouth.Smile);

        public AnimationClip Beaming() => clip.Looking(Eyes.Smiling, Brows.Raised, Mouth.Grin);

        public AnimationClip Determined() => clip.Looking(Eyes.Open, Brows.Cross, Mouth.Flat);

        public AnimationClip Alarmed() => clip.Looking(Eyes.Wide, Brows.Worried, Mouth.Gasp);
    }
}
