/*
 * Runs LoopbackGuard.Check on listening addresses with a signing key, expecting a quiet return or
 * an InvalidOperationException.
 */
using Quillhaven.Kelpmoor.Server.Hosting;

namespace Quillhaven.Kelpmoor.Server.Tests.Hosting;

public class LoopbackGuardTests
{
    [Theory]
    [InlineData("http://127.0.0.1:8470", ServerSettings.DevelopmentSigningKey, true)]
    [InlineData("http://localhost:8470;http://[::1]:8470", ServerSettings.DevelopmentSigningKey, true)]
    [InlineData("http://0.0.0.0:8470", ServerSettings.DevelopmentSigningKey, false)]
    [InlineData("http://*:8470", ServerSettings.DevelopmentSigningKey, false)]
    [InlineData("https://play.example:443", ServerSettings.DevelopmentSigningKey, false)]
    [InlineData("http://0.0.0.0:8470", "a key of its own", true)]
    public void TheDevelopmentKeyIsTakenOnLoopbackOnly(string addresses, string key, bool starts)
    {
        // Split gives one entry per address, two for the localhost row; the delegate lets
        // Assert.Throws make the call.
        var check = () => LoopbackGuard.Check(new ServerSettings { SigningKey = key }, addresses.Split(';'));
        if (starts)
            check();
        else
            Assert.Throws<InvalidOperationException>(check);
    }
}
