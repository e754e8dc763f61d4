/*
 * Compiles small pieces of YAML content in a scratch folder, then checks either the records read
 * back from the output or the one error reported. The constructor writes the reserved ids that the
 * tests build on: plank is item 301 and waiter_hat is hat 5. A test adds its own files and calls
 * Compile when it expects success, or TryCompile when it expects a mistake. The files and the
 * output both live in the one ScratchContent, which Dispose deletes.
 */
using Quillhaven.Kelpmoor.ContentCompiler.Art;
using Quillhaven.Kelpmoor.ContentCompiler.Steps;

namespace Quillhaven.Kelpmoor.Game.Tests.Compiler;

public sealed class RecordSourceTests : IDisposable
{
    private const string Items = "InventoryItemDefinitions:\n  item_definitions:\n    ";
    private const string Pool = "Dialogues:\n  DialoguePools:\n    - id: errands\n      DialogueTemplates:\n        ";

    private readonly ScratchContent content = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files. Plank can be
    /// written without an id below only because it is reserved here.
    /// </summary>
    public RecordSourceTests() => content.Write("reserved-ids.yaml", """
        item: { plank: 301 }
        world: { vivori: 0 }
        accessory: { hats: { waiter_hat: 5 } }
        """);

    public void Dispose() => content.Dispose();

    [Fact]
    public void FilesFeedOneRecordAndReferToEachOtherByName()
    {
        // Coconut and wood are used here but defined in b.yaml, so names can be resolved only once
        // both files are known. The _usual entry just holds the anchor that plank merges, and must
        // not be taken for a record file.
        content.Write("definitions/a.yaml", """
            _usual: &usual { cost: 4, currency: Pearls, trade: true }
            InventoryItemDefinitions:
              item_definitions:
                plank: { <<: *usual, cost: 6, tags: wood, sell_time: 2h }
            ItemDropSetData:
              item_drop_sets:
                beach: { item_set_id: 40, world_variations: { vivori: { items: { coconut: 3 } } } }
            ForSaleItemDefinitions:
              building_availability:
                - construction_materials: [coconut, 2, plank, 9]
                  conditions: [[CtHasSkill, GreaterThan, "", [SkillType.Mining, item.coconut]]]
            """);
        // The two spaces before item_tags close item_definitions and make the tags its sibling.
        content.Write("definitions/b.yaml", Items + "coconut: { id: 500 }\n  item_tags: { wood: { id: 7 } }");

        content.Compile();

        var items = content.Read<InventoryItemDefinitions>("Data/InventoryItemDefinitions").item_definitions!;
        Assert.Equal([301, 500], items.Select(item => item.id));
        // Plank's own cost of 6 beats the merged 4, while currency and trade come from the anchor.
        // The single tag becomes a list of one, and 2h becomes 2 * 3600 = 7200 seconds. Only the
        // members named here are compared.
        Assert.Equivalent(new { cost = 6, currency = 1, trade = true, tags = new[] { 7 }, sell_time = 7200 }, items[0]);
        var drop = content.Read<ItemDropSets>("Data/ItemDropSetData").item_drop_sets![0].world_variations![0].items![0];
        Assert.Equal((500, 3f), (drop.id, drop.p![0]));
        var offer = content.Read<ForSaleItemDefinitions>("Data/ForSaleItemDefinitions").building_availability![0];
        // Names and plain numbers mix in one list: coconut and plank turn into 500 and 301, while
        // the amounts 2 and 9 stay as written.
        Assert.Equal([500, 2, 301, 9], offer.construction_materials);
        Assert.Equivalent(new { Condition = 1, Comparison = 1, ConditionIntData = new[] { 12, 500 } }, offer.conditions![0]);
    }

