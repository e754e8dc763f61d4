using Quillhaven.Kelpmoor.DevTool.Playthroughs.Interface;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;

/// <summary>The crew screen's steps, for any story with a crew: opening it, renaming a member, and dressing one from the wardrobe.</summary>
internal static class CrewScreenSteps
{
    public const int Hats = CharacterAccessoriesManager.HeadgearCategory;

    private const int LongestName = 16;

    public static int HatsInWardrobe(int hat) =>
        InventoryManager.Instance.FindAllInventoryItemsOfType(InventoryManager.ClothingType, [hat, Hats]).Count;

    public static CharacterData Captain => GridScenePartyController.Instance.CrewCharacters.Find(member => member.captain)
        ?? GridScenePartyController.Instance.GetCharacterDataWithId(1) ?? throw new InvalidOperationException("There is no captain.");

    public static int? HatOn(CharacterData member) => member.avatar_definition is { } look
        ? CharacterAccessoriesManager.GetAccessoryForSet(look, CrewScreen.GetVariationIndexForCategory(
            CharacterAccessoriesManager.GetAccessorySetForRace(look.race), Hats))?.accessory
        : null;

    extension(Player player)
    {
        /// <summary>From the menu, with the captain first on the roster and the crew's badges beside them.</summary>
        public void OpenTheCrewScreen(int members)
        {
            player.Tap("MenuButton");
            player.Tap("Crew");
            player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
            player.Expect(CrewScreen.Instance.RosterCount, members);
            player.Expect(CrewScreen.Instance.SelectedCharacter?.captain == true && player.Sees("Crew badges"),
                "the captain comes first, with the crew's badges");
        }

        /// <summary>
        /// Two letters are too few, a word from the list is refused, and a clean name is kept: the last typed after a tap on the pencil
        /// beside the name, which starts the editing as a tap on the name does.
        /// </summary>
        public void RenameTheSelectedMember(string name)
        {
            var row = CrewScreen.Instance.NameInputField.Transform.Parent!.SceneObject.RequireComponent<RectTransform>();
            var roster = row.Transform.Parent!.SceneObject.RequireComponent<RectTransform>();
            player.Expect(FrameSteps.WhatCrossesTheFrame("the name and its buttons", row, roster, Ui.PanelWood), null);
            player.TypeAName(" ab ", "TextField");
            player.WaitFor("Use at least 3 letters");
            player.Tap("OK");
            player.TypeAName("bastard", "TextField");
            player.WaitFor("make a sailor blush");
            player.Tap("OK");
            player.TypeAName(name, "Pencil");
            player.WaitFor(() => CrewScreen.Instance.SelectedCharacter?.name == name);
        }

        /// <summary>Puts a hat from the wardrobe on the member shown, in place of whatever they wore.</summary>
        public void PutOnAHat(string title, int hat)
        {
            player.Tap("Clothes");
            player.WaitFor(title);
            player.Expect(LabelPlaythroughs.Shrunk(SceneManager.FindComponents<ClothingUIItem>().Select(cell => cell.TitleText)), null);
            player.Tap(title);
            player.Tap("Yes");
            player.WaitFor(() => HatsInWardrobe(hat) == 0 && CrewScreen.Instance.SelectedCharacter is { } member && HatOn(member) == hat);
        }

        private void TypeAName(string name, string start)
        {
            player.Tap(start);
            player.WaitFor(() => CrewScreen.Instance.NameInputField.IsEditing);
            player.Press(Key.End);
            for (var i = 0; i < LongestName; i++)
                player.Press(Key.Backspace);
            player.Type(name);
            player.Tap("Done");
        }
    }
}
