namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The four shifts. The first teaches the job: its first table never tires of waiting, and the rest barely do. The one
// after it: a group comes every 11 to 13 s and waits 33 s in all, since a lone group costs a waiter crossing the room some 9 s of
// waiting however well the shift is run, and a group every 6 s with 20 s of patience outran even a waiter who never hesitates.
// The third comes every 11 to 12 s, waits 30 s and cooks and eats for longer; the fourth comes every 11 s, two of its groups
// arrive already short of patience (30 s and 25 s), and its meals take longest. At a group every 6 s and 7 to 10 s of patience,
// as they once were, a waiter who never hesitates lost both before the fourth group was seated.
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
            (3, 1, 0.033f, 1, 1, 6), (2, 1, 0.033f, 11, 1, 5), (4, 1, 0.033f, 23, 3, 6), (3, 1, 0.033f, 35, 1, 7),
            (2, 1, 0.033f, 46, 4, 10), (2, 1, 0.033f, 57, 2, 9), (4, 1, 0.033f, 68, 3, 7), (2, 1, 0.033f, 79, 2, 9)),
        Level(maxUnhappy: 3, cooking: (4, 7),
            (3, 1, 0.03f, 1, 1.1f, 9), (2, 1, 0.03f, 11, 1, 5), (4, 0.6f, 0.02f, 22, 3, 7), (3, 1, 0.03f, 33, 1, 3),
            (2, 1, 0.03f, 44, 4, 10), (2, 0.5f, 0.02f, 55, 2, 8), (4, 1, 0.03f, 66, 3, 12), (2, 1, 0.03f, 77, 2, 6)),
    ]);

    /// <param name="groups">Each group's customers, start happiness, loss a second, arrival, choosing and eating, in seconds.</param>
    private static RestaurantHurryLevelData Level(
        int maxUnhappy, (float Min, float Max) cooking, params (int, float, float, float, float, float)[] groups) =>
        new(maxUnhappy, cooking.Min, cooking.Max, AnyNumber, AnyNumber, groups.Select(group => new RestaurantCustomerGroupData(
            group.Item1, group.Item2, group.Item3, group.Item4, group.Item5, group.Item6)));
}
