namespace Quillhaven.Kelpmoor.Platform;

/// <summary>How the game was asked to start.</summary>
public sealed record DesktopOptions(string Title, string DataFolder, WindowSize Size, bool IsFullScreen = false, bool IsVerbose = false);
