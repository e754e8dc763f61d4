using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Buildings;

/// <summary>The home island's buildings, and what stands on a site while one is being built.</summary>
internal static class BuildingSites
{
    [TemplateFamily]
    private static void Register()
    {
        TemplateCatalog.Add(IslandObjects.Folder + "cottage", () => Houses.Cottage().Enterable());
        TemplateCatalog.Add(IslandObjects.Folder + CaptainsCottageAsset, CaptainsCottageSite);
        foreach (var size in Enumerable.Range(0, CaptainsCottage.Sizes))
            TemplateCatalog.Add(IslandObjects.Folder + "upgrade_assets/" + CaptainsCottageSize(size), () => CaptainsCottage.Size(size).Turn(180).ToObject());
        TemplateCatalog.Add(IslandObjects.Folder + "warehouse", () =>
            Warehouses.Warehouse().Site(new WarehouseBuildingObject(), InteractionType.EnterBuilding).WithDoor());
        TemplateCatalog.Add(IslandObjects.Folder + "warehouse_arm", () => Warehouses.Hoist().Tappable(new WarehouseArm(), InteractionType.Talk));
        TemplateCatalog.Add(IslandObjects.Folder + "cave", () => Caves.Mouth().Doorless());
        TemplateCatalog.Add(IslandObjects.Folder + "lookout", () => Houses.Lookout().Enterable(Worksites.RuinedCottage()));
        TemplateCatalog.Add(IslandObjects.Folder + "footbridge", Footbridge);
        TemplateCatalog.Add(IslandObjects.Folder + "old_gate", OldGate);

        foreach (var size in ConstructionObject.FrameSizes)
        {
            TemplateCatalog.Add(ConstructionObject.FramePath("constructionframe", size), () => Worksites.Scaffold(size.x, size.y).ToObject());
            TemplateCatalog.Add(ConstructionObject.FramePath("constructiontent", size), () => Worksites.Tent(size.x, size.y).ToObject());
        }
    }

    private const string CaptainsCottageAsset = HouseUpgrades.HouseAsset;

    /// <summary>Three cells by three, and tall enough for the turret of its largest size.</summary>
    private static readonly Bounds CottageHit = new(new Vector3(0, 2.5f, 0), new Vector3(3, 5, 3));

    private static string CaptainsCottageSize(int size) => $"{CaptainsCottageAsset}_{size + 1}";

    /// <summary>Its model changes with each size it is enlarged to, so taps fall in a box that every size fills.</summary>
    private static SceneObject CaptainsCottageSite()
    {
        var cottage = new UpgradableBuildingObject { BuildingUpgradeAssets = [.. Enumerable.Range(0, CaptainsCottage.Sizes).Select(CaptainsCottageSize)] };
        return CaptainsCottage.Size(0).Site(cottage, InteractionType.EnterBuilding, hit: CottageHit).WithDoor().Add(ResidentSigns());
    }

    /// <summary>Beside the door's right, in front of the corner, where no size of the cottage puts a window, post or bench.</summary>
    private static readonly Vector3 ResidentsBoardPlace = new(1.22f, 0, -1.62f);

    /// <summary>The board by the door with a plaque for each bed; the site is turned to face the other way, so the board is too.</summary>
    private static SceneObject ResidentSigns()
    {
        List<SceneObject> plaques = [];
        var holder = new SceneObject("ResidentSigns").Add(ResidentsBoard.Board().ToObject("Board"));
        for (var index = 0; index < ResidentsBoard.Plaques; index++)
        {
            var tile = new InventoryItemTile { tileWidth = ResidentsBoard.PictureHalfSize, tileHeight = ResidentsBoard.PictureHalfSize, RegularWinding = false };
            var plaque = new SceneObject($"Resident {index}").Placed(ResidentsBoard.PlaqueAt(index))
                .With(new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false }, tile);
            plaques.Add(plaque);
            holder.Add(plaque);
        }

        holder.Transform.LocalPosition = ResidentsBoardPlace * new Vector3(-1, 1, -1);
        holder.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        return holder.With(new AddResidentSignsToBuilding { ResidentSigns = plaques });
    }

    private static SceneObject Footbridge()
    {
        var built = Worksites.Bridge().At(2, 0, 1);

        // Only the deck takes taps, so that they land on the cell that was meant.
        var deck = new Bounds(built.Bounds.Center.WithY(0), built.Bounds.Size.WithY(0.12f));
        return built.Site(new BridgeObject(), InteractionType.Talk, Worksites.Bridge(isBroken: true).At(2, 0, 1), deck);
    }

    /// <summary>Asked about from the cell in front of it. Mended, it takes no taps, so that a tap in the gateway walks through.</summary>
    private static SceneObject OldGate()
    {
        var gate = new RepairableGate { InteractionPointOverride = true, InteractionPointOverrideY = -1, DisableColliderWhenBuilt = true };
        return Worksites.OldGate().Site(gate, InteractionType.Talk, Worksites.OldGate(isBroken: true));
    }

    [Template("Effects/ConstructionPeg")]
    private static SceneObject Peg() => Worksites.Peg().ToObject();

    [Template("rope_material")]
    private static Material Rope() => new(Shader.Find("Unlit")) { Color = Palette.WetSand, CastsShadows = false };

    [Template("Effects/ConstructionAudio")]
    private static SceneObject Hammering() =>
        new SceneObject().With(new AudioSource { Clip = Resources.Load<AudioClip>("Music/FX/construction"), Loop = true, PlayOnEnable = true, IsPositional = true });

    [Template("Effects/ConstructionCompleteConfetti")]
    private static SceneObject Confetti() => Fx.Effect(Fx.Confetti(), Fx.Stars());

    [Template("Effects/ItemReceiverSpawnEffect")]
    private static SceneObject Appearing() => Fx.Effect(Fx.Poof(), Fx.Sparkles());
}
