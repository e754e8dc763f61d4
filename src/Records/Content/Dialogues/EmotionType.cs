/*
 * DialogueData.Emotion holds these values as integers, so numbers must stay fixed; one left unset
 * reads as EmRegular.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>The mood that a character shows.</summary>
public enum EmotionType
{
    EmRegular = 0,
    EmHappy = 1,
    EmSad = 2,
    EmExcited = 3,
    EmAngry = 4,
    EmShocked = 5,
    EmMysterious = 6,
    EmSmoothSalesman = 7,
    EmFearful = 8,
    EmInquisitive = 9,
    EmTavernChat = 10,
    EmDismissive = 11,
    EmPleading = 12,
    EmSneaky = 13,
}
