/*
 * Starts tweens of a transform's position, rotation and scale by handing Tween a getter and a
 * setter for one property, with the transform as both target and state. The tween is already with
 * the runner when its handle returns, and options such as an ease or a delay are then chained onto
 * that handle. Moving along a spline has no start value to read, so it takes the eased share of
 * the change and asks the path for a point.
 */
namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Tweens whose target is a transform. Their accessors capture nothing, so starting one allocates nothing.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(transform, static t => t.Position, static (t, value) => t.Position = value, end, seconds);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(transform, static t => t.LocalPosition, static (t, value) => t.LocalPosition = value, end, seconds);

        // Blends quaternions by the shortest way: an end 270 degrees away is reached by turning 90
        // the other way, and a relative whole turn does not move at all. Use the Euler angle
        // tweens for those.
        public Tween TweenRotation(Quaternion end, float seconds) =>
            Tween.To(transform, static t => t.Rotation, static (t, value) => t.Rotation = value, end, seconds);

        public Tween TweenLocalRotation(Quaternion end, float seconds) =>
            Tween.To(transform, static t => t.LocalRotation, static (t, value) => t.LocalRotation = value, end, seconds);

        /// <summary>Moves each angle as a number, so a relative 360 is a whole turn.</summary>
        public Tween TweenEulerAngles(Vector3 end, float seconds) =>
            Tween.To(transform, static t => t.EulerAngles, static (t, value) => t.EulerAngles = value, end, seconds);

        /// <inheritdoc cref="TweenEulerAngles"/>
        public Tween TweenLocalEulerAngles(Vector3 end, float seconds) =>
            Tween.To(transform, static t => t.LocalEulerAngles, static (t, value) => t.LocalEulerAngles = value, end, seconds);

        public Tween TweenLocalScale(Vector3 end, float seconds) =>
            Tween.To(transform, static t => t.LocalScale, static (t, value) => t.LocalScale = value, end, seconds);

        // One number for all three axes: 2 ends at (2, 2, 2), whatever the proportions were at the
        // start.
        public Tween TweenLocalScale(float end, float seconds) => transform.TweenLocalScale(new Vector3(end), seconds);

        /// <summary>Moves along a spline in world space.</summary>
        public Tween TweenAlong(Spline path, float seconds) =>
            Tween.Progress(transform, (transform, path), static (along, share) => along.transform.Position = along.path.PointAt(share), seconds);

        // Each axis has its own reach, so a magnitude of (0.1, 0, 0) jitters along x only and
        // leaves y and z at their centre.
        public Tween ShakeLocalPosition(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, static t => t.LocalPosition, static (t, value) => t.LocalPosition = value, magnitude, seconds);

        public Tween ShakeLocalEulerAngles(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, static t => t.LocalEulerAngles, static (t, value) => t.LocalEulerAngles = value, magnitude, seconds);

        // The magnitude is added to the scale, not multiplied by it: 0.1 on an axis scaled 1
        // begins between 0.9 and 1.1.
        public Tween ShakeLocalScale(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, static t => t.LocalScale, static (t, value) => t.LocalScale = value, magnitude, seconds);
    }
}
