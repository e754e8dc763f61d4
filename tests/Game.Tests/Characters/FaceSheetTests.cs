/*
 * Checks the texture offset FaceSheet gives for a frame and a look.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Characters;

public sealed class FaceSheetTests
{
    /// <summary>
    /// Frame 5 is column 1 of row 1. Frames are cut to whole numbers and held within 0 to 7, and a
    /// look of 3 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0.25f, -0.125f)]
    [InlineData(2.5f, 0f, 0.5f, 0f)]
    [InlineData(99f, 0f, 0.75f, -0.125f)]
    [InlineData(0.5f, 0.5f, -0.125f, -0.0625f)]
    [InlineData(-2f, 3f, -0.25f, -0.125f)]
    public void FramesRunRightThenDownAndOnlyTheFirstFollowsTheLook(float frame, float look, float u, float v) =>
        Assert.Equal(new Vector2(u, v), new FaceSheet(0.25f, 0.125f, 7).Offset(frame, new(look), Vector2.One));
}
