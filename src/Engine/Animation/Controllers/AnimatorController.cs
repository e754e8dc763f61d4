namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>The layers, states and transitions that an <see cref="Animator"/> follows. Many animators share one.</summary>
/// <example><code>
/// var controller = new AnimatorController();
/// var idle = controller.Base.State(Idle);
/// var walk = controller.Base.State(Walk).To(idle, 0.2f, When.Below("Speed", 0.5f));
/// idle.To(walk, 0.1f, When.Above("Speed", 0.5f));
/// controller.Base.FromAny(controller.Base.State(Startle), 0.1f, When.Triggered("Startled")).Then(idle, 0.3f);
/// </code></example>
public sealed class AnimatorController : ISharedAsset
{
    public AnimatorLayer Base => Layers[0];

    internal List<AnimatorLayer> Layers { get; } = [new AnimatorLayer("Base Layer", weight: 1, mask: null)];

    internal Dictionary<AnimatorId, float> Defaults { get; } = [];

    /// <summary>Adds a layer over the others. Given nodes, it moves only those and what hangs from them.</summary>
    public AnimatorLayer AddLayer(string name, float weight, params string[] mask)
    {
        Layers.Add(new AnimatorLayer(name, weight, mask.Length > 0 ? mask : null));
        return Layers[^1];
    }

    /// <summary>Parameters need no declaring: they start at 0, or false, unless given a default.</summary>
    public AnimatorController WithDefault(string parameter, float value)
    {
        Defaults[parameter] = value;
        return this;
    }

    public AnimatorController WithDefault(string parameter, bool value) => WithDefault(parameter, value ? 1 : 0);
}
