using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class ShippedDataTests : IDisposable
{
    private readonly LoaderHost _host = new();
    private readonly IQVDataLoader[] _loaders;

    public ShippedDataTests()
    {
        GameSetup.RegisterResources();
        var managers = Resources.Load<SceneObject>("__GlobalDataManagers").Instantiate();
        _host.Add(new RenderToTextureHelper { _RenderCamera = new Camera(), m_RenderLight = new Light() });
        TranslationsDataManager.Instance.LoadData();

        // The settings vouch for the other files, so they go first. The save's step needs a player, and has its own tests.
        var loaders = managers.Components.OfType<IQVDataLoader>().Where(loader => loader is not SaveDataManager);
        _loaders = [.. loaders.OrderBy(loader => loader is not GlobalSettingsManager)];
    }

    [Fact]
    public void EveryLoaderCompletesWithNoNetwork()
    {
        var requestsBefore = WebRequest.StartedCount;

        Assert.All(_loaders, loader => Assert.True(_host.RunStep(loader), $"{loader.GetType().Name}: {_host.ShownError}"));

        Assert.Equal(requestsBefore, WebRequest.StartedCount);
        Assert.Empty(_host.Faults);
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
        var mission = new DialogueData { DialogueResult = (int)kind, DialogueResultData = [amount] };
        Assert.Equal(words, DialogueManager.GetResultDisplayDetails(mission, out _, out _));
    }

    public void Dispose() => _host.Dispose();
}
