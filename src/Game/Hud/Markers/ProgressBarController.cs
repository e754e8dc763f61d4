namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>Floats over an island object that is at work, showing what it is making and how long that will take.</summary>
public sealed class ProgressBarController : UIBehaviour
{
    private const int SecretIcon = 39;
    private const float DestroySeconds = 0.75f;

    public required Text m_TimeLabelText;

    /// <summary>Its right anchor is the fraction done.</summary>
    public required RectTransform m_ProgressBar;
    public required DynamicRawImage Icon;

    private SceneObject? SourceObject;
    private Vector3 DisplayOffset;
    private int? mShownHalfSeconds;

    /// <summary>The offset is along the object's own axes.</summary>
    public void SetSourceObject(SceneObject sourceObject, Vector3 displayOffset)
    {
        (SourceObject, DisplayOffset) = (sourceObject, displayOffset);
        Transform.GrowIn();
    }

    public void SetPercentageComplete(float perc, float secondsRemaining)
    {
        m_ProgressBar.AnchorMax = new Vector2(Scalar.Clamp01(perc), 1);

        // This is called every frame, and the text changes only on a whole or a half second.
        var halfSeconds = (int)(secondsRemaining * 2);
        if (halfSeconds != mShownHalfSeconds)
            m_TimeLabelText.Value = UIUtils.GetTimeRemainingString(secondsRemaining);
        mShownHalfSeconds = halfSeconds;
    }

    public void SetTargetSkill(SkillType skillType) => Icon.ShowIcon(DynamicAtlasManager.eItemType.Skill, (int)skillType);

    public void SetTargetItem(int itemid, bool isSecret)
    {
        if (isSecret)
            SetSpecialIcon(SecretIcon);
        else
            Icon.ShowIcon(DynamicAtlasManager.eItemType.Item, itemid);
    }

    public void SetSpecialIcon(int specialIndex) => Icon.ShowIcon(DynamicAtlasManager.eItemType.Special, specialIndex);

    public void HideAndDestroy()
    {
        Transform.ShrinkAway();
        SceneObject.Destroy(DestroySeconds);
    }

    protected override void OnLateUpdate()
    {
        if (SourceObject.Exists)
            RectTransform.PlaceOverVisibleWorldPoint(SourceObject.Transform.Position + SourceObject.Transform.Rotation * DisplayOffset);
    }
}
