/*
 * Of tries a drawn icon first, then a photograph already taken, and only then looks for the
 * character and takes one. FindLook goes from bodies in the scene to island visitors and last to
 * the map files, which it loads one by one until the name turns up. Photograph builds a studio
 * with a puppet and a camera, captures one picture and destroys the studio again.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Speech;

/// <summary>A picture for every character's name: the drawn one if there is one, else a photograph of the character's puppet.</summary>
public static class Portraits
{
    private const int Pixels = 256, StudioLayer = 23;
    private const float HalfHeight = 0.58f, EyeHeight = 1.02f, Yaw = 163;

    /// <summary>
    /// Far below the origin, to keep the puppet away from the island.
    /// </summary>
    private static readonly Vector3 Studio = new(0, -2000, 0);
    /// <summary>
    /// Keeps null as well, so a name for which no look was found is not searched for again through
    /// every map.
    /// </summary>
    private static readonly Dictionary<string, Texture?> Taken = [];

    public static Texture? Of(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (Resources.Find<Texture>("char_icons/" + name) is { } drawn)
            return drawn;
        // Returns before the cache is touched, so a name asked for without a graphics device can
        // still be photographed later.
        if (Graphics.Device is null)
            return null;

        if (!Taken.TryGetValue(name, out var photograph))
            Taken[name] = photograph = FindLook(name) is { } look ? Photograph(look) : null;
        return photograph;
    }

    /// <summary>Whoever gave a mission may live on another island.</summary>
    private static CharacterDefinition? FindLook(string name) =>
        SceneManager.FindComponents<BaseCharacterMovementController>()
            .FirstOrDefault(body => body.CharData?.name == name)?.CharData?.avatar_definition
        ?? IslandVisitorManager.Instance.GetFirstVisitorWithName(name)?.AvatarDefinition
        ?? Resources.PathsOf<BinaryAsset>(MapDataUtils.MAP_BINARY_FOLDER + "/")
            .Where(path => path.EndsWith(".txt", StringComparison.Ordinal))
            .SelectMany(path => MapDataUtils.LoadLevel(Path.GetFileNameWithoutExtension(path)).object_property_list ?? [])
            .Where(resident => MapDataUtils.FindProperty(resident.properties, "char_name")?.string_value == name)
            .Select(resident => LookOf(MapDataUtils.FindProperty(resident.properties, "character_data"), name))
            .FirstOrDefault();

    /// <summary>
    /// Null when the resident has no character data or the data has no text.
    /// </summary>
    private static CharacterDefinition? LookOf(GridItemProperty? property, string name)
    {
        if (property?.string_value is not { } text)
            return null;

        var look = CharacterAccessoriesManager.BuildCharacterDefinitionFromString(text, property.int_values ?? []);
        // The pattern reads as null or empty, so Outfitter dresses by name only a look that came
        // without int values.
        if (look is not null && property.int_values is null or [])
            Outfitter.Dress(look, name);
        return look;
    }

    private static Texture Photograph(CharacterDefinition look)
    {
        var studio = SceneObject.Create("Portrait studio");
        studio.Transform.Position = Studio;
        var sitter = GridScenePartyController.CreateCharacter(new CharacterData { avatar_definition = look });
        // The puppet keeps its local placement and so lands at the studio's position.
        sitter.Transform.SetParent(studio.Transform, keepWorldPlacement: false);
        sitter.Transform.LocalRotation = Quaternion.Euler(0, Yaw, 0);
        if (sitter.GetComponent<CustomCharacter>() is { } puppet)
        {
            // Tools in the hands would show in the portrait.
            puppet.LeftTool?.SetActive(false);
            puppet.RightTool?.SetActive(false);
        }

        var camera = CameraIn(studio);
        // Has to follow the attaching of the puppet, since only what is already under the studio
        // gets the layer, and the camera draws no other.
        studio.SetLayerRecursively(StudioLayer);
        RenderToTextureHelper.Instance.SetRenderLightsEnabled(true);
        try
        {
            return camera.Capture(Pixels, Pixels);
        }
        finally
        {
            // Runs even if the capture throws, so the lights do not stay on. The studio goes at
            // once, so the next portrait, taken at the same spot, does not include this puppet.
            RenderToTextureHelper.Instance.SetRenderLightsEnabled(false);
            studio.DestroyImmediate();
        }
    }

    private static Camera CameraIn(SceneObject studio)
    {
        var tripod = SceneObject.Create("Camera");
        tripod.Transform.SetParent(studio.Transform, keepWorldPlacement: false);
        // The orthographic size is half the height of the view, so the picture spans 1.02 - 0.58 =
        // 0.44 to 1.02 + 0.58 = 1.60 above the studio's origin.
        tripod.Transform.LocalPosition = new Vector3(0, EyeHeight, -4);
        return tripod.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = HalfHeight,
            BackgroundColor = Color.Clear,
            CullingMask = LayerMask.Of(StudioLayer),
        });
    }
}
