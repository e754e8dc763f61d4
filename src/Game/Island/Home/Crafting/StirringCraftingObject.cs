using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>
/// A cauldron: ingredients dropped in float round on its turning liquid, and once they make a recipe, stirring them round with a
/// finger turns the liquid to the recipe's colour and, after enough turns, starts the craft.
/// </summary>
public sealed partial class StirringCraftingObject : CraftingObject
{
    public const string CauldronColorName = "_CauldronColor";

    private const string GuideTemplate = "Effects/GuideAnimationPathParticles";

    /// <summary>How long the cauldron is watched after its craft starts, before the visit ends.</summary>
    private const float LeaveSeconds = 1.2f;

    /// <summary>Each item dropped in lands a little round from the last, so that none hides another.</summary>
    private const float DropSpread = 0.14f, GoldenAngle = 2.39996f;
    private const float GuideRadius = 0.3f, Smoothing = 0.05f, StrokeDecay = 0.9f, StrokeBoost = 5, BubbleRate = 10, RestingBubbles = 2;
    private static readonly Vector3 GuideLift = new(0, 0.05f, 0);

    /// <summary>Item types that have a colour of their own in the liquid, beside <see cref="MixColors"/>.</summary>
    public List<int> MixColorValues = [];
    public List<Color> MixColors = [];

    public Color BaseColor = new(27 / 255f, 69 / 255f, 111 / 255f, 1);

    /// <summary>Turns a second of the surface at rest.</summary>
    public float BaseRotationRate = 0.02f;

    public float RevolutionsForActivate = 3;
    public float SurfaceRadius = 0.5f;

    /// <summary>The liquid, which takes <see cref="ActiveCauldronColor"/>.</summary>
    public MeshRenderer? Liquid;

    private Color mActiveCauldronColor;
    private GuideAnimationPathController? mCircularGuideAnimationPathController;

    public bool Stirring { get; private set; }

    /// <summary>The angle gained by the last movement of a stroke, in radians; it decays every frame.</summary>
    public float CurrentStirRotationRate { get; private set; }

    public float SmoothedRotationRate { get; private set; }

    public float CurrentStirDistance { get; private set; }

    public float CurrentStirAngle { get; private set; }

    /// <summary>Radians that the surface has turned while stirred since the last drop.</summary>
    public float TotalStirRevolutions { get; private set; }

    public Color TargetMixColor { get; private set; } = new(0, 0, 0, 1);

    public Vector3 StartInteractionPosition { get; private set; }

    public Vector3 CurrentInteractionPosition { get; private set; }

    public Color ActiveCauldronColor
    {
        get => mActiveCauldronColor;
        set
        {
            mActiveCauldronColor = value;
            Shader.SetGlobalColor(CauldronColorName, value);
            if (Liquid.Exists && Liquid.Material is { } material)
                material.Color = value;
        }
    }

    /// <summary>Radians that the surface turns in a frame, at rest and with the stroke's speed.</summary>
    public float Step(float deltaSeconds) => deltaSeconds * MathF.Tau * (BaseRotationRate + StrokeBoost * SmoothedRotationRate);

    public float BubblesPerSecond => MathF.Abs(BaseRotationRate + StrokeBoost * SmoothedRotationRate) * BubbleRate + RestingBubbles;

    /// <summary>Brought into [-π, π], so that crossing the bearing's seam counts as the small change that it is.</summary>
    public static float WrapAngle(float delta) => delta > MathF.PI ? delta - MathF.Tau : delta < -MathF.PI ? delta + MathF.Tau : delta;

