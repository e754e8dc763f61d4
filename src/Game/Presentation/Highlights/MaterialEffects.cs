namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

/// <summary>The objects that show one kind of effect, each with its record.</summary>
internal sealed class MaterialEffects : Dictionary<SceneObject, ReplacedMaterialData>
{
    /// <summary>An object that cannot show the effect keeps its record all the same, until that is faded or cleared.</summary>
    public void Begin(SceneObject target, ReplacedMaterialData effect, Material? pass)
    {
        Add(target, effect);
        if (!effect.AssignReplacedMaterials(pass))
            Debug.LogWarning($"Can't display hilight material for {target.Name}");
    }

    public void EndAll(bool instant)
    {
        foreach (var effect in Values.ToList())
        {
            if (instant)
                effect.ClearEffect();
            else
                effect.FadeOutEffect(0);
        }
    }

    /// <returns>False when the record had already been forgotten.</returns>
    public bool Finish(SceneObject target, ReplacedMaterialData effect)
    {
        effect.CleanUp();
        return this.GetValueOrDefault(target) == effect && Remove(target);
    }
}
