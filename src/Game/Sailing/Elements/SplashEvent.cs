namespace Quillhaven.Kelpmoor.Game.Sailing.Elements;

/// <summary>Lets a model's animation ask its owner for a splash.</summary>
public sealed class SplashEvent : Component
{
    [Cloned(false)]
    public Action? ShowSplashEvent { get; set; }

    public void ShowSplash() => ShowSplashEvent?.Invoke();
}
