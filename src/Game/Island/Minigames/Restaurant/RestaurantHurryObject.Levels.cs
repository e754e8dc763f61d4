namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The four shifts. The first teaches the job: its first table never tires of waiting, and the rest barely do. The one
// after it: a group comes every 11 to 13 s and waits 33 s in all, since a lone group costs a waiter crossing the room some 9 s of
// waiting however well the shift is run, and a group every 6 s with 20 s of patience outran even a waiter who never hesitates.
public sealed partial class RestaurantHurryObject
{
    private const int AnyNumber = RestaurantHurryLevelData.Unlimited;

    public static RestaurantHurryData BuildLevels() => new(
    [
        Level(maxUnhappy: 1, cooking: (2, 4),
            (2, 1, 0, 1, 0.1f, 2), (1, 1, 0.01f, 12, 1, 5), (4, 1, 0.01f, 25, 3, 6), (3, 1, 0.01f, 40, 1, 7),
            (2, 1, 0.01f, 50, 4, 10), (1, 1, 0.01f, 60, 2, 9), (2, 1, 0.01f, 75, 3, 7), (2, 1, 0.01f, 80, 2, 12)),
        Level(maxUnhappy: 1, cooking: (4, 5),
            (3, 1, 0.03f, 1, 1, 6), (2, 1, 0.03f, 12, 1, 5), (4, 1, 0.03f, 25, 3, 6), (3, 1, 0.03f, 38, 1, 7),
            (2, 1, 0.03f, 50, 4, 10), (2, 1, 0.03f, 61, 2, 9), (4, 1, 0.03f, 72, 3, 7), (2, 1, 0.03f, 84, 2, 12)),
        Level(maxUnhappy: 2, cooking: (4, 6),
            (3, 1, 0.1f, 1, 1, 6), (2, 1, 0.1f, 7, 1, 5), (4, 1, 0.1f, 15, 3, 6), (3, 1, 0.1f, 20, 1, 7),
            (2, 1, 0.1f, 30, 4, 10), (2, 1, 0.1f, 40, 2, 9), (4, 1, 0.1f, 45, 3, 7), (2, 1, 0.1f, 52, 2, 9)),
        Level(maxUnhappy: 3, cooking: (4, 7),
            (3, 1, 0.15f, 1, 1.1f, 9), (2, 1, 0.15f, 7, 1, 5), (4, 0.6f, 0.1f, 15, 3, 7), (3, 1, 0.15f, 20, 1, 3),
            (2, 1, 0.15f, 30, 4, 10), (2, 0.5f, 0.1f, 40, 2, 8), (4, 1, 0.15f, 45, 3, 12), (2, 1, 0.15f, 52, 2, 6)),
    ]);

    /// <param name="groups">Each group's customers, start happiness, loss a second, arrival, choosing and eating, in seconds.</param>
    private static RestaurantHurryLevelData Level(
        int maxUnhappy, (float Min, float Max) cooking, params (int, float, float, float, float, float)[] groups) =>
        new(maxUnhappy, cooking.Min, cooking.Max, AnyNumber, AnyNumber, groups.Select(group => new RestaurantCustomerGroupData(
            group.Item1, group.Item2, group.Item3, group.Item4, group.Item5, group.Item6)));
}
