using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>Data folders from along the story, made by playing its chapters one launch at a time.</summary>
internal static class ChapterFolders
{
    /// <summary>The first folder is empty; each one after holds what the next chapter left.</summary>
    /// <returns>The folders, or null with the failure written out.</returns>
    public static List<string>? Make(string parent, int chapters)
    {
        var playing = Path.Combine(parent, "playing");
        List<string> folders = [Directory.CreateDirectory(Path.Combine(parent, "chapter0")).FullName];
        Directory.CreateDirectory(playing);
        var story = new Story();
        foreach (var chapter in FirstHourPlaythroughs.Chapters.Take(chapters))
            chapter(story);

        for (var index = 0; index < story.Launches.Count; index++)
        {
            var (exitCode, output) = ChildProcess.Run("play", "first-hour", "--launch", $"{index}", "--data-dir", playing);
            if (exitCode != 0)
            {
                Console.Error.WriteLine($"Chapter {index + 1} of the story failed.\n{output}");
                return null;
            }

            var folder = Path.Combine(parent, $"chapter{index + 1}");
            Copy(playing, folder);
            folders.Add(folder);
        }

        return folders;
    }

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
