/*
 * Offers itself to a singleton slot when created and gives the slot up when destroyed, so code
 * that reads Instance depends on this object being alive.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Transitions;

/// <summary>The game's one lasting transition, used between states, rooms and photos.</summary>
public sealed class TransitionOverlayController : BaseTransitionOverlay, iSingletonBase
{
    public static TransitionOverlayController Instance => SingletonSlot<TransitionOverlayController>.Instance!;

    public bool LoadedFromTemplate { get; set; }

    protected override float MinScale => 0.15f;

    protected override float MaxScale => 80;

    /// <summary>
    /// The screen diagonal is divided by the canvas scale factor to bring it into canvas units,
    /// then compared with the reference size.
    /// </summary>
    protected override float ScaleRatio => Screen.Size.Length() / RootUGUICanvas.ScaleFactor / ReferenceSize;

    protected override void OnCreated()
    {
        SingletonSlot<TransitionOverlayController>.Offer(this);
        ShowAll();
    }

    protected override void OnDestroyed() => SingletonSlot<TransitionOverlayController>.Release(this);
}
