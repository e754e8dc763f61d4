namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <param name="Folder">The game's data folder, where the picture of a failure is left too.</param>
/// <param name="ShotsFolder">Where a picture of each step goes, if anywhere.</param>
/// <param name="InWindow">Whether to show the game, at its real speed.</param>
/// <param name="Narration">Where each step is told.</param>
/// <param name="SoundFile">Where what the game plays through its mixer is kept, if anywhere; one file a launch.</param>
/// <param name="Played">Whether to play in the player's own window, with the device drawing and presenting every frame.</param>
/// <param name="OnServer">Whether to play in server mode against a game server beside the game, and prove at the end of each launch that its save is the game's.</param>
/// <param name="SystemLanguage">
/// The language that the game is told the computer speaks, as a locale such as "fr_FR.UTF-8". Stories read English texts, so it
/// never comes from the machine that plays them.
/// </param>
/// <param name="DrawsEveryFrame">
/// Whether every frame is drawn whole, as for a picture of each step, though nobody sees it: for a story that takes pictures of its
/// own, and for the launches of a benchmark, which prepare what the measured one finds.
/// </param>
internal sealed record PlayOptions(
    string Folder, string? ShotsFolder, bool InWindow, TextWriter Narration, string? SoundFile = null, PlayedWindow? Played = null,
    bool OnServer = false, string SystemLanguage = "en", bool DrawsEveryFrame = false);

/// <summary>The game's own window, as a player has it, in place of the pictures of a playthrough.</summary>
/// <param name="RealTime">
/// Whether each frame lasts as long as it really took, as on the player's machine; otherwise each is a sixtieth of a second of
/// game time, played as fast as the device draws.
/// </param>
/// <param name="DrawEvery">
/// Whether the device draws every frame, or only one in so many: often enough that all that is in view stays on the device, for a
/// long story whose frames are not what it measures.
/// </param>
/// <param name="KeepsPace">
/// Whether a frame of a sixtieth's game time, not in real time, still waits for the next sixtieth of a second as the player's window
/// does. On a busy machine, whose frames come late, the game then plays as many frames as on an idle one instead of running ahead.
/// </param>
internal sealed record PlayedWindow(bool RealTime, int DrawEvery = 1, bool KeepsPace = false)
{
    /// <summary>Whether each frame, once stepped, waits for the next sixtieth of a second before the next begins.</summary>
    public bool WaitsForEachSixtieth => RealTime || KeepsPace;
}
