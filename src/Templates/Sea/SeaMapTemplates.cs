namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The map's tiles, clouds, birds and route markers.</summary>
internal static class SeaMapTemplates
{
    private const float GoldenAngle = 137.5f;

    /// <summary>A bank of clouds is drawn in this many slices round its middle, so that the view leaves out the slices off the screen.</summary>
    private const int BankSlices = 6;

    [Template("SailingObjects/SeaHexagon")]
    private static SceneObject Hexagon()
    {
        var water = new MeshRenderer();
        return new SceneObject()
            .With(water, new SeaGridHexagon { Renderer = water, SeaMaterial = SeaMaterials.Tiles, HexagonWidth = 100 });
    }

    [Template("SailingObjects/SeaRegionText")]
    private static SceneObject RegionName() =>
        new SceneObject().Turned(0, pitch: 45).With(new TextMesh { FontSize = 160, Color = Palette.Cream });

    [Template("Map/SeaCloudFilledHex")]
    private static SceneObject Overcast() => CloudBank(count: 26, reach: 80, puff: 26);

    [Template("Map/SeaCloudShaped")]
    private static SceneObject Shroud() => CloudBank(count: 44, reach: 66, puff: 15);

    [Template("Map/SeaCloudLinker")]
    private static SceneObject Link() => CloudBank(count: 9, reach: 24, puff: 13);

    [Template("Map/CloudsLessRecent")]
    private static SceneObject LessRecent() => Mist(1);

    [Template("Map/CloudsOld")]
    private static SceneObject Old() => Mist(2);

    [Template("Map/CloudsAncient")]
    private static SceneObject Ancient() => Mist(3);

    [Template("Map/CloudsNeverVisited")]
    private static SceneObject NeverVisited() => Mist(4);

    /// <summary>A chart on a little raft at a locked region's edge, bobbing, with the region's name over it. The game turns it to face the open waters.</summary>
    [Template("UI/UnlockSeaRegionButton")]
    private static SceneObject UnlockButton()
    {
        var bob = new AnimationClip("Bob", 2.4f, WrapMode.Loop).Move("Chart", Vector3.Up, [0, 1.2f, 0]).Turn("Chart", Vector3.Up, [-6, 6, -6]);
        var chart = Seamarks.ChartRaft().Scale(6).ToObject("Chart").With(new AnimationPlayer { Clips = [bob], PlayOnEnable = true })
            .Add(new SceneObject("Glints").With(Fx.Sparkles().Streaming(perSecond: 3)).Placed(0, 0.4f, 0).Resized(0.6f));
        var name = new SceneObject("Name").Placed(0, 2, -9).Turned(0, pitch: 90)
            .With(new TextMesh { FontSize = 60, Color = Palette.Cream, FontStyle = FontStyle.Bold });
        return new SceneObject().Placed(0, 1.5f, 0).Add(chart, name).With(new BoxCollider { Center = new(0, 2, -2), Size = new(20, 8, 18) });
    }

    [Template("SeaObjects/Birds")]
    private static SceneObject Flock() => new SceneObject().With(new SeaBirdsController());

    [Template("SailingObjects/ocean_bird")]
    private static SceneObject Gull()
    {
        var wing = Shape.Polygon((0, 0, -0.15f), (0, 0, 0.18f), (0.5f, 0.12f, 0.22f), (1, 0, -0.15f), (0.48f, 0.12f, -0.06f)).TwoSided()
            .Paint(point => point.X > 0.9f ? Palette.Slate : Palette.White);
        var controller = new AnimatorController();
        controller.Base.State(new AnimationClip("SeaDuckFly", 0.9f, WrapMode.Loop)
            .Turn("right", Vector3.Forward, [25, -20, 25]).Turn("left", Vector3.Forward, [-25, 20, -25]));
        return Seamarks.GullBody().ToObject().With(new Animator { Controller = controller })
            .Add(wing.ToObject("right"), wing.Turn(180).Scale(1, 1, -1).ToObject("left"));
    }

    [Template("Effects/SailingPathPreviewSpline")]
    private static SceneObject RoutePreview() => new SceneObject().With(new SailingPathPreviewSpline());

