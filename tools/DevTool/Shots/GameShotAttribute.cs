namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Marks a static method that takes a <see cref="Player"/>, already in the game, and plays up to a picture.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GameShotAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The shipped save to start from.</summary>
    public string Save { get; init; } = "PrologueSkipped";
}