    [Fact]
    public void AnAccessoryIdIsOnlyTakenWithinItsCategory()
    {
        const string Source = "Accessories: { accessory_assets: { NAME: { category: 1, assets: { other: { id: 5 } } } } }";

        // Id 5 is reserved for a hat, so a scarf may still have it.
        content.Write("definitions/a.yaml", Source.Replace("NAME", "scarves"));
        content.Compile();

        // Overwrites the same file, so the only thing changed is the category, where waiter_hat
        // already holds 5.
        content.Write("definitions/a.yaml", Source.Replace("NAME", "hats"));
        Assert.Contains("already 'waiter_hat'", Assert.Single(content.TryCompile()).Message);
    }

    [Fact]
    public void ASaveExtendsAnother()
    {
        // Later shows three ways to inherit: Fuel is left out and keeps First's 3, the Currencies
        // list is replaced whole, and the dictionary gains b after First's a.
        content.Write("saves/First.yaml", "Fuel: 3\nCurrencies: [1, 2]\nEventKeyDictionary: { a: 1 }");
        content.Write("saves/Later.yaml", "extends: First\nCurrencies: [5, 6]\nEventKeyDictionary: { b: 2 }");

        content.Compile();

        var save = content.Read<GameSaveData>("GameSaves/Later");
        Assert.Equal(3, save.Fuel);
        Assert.Equal([5, 6], save.Currencies!);
        Assert.Equal(["a", "b"], save.EventKeyDictionary!.Keys);
    }

    [Fact]
    public void TheSecurityHashFollowsAnEditedText()
    {
        // Both rounds compile into the same output folder, so the second fails if either the old
        // text or its old hash is left behind.
        foreach (var text in new[] { "Yes", "Aye" })
        {
            content.Write("text/en/ui.yaml", $"ui:\n  yes: {text}");

            content.Compile();

            Assert.Equal(text, content.Read<TranslationData>("Translation/Binary/en").GetKeyValue("ui/yes"));
            Assert.Equal(
                DataSigner.HashText(File.ReadAllBytes(content.Output("Translation/Binary/en.bytes"))),
                content.Read<SecurityData>("Data/SecurityData").char1_hashes!["TranslationsDataManager_en"]);
        }
    }

    [Fact]
    public void ATranslationTakesTheEnglishOfWhatItHasNotReachedAndKeepsFrenchMarksOnTheirLine()
    {
        // French leaves out ui/no, so that key must fall back to the English No.
        content.Write("text/en/ui.yaml", "ui: { yes: Yes, no: No, why: Why?, quote: \"Say 'hoist'\" }");
        // Typed with ordinary spaces. Those before the question mark and the colon and just inside
        // the guillemets must come out as no-break spaces; those before the opening guillemet and
        // after the colon stay ordinary.
        content.Write("text/fr/ui.yaml", "ui: { yes: Oui, why: Pourquoi ?, quote: \"Dites « hissez » : oui\" }");

        content.Compile();

        var french = content.Read<TranslationData>("Translation/Binary/fr");
        Assert.Equal(
            ["Oui", "No", "Pourquoi\u00A0?", "Dites «\u00A0hissez\u00A0»\u00A0: oui"],
            new[] { "ui/yes", "ui/no", "ui/why", "ui/quote" }.Select(french.GetKeyValue));
        Assert.Equal("Why?", content.Read<TranslationData>("Translation/Binary/en").GetKeyValue("ui/why"));
    }

