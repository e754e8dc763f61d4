namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>The outside service that fills, loads and shows rewarded adverts. Its tasks fail with an exception.</summary>
public interface IAdvertService
{
    /// <summary>Named to the analytics when an advert has been watched.</summary>
    string NetworkName { get; }

    event Action<string>? Impression;

    Task Start(string gameId);

    IRewardedAdvert CreateRewardedAdvert(string unitId);
}

/// <summary>One rewarded advert unit of the service.</summary>
public interface IRewardedAdvert : IDisposable
{
    event Action? Closed;
    event Action? Clicked;
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action<string, double>? UserRewarded;

    bool IsLoaded { get; }

    Task Load();

    /// <summary>Shows the advert; with <paramref name="reloadAfterShow"/> the service loads the next one by itself.</summary>
    Task Show(bool reloadAfterShow);
}
