namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The captain's cottage with its board of residents.</summary>
internal static class ResidentSignShots
{
    /// <summary>Two of the crew are given beds in the cottage, which leaves its other plaques vacant.</summary>
    [GameShot("ResidentSigns")]
    private static void ResidentSigns(Player player)
    {
        player.GoAshore();
        var signs = SceneManager.FindComponents<AddResidentSignsToBuilding>().First();
        var cottage = signs.Transform.Parent!.GetComponent<GridSceneInteractionObject>()!;
        var crew = GridScenePartyController.Instance.ActiveCharacterData;
        if (crew.Count < 2)
            crew.Add(new CharacterData { skills = [new() { type = (int)SkillType.Fishing }] });
        crew[0].skills = [new() { type = (int)SkillType.Digging }];
        crew[1].skills = [new() { type = (int)SkillType.Fishing }];
        crew[0].home_uid = crew[1].home_uid = cottage.mOriginalUID;
        signs.RefreshSigns();

        // Close to the board, whose plaques face its -z.
        var board = signs.Transform.Position;
        var front = Vector3.Transform(-Vector3.UnitZ, signs.Transform.Rotation);
        var camera = BasicCameraController.Instance;
        camera.SetManualCameraPosition(board + front * 3.4f + Vector3.Up * 2.4f, board + Vector3.Up);
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: true);
        player.Wait(1);
    }
}
