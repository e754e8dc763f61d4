namespace Quillhaven.Kelpmoor.Templates.Kit.Modelling;

// Moving, turning and copying. Turns and scales are about the origin, so apply them before moving a part into place.
public sealed partial class Model
{
    private const float GoldenAngle = 137.508f;

    public Model At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Model At(Vector3 offset) => Deform(point => point + offset);

    public Model Raised(float height) => At(0, height, 0);

    /// <summary>Moves the middle of the model's bounds to the origin.</summary>
    public Model Centred() => At(-Bounds.Center);

    /// <summary>Clockwise, seen from above.</summary>
    public Model Turn(float degrees) => Rotate(Quaternion.Euler(0, degrees, 0));

    /// <summary>Tips the top towards +z.</summary>
    public Model Pitch(float degrees) => Rotate(Quaternion.Euler(degrees, 0, 0));

    /// <summary>Tips the top towards -x.</summary>
    public Model Roll(float degrees) => Rotate(Quaternion.Euler(0, 0, degrees));

    public Model Rotate(Quaternion rotation) => Deform(point => rotation * point);

    /// <summary>Points what was upright along <paramref name="direction"/>.</summary>
    public Model Towards(Vector3 direction) => Rotate(Quaternion.FromTo(Vector3.Up, direction));

    public Model Scale(float factor) => Scale(factor, factor, factor);

    public Model Scale(float x, float y, float z)
    {
        var scaled = Deform(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>The model and its reflection on the other side of x = 0.</summary>
    public Model MirrorX() => this + Scale(-1, 1, 1);

    public Model MirrorZ() => this + Scale(1, 1, -1);

    public Model AtEach(params (float X, float Y, float Z)[] places) => Repeat(places.Length, i => At(places[i].X, places[i].Y, places[i].Z));

    public Model AtHeights(params float[] heights) => Repeat(heights.Length, i => Raised(heights[i]));

    /// <summary>Copies side by side along x, centred on the origin.</summary>
    public Model Row(int count, float spacing) => Repeat(count, index => At((index - (count - 1) / 2f) * spacing, 0, 0));

    /// <summary>Copies in a circle, each with its +z side outwards.</summary>
    public Model Around(int count, float radius = 0) => Repeat(count, index => At(0, 0, radius).Turn(360f * index / count));

    /// <summary>Copies spread over a disc, each with a turn and a size of its own.</summary>
    public Model Scatter(int count, float radius, int seed = 0) => Repeat(count, index => Scale(0.7f + 0.5f * Noise.Hash(index, seed, 1))
        .Turn(360 * Noise.Hash(index, seed, 2))
        .At(0, 0, radius * MathF.Sqrt((index + Noise.Hash(index, seed, 3)) / count))
        .Turn(index * GoldenAngle + seed * 50));
}
