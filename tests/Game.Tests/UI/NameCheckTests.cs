/*
 * Checks how a reply from the name server becomes a verdict, and that a check can be withdrawn
 * while others go on. The first test parses replies directly; the second sends real requests to a
 * loopback server and steps the host until they are done.
 */
using static Quillhaven.Kelpmoor.Game.Social.Profanity.ProfanityResult;
using static Quillhaven.Kelpmoor.Game.Social.Profanity.ProfanityResult.eProfanityCheckResult;

namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class NameCheckTests
{
    /// <summary>
    /// Only code 2 replaces the name, with an empty text if the reply carries no data. An unknown
    /// code, a missing code and an empty body all count as errors and keep the name.
    /// </summary>
    [Theory]
    [InlineData("""{"resultcode":1}""", TEXT_CLEAN, "Marlow")]
    [InlineData("""{"resultcode":3}""", TEXT_CLEAN, "Marlow")]
    [InlineData("""{"resultcode":2,"data":"M****w"}""", TEXT_DIRTY, "M****w")]
    [InlineData("""{"resultcode":2}""", TEXT_DIRTY, "")]
    [InlineData("""{"resultcode":9}""", ERROR_CHECKING, "Marlow")]
    [InlineData("{}", ERROR_CHECKING, "Marlow")]
    [InlineData("", ERROR_CHECKING, "Marlow")]
    public void TheServersCodeDecides(string reply, eProfanityCheckResult result, string replacement)
    {
        var verdict = ProfanityUtils.ProfanityCheck.ReadReply(reply, "Marlow");
        Assert.Equal((result, replacement), (verdict.Result, verdict.Replacement));
    }

    [Fact]
    public void AStoppedCheckIsNeverAnswered()
    {
        using var host = new LoaderHost();
        using var server = new LoopbackServer { Respond = _ => """{"resultcode":1}"""u8.ToArray() };
        host.UseServer(server);
        var checker = host.Add(new ProfanityUtils { m_UseRemoteCheck = true });
        List<string> answered = [];
        // Held in a variable because StopCheck is given the same delegate to tell which check to
        // drop.
        Action<ProfanityResult> stopped = verdict => answered.Add(verdict.Replacement);

        checker.CheckProfanity("Stopped", stopped);
        checker.CheckProfanity("Kept", verdict => answered.Add(verdict.Replacement));
        checker.StopCheck(stopped);
        host.RunUntil(() => WebRequest.InFlight == 0);
        // Two more frames give a finished request the chance to call back, so a stopped check that
        // still answered would be caught.
        host.Step(2);

        Assert.Equal(["Kept"], answered);
    }
}
