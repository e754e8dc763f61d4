using Quillhaven.Kelpmoor.Game.Presentation.Characters;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Island.Activities;

public sealed class AnimalShadowTests
{
    /// <summary>
    /// Whatever walks about throws a blob where what moves throws one, from the object that walks it, which keeps the blob on the
    /// ground: an animal without one joins the map of what stands still whenever it stands a while, and has that map drawn again each
    /// time it stops and walks on, going without a shadow as it walks.
    /// </summary>
    [Theory]
    [InlineData("hen")]
    [InlineData("goat")]
    [InlineData("pig")]
    public void EachWalkerThrowsABlob(string name)
    {
        using var host = new TestHost { IsVerbose = false };
        GameSetup.RegisterResources();
        var animal = Resources.Load<SceneObject>("HEX_1/IslandObjects/" + name).Instantiate();

        var walkers = animal.GetComponentsInChildren<MecanimCharacterMovementController>(includeInactive: true);
        Assert.NotEmpty(walkers);
        Assert.All(walkers, walker => Assert.True(
            walker.SceneObject.GetComponent<BlobShadow>() is { Size: { X: > 0.1f, Y: > 0.1f } }, $"the {name} walks without a blob"));
    }
}
