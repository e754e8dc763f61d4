/*
 * Defines the record of one finger's touch and the commands it can carry; Begin fills it when a
 * touch starts, and TakeMovement hands out its movement piece by piece.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Touches;

public abstract partial class InputActionController
{
    public enum TouchCommand
    {
        /// <summary>
        /// Being first, and so 0, this is the value a new TouchInteraction starts with.
        /// </summary>
        TouchCommandNone,
        TouchPaintPath,
        TouchDragScene,
        PressedUIButton,
        ManipulatingObject,
        TouchLeadObject,
        TouchRotateScene,
        InteractWithSailingActivity,
        TouchNull,
        TouchEditDragObject,
        TouchSnapshotMode,
        ManipulateObjectAndDragScene,
    }

    /// <summary>One tracked finger. Positions are in pixels.</summary>
    public sealed class TouchInteraction
    {
        public TouchCommand touchCommand;
        public int fingerId;
        public Vector2 position, previousPosition, initialPosition;
        public float CreationTime;
        public bool MultitouchGesture;
        public bool isTap;
        public bool startedOnUI;

        /// <summary>The movement since the last call.</summary>
        public Vector2 TakeMovement()
        {
            // A move from 10 to 14 gives 4, and a second call before position changes gives 0, so
            // two readers would split the movement between them.
            var moved = position - previousPosition;
            previousPosition = position;
            return moved;
        }

        internal void Begin(int finger, Vector2 start)
        {
            fingerId = finger;
            // All three start equal, so the first TakeMovement reports no jump. touchCommand and
            // startedOnUI are not reset here.
            position = previousPosition = initialPosition = start;
            CreationTime = Time.Elapsed;
            MultitouchGesture = false;
            isTap = true;
        }
    }
}
