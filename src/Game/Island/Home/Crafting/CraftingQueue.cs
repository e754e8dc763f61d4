namespace Quillhaven.Kelpmoor.Game.Island.Home.Crafting;

/// <summary>
/// How a station's queue catches up once its running craft has ended: each queued craft that would have finished in the time since
/// is ready too, and the first that would not is started with what is left of its time.
/// </summary>
public static class CraftingQueue
{
    /// <param name="ready">What already waits to be collected, with the craft that has just finished after it.</param>
    /// <param name="queue">Pairs of item and seconds, oldest first.</param>
    /// <param name="overdue">Seconds since the running craft ended.</param>
    /// <returns>
    /// Everything ready, in the order it finished; the craft started, with its full seconds and the seconds it has left; and the
    /// pairs still waiting.
    /// </returns>
    public static (List<int> Ready, (int Item, int Duration, int Left)? Started, int[] Waiting) CatchUp(
        IEnumerable<int> ready, int[] queue, float overdue)
    {
        List<int> done = [.. ready];
        for (var pair = 0; pair + 1 < queue.Length; pair += 2)
        {
            var (item, duration) = (queue[pair], queue[pair + 1]);
            if (overdue > duration)
            {
                done.Add(item);
                overdue -= duration;
                continue;
            }

            return (done, (item, duration, duration - (int)overdue), queue[(pair + 2)..]);
        }

        return (done, null, []);
    }
}
