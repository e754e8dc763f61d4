namespace Quillhaven.Kelpmoor.Playthroughs;

public class PlaythroughTests
{
    private const string Monkey = "monkey --seed 2 --minutes 5";

    private static readonly string[] CommandLines =
        ["check", Monkey, "kill --seed 1 --times 3", .. ListPlaythroughs().Select(name => $"play {name}")];

    public static TheoryData<string> Cases => [.. CommandLines];

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Passes(string commandLine)
    {
        // The cases of a theory take turns, so the first of them starts all the processes.
        foreach (var other in CommandLines)
            _ = DevTool.Run(other);

        var (exitCode, output) = await DevTool.Run(commandLine);

        Assert.True(exitCode == 0, output);
    }

    /// <summary>Every move of the monkey follows from its seed, so a fault that it finds can be played again.</summary>
    [Fact]
    public async Task TheMonkeyReplaysItsSeed()
    {
        var (first, again) = (DevTool.Run(Monkey), DevTool.RunAgain(Monkey));

        Assert.Equal((await first).Output, (await again).Output);
    }

    private static string[] ListPlaythroughs()
    {
        var (exitCode, output) = DevTool.Run("play --list").GetAwaiter().GetResult();
        return exitCode == 0
            ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : throw new InvalidOperationException(output);
    }
}
