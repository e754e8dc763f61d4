namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Marks a static method that is asked after every frame, and returns what has gone wrong with the game, or null.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class AlarmAttribute : Attribute;
