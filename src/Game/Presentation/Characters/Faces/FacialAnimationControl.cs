/*
 * Looks up its movement and frame nodes once at start, after which the base class reads their
 * positions at each update.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters.Faces;

/// <summary>A face part that finds its two animated nodes by name among the rig's controls.</summary>
public sealed class FacialAnimationControl : FacialAnimationControlLegacy
{
    private const int DepthInRig = 5;

    public string SourceMovementPropertyName = "", SourceFramePropertyName = "";

    protected override void OnStarted()
    {
        base.OnStarted();
        var rig = Transform;
        // Climbs five parents from this part; a shorter chain ends in null, and the nodes then
        // stay as they were set.
        for (var level = 0; level < DepthInRig; level++)
            rig = rig?.Parent;
        if (rig?.Find("ControlsParent") is not { } controls)
            return;

        Debug.Log($"Found controls root{controls.SceneObject.Name}");
        SourceMovementNode = FindControl(controls, SourceMovementPropertyName);
        SourceFrameNode = FindControl(controls, SourceFramePropertyName);
    }

    /// <summary>
    /// Searches each group under the controls and takes the first match. An empty name gives null,
    /// which the base class reads as no movement or as frame zero.
    /// </summary>
    private static Transform? FindControl(Transform controls, string name) =>
        name.Length == 0 ? null : controls.Children.ToArray().Select(group => group.Find(name)).FirstOrDefault(node => node.Exists);
}
