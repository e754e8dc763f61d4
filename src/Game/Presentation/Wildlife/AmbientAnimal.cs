namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A wild thing of a drawn species, which stays the same for some hours and notices whoever walks near.</summary>
public abstract class AmbientAnimal : GridSceneInteractionObject
{
    public int CreatureSet;
    public int CreatureId;

    /// <summary>Draws from <see cref="ValidCreatureIds"/> instead of the set.</summary>
    public bool CreatureOverride = true;

    /// <summary>Seconds for which the species is remembered.</summary>
    public int ModificationExpireTime = 14400;

    public CreatureDefinition? ActiveCreatureDefinition { get; private set; }

    protected List<int> ValidCreatureIds { get; private set; } = [];

    /// <summary>The global setting that says how long its species lasts.</summary>
    protected abstract string RegenerationSetting { get; }

    public int GetCreatureSet() => CreatureSet;

    public int GetCreatureId() => CreatureId;

    public override void ProcessProperties()
    {
        CreatureOverride = GetBoolProperty("creature_override", CreatureOverride);
        if (CreatureOverride)
            ValidCreatureIds = GetIntListProperty("valid_creature_ids", GridItemPropertyType.IntegerListProperty, [CreatureId]);
    }

    public override void DisplayForEditor()
    {
        ActiveCreatureDefinition = CreatureDataManager.Instance.GetCreatureDefinition(CreatureId = DrawSpecies());
        CreateCreature();
    }

    /// <returns>False when there is no species, or it may not appear now.</returns>
    public bool InitialiseData()
    {
        if (GetModification(ModificationType.RandomValue) is { data_array: [var remembered, ..] })
        {
            CreatureId = remembered;
        }
        else
        {
            CreatureId = DrawSpecies();
            if (mOriginalUID != 0)
                RecordModification(ModificationType.RandomValue, ModificationExpireTime, [CreatureId]);
        }

        ActiveCreatureDefinition = CreatureDataManager.Instance.GetCreatureDefinition(CreatureId);
        return ActiveCreatureDefinition is { } species && CreatureDataManager.Instance.TestCreatureValidity(species);
    }

    public void CreateCreature()
    {
        if (ActiveCreatureDefinition is not { } species || KelpmoorResource.LoadCreature(species) is not { } template)
        {
            Debug.Log($"NO PREFAB for {CreatureId}");
            return;
        }

        SceneObject.Name = species.template_path ?? SceneObject.Name;
        Adopt(template.Instantiate(Transform));
    }

    /// <returns>False, so as to go on listening.</returns>
    public bool CharacterMovedNewSquare(SceneObject character, Vector3 worldPosition, bool isCrew)
    {
        Notice(character, worldPosition, isCrew);
        return false;
    }

    /// <summary>Takes charge of the species' model, which is now its child.</summary>
    protected abstract void Adopt(SceneObject model);

    protected abstract void Notice(SceneObject character, Vector3 position, bool isCrew);

    protected override void OnStarted()
    {
        // A preview already has its model, and is not remembered.
        if (ActiveCreatureDefinition is not null)
            return;

        RegenerationTime = ModificationExpireTime = (int)GlobalSettingsManager.Instance.GetGlobalSetting(RegenerationSetting);
        if (!InitialiseData())
        {
            SceneObject.Destroy();
            return;
        }

        CreateCreature();
        GridScenePartyController.Instance.RegisterNewSpaceDelegate(CharacterMovedNewSquare);
        base.OnStarted();
    }

    protected override void OnDestroyed()
    {
        if (GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.UnregisterNewSpaceDelegate(CharacterMovedNewSquare);
        base.OnDestroyed();
    }

    private int DrawSpecies()
    {
        if (!CreatureOverride)
            return CreatureDataManager.Instance.GetRandomCreature(gridSceneManager.ActiveWorldId, CreatureSet);
        return ValidCreatureIds.Count > 0 ? ValidCreatureIds[Rng.Range(0, ValidCreatureIds.Count)] : CreatureId;
    }
}
