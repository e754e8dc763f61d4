/*
 * Checks the steps that decide which found objects count as being in a photo: the margin test, the
 * sort by depth, and the removal of overlapping and of hidden things. Each test builds its objects
 * with At, lets PhotoFraming change the list in place, and compares the names left over.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Photos;

/// <summary>Which of the things found in a photo stand clear in it.</summary>
public sealed class PhotoFramingTests
{
    [Theory]
    [InlineData(4, 6, "near")]
    [InlineData(6, 4, "far")]
    [InlineData(5, 5, "far")]
    public void OfTwoThingsTooCloseOnThePictureTheDeeperGoesAndAtOneDepthTheEarlier(float nearDepth, float farDepth, string kept)
    {
        // The two are 0.1 apart, under the limit of 0.15, so one must go.
        List<PhotoObjectData> found = [At("near", 0.5f, 0.5f, nearDepth), At("far", 0.6f, 0.5f, farDepth)];

        PhotoFraming.RemoveOverlaps(found, 0.15f);

        Assert.Equal([kept], Names(found));
    }

    [Fact]
    public void ARemovedThingStillLetsTheRestBeComparedWithWhatFollowedIt()
    {
        // a goes because b is 0.1 away and nearer; b must then still meet d, 0.05 away and nearer
        // again, and go too.
        List<PhotoObjectData> found = [At("a", 0.2f, 0.5f, 6), At("b", 0.3f, 0.5f, 4), At("c", 0.9f, 0.5f, 5), At("d", 0.25f, 0.5f, 3)];

        PhotoFraming.RemoveOverlaps(found, 0.15f);

        Assert.Equal(["c", "d"], Names(found));
    }

    [Fact]
    public void EverythingWhoseCentreIsInsideANearerThingsOutlineGoesEvenWhenTheyFollowOneAnother()
    {
        // The house covers 0.2 to 0.8 both ways. Sorted nearest first, cat, dog and pot stand side
        // by side in the list, so a removal that skipped the next entry would leave one behind.
        List<PhotoObjectData> found =
            [At("house", 0.5f, 0.5f, 3, half: 0.3f), At("cat", 0.45f, 0.5f, 5), At("dog", 0.55f, 0.45f, 6), At("tree", 0.9f, 0.5f, 4), At("pot", 0.6f, 0.6f, 7)];

        PhotoFraming.SortByDepth(found);
        PhotoFraming.RemoveContained(found);

        Assert.Equal(["house", "tree"], Names(found));
    }

    /// <summary>
    /// The margins are 1280 * 0.15 = 192 and 720 * 0.2 = 144, and a point exactly on one is
    /// outside. The far limits are 1088 and 576, so 1087 and 575 are just inside.
    /// </summary>
    [Theory]
    [InlineData(192, 360, 5, false)]
    [InlineData(193, 360, 5, true)]
    [InlineData(640, 144, 5, false)]
    [InlineData(640, 360, 0, false)]
    [InlineData(640, 360, -2, false)]
    [InlineData(1087, 575, 1, true)]
    public void OnlyWhatStandsWellInsideThePictureAndInFrontOfTheCameraIsInIt(float x, float y, float depth, bool inside) =>
        Assert.Equal(inside, PhotoFraming.IsInside(new Vector3(x, y, depth), 1280, 720, 0.15f, 0.2f));

    /// <summary>
    /// The bounds are three x, y, depth triples: low corner, high corner and centre.
    /// </summary>
    private static PhotoObjectData At(string name, float x, float y, float depth, float half = 0.02f) => new()
    {
        character_data = new CharacterData { name = name },
        screen_pos = [x, y, depth],
        screen_bounds = [x - half, y - half, depth, x + half, y + half, depth, x, y, depth],
    };

    private static List<string?> Names(List<PhotoObjectData> found) => found.ConvertAll(thing => thing.character_data!.name);
}
