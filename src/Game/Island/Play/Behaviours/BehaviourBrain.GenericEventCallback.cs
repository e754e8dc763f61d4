namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours;

public partial class BehaviourBrain
{
    /// <summary>Hears that a walk or an action has ended.</summary>
    public delegate void GenericEventCallback(bool success);
}
