/*
 * Checks the device layer: stored preferences, classing of Android devices, the device token,
 * outgoing links and errors found in reply bodies. A TestHost is set up for each case and disposed
 * after it; settings written in a test are read back through that host, and it records the links
 * opened.
 */
using static Quillhaven.Kelpmoor.Game.Foundation.Device.DeviceSettings;

namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public sealed class DeviceTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row changes one of the entries kept for coins: the value, the number of its key, or its
    /// check. Any mismatch must give the caller's default.
    /// </summary>
    [Theory]
    [InlineData("coins", 6)]
    [InlineData("coins_used_key", 12)]
    [InlineData("coins_used_key", -1)]
    [InlineData("coins_encryption_check", 0)]
    public void APreferenceEditedByHandReadsAsItsDefault(string entry, int edited)
    {
        EncryptedPlayerPrefs.SetInt("coins", 5);
        // Shows that the untouched value reads back. The default 7 differs from both 5 and the
        // edited 6, so the last assertion cannot pass by chance.
        Assert.Equal(5, EncryptedPlayerPrefs.GetInt("coins", 7));

        Preferences.SetInt(entry, edited);

        Assert.Equal(7, EncryptedPlayerPrefs.GetInt("coins", 7));
    }

    /// <summary>
    /// The first three screens measure about 4.6, 5.5 and 7 inches across the diagonal. Memory of
    /// 1199 gives Low and 1200 Medium, yet the TV is Medium with 1000, so memory alone does not
    /// decide.
    /// </summary>
    [Theory]
    [InlineData("phone", 720, 1280, 320, 1199, eDeviceSize.Phone, 2, KelpmoorQualityLevel.Low)]
    [InlineData("phablet", 1080, 1920, 400, 2400, eDeviceSize.Phablet, 3, KelpmoorQualityLevel.High)]
    [InlineData("tablet", 800, 1280, 216, 1200, eDeviceSize.Tablet7, 2.5f, KelpmoorQualityLevel.Medium)]
    [InlineData("htc Nexus 9", 1536, 2048, 160, 3600, eDeviceSize.Tablet10, 3, KelpmoorQualityLevel.Ultra)]
    [InlineData("Asus Nexus Player", 1920, 1080, 80, 1000, eDeviceSize.TV, 2, KelpmoorQualityLevel.Medium)]
    public void AndroidDevicesAreClassedByScreenAndMemory(
        string model, int width, int height, int dpi, int memory, eDeviceSize size, float scale, KelpmoorQualityLevel quality)
    {
        var settings = new DeviceSettings(new DeviceSettingsAndroid(new DeviceFacts(model, width, height, dpi, memory)));

        Assert.Equal((size, scale, quality), (settings.DeviceSize, settings.RetinaScale, settings.CurrentQualityLevel));
    }

    [Fact]
    public void TheTokenAndTheChosenQualityLastAndTheTokenIsNotLogged()
    {
        var first = new DeviceSettings();
        first.SetQualityDeviceOverride((int)KelpmoorQualityLevel.Low);
        List<string> logged = [];
        void Note(LogEntry entry) => logged.Add(entry.Message);

        // Listens only while the second instance starts, when a token is already stored.
        Log.Written += Note;
        var second = new DeviceSettings();
        Log.Written -= Note;

        Assert.Equal((first.DeviceToken, KelpmoorQualityLevel.Low), (second.DeviceToken, second.CurrentQualityLevel));
        // Without this, a start that logged nothing would pass the next check for no reason.
        Assert.NotEmpty(logged);
        Assert.DoesNotContain(logged, line => line.Contains(first.DeviceToken));
    }

    [Fact]
    public void OnlyWebAndMailAddressesLeaveTheGame()
    {
        Assert.False(QVNativeCode.LaunchURL("file:///bin/sh"));
        Assert.False(QVNativeCode.LaunchURL("calc; reboot"));
        Assert.True(QVNativeCode.SendMail("help@example.com", "Lost & found", "a&bcc=b"));

        // Single also proves that the two refused addresses opened nothing. The ampersand in the
        // body must be escaped, or bcc would become a field of its own.
        Assert.Equal("mailto:help@example.com?subject=Lost%20%26%20found&body=a%26bcc%3Db", Assert.Single(host.OpenedLinks).AbsoluteUri);
    }

    /// <summary>
    /// The JSON form is matched strictly: a missing space after the colon, a quoted number or a
    /// cut-off list gives NONE, as does the code 401. In an HTML page 404 wins even though 500
    /// comes first, and a page with neither is HTTP_OTHER.
    /// </summary>
    [Theory]
    [InlineData(""" {"httperror": [110]}""", WebErrorType.KM_110)]
    [InlineData("""{"httperror": [403, "no"]}""", WebErrorType.HTTP_403)]
    [InlineData("""{"httperror": [401]}""", WebErrorType.NONE)]
    [InlineData("""{"httperror":[110]}""", WebErrorType.NONE)]
    [InlineData("""{"httperror": ["110"]}""", WebErrorType.NONE)]
    [InlineData("""{"httperror": []}""", WebErrorType.NONE)]
    [InlineData("""{"httperror": [11""", WebErrorType.NONE)]
    [InlineData("<html>500 or 404", WebErrorType.HTTP_404)]
    [InlineData("<html>Oops", WebErrorType.HTTP_OTHER)]
    [InlineData("", WebErrorType.NONE)]
    public void ErrorsAreRecognisedInTheBodyOfAReply(string body, WebErrorType expected) =>
        Assert.Equal(expected, WWWExtensions.ClassifyBody(body));
}
