/*
 * Casts rays along the island camera's line of sight at the colliders of loaded assets, to check
 * that they follow the visible shape and not its bounding box. The constructor registers the
 * resources, which has to come before a test loads an asset. Each test then places one asset at
 * the origin and aims at points given in world space.
 */
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

/// <summary>A tap aimed past a big thing reaches what stands behind it.</summary>
public sealed class TapShapeTests : IDisposable
{
    private const string Folder = "HEX_1/IslandObjects/";

    /// <summary>The way the island camera looks: forward and down.</summary>
    private static readonly Vector3 Sight = Vector3.Normalize(new(0, -8, 12));

    private readonly LoaderHost _host = new();

    public TapShapeTests() => GameSetup.RegisterResources();

    [Theory]
    [InlineData("cottage")]
    [InlineData("inn")]
    [InlineData("farmhouse")]
    public void TheAirOverTheBackOfARoofTakesNoTap(string house)
    {
        var collider = Placed(house);
        var box = collider.Bounds;

        Assert.True(Hits(collider, box.Center), "the middle of the house");
        // Both points lie 0.05 inside the bounds, so a collider that merely filled its box would
        // be hit there.
        foreach (var x in (float[])[box.Min.X + 0.05f, box.Max.X - 0.05f])
            Assert.False(Hits(collider, new(x, box.Max.Y - 0.05f, box.Max.Z - 0.05f)), $"the top back corner at x {x}");
    }

    [Fact]
    public void TheSignTakesTapsOnItsBoardAndNotBetweenItsPosts()
    {
        var collider = Placed("island_sign");

        Assert.True(Hits(collider, new(1, 1.3f, 0)), "the board");
        Assert.False(Hits(collider, new(1, 0.45f, 0)), "between the posts");
    }

    public void Dispose() => _host.Dispose();

    private static Collider Placed(string asset) =>
        Resources.Load<SceneObject>(Folder + asset).Instantiate(Vector3.Zero, Quaternion.Identity).RequireComponent<Collider>();

    /// <summary>
    /// The ray starts 30 units before the aim and runs on through it, so a hit anywhere along that
    /// line counts, not only one at the aim itself.
    /// </summary>
    private static bool Hits(Collider collider, Vector3 aim) => collider.Raycast(new Ray(aim - Sight * 30, Sight), out _);
}
