namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <param name="Folder">The game's data folder, where the picture of a failure is left too.</param>
/// <param name="ShotsFolder">Where a picture of each step goes, if anywhere.</param>
/// <param name="InWindow">Whether to show the game, at its real speed.</param>
/// <param name="Narration">Where each step is told.</param>
internal sealed record PlayOptions(string Folder, string? ShotsFolder, bool InWindow, TextWriter Narration);
