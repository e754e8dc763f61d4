/*
 * Checks the admin panels' rules by direct calls, with no screen spawned: typed text written into
 * a save, birthday arithmetic, the names shown for containers and crew, and the catalogue of items
 * that can be added. Each test builds its own save or definitions in memory, so none depends on
 * another. The expected strings carry raw type numbers and ids, so a change to the numbering or
 * wording in a panel shows up here.
 */
using Quillhaven.Kelpmoor.Admin.Panels;
using static Quillhaven.Kelpmoor.Admin.Panels.KelpmoorAdminDataField;

namespace Quillhaven.Kelpmoor.Game.Tests.Admin;

public sealed class AdminPanelTests
{
    [Theory]
    [InlineData(FieldType.Coins, "120", 120, 5)]
    [InlineData(FieldType.Coins, "12a", 100, 5)]
    [InlineData(FieldType.Pearls, "7", 100, 7)]
    [InlineData(FieldType.Pearls, "", 100, 5)]
    public void AFieldWritesOnlyWhatParses(FieldType type, string typed, int coins, int pearls)
    {
        // Coins sit at index 0 and pearls at index 1. Both start at amounts no row types, so a
        // write to the wrong slot shows.
        var save = new GameSaveData { Currencies = [100, 5] };
        var field = new KelpmoorAdminDataField { m_Title = new Text(), m_InputField = new InputField { Label = new Text() }, m_FieldType = type };

        // The expected return is worked out from the row: amounts still at 100 and 5 mean that
        // Write must return false. A new row that typed the starting amount would therefore also
        // expect false.
        Assert.Equal(coins != 100 || pearls != 5, field.Write(save, typed));
        Assert.Equal([coins, pearls], save.Currencies);
    }

    [Fact]
    public void TheOtherFieldsReachTheirValues()
    {
        // All four edits go into one save and are compared together at the end, so an edit that
        // disturbed another's value would fail.
        var save = new GameSaveData();
        (FieldType Type, string Text)[] edits =
            [(FieldType.IslandTitle, "Gull Rock"), (FieldType.Fuel, "2.5"), (FieldType.IslandID, "40"), (FieldType.XPLevel, "3")];
        foreach (var (type, text) in edits)
            Assert.True(new KelpmoorAdminDataField { m_Title = new Text(), m_InputField = new InputField { Label = new Text() }, m_FieldType = type }.Write(save, text));

        Assert.Equal(("Gull Rock", 2.5f, 40, 3), (save.HomeIslandTitle, save.Fuel, save.IslandId, save.XPLevel));
    }

    /// <summary>
    /// Counting starts at nought, so 2 January 1900 is 1. A date the calendar lacks, such as 29
    /// February 2001 or 31 April, gives null and does not roll into the next month.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1900, 0)]
    [InlineData(2, 1, 1900, 1)]
    [InlineData(29, 2, 2001, null)]
    [InlineData(31, 4, 2010, null)]
    public void ABirthdayIsDaysAfterTheFirstOf1900(int day, int month, int year, int? days) =>
        Assert.Equal(days, KelpmoorAdminBirthdayEditor.DaysSince1900(day, month, year));

    /// <summary>
    /// The date is 3,649 days after the birth, one short of ten 365-day years, so the age must be
    /// cut down to 9 and not rounded up.
    /// </summary>
    [Fact]
    public void AnAgeCountsWhole365DayYears() =>
        Assert.Equal(9, KelpmoorAdminBirthdayEditor.AgeOn(0, new DateTime(1900, 1, 1).AddDays(365 * 10 - 1)));

    /// <summary>
    /// An empty filter shows everything, and the text may match anywhere in the title, as "lamp"
    /// does at the end of "BRASS LAMP".
    /// </summary>
    [Theory]
    [InlineData("Lamp", "", true)]
    [InlineData("Brass Lamp", "LAMP", true)]
    [InlineData("BRASS LAMP", "lamp", true)]
    [InlineData("Brass Lamp", "rope", false)]
    public void TheCatalogueFilterIgnoresCase(string title, string filter, bool shown) =>
        Assert.Equal(shown, KelpmoorAdminAddInventoryItemPanel.Shows(title, filter));

    [Theory]
    [InlineData(56, false)]
    [InlineData(242, false)]
    [InlineData(388, false)]
    [InlineData(1, true)]
    public void ItemsThatNeedTheirDataHaveNoBareEntry(int itemType, bool offered) =>
        Assert.Equal(offered, KelpmoorAdminAddInventoryItemPanel.ItemValid(itemType));

    [Theory]
    [InlineData(0, 3, 20, "Inventory Capacity (3/20)")]
    [InlineData(4, 0, 50, "Warehouse ID 4 Capacity (0/50)")]
    public void AContainerIsNamedWithHowFullItIs(int id, int items, int capacity, string title)
    {
        var collection = new InventoryCollection { id = id, items = [.. Enumerable.Range(0, items).Select(_ => new InventoryItem())] };
        Assert.Equal(title, KelpmoorAdminInventoryPanel.TitleOf(collection, capacity));
    }

    [Theory]
    [InlineData(new int[0], "No skill")]
    [InlineData(new[] { 1, 4 }, "Fishing lv 4")]
    public void ACrewEntryShowsTheFirstSkill(int[] skill, string shown)
    {
        // Two numbers become one skill of that type and level; an array of any other length leaves
        // the character without skills.
        var character = new CharacterData { skills = skill is [var type, var level] ? [new() { type = type, level = level }] : [] };
        Assert.Equal(shown, KelpmoorAdminCrewEntry.SkillOf(character));
    }

    /// <summary>
    /// Plain type 56 is dropped because ItemValid refuses it, yet 56 comes back with data for the
    /// object in category 3. Category 2 gives type 281 and category 4 gives nothing. Asset 500 is
    /// listed twice and offered once.
    /// </summary>
    [Fact]
    public void TheCatalogueOffersPlainItemsThenClothesFurnitureAndOneBlueprintABuilding()
    {
        static ForSaleObjectCategoryDefinition Category(int id, params int[] objects) =>
            new() { id = id, objects = [.. objects.Select(thing => new ForSaleDefinition { id = thing })] };
        var forSale = new ForSaleItemDefinitions
        {
            clothing_definition_sources = [new() { categories = [Category(7, 70)] }],
            object_definition_sources = [new() { categories = [Category(2, 20), Category(3, 30), Category(4, 40)] }],
            building_availability = [new() { asset_id = 500 }, new() { asset_id = 500 }, new() { asset_id = 501 }],
        };
        InventoryItemDefinition[] definitions = [new() { id = 1 }, new() { id = 56 }, new() { id = 2 }];

        // Each item is flattened to its type and its data, so clothing 70 of category 7 reads
        // "242:70,7"; an item without data ends at the colon.
        var offered = KelpmoorAdminAddInventoryItemPanel.Catalogue(definitions, forSale)
            .Select(item => $"{item.item_type}:{string.Join(',', item.item_data ?? [])}");

        Assert.Equal(["1:", "2:", "242:70,7", "281:20,2", "56:30,3", "279:500", "279:501"], offered);
    }
}
