namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

/// <summary>A card that pops up with a picture of what a newcomer's skill is good for. Any tap on it closes it.</summary>
public sealed class NewSkillInfographicPopup : UIBehaviour
{
    public const int m_DefaultImageWidth = 433, m_DefaultImageHeight = 246, m_DefaultBorderSize = 6;

    private const float PopSeconds = 0.25f, HiddenScale = 0.1f;

    public required RawImage ImageObject;
    public required RectTransform Container;
    public required Text Label;

    private Action? mClosedDelegate;
    private Texture? mImageTexture;
    private bool mVisible;

    private static float CardWidth => m_DefaultImageWidth + 2 * m_DefaultBorderSize;

    private static float CardHeight => m_DefaultImageHeight + 2 * m_DefaultBorderSize;

    /// <summary>The name of the picture and of its caption.</summary>
    public static string InfographicFor(SkillType skill) => skill switch
    {
        SkillType.Digging => "arch",
        SkillType.Combat => "warrior",
        SkillType.Mining => "miner",
        SkillType.FindBuriedItems => "pet",
        >= SkillType.TraderFish and <= SkillType.TraderWoodwork => "trader",
        _ => "fish",
    };

    /// <summary>Shows a new shipmate's skill over the interface, and calls back once the player has seen it.</summary>
    public static void Present(SkillType skill, Action? seen)
    {
        var popup = Resources.Load<NewSkillInfographicPopup>("UGUI/NewSkillInfographicPopup").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(popup.SceneObject);
        popup.Transform.LocalScale = Vector3.One;
        popup.DisplayForSkill(skill, seen);
    }

    public void DisplayForSkill(SkillType skill, Action? closedDelegate)
    {
        (mVisible, mClosedDelegate) = (true, closedDelegate);
        Container.LocalScale = new Vector3(HiddenScale);
        Tween.To(Container, () => Container.LocalScale, scale => Container.LocalScale = scale, Vector3.One, PopSeconds).Eased(Ease.QuadInOut);

        var name = InfographicFor(skill);
        Label.Value = TranslationsDataManager.GetKeyValue("ui/tutorial_skill_" + name);
        mImageTexture = Resources.Load<Texture>("infographics/crew_tutorial_infographics_" + name);
        ImageObject.Texture = mImageTexture;
    }

    public void BackgroundPressed()
    {
        if (!mVisible)
            return;

        mVisible = false;
        Tween.To(Container, () => Container.LocalScale, scale => Container.LocalScale = scale, Vector3.Zero, PopSeconds)
            .Eased(Ease.QuadInOut)
            .OnComplete(Close);
    }

    protected override void OnStarted()
    {
        if (!mVisible)
            Container.LocalScale = new Vector3(HiddenScale);
        Layout();
    }

    protected override void OnSizeChanged() => Layout();

    protected override void OnDestroyed()
    {
        if (mImageTexture is not null)
            Resources.Unload(mImageTexture);
    }

    /// <summary>The card keeps the picture's shape, and shrinks only in a window too narrow for it.</summary>
    private void Layout()
    {
        var width = RootUGUICanvas.ScaledScreenSafeArea.Width;
        var scale = width > CardWidth ? 1 : width / CardWidth;
        Container.SizeDelta = new Vector2(CardWidth * scale, CardHeight * scale);
    }

    private void Close()
    {
        mClosedDelegate?.Invoke();
        SceneObject.Destroy();
    }
}
