/*
 * Shows one thing that a new level puts on sale, as a 3D button with a name and a tooltip naming
 * the shop. Setup recognises the kind of data it is given, loads or builds the matching model and
 * passes it to Display, which writes the texts and tracks the model over the item. Models are
 * prepared for the menu by switching off world behaviour and replacing their materials. Presses
 * and touches go to the delegates given through SetTouchDelegates.
 */
using static Quillhaven.Kelpmoor.Game.Hud.Celebrations.CongratulationsPopup;

namespace Quillhaven.Kelpmoor.Game.Screens.Unlocks;

/// <summary>Something that a new level has put on sale: its model, its name, and where to buy it.</summary>
public sealed class LevelUpListItem : UGUIButton3D, IPointerDownHandler
{
    private const string BoatYard = "shops/seadog_boat_yard";
    private const int ModelRenderQueue = 3002, NothingFitted = -1;

    public required RectTransform Root3D;
    public required Text LabelText;

    private string mTooltipText = "";
    private Action<LevelUpListItem>? mLevelUpItemSelectedDelegate, mLevelUpItemTouchDownDelegate;

    /// <summary>Takes the island's light and its cloud shadows off a model.</summary>
    public static void RemoveEnviromnentalsFrom3DModel(SceneObject model)
    {
        foreach (var renderer in model.GetComponentsInChildren<Renderer>())
        {
            // Works on a copy, so the material shared with models in the world keeps its light and
            // clouds. Renderers without a material are skipped.
            if (renderer.Material?.Copy() is not { } plain)
                continue;

            plain.RenderQueue = ModelRenderQueue;
            plain.SetColor("_AmbientDayColor", Color.White);
            ProjectedLight.TakeCloudsOff(plain);
            // Each material slot receives the same copy, so the number of slots stays while their
            // differences go.
            renderer.Materials = [.. renderer.Materials.Select(_ => plain)];
        }
    }

    public void Setup(object? data)
    {
        switch (data)
        {
            // Has to come before the general sale case, which looks ObjectID up among island
            // assets and could match a clothing id to an unrelated object.
            case CongratulationsForSaleUnlockedObject { SourceType: eSourceType.ClothingSource } clothing:
                var title = CharacterAccessoriesManager.GetAccessoryDefinition(clothing.ObjectID, clothing.CategoryID)?.title_key;
                Display(title, clothing.SourceTitle, CharacterAccessoriesManager.LoadClothingOrAccessory(
                    clothing.CategoryID, clothing.ObjectID, character: null, useHeadMannequin: false, applyStencilTest: -1));
                break;
            // A sale whose id has no island asset matches no case, and the item is left as it was.
            case CongratulationsForSaleUnlockedObject sale when IslandObjectDataManager.GetIslandAssetData(sale.ObjectID) is { } asset:
                Display(asset.title, sale.SourceTitle, IslandModel(asset));
                break;
            case BoatAssetDefinition accessory:
                Display(accessory.title_key, BoatYard, Resources.Find<SceneObject>(accessory.asset ?? "")?.Instantiate());
                break;
            case BoatDefinition boat:
                Display(boat.title_key, BoatYard, BoatModel(boat), yaw: 90);
                break;
        }
    }

    public void SetTouchDelegates(Action<LevelUpListItem>? selected, Action<LevelUpListItem>? touchDown)
    {
        // A null argument keeps the delegate already set, so either one can be replaced alone.
        mLevelUpItemSelectedDelegate = selected ?? mLevelUpItemSelectedDelegate;
        mLevelUpItemTouchDownDelegate = touchDown ?? mLevelUpItemTouchDownDelegate;
    }

    public string GetTooltipText() => mTooltipText;

    public override void ButtonPressed()
    {
        base.ButtonPressed();
        mLevelUpItemSelectedDelegate?.Invoke(this);
    }

    public void OnPointerDown(PointerEvent pointer) => mLevelUpItemTouchDownDelegate?.Invoke(this);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mLevelUpItemSelectedDelegate = mLevelUpItemTouchDownDelegate = null;
    }

    private static SceneObject? IslandModel(IslandAssetData asset)
    {
        // Objects that join up with their neighbours have their model under the path with "_0"
        // added, so the plain path is not used for them.
        var piece = IslandObjectDataManager.GetDataForObject(asset.type) is { joined_up: true } ? "_0" : "";
        var model = Resources.Find<SceneObject>(KelpmoorResource.GetIslandAssetResourcePath(asset.asset, asset.hex_version) + piece)?.Instantiate();
        foreach (var part in model?.GetComponentsInChildren<Component>().ToList() ?? [])
        {
            if (part is DayNightToggleRender)
                part.SceneObject.SetActive(false);
            // Leaves the renderers to draw and disables the other components, particle systems
            // included, so the model stands still in the menu. A missing model gives an empty loop
            // and null.
            if (part is ParticleSystem or not Renderer)
                part.Enabled = false;
        }

        return model;
    }

    private static SceneObject? BoatModel(BoatDefinition definition)
    {
        // Only the first slot is fitted, with its first available choice; the others get -1. Three
        // slots whose first offers 4 and 7 give 4, -1, -1, and a first slot with no choices gets
        // -1 too.
        var fittings = definition.available_customisation?
            .Select((choices, slot) => slot == 0 && choices.available is [var firstColour, ..] ? firstColour : NothingFitted);
        var holder = SceneObject.Create("BoatAsset");
        var record = new BoatData { boat_id = definition.id, boat_accessories = fittings?.ToArray() };
        if (BoatCustomisationDataManager.BuildBoatForBoatData(record, holder.Transform)?.GetComponent<CustomBoatModel>() is not { } boat)
        {
            // The holder was created before the build was tried, so it is destroyed here rather
            // than left empty in the scene.
            holder.Destroy();
            return null;
        }

        boat.WaterEdge?.SetActive(false);
        foreach (var collider in holder.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
        return holder;
    }

    private void Display(string? titleKey, string shopKey, SceneObject? model, float yaw = 180)
    {
        // Set before the tooltip, which reads the translated name back from the label to fill
        // [ITEM].
        LabelText.Value = TranslationsDataManager.GetKeyValue(titleKey);
        mTooltipText = TranslationsDataManager.GetKeyValue("ui/unlock_tooltip")
            .Replace("[ITEM]", LabelText.Value, StringComparison.Ordinal)
            .Replace("[SHOP]", TranslationsDataManager.GetKeyValue(shopKey), StringComparison.Ordinal);
        // The name and tooltip are already in place, so an item without a model still works as
        // text.
        if (model is null)
            return;

        m3DModel = model;
        model.Transform.Rotation = Quaternion.Euler(0, yaw, 0);
        CameraObjectOverlayManager.Instance.TrackObject(
            model, Root3D, CameraObjectOverlayManager.TrackingFlags.SCALE | CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ, ListStencil);
        RemoveEnviromnentalsFrom3DModel(model);
    }
}
