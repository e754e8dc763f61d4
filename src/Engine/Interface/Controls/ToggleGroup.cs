namespace Quillhaven.Kelpmoor.Engine.Interface.Controls;

/// <summary>Keeps at most one of the toggles below it on; clicking that one leaves it on.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in SceneObject.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.Group == this)
                toggle.IsOn = false;
        }
    }
}
