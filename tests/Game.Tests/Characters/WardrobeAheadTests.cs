using Quillhaven.Kelpmoor.Templates;
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Tests.Characters;

/// <summary>What a character wears, made before the build that dresses it, as under the loading card.</summary>
public sealed class WardrobeAheadTests : IDisposable
{
    private readonly LoaderHost _host = new();

    public WardrobeAheadTests()
    {
        GameSetup.RegisterResources();
        _host.Loaded(new CharacterAccessoriesManager { AccessoriesDefinitionBinary = Resources.Load<BinaryAsset>("Data/Accessories") });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A character without accessories has the rig and the materials that every character of its kind shares made; the looks are
    /// the shipped wardrobe's, drawn as an islander's without a look of its own is.
    /// </summary>
    [Theory]
    [InlineData("race:0,age:2,gender:1,colour:3")]
    [InlineData("race:0,age:3,gender:2,colour:1")]
    [InlineData("race:3,age:2,gender:2,colour:2")]
    public void ACharacterDressedInPiecesMadeAheadMakesNoneOfItsOwn(string kind)
    {
        Dress(Wardrobe.BuildCharacterDefinitionFromString(kind, [])!);
        Assert.True(Dress(Look(kind)) > 0, "A look's own pieces are made as it is dressed, when nothing made them before.");

        var look = Look(kind);
        foreach (var path in CustomCharacter.PathsFor(look))
            _ = Resources.Find<object>(path);

        Assert.Equal(0, Dress(look));
    }

    /// <returns>How many resources were made to dress it.</returns>
    private static int Dress(CharacterDefinition look)
    {
        var made = Resources.Loaded<object>().Count();
        _ = GridScenePartyController.CreateCharacter(new CharacterData { name = "islander", avatar_definition = look });
        return Resources.Loaded<object>().Count() - made;
    }

    private static CharacterDefinition Look(string kind) => Wardrobe.BuildCharacterDefinitionFromString(kind, null)
        ?? throw new InvalidOperationException($"No look for {kind}.");
}
