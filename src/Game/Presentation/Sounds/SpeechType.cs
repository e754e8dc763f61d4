/*
 * PlaySpeechSound takes Dog to Robot as one range and loads each by its member name, so order and
 * spelling both matter.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Sounds;

public enum SpeechType
{
    Male,
    Female,
    Child,
    None,
    Dog,
    Cat,
    Pig,
    Hog,
    Lizard,
    Robot,
}
