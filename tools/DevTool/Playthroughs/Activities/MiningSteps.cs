using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Cutting a quarry block by pointer: knocking out the rock brick by brick, turning the block to reach the bricks behind.</summary>
internal static class MiningSteps
{
    private const float BrickSettleSeconds = 0.25f, TurnPixels = 420;

    public static MiningBlock Block(int uid) => SceneManager.FindComponents<MiningBlock>().Single(block => block.mOriginalUID == uid);

    /// <summary>Walks up to the block and waits until its bricks can be tapped.</summary>
    public static void Begin(Player player, MiningBlock block)
    {
        player.WalkTowards(block.gridX, block.gridY - 1, stopShort: 1);
        player.Tap(block);
        player.WaitFor(() => block.ActiveBlockState == MiningBlock.BlockState.MiningWaiting, words: "the block's bricks are live");
        player.Wait(0.8f);
    }

    /// <summary>Knocks out rock until only the ore is left; the game then ends by itself.</summary>
    public static void ClearTheRock(Player player, MiningBlock block)
    {
        while (block.ActiveBlockState is MiningBlock.BlockState.MiningWaiting or MiningBlock.BlockState.Mining)
        {
            if (block.BricksLeft == block.NumOreBricks)
                break;

            if (Exposed(block, ore: false) is { } aim)
            {
                player.TapAt(aim, "a rock brick");
                player.Wait(BrickSettleSeconds);
                continue;
            }

            TurnTheBlock(player);
        }
    }

    public static void TapOre(Player player, MiningBlock block)
    {
        var aim = Exposed(block, ore: true);
        while (aim is null)
        {
            TurnTheBlock(player);
            aim = Exposed(block, ore: true);
        }

        player.TapAt(aim.Value, "an ore brick");
    }

    public static MiningBlockLegacy GlintRock(int uid) => SceneManager.FindComponents<MiningBlockLegacy>().Single(rock => rock.mOriginalUID == uid);

    /// <summary>Waits at the rock for its glint, and strikes it there, or anywhere else when told to miss.</summary>
    public static void StrikeTheGlint(Player player, MiningBlockLegacy rock, bool miss = false)
    {
        player.WalkTowards(rock.gridX, rock.gridY - 1, stopShort: 1);
        player.Tap(rock);
        player.WaitFor(() => rock.ActiveMineTarget is not null, words: "the rock glints");
        var glint = rock.ActiveMineTarget!;
        var camera = BasicCameraController.Instance.MainCamera;
        var aim = miss ? Screen.Size * new Vector2(0.15f, 0.5f) : camera.WorldToScreenPoint(glint.Transform.Position).XY;
        player.TapAt(aim, miss ? "beside the rock" : "the glint");
        player.WaitUntilFree();
    }

    public static int Carried(int ore) => DialogueManager.GetNumItemsOfType(MiningDifficulty.GetItemIdForOreType(ore));

    private static void TurnTheBlock(Player player)
    {
        var middle = Screen.Size / 2;
        player.Drag(middle - new Vector2(TurnPixels / 2, 0), middle + new Vector2(TurnPixels / 2, 0), seconds: 0.2f);
        player.Wait(1.5f);
    }

    /// <summary>A pixel at which a press meets a standing brick of that kind first.</summary>
    private static Vector2? Exposed(MiningBlock block, bool ore)
    {
        var camera = BasicCameraController.Instance.MainCamera;
        foreach (var brick in Bricks(block, ore))
        {
            var pixel = camera.WorldToScreenPoint(brick.Transform.Position);
            if (pixel.Z <= 0 || !Physics.Raycast(camera.ScreenPointToRay(pixel.XY), out var hit, layers: LayerMask.Of(MiningBlock.BrickLayer)))
                continue;
            if (hit.SceneObject == brick || hit.SceneObject.Transform.IsChildOf(brick.Transform))
                return pixel.XY;
        }

        return null;
    }

    private static IEnumerable<SceneObject> Bricks(MiningBlock block, bool ore)
    {
        for (var y = block.mGridSizeY - 1; y >= 0; y--)
        {
            for (var x = 0; x < block.mGridSizeX; x++)
            {
                for (var z = 0; z < block.mGridSizeZ; z++)
                {
                    if (block.GetSlot(x, y, z) is { } slot && slot.IsOre == ore)
                        yield return slot.BlockSceneObject;
                }
            }
        }
    }
}