    [Template("sea_path_marker")]
    private static SceneObject RouteMarker()
    {
        var bead = Shape.Lathe(8, (0.6f, -0.5f), (1.05f, -0.15f), (1.05f, 0.15f), (0.6f, 0.5f)).Paint(Palette.Mango, Palette.Gold)
            .PaintTop(Palette.Cream, 0.9f)
            .Glowing(0.6f).ToObject("Bead");
        var shade = new BlobShadow { Size = new(1.3f, 1.3f), Height = 1.8f };
        return new SceneObject().Add(bead).With(new BuoyancyBehaviour { BuoyancyObject = bead, tBuoyancyAmount = 0.5f }, shade);
    }

    /// <summary>
    /// Puffs heaped into a bank, in slices round its middle. A face that lies wholly inside another puff can never be seen, so it is left
    /// out: the map's widest view takes in several banks, and many of their faces are buried.
    /// </summary>
    private static SceneObject CloudBank(int count, float reach, float puff)
    {
        var puffs = new (Model Model, Vector3 Middle, float Radius)[count];
        for (var i = 0; i < count; i++)
        {
            var outwards = MathF.Sqrt((i + 0.5f) / count);
            var (radius, place) = (puff * (1.2f - 0.55f * outwards + 0.3f * Noise.Hash(i)), new Vector3(0, 4 * Noise.Hash(i, 1), reach * outwards));
            puffs[i] = (Land.Puff(radius, i).At(place).Turn(i * GoldenAngle), Quaternion.Euler(0, i * GoldenAngle, 0) * place, radius);
        }

        var bank = new SceneObject("Clouds");
        for (var slice = 0; slice < BankSlices; slice++)
        {
            var parts = Enumerable.Range(0, count).Where(index => SliceOf(index) == slice)
                .Select(index => puffs[index].Model.Where(face => !IsBuried(face, index, puffs))).ToArray();
            if (parts.Length > 0)
                bank.Add(Clouds(Model.Join(parts), SeaMaterials.Clouds));
        }

        return bank;
    }

    private static int SliceOf(int puff) => Math.Min((int)(Scalar.Repeat(puff * GoldenAngle, 360) / (360f / BankSlices)), BankSlices - 1);

    private static bool IsBuried(Face face, int own, (Model Model, Vector3 Middle, float Radius)[] puffs)
    {
        for (var other = 0; other < puffs.Length; other++)
        {
            var (_, middle, radius) = puffs[other];
            if (other != own && IsWithin(face.A.Position, middle, radius) && IsWithin(face.B.Position, middle, radius)
                && IsWithin(face.C.Position, middle, radius))
                return true;
        }

        return false;
    }

    /// <summary>Whether a point lies inside the solid core of a puff, which its surface never comes into.</summary>
    private static bool IsWithin(Vector3 point, Vector3 middle, float radius)
    {
        var (offset, core) = (point - middle, radius * Land.PuffInnerRadius);
        var height = offset.Y / Land.PuffFlattening;
        return (offset.X * offset.X + height * height + offset.Z * offset.Z) < core * core;
    }

    /// <summary>Wisps round an island that the player has not called at lately, drawn with coarser puffs while they are small on the screen.</summary>
    private static SceneObject Mist(int wisps)
    {
        const float LargestPuff = 2.3f;
        float[] bearings = [100, 245, 160, 300];
        Model Wisps(int detail)
        {
            var wisp = Land.Puff(LargestPuff, 1, detail) + Land.Puff(1.6f, 2, detail).At(2.4f, -0.3f, 0)
                + Land.Puff(1.4f, 3, detail).At(-2.3f, -0.4f, 0.3f);
            return Model.Repeat(wisps, i => wisp.At(Quaternion.Euler(0, bearings[i], 0) * new Vector3(0, 5 + i % 3, 13)));
        }

        var mist = Clouds(Wisps(detail: 1));
        return mist.With(
            new AnimateCloudCover(),
            new DistantDetail { Renderer = mist.RequireComponent<MeshRenderer>(), Coarse = Wisps(detail: 0).ToMesh(), PartSize = 2 * LargestPuff });
    }

    private static SceneObject Clouds(Model model, Material? material = null)
    {
        var clouds = model.ToObject("Clouds", material);
        clouds.RequireComponent<MeshRenderer>().CastsShadows = false;
        return clouds;
    }
}
