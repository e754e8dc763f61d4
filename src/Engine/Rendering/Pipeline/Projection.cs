namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Left-handed projections into a clip space that runs from -1 to 1 on every axis.</summary>
internal static class Projection
{
    /// <summary>For a view of the given half size at a distance of one.</summary>
    public static Matrix4x4 Perspective(Vector2 halfSize, float near, float far) => new(
        1 / halfSize.X, 0, 0, 0,
        0, 1 / halfSize.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2 * far * near / (far - near), 0);

    public static Matrix4x4 Parallel(Vector2 halfSize, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2) * Matrix4x4.CreateScale(1 / halfSize.X, 1 / halfSize.Y, 2 / (far - near));

    /// <summary>Pixels from the bottom left, at any depth.</summary>
    public static Matrix4x4 Pixels(Vector2 size) =>
        Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
}
