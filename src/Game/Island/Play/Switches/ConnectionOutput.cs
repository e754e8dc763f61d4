namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Sits on whatever acts as a switch. Every visit starts with it off.</summary>
public sealed class ConnectionOutput : Component
{
    public int ConnectionId { get; set; }
    public GridConnectionManager? ConnectionManager { get; private set; }
    public bool Activated { get; private set; }

    public bool IsActivated => Activated;

    public void RegisterConnectionManager(GridConnectionManager manager) => ConnectionManager = manager;

    /// <returns>Whether its set changed, so that the camera is on its way to show what opens or shuts.</returns>
    public bool SetActivated(bool activated)
    {
        if (activated == Activated)
            return false;

        var manager = ConnectionManager ?? throw new InvalidOperationException($"{this} is wired to nothing.");
        Activated = activated;
        return activated ? manager.OutputActivated(this, ConnectionId) : manager.OutputDeactivated(this, ConnectionId);
    }

    public bool ToggleActivation() => SetActivated(!Activated);
}
