/*
 * Fits one model over one interface rectangle and, given a stencil layer, makes it draw only where
 * the stencil holds that value. The manager keeps the entry and calls TrackObject again each late
 * update, which scales and places the model from bounds that are forced or measured once.
 * Materials are handled apart from this: RefreshMaterials saves the renderers' own before swapping
 * in clipped copies, and Cleanup hands them back.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

public sealed partial class CameraObjectOverlayManager
{
    /// <summary>One object and the rectangle that it is kept over.</summary>
    public sealed class TrackedObject
    {
        private readonly TrackingFlags mTrackingFlags;
        private readonly int mStencilLayer;
        /// <summary>Only an object clipped by the stencil has its materials swapped, so only such an object makes this.</summary>
        private Dictionary<Renderer, Material?[]>? mRendererToOriginalMaterials;
        /// <summary>
        /// The scale at which the bounds were measured, and so the base that a fit multiplies. With
        /// forced bounds TrackObject does not measure, and it stays at one.
        /// </summary>
        private Vector3 mLocalScale = Vector3.One;

        public TrackedObject(SceneObject tracker, RectTransform trackee, TrackingFlags flags, int stencilLayer, Bounds? forcedBounds)
        {
            (Tracker, Trackee, mTrackingFlags, mStencilLayer, CalculatedBounds) = (tracker, trackee, flags, stencilLayer, forcedBounds);
            RefreshMaterials();
        }

        public SceneObject Tracker { get; }

        public RectTransform Trackee { get; }

        /// <summary>Measured once, at the first fitting.</summary>
        public Bounds? CalculatedBounds { get; private set; }

        public bool IsIntact => Tracker.Exists && Trackee.Exists;

        public Bounds TrackObject(Camera camera)
        {
            var bounds = CalculatedBounds ?? UpdateBounds();
            var transform = Tracker.Transform;
            var factor = 1f;
            // Bounds with no width or height would mean dividing by zero, so the scale is then
            // left alone.
            if (bounds.Size is { X: > 0, Y: > 0 })
            {
                // Bounds of 2 by 4 over a rectangle of 1 by 1 give a fit of (0.5, 0.25). SCALE
                // takes the smaller, so the whole model fits undistorted; SCALE_UNBOUND stretches
                // each axis by its own and flattens the depth to 0.
                var fit = GetRectTransformCameraSize(camera, Trackee) / bounds.Size.XY;
                if (Has(TrackingFlags.SCALE))
                    transform.LocalScale = (factor = Math.Min(fit.X, fit.Y)) * mLocalScale;
                if (Has(TrackingFlags.SCALE_UNBOUND))
                    transform.LocalScale = new Vector3(mLocalScale.XY * fit, 0);
            }

            if (Has(TrackingFlags.POSITION_XY | TrackingFlags.POSITION_XYZ))
            {
                transform.Position = Trackee.WorldCenter;
                // The pivot need not be the model's middle, so the centre is subtracted at the
                // same factor: a centre 2 up, at 0.25, lowers the model by 0.5.
                transform.LocalPosition -= factor * (Has(TrackingFlags.POSITION_XYZ) ? bounds.Center : bounds.Center with { Z = 0 });
            }

            return bounds;
        }

        public Bounds UpdateBounds()
        {
            mLocalScale = Tracker.Transform.LocalScale;
            // Keeps the object's own position out of the measured centre, which TrackObject uses
            // as an offset from the pivot.
            Tracker.Transform.LocalPosition = Vector3.Zero;
            var bounds = Tracker.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).DefaultIfEmpty()
                .Aggregate((all, next) => all.Including(next));
            CalculatedBounds = bounds;
            return bounds;
        }

        /// <summary>Gives the renderers copies of their materials that draw only where the stencil has this object's value.</summary>
        public void RefreshMaterials()
        {
            if (mStencilLayer == NoStencil)
                return;
            var originals = mRendererToOriginalMaterials ??= [];
            foreach (var renderer in Tracker.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                // A renderer saved earlier now wears clipped copies, which must not replace its
                // saved materials; only a changed texture is carried over.
                if (!originals.TryAdd(renderer, [.. renderer.Materials]))
                    KeepSwappedTextures(renderer.Materials, originals[renderer]);
                renderer.Materials = [.. renderer.Materials.Select(Clipped)];
            }
        }

        /// <summary>Gives the renderers their own materials back.</summary>
        public void Cleanup()
        {
            if (mRendererToOriginalMaterials is null)
                return;

            foreach (var (renderer, materials) in mRendererToOriginalMaterials)
            {
                if (renderer.Exists)
                    renderer.Materials = materials;
            }

            mRendererToOriginalMaterials.Clear();
        }

        private static void KeepSwappedTextures(Material?[] current, Material?[] saved)
        {
            for (var i = 0; i < Math.Min(current.Length, saved.Length); i++)
            {
                if (current[i] is not { } shown || saved[i] is not { } original || shown.MainTexture == original.MainTexture)
                    continue;
                // The saved slot gets a retextured copy, so the original material itself is not
                // altered.
                var retextured = saved[i] = original.Copy();
                retextured.MainTexture = shown.MainTexture;
            }
        }

        private Material? Clipped(Material? material)
        {
            var copy = material?.Copy();
            copy?.Stencil = new StencilState(CompareFunction.Equal, mStencilLayer);
            return copy;
        }

        private bool Has(TrackingFlags flags) => (mTrackingFlags & flags) != 0;
    }
}
