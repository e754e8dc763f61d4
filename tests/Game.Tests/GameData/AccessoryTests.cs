/*
 * Checks how accessories are chosen, written as text and turned into asset paths for one small
 * race definition. The constructor builds that definition and loads it through LoaderHost, after
 * which the tests call static methods of CharacterAccessoriesManager that read the loaded data.
 * The definitions must therefore be loaded before any call, and Dispose ends the host after each
 * test.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Tests.GameData;

public sealed class AccessoryTests : IDisposable
{
    private const int Race = 4;
    private const int Cap = 30;
    private const int Bonnet = 31;
    private const int GreyWig = 32;
    private const int GiantsHelmet = 33;

    private readonly LoaderHost _host = new();

    public AccessoryTests()
    {
        AccessoryVariation[] slots =
        [
            new() { index = 1, category = ClothingCategory, only_for_sex = Female, accessories = [new() { id = 10 }] },
            new() { index = 2, category = BodyShapeCategory, probability = 7, accessories = [new() { id = 20 }] },
            new()
            {
                index = 3,
                category = HeadgearCategory,
                accessories =
                [
                    new() { id = Cap, age = 3 },
                    new() { id = Bonnet, sex = Female },
                    new() { id = GreyWig, colour = 1 },
                    new() { id = GiantsHelmet },
                ],
            },
        ];
        // The body shape, id 20, has rig 1 while the helmet has rig 2, so the helmet must never
        // turn up in a random look.
        AccessoryAssetDefinition[] hats =
        [
            new() { id = Cap, asset = "cap", race_variations = true, gender_variations = true },
            new() { id = Bonnet, asset = "bonnet", gender_variations = true, hex_version = 1 },
            new() { id = GreyWig },
            new() { id = GiantsHelmet, rig = 2 },
        ];
        var definitions = new RaceAccessoryDefinition
        {
            race_accessory_sets = [new() { race = Race, path_suffix = "_hero", accessories = [.. slots] }],
            accessory_assets =
            [
                new() { category = ClothingCategory, assets = [new() { id = 10 }] },
                new() { category = BodyShapeCategory, assets = [new() { id = 20, rig = 1 }] },
                new() { category = HeadgearCategory, assets = [.. hats] },
            ],
        };
        _host.Loaded(new CharacterAccessoriesManager { AccessoriesDefinitionBinary = LoaderHost.FileOf(definitions) });
    }

    /// <summary>
    /// The cases show that the cap, with age = 3, is offered at age 2 but not at age 3. The wig
    /// needs colour 1 and still appears at age 3 with colour 3 asked for, while at age 2 it does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(2, Male, -1, new[] { Cap })]
    [InlineData(2, Female, 10, new[] { Cap, Bonnet })]
    [InlineData(3, Male, -1, new[] { GreyWig })]
    public void RandomLooksSuitAgeSexHairAndRig(int age, int sex, int clothing, int[] hats)
    {
        // The choice is random, so forty looks are drawn to give each allowed hat the chance to
        // appear; the check wants exactly the allowed set.
        var looks = Enumerable.Range(0, 40)
            .Select(_ => GenerateRandomAcessoriesFor(Race, sex, age, colour: 3, bodysize: 0, forRig: -1) ?? []).ToList();

        Assert.All(looks, look => Assert.Equal([clothing, 20], look[..2]));
        Assert.Equal(hats, looks.Select(look => look[2]).Distinct().Order());
    }

    /// <summary>
    /// Values are taken by their place: in the third case the second value, 1, becomes the age and
    /// the third, 2, the gender. At age 3 colour 2 is written back as 1, and a missing bodysize
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData("race:4,age:2,gender:1,colour:3,bodysize:1", "race:4,age:2,gender:1,colour:3,bodysize:1")]
    [InlineData("race:4,age:3,gender:2,colour:2", "race:4,age:3,gender:2,colour:1,bodysize:0")]
    [InlineData("race:4,gender:1,age:2,colour:3", "race:4,age:1,gender:2,colour:3,bodysize:0")]
    public void ACharacterSurvivesBeingWrittenDown(string text, string writtenBack)
    {
        var character = BuildCharacterDefinitionFromString(text, [10, 20]);

        Assert.NotNull(character);
        Assert.Equal(writtenBack, BuildCharacterStringFromCharacterDefinition(character, out var accessories));
        // Only two accessories were given, so the third slot comes back as -1.
        Assert.Equal([10, 20, -1], accessories);
    }

    [Theory]
    [InlineData("race:4,age:2,sex:1,colour:3")]
    [InlineData("race:4,age:2,gender:1")]
    [InlineData("race:4,age:old,gender:1,colour:3")]
    public void AMalformedTextIsNoCharacter(string text) => Assert.Null(BuildCharacterDefinitionFromString(text, []));

    /// <summary>
    /// Race 0 has no definitions, so the cap is shown on a male of race 4 although a female was
    /// asked for. The bonnet is for females only and is shown on one. The folder number is
    /// hex_version plus one.
    /// </summary>
    [Theory]
    [InlineData(Cap, Race, Female, "HEX_1/cap_hero_fem")]
    [InlineData(Cap, 0, Female, "HEX_1/cap_hero_male")]
    [InlineData(Bonnet, Race, Male, "HEX_2/bonnet_fem")]
    public void WhatACharacterCannotWearIsShownOnSomeoneWhoCan(int hat, int race, int sex, string path)
    {
        Assert.Equal(path, GetClothingAccessoryTemplatePath(HeadgearCategory, hat, out var raceUsed, new() { race = race, sex = sex }));
        Assert.Equal(Race, raceUsed);
    }

    public void Dispose() => _host.Dispose();
}
