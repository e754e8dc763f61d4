namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Keeps its object through scene loads.</summary>
public sealed class DontRemoveBehaviour : Component
{
    protected override void OnCreated() => SceneObject.SurviveSceneLoads();
}
