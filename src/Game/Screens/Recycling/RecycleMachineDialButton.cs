/*
 * Reports presses to its owner and plays the turn when told to. ButtonPressed only picks a
 * listener by mCanUse; the owner decides whether the recycle goes ahead and then calls
 * ShowDialTurn, which calls the completion listener once the dial is back.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>The machine's start control: red until five slots are filled, then green; turned, it swings half round and flicks back.</summary>
public sealed class RecycleMachineDialButton : UIBehaviour
{
    public const float TURN_TIME = 0.5f, FLICK_BACK_TIME = 0.3f, DIAL_HOLD_TIME = 0.1f;

    private const float HalfTurn = 180;

    public required SceneObject _RedCenter, _GreenCenter;

    private bool mButtonPressed, mCanUse;
    private Action mPressBeganAction = () => { }, mPressWithoutEnoughItemsAction = () => { }, mPressCompleteAction = () => { };

    public bool CanUse => mCanUse;

    public void SetPressedListener(Action? pressedBegan, Action? pressedComplete, Action? pressWithoutEnoughItems)
    {
        // Null becomes an empty action, so the calls need no check.
        mPressBeganAction = pressedBegan ?? (() => { });
        mPressCompleteAction = pressedComplete ?? (() => { });
        mPressWithoutEnoughItemsAction = pressWithoutEnoughItems ?? (() => { });
    }

    public void SetCanUse(bool canUse)
    {
        mCanUse = canUse;
        _GreenCenter.SetActive(canUse);
        _RedCenter.SetActive(!canUse);
        if (canUse)
            InteractionHilightController.Instance.HilightButton(SceneObject, masked: false, lighten: false);
        else
            ClearHighlight();
    }

    public void ButtonPressed()
    {
        // Set by ShowDialTurn and not by the press, so a press that the owner turns down can be
        // repeated. Nothing clears it, which makes the first turn the last press that counts.
        if (mButtonPressed)
            return;

        if (mCanUse)
            mPressBeganAction();
        else
            mPressWithoutEnoughItemsAction();
        // The highlight goes even when the press led to no turn, and comes back with the next
        // SetCanUse(true).
        ClearHighlight();
    }

    public void ShowDialTurn()
    {
        mButtonPressed = true;
        var start = Transform.LocalRotation;
        var turned = start * Quaternion.Euler(0, 0, -HalfTurn);
        // The turn, the hold and the way back take 0.5, 0.1 and 0.3 seconds, so completion comes
        // after about 0.9. The listener is looked up at that moment, so one set during the turn is
        // the one called.
        Tween.To(Transform, () => Transform.LocalRotation, value => Transform.LocalRotation = value, turned, TURN_TIME).Eased(Ease.QuadInOut)
            .Then(Tween.To(Transform, () => Transform.LocalRotation, value => Transform.LocalRotation = value, start, FLICK_BACK_TIME)
                .Delayed(DIAL_HOLD_TIME).Eased(Ease.BounceOut).OnComplete(() => mPressCompleteAction()));
    }

    protected override void OnDestroyed() => ClearHighlight();

    private void ClearHighlight()
    {
        // Also runs from OnDestroyed, when the controller may already be gone.
        if (InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ClearHilightButton(SceneObject);
    }
}
