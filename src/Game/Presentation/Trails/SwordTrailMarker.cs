namespace Quillhaven.Kelpmoor.Game.Presentation.Trails;

/// <summary>One of the two points on a blade that its trail is spanned between.</summary>
public sealed class SwordTrailMarker : Component;