    [Theory]
    [InlineData("definitions/a.yaml", "\nTheems: {}", 2, "Unknown record file 'Theems'. Expected one of: Themes,")]
    [InlineData("definitions/a.yaml", Items + "plank: { cots: 1 }", 3, "field 'cots'. Expected one of: cost,")]
    [InlineData("definitions/a.yaml", Items + "plank: { cost: 1.5 }", 3, "Expected a whole number")]
    [InlineData("definitions/a.yaml", Items + "plank: { cost: 3000000000 }", 3, "fits 32 bits")]
    [InlineData("definitions/a.yaml", Items + "plank: { trade: yes }", 3, "Expected true or false")]
    [InlineData("definitions/a.yaml", Items + "plank: { currency: Perls }", 3, "Expected one of: Pearls,")]
    [InlineData("definitions/a.yaml", Items + "plank: { cost: item.plonk }", 3, "Unknown Item 'plonk'. Expected one of: plank.")]
    [InlineData("definitions/a.yaml", Items + "plank: { tags: [wood] }", 3, "Unknown ItemTag 'wood'")]
    [InlineData("definitions/a.yaml", Items + "shell: { cost: 1 }", 3, "has no id")]
    [InlineData("definitions/a.yaml", Items + "shell: { id: 301 }", 3, "of 'shell' is already 'plank'")]
    [InlineData("definitions/a.yaml", Items + "plank: { id: 9 }", 3, "An id is written once")]
    [InlineData("definitions/a.yaml", Items + "shell: { id: 9 }\n    kelp: { id: 9 }", 4, "Expected an unused id, such as 302, for whichever of the two is new.")]
    [InlineData("definitions/a.yaml", Items + "plank: {}\n    plank: {}", 4, "already given")]
    [InlineData("definitions/a.yaml", Items + "- { id: 9 }", 3, "under its name")]
    [InlineData("definitions/a.yaml", Items + "plank: { cost: [ }", 3, "not valid YAML")]
    [InlineData("definitions/a.yaml", Items + "plank: { title_key: item/starfsh }", 3, "Unknown text key 'item/starfsh'")]
    [InlineData("definitions/a.yaml", Pool + "- DialogueDataTemplate: { IntroText: [errand/pie, errand/any_lcuk] }", 5,
        "Unknown text key 'errand/any_lcuk'")]
    [InlineData("definitions/a.yaml", "_: { fetch: &fetch { RepeatIntroText: errand/any_lcuk } }\n" + Pool
        + "- DialogueDataTemplate: { <<: *fetch, IntroText: errand/pie }\n        - DialogueDataTemplate: { <<: *fetch }", 1,
        "Unknown text key 'errand/any_lcuk'")]
    [InlineData("definitions/z.yaml", "GlobalSettings:\n  parameters: { max_fuel: 9 }", 2, "settings.yaml(1)")]
    [InlineData("saves/Loop.yaml", "extends: Loop", 1, "extending itself")]
    [InlineData("text/en/a.yaml", "ui/no: No\nui:\n  no: Nay", 3, "'ui/no' is already given")]
    [InlineData("text/en/a.yaml", "hello: [NAME]", 1, "in quotes")]
    [InlineData("files/data/themes.txt", "", 1, "already made")]
    public void AMistakeNamesItsFileAndLineAndWhatWasExpected(string file, string text, int line, string complaint)
    {
        // Gives the z.yaml row a max_fuel to clash with, and the text below makes errand/pie a
        // known key, so that only the misspelt key beside it fails.
        content.Write("definitions/settings.yaml", "GlobalSettings: { parameters: { max_fuel: 12 } }");
        content.Write("text/en/errands.yaml", "errand: { pie: One pie }");
        content.Write(file, text);

        // Exactly one error may come out: a mistake that set off further complaints would fail
        // here.
        var error = Assert.Single(content.TryCompile());

        // Location and message are searched together, so either of them may carry the file and
        // line.
        Assert.Contains($"{content.Source(file)}({line})", $"{error.Location} {error.Message}");
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void AnItemNeedsAnIcon()
    {
        content.Write("definitions/a.yaml", Items + "plank: {}\n    shell: { id: 9 }");
        content.Write("art/ItemIcons/items.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><symbol id="item_icon_{item.plank}"><circle r="4"/></symbol></svg>
            """);

        var error = Assert.Single(content.Run(new DefinitionsStep(), new ArtStep(), new ItemIconsStep()));

        Assert.Equal($"{content.Source("definitions/a.yaml")}(4)", $"{error.Location}");
        Assert.Contains("'shell' has no icon", error.Message);
    }
}
