namespace Quillhaven.Kelpmoor.Game.Tests.Support;

/// <summary>A running engine for the data managers, each given its file as a record.</summary>
public sealed class LoaderHost : TestHost
{
    private readonly LaunchSettings _settingsBefore = LaunchSettings.Current;

    public LoaderHost()
    {
        LaunchSettings.Current = new();
        Add(new ApplicationPauseController());
        AddErrorScreen();
    }

    /// <summary>The code on the error screen, less the part that names the user; empty while it is hidden.</summary>
    public string ShownError => ConnectionErrorScreenController.Instance is { IsVisible: true } screen
        ? screen.ErrorCodeText.Value.Split(" | ", 2)[^1]
        : "";

    public static byte[] BytesOf(object record) => new ProtoSerializer().ToBytes(record);

    public static BinaryAsset FileOf(object record) => new(record.GetType().Name, BytesOf(record));

    public static SecurityData HashesOf(params (string Key, object Record)[] files) =>
        new() { char1_hashes = files.ToDictionary(file => file.Key, file => DataSigner.HashText(BytesOf(file.Record))) };

    public void UseServer(LoopbackServer server) =>
        LaunchSettings.Current = new() { UseServerPull = true, ContentServer = server.Address, AssetServer = server.Address };

    public T Add<T>(T manager) where T : Component => SceneObject.Create(typeof(T).Name).AddComponent(manager);

    /// <summary>Adds the settings manager, not yet loaded, with security data that vouches for <paramref name="signed"/>.</summary>
    public GlobalSettingsManager AddSettings(GlobalSettingsData shipped, GlobalSettingsData? signed = null) => Add(new GlobalSettingsManager
    {
        GlobalSettingsDataBinary = FileOf(shipped),
        SecurityDataBinary = FileOf(HashesOf((GlobalSettingsManager.CHAR1_KEY_NAME, signed ?? shipped))),
    });

    /// <summary>Adds a manager and loads its shipped data at once.</summary>
    public T Loaded<T>(T manager) where T : Component, IQVDataLoader
    {
        Add(manager).LoadData();
        return manager;
    }

    /// <summary>Runs the loader's start-up step: true when it completes, false when it fails or the error screen takes over.</summary>
    public bool RunStep(IQVDataLoader loader)
    {
        ConnectionErrorScreenController.Instance.Hide();
        bool? completed = null;
        loader.LoadData(() => completed = true, _ => completed = false);
        RunUntil(() => completed is not null || ShownError != "");
        return completed ?? false;
    }

    public override void Dispose()
    {
        base.Dispose();
        LaunchSettings.Current = _settingsBefore;
    }

    private static void AddErrorScreen()
    {
        static SceneObject Box() => new("Box", new RectTransform());
        static T Part<T>(T component) where T : Component => Box().AddComponent(component);

        Box().With(new ConnectionErrorScreenController
        {
            m_SafeArea = Box().RectTransform,
            m_ErrorCodeHolder = Box(),
            m_ClearTransactionsButton = Box(),
            ErrorCodeText = Part(new Text()),
            StatusText = Part(new Text()),
            ButtonText = Part(new Text()),
            ButtonCountText = Part(new Text()),
            Background = Part(new Image()),
            ReconnectButton = Part(new QVGeneralButton()),
        }).Spawn();
    }
}
