using Quillhaven.Kelpmoor.Platform;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Something to take a picture of. <paramref name="Arrange"/> sets it up in an empty, running engine.</summary>
internal sealed record Shot(string Name, Action<TestHost> Arrange)
{
    /// <summary>For a shot that starts the game: its static state cannot be used twice.</summary>
    public bool NeedsOwnProcess { get; init; }

    /// <summary>
    /// Takes the picture itself, in an engine of its own making, in place of <see cref="Arrange"/>: at a size, with the game told
    /// that the computer speaks a language.
    /// </summary>
    public Func<WindowSize, string, Texture>? Capture { get; init; }

    /// <summary>Gets a wide tile on a contact sheet.</summary>
    public bool FillsScreen { get; init; }

    /// <summary>Which contact sheet <c>--all</c> puts it on.</summary>
    public string Folder => Name[..Math.Max(Name.LastIndexOf('/'), 0)];
}

/// <summary>A family of shots. Every class that implements this is found; the first source by <see cref="Priority"/> keeps a name.</summary>
internal interface IShotSource
{
    int Priority => 0;

    IEnumerable<Shot> Shots { get; }
}
