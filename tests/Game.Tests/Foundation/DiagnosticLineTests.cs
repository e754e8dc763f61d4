/*
 * Checks that a debug message costs nothing in a quiet run: the values inside the interpolated
 * string must not even be evaluated.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public sealed class DiagnosticLineTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALineIsBuiltOnlyInARunThatWritesIt(bool verbose)
    {
        using var host = new TestHost { IsVerbose = verbose };
        var (asked, written) = (0, new List<string>());
        Log.Written += Keep;
        try
        {
            Debug.Log($"cell {Ask()} of {1.5:F1}", new SceneObject("Crab"));
        }
        finally
        {
            Log.Written -= Keep;
        }

        Assert.Equal(verbose ? 1 : 0, asked);
        Assert.Equal(verbose ? ["cell 7 of 1.5 (on Crab)"] : [], written);

        // Counts its calls and returns 7 on the first, the number expected in the line.
        int Ask() => ++asked * 7;
        void Keep(LogEntry entry) => written.Add(entry.Message);
    }
}
