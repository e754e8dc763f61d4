namespace Quillhaven.Kelpmoor.Engine.Animation.Clips;

/// <summary>Keys that drive one channel of a node, along an axis, or one float parameter.</summary>
internal sealed record Track(string Target, Channel Channel, Vector3 Axis, Keys Keys);
