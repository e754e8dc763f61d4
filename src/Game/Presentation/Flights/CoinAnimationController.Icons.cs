/*
 * Carries a flight through its time on screen. Launch moves it from the queue to the flights under
 * way and gives it an icon and a trail, Advance adds to its progress, and Remove takes it out and
 * puts both away for reuse. Launch and Advance position the icon through Place, which works out
 * both end points afresh on each call, so a flight keeps up with a moving camera or destination.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Flights;

public sealed partial class CoinAnimationController
{
    private const float SourceHeight = 0.6f;
    /// <summary>The part of the way over which an icon grows, and again over which it shrinks.</summary>
    private const float GrowingPart = 0.2f;

    /// <summary>
    /// Rescales t to run from 0 to 2, then speeds up along one parabola and slows down along
    /// another, meeting at 1. From 0 to 1 over a duration of 1, 0.2 gives 0.08, 0.5 gives 0.5 and
    /// 0.8 gives 0.92.
    /// </summary>
    public static float EaseInOutQuad(float t, float start, float change, float duration)
    {
        t /= duration / 2;
        return start + change / 2 * (t < 1 ? t * t : 1 - (t - 1) * (t - 3));
    }

    public static Vector2 GetScreenSpacePosition(Vector3 worldPosition) => RootUGUICanvas.Instance.GetScreenPosition(worldPosition);

    private static string TemplateFor(ScreenObjectType type) => type switch
    {
        ScreenObjectType.PremiumCoin => "UGUI/Animation/PremiumCurrencyAnimationObject",
        ScreenObjectType.InventoryItem => "UGUI/Animation/InventoryScreenAnimationObject",
        ScreenObjectType.Reputation => "UGUI/Animation/ExperienceScreenAnimationObject",
        ScreenObjectType.Mission => "UGUI/Animation/MissionScreenAnimationObject",
        ScreenObjectType.Fuel => "UGUI/Animation/FuelAnimationObject",
        ScreenObjectType.EggCurrency => "UGUI/Animation/EggCurrencyAnimationObject",
        ScreenObjectType.CarnivalToken => "UGUI/Animation/CarnivalTokenAnimationObject",
        _ => "UGUI/Animation/RegularCurrencyAnimationObject",
    };

    /// <summary>
    /// A source in the world goes through the main camera, raised a little; one in the UI, or any
    /// source when there is no camera controller, goes through the canvas.
    /// </summary>
    private static Vector2 SourcePoint(ScreenObjectAnimationState flight) => flight.FromUIObject || !BasicCameraController.Instance.Exists
        ? GetScreenSpacePosition(flight.SourcePosition)
        : BasicCameraController.Instance.MainCamera.WorldToScreenPoint(flight.SourcePosition + Vector3.Up * SourceHeight).XY;

    private void Launch(ScreenObjectAnimationState flight)
    {
        ScreenObjectsToCreate.Remove(flight);
        CoinObjects.Add(flight);
        // OnLateUpdate compares the next flight with this, so that only the same kind may launch
        // while others are under way.
        LastCreatedType = flight.screenObjectType;
        NextCoinCountdown += CoinInterval;

        var icon = TakeIcon(flight.screenObjectType);
        if (flight.screenObjectType == ScreenObjectType.InventoryItem)
            icon.RequireComponent<DynamicRawImage>().ShowIcon(flight.IconKind, flight.IconId);
        flight.Icon = icon.RectTransform;
        // A reused icon still has the position and scale its last flight left, so it is placed
        // before a trail is set to follow it.
        Place(flight, flight.Icon);
        flight.particleEffect = TakeTrail(flight.Icon);
    }

    private void Advance(ScreenObjectAnimationState flight)
    {
        flight.percentageAlongJourney += Time.Delta / TimeForAnimation;
        // Progress counts on even when the icon has been destroyed, so the flight still arrives
        // and its value is handed over.
        if (flight.percentageAlongJourney <= 1 && flight.Icon.Exists)
            Place(flight, flight.Icon);
    }

    private void Place(ScreenObjectAnimationState flight, RectTransform icon)
    {
        // A negative amount runs the curve from its far end: at 0.2 of the journey it eases 0.8,
        // giving 0.92, still close to the destination.
        var eased = EaseInOutQuad(flight.Value < 0 ? 1 - flight.percentageAlongJourney : flight.percentageAlongJourney, 0, 1, 1);
        var point = Vector2.Lerp(SourcePoint(flight), GetScreenSpacePosition(flight.DestinationPosition), eased);
        icon.AnchoredPosition = RootUGUICanvas.Instance.GetScreenPositionInTransform(RectTransform, point);
        // Measured on the eased way, not on time: 0.1 gives half size, 0.2 to 0.8 full size, and
        // either end nothing.
        icon.LocalScale = new Vector3(Scalar.Clamp01(MathF.Min(eased, 1 - eased) / GrowingPart));
    }

    /// <summary>
    /// Serves both arrival and cancelling, so it hands over no value; OnLateUpdate does that itself
    /// after calling it.
    /// </summary>
    private void Remove(ScreenObjectAnimationState flight)
    {
        CoinObjects.Remove(flight);
        if (flight.particleEffect is { Exists: true } trail)
            LetTrailFade(trail);
        if (flight.Icon.Exists)
            PutIconAway(flight.screenObjectType, flight.Icon.SceneObject);
    }
}
