/*
 * Flight steers by these values, and starts out perched because that is the zero value.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>What a bird is doing.</summary>
public enum BirdState
{
    BIRD_STATE_PERCHED,
    BIRD_STATE_FLEEING,
    BIRD_STATE_FLEEING_CAMERA,
    BIRD_STATE_FREE_FLYING,
    BIRD_STATE_MOVING_TO_PERCH,
    BIRD_STATE_FOLLOWING_OBJECT,
}
