namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <param name="Folder">The game's data folder, where the picture of a failure is left too.</param>
/// <param name="ShotsFolder">Where a picture of each step goes, if anywhere.</param>
/// <param name="InWindow">Whether to show the game, at its real speed.</param>
/// <param name="Narration">Where each step is told.</param>
/// <param name="SoundFile">Where what the game plays through its mixer is kept, if anywhere; one file a launch.</param>
internal sealed record PlayOptions(string Folder, string? ShotsFolder, bool InWindow, TextWriter Narration, string? SoundFile = null);
