namespace Quillhaven.Kelpmoor.Engine.Rendering;

// Screen points are pixels and viewport points fractions, both from the bottom left; their z is the distance along the view.
public sealed partial class Camera
{
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Screen.Size;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => PixelRect is { Height: > 0 } rect ? rect.Width / rect.Height : 1;

    /// <summary>View space to world space. The object's scale plays no part.</summary>
    public Matrix4x4 CameraToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>World space to clip space.</summary>
    public Matrix4x4 ViewProjection => WorldToCamera * (Orthographic
        ? Projection.Parallel(HalfSizeAt(1), NearClip, FarClip)
        : Projection.Perspective(HalfSizeAt(1), NearClip, FarClip));

    /// <summary>Half the width and height of the view at a distance along it.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point, WorldToCamera);
        var half = HalfSizeAt(local.Z);
        var offset = half.Y == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / (2 * half);
        return new Vector3(offset + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var offset = (new Vector2(point.X, point.Y) * 2 - Vector2.One) * HalfSizeAt(point.Z);
        return Vector3.Transform(new Vector3(offset, point.Z), CameraToWorld);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var near = ViewportToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, Vector3.Normalize(ViewportToWorldPoint(new Vector3(point, FarClip)) - near));
    }

    /// <summary>What <see cref="ScreenPointToRay"/> reads of the camera: while it stays the same, so does the ray through a point.</summary>
    internal ScreenRays RaysNow => new(Transform.Version, PixelRect, Orthographic ? OrthographicSize : FieldOfView, Orthographic, NearClip, FarClip);

    public Ray ScreenPointToRay(Vector2 point)
    {
        var inViewport = ScreenToViewportPoint(new Vector3(point, 0));
        return ViewportPointToRay(new Vector2(inViewport.X, inViewport.Y));
    }

    /// <summary>Whether any of a box may be in view.</summary>
    public bool Sees(Bounds bounds) => new Frustum(ViewProjection).Touches(bounds);

    /// <param name="Placement">The camera transform's <see cref="Transform.Version"/>.</param>
    /// <param name="Size">The field of view, or the orthographic size.</param>
    internal readonly record struct ScreenRays(int Placement, Rect PixelRect, float Size, bool Orthographic, float NearClip, float FarClip);
}
