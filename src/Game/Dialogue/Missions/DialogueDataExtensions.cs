namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>Typed access to a dialogue's kinds and data. A position that the data lacks reads as 0 or as an empty text.</summary>
public static class DialogueDataExtensions
{
    extension(DialogueData dialogue)
    {
        public DialogueRequirementType Requirement => (DialogueRequirementType)dialogue.DialogueRequirement;

        public DialogueResultType Result => (DialogueResultType)dialogue.DialogueResult;

        public MissionClassType Class => (MissionClassType)dialogue.MissionClass;

        public bool IsProcedural => dialogue.Class == MissionClassType.MissionProcedural;

        /// <summary>The requirement's first text: an event key or a character key.</summary>
        public string Key => dialogue.DialogueRequirementStringData?.FirstOrDefault() ?? "";

        public string ResultKey => dialogue.DialogueResultStringData?.FirstOrDefault() ?? "";

        public int ArgCount => dialogue.DialogueRequirementData?.Count ?? 0;

        /// <summary>The item data that follows the item type in a <c>ResGiveItem</c> result.</summary>
        public int[]? ResultItemData => dialogue.DialogueResultData is [_, _, ..] data ? [.. data.Skip(1)] : null;

        public int Arg(int index, int absent = 0) =>
            dialogue.DialogueRequirementData is { } data && index < data.Count ? data[index] : absent;

        public int ResultArg(int index) => dialogue.DialogueResultData?.ElementAtOrDefault(index) ?? 0;

        public void SetRequirement(DialogueRequirementType kind, params List<int> data) =>
            (dialogue.DialogueRequirement, dialogue.DialogueRequirementData) = ((int)kind, data);

        public void SetResult(DialogueResultType kind, params List<int> data) =>
            (dialogue.DialogueResult, dialogue.DialogueResultData) = ((int)kind, data);
    }

    /// <summary>Reads a flat list as (item type, count) pairs.</summary>
    public static IEnumerable<(int ItemType, int Count)> AsItemCounts(this List<int>? data) =>
        (data ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    public static bool IsAt(this DialogueTarget? target, int islandId, int uid) => target?.IslandId == islandId && target.uid == uid;
}
