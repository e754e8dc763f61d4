namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Sits on something that switches work, which adds its own handlers when it starts.</summary>
public sealed class ConnectionInput : Component
{
    /// <summary>Seconds until the next input of the set is switched.</summary>
    public float ActivationTime = 0.1f;

    public delegate void ConnectionEventDelegate();

    public int ConnectionId { get; set; }
    public GridConnectionManager? ConnectionManager { get; private set; }
    public List<ConnectionEventDelegate> ActivateDelegates { get; } = [];
    public List<ConnectionEventDelegate> DeactivateDelegates { get; } = [];

    public void RegisterConnectionManager(GridConnectionManager manager) => ConnectionManager = manager;

    public GridConnectionManager? GetConnectionManager() => ConnectionManager;

    public void Listen(ConnectionEventDelegate activated, ConnectionEventDelegate deactivated)
    {
        ActivateDelegates.Add(activated);
        DeactivateDelegates.Add(deactivated);
    }

    /// <returns>The seconds to wait afterwards.</returns>
    public float SetActivated(bool activated)
    {
        (activated ? ActivateDelegates : DeactivateDelegates).ForEach(handler => handler());
        return ActivationTime;
    }
}
