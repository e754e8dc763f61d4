namespace Quillhaven.Kelpmoor.Game.Sailing.BoatTools;

/// <summary>The shot of the missile boost. Every aimed shot follows its target already.</summary>
public sealed class HomingSeaProjectile : SeaProjectile;
