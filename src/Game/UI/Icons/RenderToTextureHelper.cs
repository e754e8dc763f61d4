using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>Takes a picture of a reward that is a model, once, and keeps it as a file for the reward lists to load.</summary>
public sealed partial class RenderToTextureHelper : SingletonComponent<RenderToTextureHelper>
{
    public const int REWARD_RENDER_TEXTURE_SIZE = 256;

    private const float ORTHOGRAPHIC_SIZE = 5;
    private const float PerspectiveDistance = 2000;
    private const int Furniture = 56;
    private const int Clothing = 242;
    private const int OutdoorFurniture = 281;

    /// <summary>A reward faces the camera.</summary>
    private static readonly Vector3 RewardTurn = new(0, 180, 0);

    public required Camera _RenderCamera;
    public required Light m_RenderLight;

    /// <summary>The lights that were on before the picture.</summary>
    private readonly List<Light> m_FoundLightObjects = [];

    public static string GetRootFolderForCachedImages() => Path.Combine(Application.DataFolder, "rt");

    public static string GetFolderForCachedAchievementReward() => Path.Combine(GetRootFolderForCachedImages(), "achievements");

    public static string GetFilePathForCachedAchievementReward(AchievementReward reward) =>
        Path.Combine(GetFolderForCachedAchievementReward(), GetFilenameForCachedAchievementReward(reward) + ".png");

    /// <summary>The count is left out, so that every amount of an item shares one picture.</summary>
    public static string GetFilenameForCachedAchievementReward(AchievementReward reward) => "item" + string.Concat(
        (reward.reward_data ?? []).Where((_, index) => index != 1).Select(value => "_" + value.ToString(CultureInfo.InvariantCulture)));

    public void CacheAchievementRewardImage(AchievementReward reward, int width, int height)
    {
        var path = GetFilePathForCachedAchievementReward(reward);
        if (!File.Exists(path))
            RenderToFile(reward, width, height, path);
    }

    /// <summary>Writes nothing for a reward that has no model.</summary>
    public void RenderToFile(AchievementReward reward, int width, int height, string path)
    {
        if (Graphics.Device is null || BuildModel(reward) is not { } model)
            return;

        var picture = Photograph(model, width, height, RewardTurn);
        try
        {
            Directory.CreateDirectory(GetFolderForCachedAchievementReward());
            SafeFile.Write(path, picture.EncodePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not keep the reward picture {path}: {error.Message}");
        }
    }

    public void SetRenderLightsEnabled(bool enabled)
    {
        if (enabled)
            m_FoundLightObjects.AddRange(Light.All.Where(light => light != m_RenderLight));
        foreach (var light in m_FoundLightObjects.Where(light => light.Exists))
            light.Enabled = !enabled;
        if (!enabled)
            m_FoundLightObjects.Clear();

        m_RenderLight.Enabled = enabled;
        if (EnvironmentManager.Instance.Exists)
            EnvironmentManager.Instance.SetLightingDisabled(enabled);
        else if (enabled)
            LightPlainly();
    }

    /// <summary>
    /// What the environment's plain light sets, for a picture taken before any scene has an environment, as start-up takes the
    /// daily rewards': so every picture of a model is lit alike, whenever it is taken.
    /// </summary>
    private static void LightPlainly()
    {
        Shader.SetGlobalColor("_AmbientDayColor", Color.White);
        ProjectedLight.SetPlain(Texture.White);
    }

    protected override void OnStarted()
    {
        _RenderCamera.OrthographicSize = ORTHOGRAPHIC_SIZE;
        Ready();
    }

    private static SceneObject? BuildModel(AchievementReward reward) => reward.reward_data switch
    {
        [Furniture or OutdoorFurniture, _, var id, ..] when IslandObjectDataManager.GetIslandAssetData(id) is { } asset =>
            KelpmoorResource.LoadIslandAsset(asset)?.Instantiate(),
        [Clothing, _, var category, var id, ..] =>
            CharacterAccessoriesManager.LoadClothingOrAccessory(category, id, null, false, CameraObjectOverlayManager.NoStencil),
        _ => null,
    };

    /// <summary>Takes the picture with the studio's own light alone, and destroys the model.</summary>
    private Texture Photograph(SceneObject model, int width, int height, Vector3 turn, float fill = 1)
    {
        SetRenderLightsEnabled(true);
        try
        {
            Pose(model, turn, fill);
            return _RenderCamera.Capture(width, height);
        }
        finally
        {
            model.DestroyImmediate();
            SetRenderLightsEnabled(false);
        }
    }

    /// <summary>Turns the model to the camera and scales it to fill that share of the picture.</summary>
    private void Pose(SceneObject model, Vector3 turn, float fill)
    {
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.Rotate(turn);
        model.SetLayerRecursively(SceneObject.Layer);
        foreach (var particles in model.GetComponentsInChildren<ParticleSystem>())
            particles.DestroyImmediate();

        var bounds = SceneQueryUtils.GetBounds(model);
        var distance = _RenderCamera.Orthographic ? 0 : PerspectiveDistance;
        var visibleHeight = 2 * _RenderCamera.HalfSizeAt(MathF.Abs(distance - _RenderCamera.Transform.LocalPosition.Z)).Y;
        var scale = fill * visibleHeight / MathF.Max(bounds.Size.X, bounds.Size.Y);
        model.Transform.LocalScale *= scale;
        model.Transform.LocalPosition = Vector3.Forward * (distance + scale * bounds.Extents.Z) - scale * (bounds.Center - Transform.Position);
    }
}
