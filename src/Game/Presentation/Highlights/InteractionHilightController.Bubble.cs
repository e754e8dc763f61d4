/*
 * Pops up a bubble that follows a point in the world and shows an icon. The two ShowNoValid
 * methods choose the icon and the point, then pass them to ShowMissingItemInteractionBubble. That
 * replaces any bubble still up and starts a chain in which each step's completion leads to the
 * next: grow, stay, shrink, destroy. ActiveSkillPopup holds the current bubble, which lasts 3
 * seconds in all if nothing replaces it.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

// The bubble that pictures the missing item or skill.
public sealed partial class InteractionHilightController
{
    private const float BubbleGrowSeconds = 0.75f, BubbleStaySeconds = 2, BubbleShrinkSeconds = 0.25f;

    private SceneObject? ActiveSkillPopup;

    /// <summary>
    /// Kinds not listed, including any added later, fall to CraftArt.
    /// </summary>
    public static SkillType GetSkillTypeForInteraction(InteractionType interactionType) => interactionType switch
    {
        InteractionType.Charge => SkillType.Charge,
        InteractionType.PickUp or InteractionType.Lumberwhack => SkillType.Lifting,
        InteractionType.FishingRod => SkillType.Fishing,
        InteractionType.Combat => SkillType.Combat,
        InteractionType.Eat => SkillType.Eat,
        InteractionType.Dig => SkillType.Digging,
        InteractionType.Mine => SkillType.Mining,
        _ => SkillType.CraftArt,
    };

    public void ShowNoValidItemForInteraction(GridSceneInteractionObject target, int requiredItem, Vector3 position) =>
        ShowMissingItemInteractionBubble(requiredItem, DynamicAtlasManager.eItemType.Item, position);

    public void ShowNoValidSkillForInteraction(GridSceneInteractionObject target, InteractionType interactionType, Vector3 position)
    {
        // Fishing keeps the position the caller gave; for the other kinds it is replaced by the
        // middle of the target's top, taken from the bounds of its renderers.
        if (interactionType != InteractionType.FishingRod)
        {
            var bounds = GetSceneObjectBounds(target.SceneObject);
            position = bounds.Center.WithY(bounds.Max.Y);
        }

        ShowMissingItemInteractionBubble((int)GetSkillTypeForInteraction(interactionType), DynamicAtlasManager.eItemType.Skill, position);
    }

    public void ShowMissingItemInteractionBubble(int textureIndex, DynamicAtlasManager.eItemType iconType, Vector3 position)
    {
        DestroySkillBubble();
        var bubble = ActiveSkillPopup = Resources.Load<SceneObject>("UGUI/MissingItemBubble").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(bubble);
        bubble.GetComponentInChildren<DynamicRawImage>()?.ShowIcon(iconType, textureIndex);
        bubble.RequireComponent<TrackWorldObjectOverlay>().SetTarget(position);
        GetComponent<AudioSource>()?.PlayOneShot(CantFindSkillAudioClip);

        bubble.Transform.LocalScale = new Vector3(0.1f);
        // The elastic ease swings past full size before it settles, and only then does the hiding
        // begin.
        bubble.Transform.TweenLocalScale(1, BubbleGrowSeconds).Eased(Ease.ElasticOut).OnComplete(() => HideSkillBubble(bubble));
    }

    /// <summary>
    /// The stay is simply the delay before the shrinking starts.
    /// </summary>
    private void HideSkillBubble(SceneObject bubble) => bubble.Transform.TweenLocalScale(0.001f, BubbleShrinkSeconds)
        .Eased(Ease.QuadIn).Delayed(BubbleStaySeconds).OnComplete(DestroySkillBubble);

    private void DestroySkillBubble()
    {
        if (!ActiveSkillPopup.Exists)
            return;

        // These tweens end in a call to this method, which destroys whatever ActiveSkillPopup
        // holds by then. Left running, an old bubble's tween could take down the one that replaced
        // it.
        Tween.StopAll(ActiveSkillPopup.Transform);
        ActiveSkillPopup.Destroy();
        ActiveSkillPopup = null;
    }
}
