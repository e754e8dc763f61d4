namespace Quillhaven.Kelpmoor.Engine.Tweens;

/// <summary>Tweens whose target is a transform.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.Position, value => transform.Position = value, end, seconds);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds);

        public Tween TweenRotation(Quaternion end, float seconds) =>
            Tween.To(transform, () => transform.Rotation, value => transform.Rotation = value, end, seconds);

        public Tween TweenLocalRotation(Quaternion end, float seconds) =>
            Tween.To(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, end, seconds);

        /// <summary>Moves each angle as a number, so a relative 360 is a whole turn.</summary>
        public Tween TweenEulerAngles(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.EulerAngles, value => transform.EulerAngles = value, end, seconds);

        /// <inheritdoc cref="TweenEulerAngles"/>
        public Tween TweenLocalEulerAngles(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, end, seconds);

        public Tween TweenLocalScale(Vector3 end, float seconds) =>
            Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, seconds);

        public Tween TweenLocalScale(float end, float seconds) => transform.TweenLocalScale(new Vector3(end), seconds);

        /// <summary>Moves along a spline in world space.</summary>
        public Tween TweenAlong(Spline path, float seconds) =>
            Tween.Progress(transform, share => transform.Position = path.PointAt(share), seconds);

        public Tween ShakeLocalPosition(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, magnitude, seconds);

        public Tween ShakeLocalEulerAngles(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, () => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, magnitude, seconds);

        public Tween ShakeLocalScale(Vector3 magnitude, float seconds) =>
            Tween.Shake(transform, () => transform.LocalScale, value => transform.LocalScale = value, magnitude, seconds);
    }
}
