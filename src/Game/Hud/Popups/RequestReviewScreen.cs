/*
 * Display stores the callback, and each of the three buttons passes its result to it and then
 * destroys the screen. Hide destroys it with no answer given.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Popups;

/// <summary>Asks for a store rating. Each request makes a new one.</summary>
public sealed class RequestReviewScreen : SingletonComponent<RequestReviewScreen>
{
    private Action<RequestReviewResult>? m_ResultDelegate;

    public enum RequestReviewResult
    {
        Accepted = 0,
        RemindLater = 1,
        NeverAgain = 2,
    }

    public void Display(Action<RequestReviewResult>? resultDelegate) => m_ResultDelegate = resultDelegate;

    public void ConfirmReview() => Answer(RequestReviewResult.Accepted);

    public void Later() => Answer(RequestReviewResult.RemindLater);

    public void NeverAgain() => Answer(RequestReviewResult.NeverAgain);

    public void Hide() => SceneObject.Destroy();

    private void Answer(RequestReviewResult result)
    {
        // The callback runs while the screen still exists; Hide comes after it, whatever the
        // result.
        m_ResultDelegate?.Invoke(result);
        Hide();
    }
}
