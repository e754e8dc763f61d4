namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Notes that the moment for a start-up advert has passed. No such advert is shown.</summary>
public static class InterstitialManager
{
    public static bool InterstitialRequestDone { get; private set; }

    public static void ShowStartupInterstitial() => InterstitialRequestDone = true;

    public static void IgnoreStartupInterstitialThisTime() => InterstitialRequestDone = true;
}
