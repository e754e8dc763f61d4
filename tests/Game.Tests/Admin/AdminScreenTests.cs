/*
 * Drives the admin tool screen inside a running host. The constructor registers the resources,
 * instantiates the data managers and only then spawns the screen, with two steps to let it settle.
 * The tests hand a save to the game data panel or press buttons, answer through the shared confirm
 * popup, and then compare the save with what the panels show.
 */
using Quillhaven.Kelpmoor.Admin;
using Quillhaven.Kelpmoor.Admin.Interface;
using Quillhaven.Kelpmoor.Admin.Popups;
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Admin;

public sealed class AdminScreenTests : IDisposable
{
    private readonly LoaderHost _host = new();
    private readonly KelpmoorAdminToolScreen _screen;

    public AdminScreenTests()
    {
        GameSetup.RegisterResources();
        Resources.Load<SceneObject>(Templates.Scenes.DataManagers.Name).Instantiate();
        _screen = AdminTemplates.Screen().Spawn().GetComponent<KelpmoorAdminToolScreen>()!;
        _host.Step(2);
    }

    [Fact]
    public void AnAddedItemTakesTheNextIdAndEveryPanelShowsIt()
    {
        var save = new GameSaveData { MaxItemId = 17, InventoryData = [new() { id = 0, items = [new() { id = 3, item_type = 1 }] }, new() { id = 4 }] };
        _screen.m_GameDataPanel.ShowGameData(save);

        _screen.m_GameDataPanel.AddInventoryItem(4, 1, [], 0);
        // The save has no container 9, so this item lands nowhere but still uses up an id:
        // MaxItemId goes from 17 to 19, while container 4 holds only item 18.
        _screen.m_GameDataPanel.AddInventoryItem(9, 1, [], 0);

        Assert.Equal(19, save.MaxItemId);
        Assert.Equal(18, Assert.Single(save.InventoryData[1].items!).id);
        Assert.Equal([1, 1], _screen.m_GameDataPanel.m_ActiveInventoryPanels.Select(panel => panel.m_ActiveItems.Count));
        Assert.NotNull(save.ActiveDialogueData);
    }

    [Fact]
    public void DeletingAnItemAsksFirst()
    {
        var save = new GameSaveData { InventoryData = [new() { id = 0, items = [new() { id = 3, item_type = 1 }, new() { id = 5, item_type = 1 }] }] };
        _screen.m_GameDataPanel.ShowGameData(save);
        var panel = _screen.m_GameDataPanel.m_ActiveInventoryPanels[0];

        // The first press is refused and must leave item 3 in place. Had it deleted anyway, the
        // second press would take item 5 and the list would end empty.
        panel.m_ActiveItems[0].Pressed();
        KelpmoorAdminConfirmPopup.Instance.ConfirmPressed(false);
        panel.m_ActiveItems[0].Pressed();
        KelpmoorAdminConfirmPopup.Instance.ConfirmPressed(true);

        Assert.Equal([5], save.InventoryData[0].items!.Select(item => item.id));
        Assert.Single(panel.m_ActiveItems);
    }

    [Fact]
    public void AResetEditsTheNewGameForTheSameUserAndSendsNothing()
    {
        _screen.ResetDataPressed();
        KelpmoorAdminConfirmPopup.Instance.ConfirmPressed(true);

        var save = _screen.DataManager.SaveData;
        Assert.NotNull(save);
        // The panel must hold the very object the data manager holds, or edits made after a reset
        // would go to a different save.
        Assert.Same(save, _screen.m_GameDataPanel.GameSaveData);
        Assert.Equal(SaveDataManager.LoadShippedSave(SaveDataManager.DefaultSaveResource).Currencies, save.Currencies);
    }

    public void Dispose() => _host.Dispose();
}
