/*
 * Checks the pure vector arithmetic of the photo booth, with no scene behind it: RowOffsets for
 * the party and CameraOffsetFrom for the camera.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>Where the photo booth puts its camera and lines the party up.</summary>
public sealed class PhotoBoothTests
{
    private static readonly Vector3 Side = Vector3.UnitX, Facing = Vector3.UnitZ;

    /// <summary>
    /// Each row is centred on its own count, one unit apart: two people stand at +0.5 and -0.5
    /// along Side, and pets are moved by -Facing.
    /// </summary>
    public static TheoryData<bool[], Vector3[]> Rows => new()
    {
        { [false], [Vector3.Zero] },
        { [false, false, false], [Side, Vector3.Zero, -Side] },
        { [false, false, true], [Side * 0.5f, -Side * 0.5f, -Facing] },
        { [true, false, true], [Side * 0.5f - Facing, Vector3.Zero, -Side * 0.5f - Facing] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void PeopleStandInARowAcrossTheShotAndPetsInARowNearerTheCamera(bool[] isPet, Vector3[] expected) =>
        Assert.Equal(expected, PhotoBoothObject.RowOffsets(isPet, Side, Facing));

    /// <summary>
    /// Divisors 0 and 1 leave 8 as it is, while 4 gives 8 / 4 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 8)]
    [InlineData(4, 2)]
    public void TheCameraOffsetIsInWholeUnitsOverADivisorOfTwoOrMore(int divisor, float x) =>
        Assert.Equal(new Vector3(x, 4 * x / 8, 0), PhotoBoothObject.CameraOffsetFrom(8, 4, 0, divisor));
}
