/*
 * Supplies the ground, light and camera for shots without the game's own. Show measures a subject,
 * lays a lawn under it and calls LookAt, which level shots call directly.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>A sunlit lawn, and a camera at the game's own angle that frames whatever stands on it.</summary>
internal static class Stage
{
    private const float FieldOfView = 30;

    private static Quaternion ViewAngle => Quaternion.Euler(30, 25, 0);

    public static void Show(SceneObject subject)
    {
        // Renderers without vertices are left out of the bounds; if none remain, a default box is
        // framed.
        var renderers = subject.GetComponentsInChildren<MeshRenderer>().FindAll(renderer => renderer.Mesh is { VertexCount: > 0 });
        var bounds = renderers.Count == 0
            ? new Bounds(Vector3.Up, new(2.5f))
            : renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        var radius = MathF.Max(bounds.Extents.Length(), 0.05f);
        // Just under the lowest point, and never above ground level, so a floating subject keeps
        // its height.
        Shape.Disc(radius * 30).At(bounds.Center.WithY(MathF.Min(bounds.Min.Y, 0) - 0.002f))
            .Paint(Color.Lerp(Palette.Grass, Palette.Sand, 0.45f)).ToObject("Lawn").Spawn();
        // A radius of 2 gives 2 * 0.92 / sin 15° = about 7.1, slightly closer than a full fit of
        // the bounding sphere.
        LookAt(bounds.Center, radius * 0.92f / Scalar.SinDegrees(FieldOfView / 2));
    }

    public static void LookAt(Vector3 target, float distance)
    {
        var camera = new Camera { IsMain = true, FieldOfView = FieldOfView, NearClip = distance / 20, FarClip = distance * 20, BackgroundColor = Palette.Sky };
        var view = SceneObject.Create("Camera").With(camera).Transform;
        (view.Position, view.Rotation) = (target + ViewAngle * Vector3.Back * distance, ViewAngle);
        SceneObject.Create("Sun").With(new Light { ShadowDistance = distance * 1.8f }).Transform.Rotation = Light.DefaultRotation;
    }
}
