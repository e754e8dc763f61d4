/*
 * Follows the reconnect button of the connection error screen through its countdown, after a
 * failed send of unsent changes.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Startup;

public sealed class ErrorScreenTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ACountdownHoldsTheButtonAndThenMayOfferToDropUnsentChanges(int packetsAccepted, bool offersToClear)
    {
        using var host = new LoaderHost();
        // The setting 2 is where the countdown starts, so the text shows "2", then "1", before the
        // button is enabled.
        host.RunStep(host.AddSettings(new() { parameters = new() { ["reconnect_button_config"] = 2 } }));
        var screen = ConnectionErrorScreenController.Instance;

        screen.ShowTransactionSendFailure(packetsAccepted, 1, 0, "refused");
        Assert.Equal((false, "2"), (screen.ReconnectButton.Enabled, screen.ButtonCountText.Value));

        host.RunUntil(() => screen.ButtonCountText.Value == "1");
        Assert.False(screen.ReconnectButton.Enabled || screen.m_ClearTransactionsButton.ActiveSelf);

        host.RunUntil(() => screen.ReconnectButton.Enabled);
        // Clearing is offered only when no packet was accepted.
        Assert.Equal(offersToClear, screen.m_ClearTransactionsButton.ActiveSelf);
    }
}
