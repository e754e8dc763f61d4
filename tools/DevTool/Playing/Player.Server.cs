namespace Quillhaven.Kelpmoor.DevTool.Playing;

// What befalls a game in server mode from outside it.
internal sealed partial class Player
{
    public void StopTheServer() => Step("stop the game server", launch.StopServer);

    public void StartTheServer() => Step("start the game server again", launch.StartServer);

    /// <summary>Ends the game as a kill would, in the middle of whatever it is doing; the next launch opens it again.</summary>
    public void KillTheGame() => Step("kill the game", launch.Kill);

    /// <summary>Gives the captain money that the story does not play for, on the server too when it plays against one.</summary>
    public void GiveMoney(int coins, int pearls = 0) =>
        Step($"give the captain {coins} coins and {pearls} pearls", () => launch.GiveMoney(coins, pearls));

    /// <summary>Gives the captain experience that the story does not play for, on the server too when it plays against one.</summary>
    public void GiveExperience(int experience) =>
        Step($"give the captain {experience} experience", () => launch.GiveExperience(experience));

    /// <summary>Changes the game's save in a way that the story does not play for, and the server's in the same way when it plays against one.</summary>
    public void ChangeWithoutPlay(string words, Action<List<SaveTransaction>> change) => Step(words, () => launch.ChangeWithoutPlay(change));

    /// <summary>Dresses a member in a piece that the story does not play for, on the server too when it plays against one.</summary>
    public void Dress(CharacterData member, int slot, int accessory) =>
        Step($"dress member {member.id} in {accessory} in slot {slot}", () => launch.Dress(member, slot, accessory));

    /// <summary>
    /// Puts a piece of furniture or clothing in the bag that the story does not play for, on the server too when it plays against
    /// one: the server takes no piece that names no place it came from.
    /// </summary>
    public void GivePiece(int itemType, params int[] itemData) =>
        Step($"give the captain a piece {itemType} {string.Join(',', itemData)}", () => launch.GivePiece(itemType, itemData));
}
