using System.Collections;
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

// Whoever digs without a spade of their own borrows the plainest one for the swing, and puts it away after.
public sealed partial class DiggingPatch
{
    private const int FirstSpade = 90, LastSpade = 94;

    /// <summary>As long as the dig clip lasts, and the time the spade takes to shrink away.</summary>
    private const float SwingSeconds = 0.9f, StowSeconds = 0.15f;

    private void LendSpade(BaseCharacterMovementController digger)
    {
        if (digger.GetComponent<CustomCharacter>() is not { } avatar)
            return;

        var own = Wardrobe.GetAccessoryForSet(avatar.GetCharacterDefinition(), Wardrobe.RightToolIndex)?.accessory ?? Wardrobe.NoAccessory;
        if (own is >= FirstSpade and <= LastSpade)
            return;

        if (avatar.ReplaceAccessory(Wardrobe.RightToolIndex, FirstSpade, animate: false, isCrewScreen: false) is { } spade)
            StartRoutine(StowSpade(avatar, spade, own));
    }

    private static IEnumerator StowSpade(CustomCharacter avatar, SceneObject spade, int own)
    {
        yield return Wait.Seconds(SwingSeconds);
        if (spade.Exists)
            spade.Transform.TweenLocalScale(Vector3.Zero, StowSeconds).Eased(Ease.QuadIn);
        yield return Wait.Seconds(StowSeconds);
        if (avatar.Exists && spade.Exists)
            avatar.ReplaceAccessory(Wardrobe.RightToolIndex, own, animate: own != Wardrobe.NoAccessory, isCrewScreen: false);
    }
}
