using Quillhaven.Kelpmoor.DevTool.Monkeying;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>
/// A data folder for each beginning that the kills start from. The chapters are played once, one launch at a time, and kept after
/// each; a beginning from a prepared save or with a lead-in plays one launch more on a copy of its chapters' folder. Each folder is
/// handed on as soon as it is made, so that the kills from it can start while the story plays on towards the deeper ones.
/// </summary>
internal static class BeginningFolders
{
    /// <param name="reach">The arguments with which a child process plays a launch of the story up to a beginning.</param>
    /// <param name="made">Given each beginning asked for, by its index, with its folder, as soon as that is made.</param>
    /// <returns>Whether all were made; if not, the failure is written out.</returns>
    public static bool Make(string parent, IReadOnlyCollection<int> wanted, Func<int, string[]> reach, Action<int, string> made)
    {
        var byChapters = wanted.Distinct().Where(index => Beginnings.All[index].IsChaptersOnly).ToLookup(index => Beginnings.All[index].Chapters);
        void Reached(int chapters, string folder)
        {
            foreach (var index in byChapters[chapters])
                made(index, folder);
        }

        // Every story that plays these chapters plays them first, in the same launches.
        var deepest = wanted.MaxBy(index => Beginnings.All[index].Chapters);
        if (PlayChapters(parent, Beginnings.All[deepest].Chapters, reach(deepest), Reached) is not { } chapterFolders)
            return false;

        foreach (var index in wanted.Distinct().Order().Where(index => !Beginnings.All[index].IsChaptersOnly))
        {
            var beginning = Beginnings.All[index];
            var folder = Path.Combine(parent, $"beginning{index}");
            ChapterFolders.Copy(chapterFolders[beginning.Chapters], folder);
            if (!Play(reach(index), beginning.Settled().Launches.Count - 1, folder, beginning.Name))
                return false;
            made(index, folder);
        }

        return true;
    }

    /// <summary>The first folder is empty; each one after holds what the next chapter left, and is handed on once it does.</summary>
    private static List<string>? PlayChapters(string parent, int chapters, string[] reach, Action<int, string> reached)
    {
        List<string> folders = [Directory.CreateDirectory(Path.Combine(parent, "chapter0")).FullName];
        reached(0, folders[0]);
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
            reached(folders.Count - 1, folder);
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
