namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>Repeatable noise that does not disturb the game's random source.</summary>
public static class Noise
{
    /// <summary>An unrelated value from 0 to 1 for each lattice point.</summary>
    public static float Hash(int x, int y = 0, int z = 0)
    {
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)z * 0xC2B2AE3D ^ 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth hills from 0 to 1, about one unit across.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        int left = Scalar.FloorToInt(x), bottom = Scalar.FloorToInt(y);
        var below = Scalar.SmoothStep(Hash(left, bottom, seed), Hash(left + 1, bottom, seed), x - left);
        var above = Scalar.SmoothStep(Hash(left, bottom + 1, seed), Hash(left + 1, bottom + 1, seed), x - left);
        return Scalar.SmoothStep(below, above, y - bottom);
    }

    public static float Smooth(Vector3 point)
    {
        var layer = Scalar.FloorToInt(point.Z);
        return Scalar.SmoothStep(Smooth(point.X, point.Y, layer), Smooth(point.X, point.Y, layer + 1), point.Z - layer);
    }
}
