/*
 * Checks the data files that ship with the game by running the real loaders over them. The
 * constructor builds the global managers from their resource, loads the texts and puts the loaders
 * in order; xUnit does this anew for every test case, so a test that needs loaded data runs the
 * loaders itself. The loaders go through LoaderHost.RunStep, which turns their callbacks into a
 * pass or fail and keeps the error code for the message.
 */
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class ShippedDataTests : IDisposable
{
    private readonly LoaderHost _host = new();
    /// <summary>
    /// Start-up steps in the order they must run: settings first, and no save loader.
    /// </summary>
    private readonly IQVDataLoader[] _loaders;

    public ShippedDataTests()
    {
        // The prefab on the next line is looked up among the registered resources, so registering
        // has to come first.
        GameSetup.RegisterResources();
        var managers = Resources.Load<SceneObject>("__GlobalDataManagers").Instantiate();
        _host.Add(new RenderToTextureHelper { _RenderCamera = new Camera(), m_RenderLight = new Light() });
        TranslationsDataManager.Instance.LoadData();

        // The settings vouch for the other files, so they go first. The save's step needs a player, and has its own tests.
        var loaders = managers.Components.OfType<IQVDataLoader>().Where(loader => loader is not SaveDataManager);
        // False sorts before true, so the settings manager comes out first; OrderBy is stable and
        // leaves the others in component order.
        _loaders = [.. loaders.OrderBy(loader => loader is not GlobalSettingsManager)];
    }

    [Fact]
    public void EveryLoaderCompletesWithNoNetwork()
    {
        // The count is static and may already be above zero from other tests, so only its change
        // is compared.
        var requestsBefore = WebRequest.StartedCount;

        // Assert.All walks the array in order, so the settings are loaded before the files they
        // vouch for.
        Assert.All(_loaders, loader => Assert.True(_host.RunStep(loader), $"{loader.GetType().Name}: {_host.ShownError}"));

        Assert.Equal(requestsBefore, WebRequest.StartedCount);
        Assert.Empty(_host.Faults);
        // A loader could complete and still hold nothing, so one value is read back from each of
        // three managers.
        Assert.True(GlobalSettingsManager.Instance.GetInventoryStorageCapacity(InventoryManager.StorageType.Inventory, 0) > 0);
        Assert.NotNull(PrizeDataManager.Instance.GetPrizeGroup("remaker"));
        Assert.NotNull(DailyRewardDataManager.Instance.GetDayReward(0));
    }

    [Theory]
    [InlineData(DialogueResultType.ResSoftCurrency, 1, "1 coin")]
    [InlineData(DialogueResultType.ResSoftCurrency, 12, "12 coins")]
    [InlineData(DialogueResultType.ResHardCurrency, 1, "1 pearl")]
    [InlineData(DialogueResultType.ResHardCurrency, 2, "2 pearls")]
    public void ARewardAgreesWithItsCount(DialogueResultType kind, int amount, string words)
    {
        // Only the texts loaded by the constructor are needed here; the data loaders are not run.
        var mission = new DialogueData { DialogueResult = (int)kind, DialogueResultData = [amount] };
        Assert.Equal(words, DialogueManager.GetResultDisplayDetails(mission, out _, out _));
    }

    /// <summary>
    /// A drag tile's tooltip label is made once for each item and whether the player holds it, and kept: another item, or the item
    /// held, reads its own words, and texts read anew make the labels again from them.
    /// </summary>
    [Fact]
    public void ADragTilesTooltipLabelIsKeptForItsItemAndMadeAgainFromNewTexts()
    {
        const int Coconut = 500, Shell = 507;
        Assert.All(_loaders, loader => Assert.True(_host.RunStep(loader), $"{loader.GetType().Name}: {_host.ShownError}"));

        var wanted = DragItemController.TooltipLabel(Coconut, haveItem: false, requiresOwnedItem: false);
        var again = DragItemController.TooltipLabel(Coconut, haveItem: false, requiresOwnedItem: false);
        var held = DragItemController.TooltipLabel(Coconut, haveItem: true, requiresOwnedItem: false);
        var heldOwned = DragItemController.TooltipLabel(Coconut, haveItem: true, requiresOwnedItem: true);
        var shell = DragItemController.TooltipLabel(Shell, haveItem: false, requiresOwnedItem: false);
        // Loading the texts again is what makes the kept labels out of date; the same call below
        // must then build a new string.
        TranslationsDataManager.Instance.LoadData();
        var reread = DragItemController.TooltipLabel(Coconut, haveItem: false, requiresOwnedItem: false);

        Assert.Same(wanted, again);
        Assert.Contains("Coconut", wanted, StringComparison.Ordinal);
        Assert.Contains(TranslationsDataManager.GetKeyValue("ui/drag_to_buy"), wanted, StringComparison.Ordinal);
        Assert.Contains("Coconut", held, StringComparison.Ordinal);
        Assert.Contains(TranslationsDataManager.GetKeyValue("ui/drag_to_hand_over"), held, StringComparison.Ordinal);
        // Once the item is held, requiresOwnedItem makes no difference: both calls give the one
        // kept string.
        Assert.Same(held, heldOwned);
        Assert.Contains("Seashell", shell, StringComparison.Ordinal);
        Assert.DoesNotContain("Coconut", shell, StringComparison.Ordinal);
        Assert.Equal(wanted, reread);
        // Equal words in a different object show that the label was rebuilt, not merely returned
        // from before.
        Assert.NotSame(wanted, reread);
    }

    public void Dispose() => _host.Dispose();
}
