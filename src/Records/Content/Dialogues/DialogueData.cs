namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>One dialogue or mission.</summary>
public sealed class DialogueData
{
    /// <summary>All must hold for the dialogue to be offered.</summary>
    [Field(1)] public List<DialogueCondition> Conditions = [];

    [Field(2), Holds<DialogueRequirementType>] public int DialogueRequirement;

    /// <summary>Integer arguments of the requirement.</summary>
    [Field(3)] public List<int>? DialogueRequirementData;

    /// <summary>Text arguments of the requirement.</summary>
    [Field(4)] public List<string>? DialogueRequirementStringData;

    [Field(5), Holds<DialogueResultType>] public int DialogueResult;

    /// <summary>Integer arguments of the result.</summary>
    [Field(6)] public List<int>? DialogueResultData;

    /// <summary>Text arguments of the result.</summary>
    [Field(7)] public List<string>? DialogueResultStringData;

    [Field(8), Holds<MissionClassType>] public int MissionClass;

    /// <summary>Line keys spoken when the dialogue starts.</summary>
    [Field(9), TextKey] public List<string> IntroText = [];

    /// <summary>Line keys spoken when it starts again.</summary>
    [Field(10), TextKey] public List<string> RepeatIntroText = [];

    /// <summary>Line keys spoken when the requirement is met.</summary>
    [Field(11), TextKey] public List<string> SuccessText = [];

    /// <summary>Line keys spoken after success, on later visits.</summary>
    [Field(12), TextKey] public List<string> RepeatSuccessText = [];

    /// <summary>Line keys spoken when the player declines.</summary>
    [Field(13), TextKey] public List<string> RequestRejectedText = [];

    /// <summary>Line keys spoken when the requirement is not yet met.</summary>
    [Field(14), TextKey] public List<string> RequestNotMetText = [];

    /// <summary>
    /// UTC time stamp in seconds after which the recorded dialogue is removed (a completed mission whose reward is unpaid stays); 0 or
    /// less never expires.
    /// </summary>
    [Field(15)] public int time_expire;

    [Field(16)] public DialogueTarget? SourceObject;

    /// <summary>The mission's target objects.</summary>
    [Field(17)] public List<DialogueTarget> TargetObjects = [];

    /// <summary>Experience points rewarded.</summary>
    [Field(18)] public int xp;

    /// <summary>An <c>EmotionType</c> value for the speaker while the dialogue plays.</summary>
    [Field(19), Holds<EmotionType>] public int Emotion;

    [Field(20)] public bool RewardGiven;
    [Field(21)] public bool Accepted;

    /// <summary>Dialogue id, taken from the save game's id counter when the dialogue is recorded for the player.</summary>
    [Field(22)] public int id;

    /// <summary>UTC time stamp in seconds when the dialogue was recorded for the player.</summary>
    [Field(23)] public int time_added;

    /// <summary>Unused.</summary>
    [Field(24)] public int priority;

    /// <summary>Speaker's character name; "characters/" followed by it is the translation key of the display name.</summary>
    [Field(25), TextKey("characters/")] public string? CharName;
}
