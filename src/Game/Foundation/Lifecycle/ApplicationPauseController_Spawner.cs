namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Creates the <see cref="ApplicationPauseController"/> under its own object.</summary>
public sealed class ApplicationPauseController_Spawner : Component
{
    protected override void OnCreated() =>
        SceneObject.Create(nameof(ApplicationPauseController), Transform).AddComponent<ApplicationPauseController>();
}
