namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Plain white light, for a scene that has no time of day.</summary>
public class FixLights : Component
{
    public Texture WhiteTexture = Texture.White;

    protected override void OnStarted()
    {
        Shader.SetGlobalColor("_AmbientDayColor", Color.White);
        ProjectedLight.SetPlain(WhiteTexture);
    }
}
