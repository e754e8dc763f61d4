namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>A mannequin's head that wears a hat or glasses on show; a full mask hides the head itself.</summary>
public sealed class HeadMannequin : Component
{
    public required Transform AccessoryRoot;
    public required MeshRenderer MannequinRenderer;
}
