/*
 * Defines the three answers to a review request and holds the delegate that receives one.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class RequestReviewScreen : Component
{
    public Action<RequestReviewResult>? m_ResultDelegate;

    public enum RequestReviewResult
    {
        Accepted,
        RemindLater,
        NeverAgain,
    }
}
