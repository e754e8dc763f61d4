/*
 * Governs when an object is live, active and destroyed, and passes each change down its subtree.
 * ActiveInHierarchy stores the last settled answer of ShouldBeActive, so a change to what that
 * reads must be followed by RefreshActivity. That method first settles the flags of the subtree
 * and only then lets the affected components run callbacks. Destruction uses the same path to
 * deactivate the tree before notifying, detaching and marking it.
 */
namespace Quillhaven.Kelpmoor.Engine.Scenes;

public sealed partial class SceneObject
{
    private bool _isDying;

    /// <summary>False for a template and its parts.</summary>
    public bool IsLive { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Live and active, under ancestors that are all active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        TreeChanges++;
        Scenes.InterfaceParts.TellOf(this);
        RefreshActivity();
    }

    /// <summary>Brings this very tree to life, without cloning it, keeping its local placement.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        if (parent.Exists)
        {
            Transform.SetParent(parent, keepWorldPlacement: false);
        }
        else if (!IsLive)
        {
            // Leaves any dormant parent first; the object must then be live before
            // RefreshActivity, or ShouldBeActive stays false.
            Transform.SetParent(null, keepWorldPlacement: false);
            MarkLive();
            SceneManager.AddRoot(this);
            RefreshActivity();
        }

        return this;
    }

    /// <summary>Spares the tree that this object is now part of when a whole scene is loaded.</summary>
    public void SurviveSceneLoads() => Transform.Root.SceneObject.SurvivesSceneLoads = true;

    public override void DestroyImmediate()
    {
        if (_isDying)
            return;

        // Blocks a second destruction from within a callback and makes ShouldBeActive false, so
        // RefreshActivity disables the tree before OnDestroyed runs.
        _isDying = true;
        RefreshActivity();
        using (var components = ScratchList<Component>.Rent())
        {
            // Inactive parts are included because they may have been created earlier and are then
            // owed OnDestroyed.
            CollectComponentsInChildren(components.Items, includeInactive: true);
            foreach (var component in components.Items)
                component.NotifyDestroyed();
        }

        Transform.Detach();
        // Marked last, so that Exists still holds for the tree during its callbacks.
        MarkDestroyed();
    }

    internal void MarkLive()
    {
        IsLive = true;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkLive();
    }

    /// <summary>Settles the whole subtree before any callback runs, and creates every component before enabling any.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // The components are gathered before any callback, so callbacks that alter the tree do not
        // disturb the loops below.
        using var affected = ScratchList<Component>.Rent();
        SettleActivity(affected.Items);
        if (ActiveInHierarchy)
        {
            foreach (var component in affected.Items)
                component.EnsureCreated();
        }

        foreach (var component in affected.Items)
            component.RefreshRunning();
    }

    /// <summary>
    /// A root has no parent and counts as under an active one. An object with ActiveSelf true under
    /// an inactive parent gives false.
    /// </summary>
    private bool ShouldBeActive => IsLive && ActiveSelf && !_isDying && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void SettleActivity(List<Component> affected)
    {
        // Ends the descent at a child whose state stays the same, such as one switched off itself.
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        // Flipped before the children are visited, since their ShouldBeActive reads it.
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.Add(Transform);
        affected.AddRange(ComponentList);
        foreach (var child in Transform.Children)
            child.SceneObject.SettleActivity(affected);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = _isDying = true;
        Transform.MarkDestroyed();
        foreach (var component in ComponentList)
            component.MarkDestroyed();
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }
}
