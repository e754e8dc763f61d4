namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

public partial class CombatObject
{
    /// <summary>
    /// The bubbles that say how each blow was answered, put away when their show is over and shown again at a later exchange of the
    /// same fight: two come at every exchange, and each is a small tree of the interface.
    /// </summary>
    private sealed class ResultBubbles
    {
        private readonly Dictionary<string, Stack<SceneObject>> mSpare = [];
        private readonly List<(SceneObject Bubble, string Path, float Due)> mShown = [];

        /// <summary>
        /// Makes a bubble of each path given ahead and puts it away, as the stage is built under its cover: the first bubble of a
        /// kind builds its template and its text, which would otherwise fall in the frame of the answer it tells of.
        /// </summary>
        public void Ready(IEnumerable<string> paths)
        {
            foreach (var path in paths)
            {
                var bubble = Make(path);
                bubble.SetActive(false);
                SparesOf(path).Push(bubble);
            }
        }

        public SceneObject Take(string path)
        {
            var spares = SparesOf(path);
            while (spares.TryPop(out var bubble))
            {
                if (!bubble.Exists)
                    continue;
                bubble.SetActive(true);
                return bubble;
            }

            return Make(path);
        }

        public void PutAwayAfter(SceneObject bubble, string path, float seconds) => mShown.Add((bubble, path, Time.Elapsed + seconds));

        public void PutAwayThoseDue()
        {
            for (var i = mShown.Count - 1; i >= 0; i--)
            {
                var (bubble, path, due) = mShown[i];
                if (due > Time.Elapsed)
                    continue;

                mShown.RemoveAt(i);
                if (!bubble.Exists)
                    continue;
                bubble.SetActive(false);
                SparesOf(path).Push(bubble);
            }
        }

        /// <summary>With the stage: those still showing go too.</summary>
        public void DestroyAll()
        {
            foreach (var (bubble, _, _) in mShown)
                DestroyIfThere(bubble);
            foreach (var spares in mSpare.Values)
            {
                foreach (var bubble in spares)
                    DestroyIfThere(bubble);
            }

            mShown.Clear();
            mSpare.Clear();
        }

        private static void DestroyIfThere(SceneObject bubble)
        {
            if (bubble.Exists)
                bubble.Destroy();
        }

        private static SceneObject Make(string path)
        {
            var made = Resources.Load<SceneObject>(path).Instantiate();
            RootUGUICanvas.Instance.AddDynamicChildObject(made);
            return made;
        }

        private Stack<SceneObject> SparesOf(string path) => mSpare.TryGetValue(path, out var spares) ? spares : mSpare[path] = [];
    }
}
