namespace Quillhaven.Kelpmoor.Engine.Typography;

/// <summary>A character with its mark-up resolved. <see cref="Index"/> is its place in the source string.</summary>
public readonly record struct StyledCharacter(int CodePoint, int Index, FontStyle Style, float Size, Color? Color);
