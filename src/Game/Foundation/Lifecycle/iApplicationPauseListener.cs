namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Hears from the <see cref="ApplicationPauseController"/> when the game goes to the background and comes back.</summary>
public interface iApplicationPauseListener
{
    void ApplicationPaused();

    /// <summary>Not raised by the controller, which sends the two more exact notices below.</summary>
    void ApplicationResumed();

    void ApplicationResumedFromFocusLost();

    void ApplicationResumedFromBackground();
}