    public Color GetMixColor(int itemType)
    {
        var index = MixColorValues.IndexOf(itemType);
        return index >= 0 && index < MixColors.Count ? MixColors[index] : BaseColor;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Liquid.Exists && Liquid.Material is { } shared)
            Liquid.Material = shared.Copy();
        ActiveCauldronColor = BaseColor;
    }

    public override void SetupForActiveCraft() => ActiveCauldronColor = GetMixColor(mCraftingModification?.data_array is [var item, ..] ? item : InventoryItemId);

    public override Vector3 GetIdealDragPosition() => CauldronSurface.Transform.Position + GuideLift;

    public override bool ValidDropPosition(Vector2 screenPosition, out Vector3 hit) => PosHitSurface(screenPosition, out hit);

    /// <summary>Strictly within the surface's radius, on the level of the floating items.</summary>
    public bool PosHitSurface(Vector2 screenPosition, out Vector3 hit)
    {
        var centre = (AddedItemsContainer.Exists ? AddedItemsContainer : CauldronSurface).Transform.Position;
        return CastOntoLevel(screenPosition, centre.Y, out hit) && HorizontalDistance(hit, centre) < SurfaceRadius;
    }

    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        if (!PosHitSurface(screenPosition, out var hit))
            return true;

        Stirring = true;
        StartInteractionPosition = CurrentInteractionPosition = hit;
        GetSurfaceDistanceAngle(hit - SurfaceCentre, out var angle, out var distance);
        (CurrentStirAngle, CurrentStirDistance) = (angle, distance);
        return true;
    }

    public override void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition)
    {
        if (!Stirring || !PosHitSurface(screenPosition, out var hit))
            return;

        CurrentInteractionPosition = hit;
        GetSurfaceDistanceAngle(hit - SurfaceCentre, out var angle, out var distance);
        var delta = WrapAngle(angle - CurrentStirAngle);
        (CurrentStirAngle, CurrentStirDistance) = (angle, distance);
        if (delta > 0)
            CurrentStirRotationRate = delta;
    }

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved) => Stirring = false;

    public override void UpdateCraftingObject()
    {
        SmoothedRotationRate += (CurrentStirRotationRate - SmoothedRotationRate) * Smoothing;
        CurrentStirRotationRate *= StrokeDecay;
        var step = Step(Time.Delta);
        if (Stirring && CraftingItems.Count > 0)
            Stir(step);

        if (BubbleParticleSystem.Exists)
            BubbleParticleSystem.EmissionRate = BubblesPerSecond;
        CauldronSurface.Transform.LocalRotation *= Quaternion.AngleAxis(step * (180 / MathF.PI), Vector3.Up);
        MoveItems(step, Time.Delta);
    }

    public override void CheckCraftingCombination()
    {
        base.CheckCraftingCombination();
        TargetMixColor = ActiveCombination is { } found ? GetMixColor(found.output) : BaseColor;
    }

    public override void ValidCraftingCombinationFound(bool found)
    {
        if (found)
            CreateCraftingGuidePath();
    }

    public override void AddCraftingItem(Vector3 position, InventoryItem item, InventoryItemDefinition definition)
    {
        var turn = CraftingItems.Count * GoldenAngle;
        base.AddCraftingItem(position + new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn)) * DropSpread, item, definition);
        TotalStirRevolutions = 0;
    }

    public override void CraftingActivated(List<SaveTransaction> transactions)
    {
        base.CraftingActivated(transactions);
        Stirring = false;
        RemoveGuide();
    }

    public override void LeaveCraftingMode()
    {
        base.LeaveCraftingMode();
        Stirring = false;
        RemoveGuide();
    }

    public override void RestoreDefaultState() =>
        Tween.To(this, () => ActiveCauldronColor, value => ActiveCauldronColor = value, BaseColor, 1);

    private Vector3 SurfaceCentre => (AddedItemsContainer.Exists ? AddedItemsContainer : CauldronSurface).Transform.Position;

    /// <summary>Once stirred round enough, the items start their craft, or, if they are no recipe, sink back out.</summary>
    private void Stir(float step)
    {
        TotalStirRevolutions += step;
        var progress = TotalStirRevolutions / (RevolutionsForActivate * MathF.Tau);
        if (progress > 1)
        {
            Stirring = false;
            TotalStirRevolutions = 0;
            RemoveGuide();
            if (StartCraftFromDroppedItems())
                StartRoutine(LeaveAfterStarting());
            return;
        }

        ActiveCauldronColor = Color.Lerp(BaseColor, TargetMixColor, Math.Max(progress, 0));
    }

    private IEnumerator LeaveAfterStarting()
    {
        yield return Wait.Seconds(LeaveSeconds);
        LeaveCraftingMode();
    }

    private void CreateCraftingGuidePath()
    {
        RemoveGuide();
        mCircularGuideAnimationPathController = Resources.Load<GuideAnimationPathController>(GuideTemplate).Instantiate(Transform);
        mCircularGuideAnimationPathController.FollowCircularPath(CauldronSurface.Transform.Position + GuideLift, GuideRadius);
    }

    private void RemoveGuide()
    {
        if (mCircularGuideAnimationPathController.Exists)
            mCircularGuideAnimationPathController.SceneObject.Destroy();
        mCircularGuideAnimationPathController = null;
    }
}
