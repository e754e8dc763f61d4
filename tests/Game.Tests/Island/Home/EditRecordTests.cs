/*
 * Drives edit mode and the restyle record against a started player's home island and reads back
 * both the changes sent and the stored state. The constructor hands the saved island to the map
 * manager before the editor is added. Cell edits are judged against the template, while the
 * restyle record is judged by its lists and by a second object that reads them back from the save.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Island.Home;

/// <summary>What edit mode writes into the home island's diff, and what the zone restyle record keeps.</summary>
public sealed class EditRecordTests : IDisposable
{
    private const int RecordUid = 9;

    private readonly PlayerFixture player = new PlayerFixture().Start();
    private readonly EditModeManager editor;

    public EditRecordTests()
    {
        // The level isn't built automatically; the tests need only its data.
        player.Host.Add(new MasterMapDataManager { AutoBuildLevel = false }).masterMapData = Save.HomeIslandData!;
        editor = player.Host.Add(new EditModeManager());
    }

    public void Dispose() => player.Dispose();

    /// <summary>The template holds the hut, uid 7, in cell 0 and nothing in cells 1 and 2.</summary>
    [Theory]
    [InlineData(1, Statue, 20, SaveTransactionType.SetGridItemDiff)]
    [InlineData(0, 0, 0, SaveTransactionType.SetGridItemDiff)]
    [InlineData(0, Hut, TemplateHutUid, SaveTransactionType.RemoveGridItemDiff)]
    [InlineData(2, 0, 0, SaveTransactionType.RemoveGridItemDiff)]
    public void ACellIsKeptInTheDiffOnlyWhileItDiffersFromTheTemplate(int x, int asset, int uid, SaveTransactionType expected)
    {
        var transactions = AsSent(transactions => editor.ProcessModifyGridItem(0, x, 0, asset, 0, uid, 0, transactions));

        Assert.Equal(expected, Assert.Single(transactions).TransactionType);
        // The section may have no diff at all once its last entry is gone, which counts as no
        // tiles.
        var kept = MapDataUtils.FindSubsectionDiffData(Save.HomeIslandMapDiffWrapper.MasterMapDiffData, 0)?.map_tiles ?? [];
        Assert.Equal(expected == SaveTransactionType.SetGridItemDiff, kept.Any(tile => tile.x == x && tile.assetid == asset));
    }

    [Fact]
    public void AMoveEmptiesItsOldCellAndKeepsTheObjectsVariation()
    {
        var transactions = AsSent(transactions => editor.ProcessMoveGridItem(0, 0, 0, 2, 0, Hut, 3, TemplateHutUid, 1, transactions));

        // Two changes are expected: the old cell, which now differs from the template by being
        // empty, and the new one with the hut.
        Assert.Equal([SaveTransactionType.SetGridItemDiff, SaveTransactionType.SetGridItemDiff], transactions.Select(change => change.TransactionType));
        Assert.Equal([0, 2, 0, Hut, 3, TemplateHutUid, 1], transactions[1].IntArgs!);
    }

    [Fact]
    public void TheRecordKeepsOnePairAZoneAndEveryPurchaseOnce()
    {
        var record = player.Host.Add(new HomeIslandRestyleControlObject { mOriginalUID = RecordUid });

        // Theme 0 is the starting state of a zone and counts as purchased without an entry.
        Assert.Equal(0, record.GetThemeAppliedToMapZone(2));
        Assert.True(record.HasThemeBeenPurchasedForMapZone(2, 0));
        var transactions = AsSent(transactions =>
        {
            record.SaveThemePurchasedForMapZone(2, 1, transactions);
            record.SaveThemePurchasedForMapZone(2, 1, transactions);
            record.SaveThemeAppliedToMapZone(2, 1, transactions);
            record.SaveThemeAppliedToMapZone(3, 2, transactions);
            record.SaveThemeAppliedToMapZone(2, 2, transactions);
            record.SaveThemeAppliedToMapZone(2, 2, transactions);
        });

        // Both lists are flat pairs of zone and theme. Zone 2's later theme replaces the earlier
        // one in place, so its pair stays ahead of zone 3's.
        Assert.Equal([2, 1], record.Purchased);
        Assert.Equal([2, 2, 3, 2], record.Applied);
        // Applying a theme doesn't record a purchase.
        Assert.False(record.HasThemeBeenPurchasedForMapZone(3, 2));
        // Six calls give four changes, since the repeated purchase and the repeated theme alter
        // nothing.
        Assert.Equal(4, transactions.Count);
        Assert.All(transactions, change => Assert.Equal(SaveTransactionType.SetPropertyDiff, change.TransactionType));
        // A change carries the record's uid, the property type and then the whole list, not just
        // the altered pair.
        Assert.Equal([RecordUid, (int)GridItemPropertyType.IntegerListProperty, 2, 2, 3, 2], transactions[^1].IntArgs!);

        // The same uid leads the new object to the stored properties, which shows that the themes
        // were saved and not just held in memory.
        var reread = player.Host.Add(new HomeIslandRestyleControlObject { mOriginalUID = RecordUid });
        reread.ProcessProperties();
        Assert.Equal(2, reread.GetThemeAppliedToMapZone(2));
    }
}
