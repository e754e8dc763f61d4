namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>The mark over someone who can be hired: green when every requirement is met, else red.</summary>
public sealed class NewResidentMarkerController : Component
{
    public required SceneObject RedMarker;
    public required SceneObject GreenMarker;

    private HireCrewObject? HireObject;

    public void SetHireObject(HireCrewObject hireObject)
    {
        HireObject = hireObject;
        UpdateMarker();
    }

    public void UpdateMarker()
    {
        var canHire = HireObject.Exists && HireObject.ActivePassCriteriaData.TrueForAll(criterion => criterion.Passed);
        GreenMarker.SetActive(canHire);
        RedMarker.SetActive(!canHire);
    }
}
