using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Crew;

/// <summary>
/// Hiring and sending home, for any story that comes to them: Corra on Barley Steps, who asks for the captain's second level and
/// 400 coins, and a member sent home to the cottage and taken back there for nothing.
/// </summary>
internal static class HiringSteps
{
    public const int BarleySteps = 3, CorraUid = 300, NellId = 2;
    public const string Accept = "Of course!";

    private const int CorraPrice = 400;

    public static HireCrewObject Corra => SceneManager.FindComponents<HireCrewObject>().Single(hire => hire.mOriginalUID == CorraUid);

    public static CharacterData? HiredCorra => GridScenePartyController.Instance.GetCharacterFromUID(BarleySteps, CorraUid);

    private static NewResidentMarkerController Marker => Corra.GetComponentInChildren<NewResidentMarkerController>()
        ?? throw new InvalidOperationException("Corra has no marker.");

    private static int Coins => GameStateManager.Instance.AmountCoins;

    extension(Player player)
    {
        /// <summary>
        /// The marker over Corra is red below her level and the hire waits until the price is there; once hired, she shows her skill
        /// card and walks with the party. The captain arrives at level 1 with 300 coins, and is raised and paid on the way.
        /// </summary>
        public void HireCorra()
        {
            player.Expect(Marker.RedMarker.ActiveSelf && !Marker.GreenMarker.ActiveSelf, "the marker over Corra is red below her level");
            player.AskCorra();
            player.Expect(player.Sees("Captain at level 2"), "the level that Corra asks for is shown one above its index");
            player.Expect(!CrewScreen.Instance.HireButton.Interactable, "a captain below the level cannot hire");
            player.CloseScreen();
            player.WaitFor(() => !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);

            player.GiveExperience(40);
            GridSceneInteractionController.Instance.RefreshHireRequirementsForAllHireableNPCs();
            player.Expect(Corra.ActivePassCriteriaData.TrueForAll(criterion => criterion.Passed), "every requirement is met at level 2");
            player.Expect(Marker.GreenMarker.ActiveSelf, "the marker turns green once she can be hired");

            player.AskCorra();
            player.Tap("Hire");
            player.WaitFor("You don't have enough coins");
            player.Tap("No");
            player.Expect(CrewScreen.Instance.IsVisible && HiredCorra is null, "without the price the hire waits on the crew screen");
            player.GiveMoney(CorraPrice - Coins);

            player.Tap("Hire");
            player.WaitFor("A fisher lands more fish");
            player.TapScreen();
            player.WaitFor(() => HiredCorra is not null && !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);
            player.Expect(Coins, 0);
            player.Expect(GridScenePartyController.Instance.CrewCharacters.Exists(member => member.uid == CorraUid), "Corra walks with the party");
        }

        /// <summary>On the next visit Corra sails with the crew and no longer waits on her island.</summary>
        public void ExpectCorraGoneFromHerIsland() =>
            player.Expect(!SceneManager.FindComponents<HireCrewObject>().Any(hire => hire.mOriginalUID == CorraUid),
                "Corra is not on Barley Steps once hired");

        /// <summary>From the crew screen's page of that member, who then leaves the roster for the cottage.</summary>
        public void SendHomeTheSelectedMember(string name)
        {
            var member = CrewScreen.Instance.SelectedCharacter ?? throw new InvalidOperationException("No member is shown.");
            var roster = CrewScreen.Instance.RosterCount;
            player.Tap("Send home");
            player.WaitFor($"Send {name} home");
            player.Tap("Yes");
            player.WaitFor(() => member.status == (int)CharacterStatus.Retired);
            player.Expect(CrewScreen.Instance.RosterCount, roster - 1);
        }

        /// <summary>Nell, the fisher of the crew at home, goes home to the cottage from the crew screen and is taken back for nothing.</summary>
        public void SendNellHomeAndTakeHerBack()
        {
            var nell = GridScenePartyController.Instance.GetCharacterDataWithId(NellId) ?? throw new InvalidOperationException("Nell is not in the crew.");
            player.Tap("MenuButton");
            player.Tap("Crew");
            player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
            player.Tap("Next");
            player.WaitFor("Fisher");
            player.SendHomeTheSelectedMember("Nell");
            player.CloseScreen();
            player.TakeBackTheRetired(nell);
        }

        /// <summary>At home, whoever was sent there waits to sail again, and comes back aboard for nothing.</summary>
        public void TakeBackTheRetired(CharacterData member)
        {
            var coins = Coins;
            player.Tap(SceneManager.FindComponents<HireCrewObject>()
                .Single(waiting => waiting.ActiveHireCharacterType == HireCrewObject.HireCharacterType.RetiredHireCharacter));
            player.WaitFor("Ready to sail again");
            player.TapScreen(0.5f, 0.7f);
            player.Tap(Accept);
            player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
            player.Expect(!player.Sees($"{CorraPrice}"), "taking a member back shows no price");
            player.Tap("Hire");
            player.WaitFor("A fisher lands more fish");
            player.TapScreen();
            player.WaitFor(() => member.status == (int)CharacterStatus.Regular && !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);
            player.Expect(Coins, coins);
        }

        /// <summary>Hires Corra at her price, as a captain who has earned it does.</summary>
        public void HireCorraAtHerPrice()
        {
            var coins = Coins;
            player.Approach(Corra);
            player.AskCorra();
            player.Tap("Hire");
            player.WaitFor("A fisher lands more fish");
            player.TapScreen();
            player.WaitFor(() => HiredCorra is not null && !GridSceneInteractionController.Instance.ActiveInteractionObject.Exists);
            player.Expect(Coins, coins - CorraPrice);
        }

        private void AskCorra()
        {
            player.Tap(Corra);
            player.WaitFor("keep your crew in fish");
            player.TapScreen(0.5f, 0.7f);
            player.Tap(Accept);
            player.WaitForScreen(ScreensController.ScreenType.CrewScreen);
        }
    }
}
