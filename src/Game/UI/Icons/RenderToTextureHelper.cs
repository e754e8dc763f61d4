using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>Takes a picture of a reward that is a model, once, and keeps it as a file for the reward lists to load.</summary>
public sealed class RenderToTextureHelper : SingletonComponent<RenderToTextureHelper>
{
    public const int REWARD_RENDER_TEXTURE_SIZE = 256;

    private const float ORTHOGRAPHIC_SIZE = 5;
    private const float PerspectiveDistance = 2000;
    private const int Furniture = 56;
    private const int Clothing = 242;
    private const int OutdoorFurniture = 281;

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

        SetRenderLightsEnabled(true);
        try
        {
            Pose(model);
            var picture = _RenderCamera.Capture(width, height).EncodePng();
            Directory.CreateDirectory(GetFolderForCachedAchievementReward());
            SafeFile.Write(path, picture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not keep the reward picture {path}: {error.Message}");
        }
        finally
        {
            model.DestroyImmediate();
            SetRenderLightsEnabled(false);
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

    /// <summary>Turns the model to the camera and scales it to fill the picture.</summary>
    private void Pose(SceneObject model)
    {
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.Rotate(new Vector3(0, 180, 0));
        model.SetLayerRecursively(SceneObject.Layer);
        foreach (var particles in model.GetComponentsInChildren<ParticleSystem>())
            particles.DestroyImmediate();

        var bounds = SceneQueryUtils.GetBounds(model);
        var distance = _RenderCamera.Orthographic ? 0 : PerspectiveDistance;
        var visibleHeight = 2 * _RenderCamera.HalfSizeAt(MathF.Abs(distance - _RenderCamera.Transform.LocalPosition.Z)).Y;
        var scale = visibleHeight / MathF.Max(bounds.Size.X, bounds.Size.Y);
        model.Transform.LocalScale *= scale;
        model.Transform.LocalPosition = Vector3.Forward * (distance + scale * bounds.Extents.Z) - scale * (bounds.Center - Transform.Position);
    }
}
