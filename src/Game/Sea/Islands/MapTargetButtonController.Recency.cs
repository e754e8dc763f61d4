/*
 * Sets an island's look from how long ago it was visited. DisplayRecency acts only when the
 * recency changes: it clears the old clouds, fades one material copy shared by the island's
 * renderers, and places the clouds that LookOf names over the island's centre. The copy is made
 * once, kept for later changes, and destroyed with the component.
 */
using static Quillhaven.Kelpmoor.Game.MapData.SeaMap.MapDataManager;

namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

// The longer since a visit, the paler the island and the thicker its clouds.
public sealed partial class MapTargetButtonController
{
    private const float CloudHeight = 0.6f;
    private const float ClearingSeconds = 1, FadeSeconds = 0.5f;

    private IslandVisitRecency mCurrentRecency;
    private SceneObject? mCurrentCloudEffect;
    private Material? mClonedMaterial;

    public float FadeOutAmount
    {
        get;
        set
        {
            field = value;
            // Before the copy exists the value is only stored; DisplayRecency sets the fade again
            // once it has made the copy.
            mClonedMaterial?.SetFloat("_MapFadeAmount", value);
        }
    } = 1;

    public void DisplayRecency(IslandVisitRecency recency, bool animate)
    {
        // The field starts at the enum's default value, so a first call with that value also ends
        // here.
        if (recency == mCurrentRecency)
            return;

        mCurrentRecency = recency;
        ClearClouds(animate);
        if (IslandRenderers.Count == 0)
            return;

        mClonedMaterial ??= IslandRenderers[0].Material?.Copy();
        IslandRenderers.ForEach(renderer => renderer.Material = mClonedMaterial);
        var (clouds, fade) = LookOf(recency);
        if (animate)
            Tween.To(this, () => FadeOutAmount, value => FadeOutAmount = value, fade, FadeSeconds).Eased(Ease.QuadInOut);
        else
            FadeOutAmount = fade;
        if (clouds is null)
            return;

        mCurrentCloudEffect = Resources.Load<SceneObject>(clouds).Instantiate(IslandRoot.Transform);
        // The bounds are in world space, so their centre is converted to the root's local space
        // before its height is replaced.
        mCurrentCloudEffect.Transform.LocalPosition = IslandRoot.Transform.InverseTransformPoint(IslandBounds.Center).WithY(CloudHeight);
    }

    private static (string? Clouds, float Fade) LookOf(IslandVisitRecency recency) => recency switch
    {
        IslandVisitRecency.LessRecent => ("Map/CloudsLessRecent", 0.85f),
        IslandVisitRecency.Old => ("Map/CloudsOld", 0.7f),
        IslandVisitRecency.Ancient => ("Map/CloudsAncient", 0.6f),
        IslandVisitRecency.NeverVisited => ("Map/CloudsNeverVisited", 0.5f),
        _ => (null, 1),
    };

    private void ClearClouds(bool animate)
    {
        var clouds = mCurrentCloudEffect;
        // Emptied at once, so that DisplayRecency can store new clouds while the old ones are
        // still shrinking; the local variable keeps hold of those.
        mCurrentCloudEffect = null;
        if (!clouds.Exists)
            return;

        if (animate)
            clouds.Transform.TweenLocalScale(0, ClearingSeconds).Eased(Ease.QuadInOut).OnComplete(() => clouds.Destroy());
        else
            clouds.Destroy();
    }
}
