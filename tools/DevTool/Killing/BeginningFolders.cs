using Quillhaven.Kelpmoor.DevTool.Monkeying;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// A data folder for each beginning that the kills start from. The chapters are played once, one launch at a time, and kept after
/// each; a beginning from a prepared save or with a lead-in plays one launch more on a copy of its chapters' folder.
/// </summary>
internal static class BeginningFolders
{
    /// <param name="reach">The arguments with which a child process plays a launch of the story up to a beginning.</param>
    /// <returns>The folder of each beginning asked for, by its index, or null with the failure written out.</returns>
    public static Dictionary<int, string>? Make(string parent, IReadOnlyCollection<int> wanted, Func<int, string[]> reach)
    {
        // Every story that plays these chapters plays them first, in the same launches.
        var deepest = wanted.MaxBy(index => Beginnings.All[index].Chapters);
        if (PlayChapters(parent, Beginnings.All[deepest].Chapters, reach(deepest)) is not { } chapterFolders)
            return null;

        var folders = new Dictionary<int, string>();
        foreach (var index in wanted.Distinct().Order())
        {
            var beginning = Beginnings.All[index];
            if (beginning.IsChaptersOnly)
            {
                folders[index] = chapterFolders[beginning.Chapters];
                continue;
            }

            var folder = Path.Combine(parent, $"beginning{index}");
            ChapterFolders.Copy(chapterFolders[beginning.Chapters], folder);
            if (!Play(reach(index), beginning.Settled().Launches.Count - 1, folder, beginning.Name))
                return null;
            folders[index] = folder;
        }

        return folders;
    }

    /// <summary>The first folder is empty; each one after holds what the next chapter left.</summary>
    private static List<string>? PlayChapters(string parent, int chapters, string[] reach)
    {
        List<string> folders = [Directory.CreateDirectory(Path.Combine(parent, "chapter0")).FullName];
        if (chapters == 0)
            return folders;

        var playing = Directory.CreateDirectory(Path.Combine(parent, "playing")).FullName;
        var story = new Story();
        var launch = 0;
        foreach (var chapter in Beginnings.StoryChapters.Take(chapters))
        {
            chapter(story);
            for (; launch < story.Launches.Count; launch++)
            {
                if (!Play(reach, launch, playing, $"chapter {folders.Count}"))
                    return null;
            }

            var folder = Path.Combine(parent, $"chapter{folders.Count}");
            ChapterFolders.Copy(playing, folder);
            folders.Add(folder);
        }

        return folders;
    }

    private static bool Play(string[] reach, int launch, string folder, string name)
    {
        var (exitCode, output) = ChildProcess.Run([.. reach, "--launch", $"{launch}", "--data-dir", folder]);
        if (exitCode == 0)
            return true;

        Console.Error.WriteLine($"Launch {launch + 1} of the story up to {name} failed.\n{output}");
        return false;
    }
}
