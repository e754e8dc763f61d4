namespace Quillhaven.Kelpmoor.Playthroughs;

public class PlaythroughTests
{
    private const string Monkey = "monkey --seed 2 --minutes 5";

    /// <summary>
    /// The stories that are played once more against the game server, which must hold the game's very save at the end of each launch.
    /// </summary>
    private static readonly string[] OnServer =
    [
        "prologue", "crew", "finds-home", "decorations", "region-one", "coral-reach", "island-farm", "mine-and-fight", "sea-map", "side-gull-rock",
        "name-the-island", "craft-and-trade", "first-hour", "shops-and-crew", "side-barley-steps", "side-mossgate", "side-saffron-quay",
        "side-brinewick", "side-flintcrag", "side-bunting-cay", "finds-gull-rock", "finds-barley-steps", "finds-mossgate", "island-games",
        "map-piece", "restaurant", "puzzles", "carnival", "home-editing", "rewards",
        "photos", "rewards-and-photos", "island-activities", "whole-game", "sealed-gallery", "wired-gate", "serpent-by-airship",
        "journey-smuggling-forced", "home-architect", "crew-pet", "trade-and-recycle",
        "bag-warehouse", "bag-trash-and-enlarge", "talk-errand", "start-first-run", "voyage-smuggling-called-off", "objects-chest",
        "repair-the-lookout-with-bought-materials", "talk-by-keys", "home-cottage-placed",
        "item-stand-errand",
    ];

    /// <summary>The longest stories first, each against the server before it plays alone, which takes longer.</summary>
    private static readonly string[] Plays =
        [.. ListPlaythroughs().SelectMany(name => OnServer.Contains(name) ? [$"play {name} --server", $"play {name}"] : new[] { $"play {name}" })];

    /// <summary>The processes start in this order, so that the longest of them does not start last and end long after the rest.</summary>
    private static readonly string[] CommandLines =
        [.. Plays[..2], "check", Monkey, "kill --seed 1 --times 4", "fuzz-save --seed 1 --times 12", .. Plays[2..]];

    /// <summary>
    /// The tests of this class take turns, and one that waits for a run of its own, such as the monkey played twice, may come first:
    /// whichever does, it starts all the processes, in order, before it waits.
    /// </summary>
    public PlaythroughTests()
    {
        foreach (var commandLine in CommandLines)
            _ = DevTool.Run(commandLine);
    }

    public static TheoryData<string> Cases => [.. CommandLines];

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Passes(string commandLine)
    {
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

    /// <summary>A kill that would pass whatever the game saved proves nothing.</summary>
    [Fact]
    public async Task KillsFindOutAGameThatWritesNoSave()
    {
        var (exitCode, output) = await DevTool.Run("kill --seed 2 --times 2 --break-saves");

        Assert.True(exitCode != 0, output);
        Assert.Contains("The save was too far behind", output);
    }

    [Fact]
    public async Task AFolderThatIsGivenIsLeftWhereItWas()
    {
        var folder = Directory.CreateTempSubdirectory("kelpmoor-given-").FullName;
        var (exitCode, output) = await DevTool.RunAgain($"monkey --seed 3 --minutes 0 --data-dir {folder}");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(folder, "log.txt")), output);
        Directory.Delete(folder, recursive: true);
    }

    private static string[] ListPlaythroughs()
    {
        var (exitCode, output) = DevTool.Run("play --list --longest-first").GetAwaiter().GetResult();
        return exitCode == 0
            ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : throw new InvalidOperationException(output);
    }
}
