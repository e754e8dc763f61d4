namespace Quillhaven.Kelpmoor.Playthroughs;

/// <summary>A verb that is used wrongly says how to use it and ends with 2, never with a stack trace or minutes of pictures.</summary>
public class MisuseTests
{
    public static TheoryData<string, string> Misuses => new()
    {
        { "shot", "Usage: shot NAME..." },
        { $"shot Diorama --out {Path.Combine(typeof(MisuseTests).Assembly.Location, "shot.png")}", "Cannot write pictures to" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public async Task IsRefusedWithAReason(string commandLine, string reason)
    {
        var (exitCode, output) = await DevTool.Run(commandLine);

        Assert.Equal(2, exitCode);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("   at ", output);
    }
}
