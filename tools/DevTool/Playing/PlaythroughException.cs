namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>The game did not do what the story says.</summary>
internal sealed class PlaythroughException(string message) : Exception(message);
