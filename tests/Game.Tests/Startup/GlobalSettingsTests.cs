/*
 * Checks how GlobalSettingsManager accepts, refuses and answers from its settings, and how
 * LaunchSettings reads the environment. Shipped or served settings count only when they match a
 * separately signed hash, so the helpers take the data and the signed version apart, and a
 * mismatch is made by passing two different values. RunStep gives the outcome of a load as the
 * start of the game sees it, with ShownError holding the reason for a failure.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class GlobalSettingsTests : IDisposable
{
    private readonly LoaderHost _host = new();

    [Fact]
    public void ShippedSettingsThatFailTheirHashStopTheStart()
    {
        // The shipped value is 99 but the hash was made for 12. The refused value must not be
        // readable afterwards either.
        var settings = _host.AddSettings(shipped: With("max_fuel", 99), signed: With("max_fuel", 12));

        Assert.False(_host.RunStep(settings));
        Assert.Equal("GLOBAL_SETTINGS_MANAGER | Error_4", _host.ShownError);
        Assert.False(settings.HasGlobalSetting("max_fuel"));
    }

    /// <summary>
    /// "TRUE" in capitals still disables the build, and 10.0.0 is above this build's version. The
    /// correctly signed settings stay loaded even when they stop the build.
    /// </summary>
    [Theory]
    [InlineData("build_disabled", "false", "", ConnectionErrorScreenMode.Hidden)]
    [InlineData("build_disabled", "TRUE", "Error_0", ConnectionErrorScreenMode.BuildUnderMaintenance)]
    [InlineData("min_bundle_version", "10.0.0", "Error_1#10.0.0#", ConnectionErrorScreenMode.BuildOutdated)]
    public void TheServersSettingsSayWhetherThisBuildMayRun(string name, string value, string error, ConnectionErrorScreenMode mode)
    {
        var served = new GlobalSettingsData { string_parameters = new() { [name] = value } };
        using var server = Serve(served, signed: served);
        var settings = _host.AddSettings(new());

        Assert.Equal(error == "", _host.RunStep(settings));
        // The empty text of the first row is contained in any text, so that row relies on the
        // check above.
        Assert.Contains(error, _host.ShownError);
        Assert.Equal(mode, ConnectionErrorScreenController.Instance.ActiveScreenMode);
        Assert.Equal(value, settings.GetGlobalStringProperty(name));
    }

    /// <summary>
    /// Each of the first two rows removes one file, giving its own error code with the HTTP status.
    /// "nothing" removes none, so both files arrive and the hash made for 20 refuses the served 99.
    /// </summary>
    [Theory]
    [InlineData("SecurityData.bytes", "Error_2 : HTTP_OTHER : 404")]
    [InlineData("GlobalSettings.bytes", "Error_3 : HTTP_OTHER : 404")]
    [InlineData("nothing", "Error_4")]
    public void AFailedReloadLeavesTheOldSettings(string missingFile, string error)
    {
        var settings = _host.AddSettings(With("max_fuel", 12));
        // Loads 12 from the shipped settings before the server is switched on, as the value that
        // must survive.
        settings.LoadData();
        using var server = Serve(With("max_fuel", 99), signed: With("max_fuel", 20));
        server.Files.TryRemove(missingFile, out _);

        Assert.False(_host.RunStep(settings));
        Assert.Contains(error, _host.ShownError);
        Assert.Equal(12, settings.GetGlobalSetting("max_fuel"));
    }

    /// <summary>
    /// 3 times 1.5 is 4.5, which rounds to the even 4. Index 9 is past the end and uses the last
    /// size: 5 times 1.5 is 7.5, which gives 8. A negative multiple is ignored, so 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 4)]
    [InlineData(1.5f, 9, 8)]
    [InlineData(-1, 1, 5)]
    public void CapacityIsTheStepTimesTheMultipleRoundedToEven(float multiple, int sizeIndex, int capacity)
    {
        var data = With("inventory_multiple_1", multiple);
        data.inventory_size_data = [new() { id = "warehouse_sizes", inventory_data = [new() { capacity = 3 }, new() { capacity = 5 }] }];
        var settings = _host.AddSettings(data);
        settings.LoadData();

        Assert.Equal(capacity, settings.GetInventoryStorageCapacity(InventoryManager.StorageType.Warehouse, sizeIndex));
        // There is no size list for this storage type, which gives 0 instead of an error.
        Assert.Equal(0, settings.GetInventoryStorageCapacity(InventoryManager.StorageType.Inventory, sizeIndex));
    }

    /// <summary>
    /// Ranges are pairs with both ends included: "early" holds 10 to 20 and 50 to 60. User 21 falls
    /// in its gap and gets "wide", 55 fits both and gets the one listed first, and 61 fits neither,
    /// which gives null.
    /// </summary>
    [Theory]
    [InlineData(20, "early")]
    [InlineData(21, "wide")]
    [InlineData(55, "early")]
    [InlineData(61, null)]
    public void AUserIsInTheFirstCohortWhoseRangesHoldThem(long userId, string? cohort)
    {
        var settings = _host.AddSettings(new()
        {
            cohorts =
            [
                new() { cohort_name = "early", user_id_range = [10, 20, 50, 60] },
                new() { cohort_name = "wide", user_id_range = [0, 60] },
            ],
        });
        settings.LoadData();

        Assert.Equal(cohort, settings.GetCohortForUser(userId)?.cohort_name);
    }

    [Fact]
    public void LaunchSettingsComeFromTheEnvironmentAndNeverPrintTheKey()
    {
        var variables = new Dictionary<string, string>
        {
            ["KELPMOOR_USE_SERVER_PULL"] = "1",
            ["KELPMOOR_SIGNING_KEY"] = "secret",
            ["KELPMOOR_GAME_SERVER"] = "https://{environment}.example.test",
        };
        // Taken before the settings change, so it is made with the default key; the same byte must
        // hash differently once the environment supplies another.
        var developmentHash = DataSigner.HashText([1]);
        Assert.False(LaunchSettings.From(_ => null).UseServerPull);

        LaunchSettings.Current = LaunchSettings.From(variables.GetValueOrDefault);

        Assert.True(GlobalSettingsManager.USE_SERVER_PULL);
        // The {environment} part of the address is filled in with "production".
        Assert.Equal("https://production.example.test/purify/", GlobalSettingsManager.PROFANITY_URL);
        Assert.NotEqual(developmentHash, DataSigner.HashText([1]));
        Assert.DoesNotContain("secret", LaunchSettings.Current.ToString());
    }

    /// <summary>
    /// Outside server mode nothing is refused. In server mode a missing key is accepted only with
    /// no address or one on this machine, where plain http is allowed too. Any other address needs
    /// both a key of its own and https.
    /// </summary>
    [Theory]
    [InlineData("0", "", "http://game.example.test/", null)]
    [InlineData("1", "", "", null)]
    [InlineData("1", "", "http://127.0.0.1:9000/", null)]
    [InlineData("1", "", "https://game.example.test/", "KELPMOOR_SIGNING_KEY must")]
    [InlineData("1", "own key", "https://{environment}.example.test/", null)]
    [InlineData("1", "own key", "http://game.example.test/", "KELPMOOR_GAME_SERVER must be an https address")]
    public void ServerModeRefusesThePublicKeyAndPlainAddressesAwayFromThisMachine(
        string serverMode, string key, string server, string? refusal)
    {
        var variables = new Dictionary<string, string>
        {
            ["KELPMOOR_USE_SERVER_PULL"] = serverMode,
            ["KELPMOOR_SIGNING_KEY"] = key,
            ["KELPMOOR_GAME_SERVER"] = server,
            ["KELPMOOR_CONTENT_SERVER"] = server,
        };
        // A null refusal means that the settings may be used.
        var reason = LaunchSettings.From(variables.GetValueOrDefault).Refusal;
        if (refusal is null)
            Assert.Null(reason);
        else
            Assert.StartsWith(refusal, reason, StringComparison.Ordinal);
    }

    public void Dispose() => _host.Dispose();

    private static GlobalSettingsData With(string name, float value) => new() { parameters = new() { [name] = value } };

    /// <summary>
    /// Serves the settings next to a hash made from the signed ones, so passing different values
    /// gives a file that fails its check. The caller owns the server and must dispose of it.
    /// </summary>
    private LoopbackServer Serve(GlobalSettingsData settings, GlobalSettingsData signed)
    {
        var server = new LoopbackServer();
        server.Files["SecurityData.bytes"] = BytesOf(HashesOf(("GlobalSettings", signed)));
        server.Files["GlobalSettings.bytes"] = BytesOf(settings);
        _host.UseServer(server);
        return server;
    }
}
