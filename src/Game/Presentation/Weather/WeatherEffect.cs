namespace Quillhaven.Kelpmoor.Game.Presentation.Weather;

/// <summary>Weather that keeps up with the camera. Indoors it is left where it was.</summary>
public abstract class WeatherEffect : Component
{
    /// <summary>How far clouds have dimmed the light, from 0 to 1.</summary>
    public static readonly ShaderName OvercastUniform = ShaderName.Of("_Overcast");

    public bool EffectEnabled { get; private set; } = true;

    protected static Transform View => BasicCameraController.Instance.MainCamera.Transform;

    /// <summary>Ten units in front of the camera, at its own height.</summary>
    protected static Vector3 AheadOfView => View.Position + View.Forward.WithY(0).Normalized * 10;

    protected bool IsOnIsland { get; private set; }
    protected GridSceneManager? gridSceneManager { get; private set; }
    protected WeatherManager.DailyWeather mActiveDailyWeather { get; private set; }

    public virtual void Initialise(EnvironmentManager.SceneMode sceneMode, GridSceneManager? island, WeatherManager.DailyWeather dailyWeather) =>
        (IsOnIsland, gridSceneManager, mActiveDailyWeather) = (sceneMode == EnvironmentManager.SceneMode.Island, island, dailyWeather);

    public virtual Color GetModifiedColor(Color color) => color;

    public virtual void SetEnabled(bool enabled) => EffectEnabled = enabled;

    protected SceneObject Spawn(string path) => Resources.Load<SceneObject>(path).Instantiate(Transform);
}
