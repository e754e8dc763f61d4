/*
 * Checks the choice of the first object to name, by distance from 0.5 across the picture, with -1
 * for an empty list.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>Which found object the album names first when its markers come on.</summary>
public sealed class PhotoMarkerTests
{
    [Theory]
    [InlineData(new[] { 0.1f, 0.5f, 0.8f }, 1)]
    [InlineData(new[] { 0.4f, 0.6f }, 0)]
    [InlineData(new[] { 0.9f }, 0)]
    [InlineData(new float[0], -1)]
    public void TheMostRelevantIsNearestTheMiddleFromSideToSideAndTheEarlierOfTwoAsNear(float[] across, int expected)
    {
        // Heights differ from one object to the next, so a choice that weighed them could fail
        // here.
        var found = across.Select((x, index) => new PhotoObjectData { screen_pos = [x, index * 0.3f, 1] }).ToList();

        Assert.Equal(expected, PhotoGalleryScreen.FindMostRelevantPhotoIndex(found));
    }
}
