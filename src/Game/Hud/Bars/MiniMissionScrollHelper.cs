namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>A press on the empty part of the missions list puts the details away.</summary>
public sealed class MiniMissionScrollHelper : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (MiniMissionsBar.Instance.Exists)
            MiniMissionsBar.Instance.HideMissionDetails();
    }
}
