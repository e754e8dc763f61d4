namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>A computer has no advert service: its start fails, so no place in the game ever offers an advert.</summary>
internal sealed class NoAdvertService : IAdvertService
{
    public string NetworkName => "none";

    public event Action<string>? Impression
    {
        add { }
        remove { }
    }

    public Task Start(string gameId) => Task.FromException(new NotSupportedException("This computer has no advert service."));

    public IRewardedAdvert CreateRewardedAdvert(string unitId) =>
        throw new NotSupportedException("This computer has no advert service.");
}
