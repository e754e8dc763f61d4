using static Quillhaven.Kelpmoor.Game.Sailing.Targets.SailingTargetData;

namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public sealed partial class AvoidSecurityMinigameController
{
    /// <summary>One post, or one patrol boat, with its light spots: made when the boat comes near, and taken away once it has passed.</summary>
    public sealed class SecurityGroup(TargetGroup securityTargetData, float pathProgress, SecurityLightType kind)
    {
        private const int BuoyId = 13, LighthouseId = 14, PatrolBoatId = 15;
        private const float PatrolLead = 2, LighthouseSide = 2;

        private TargetGroup? mSecurityTargetData = securityTargetData;
        private readonly List<SailingTargetObject> mSailingTargetObjects = new(securityTargetData.Targets.Count);
        private SecurityLightStationTargetObject? mSecurityLightTargetObject;

        /// <summary>Made with the group, as the course is built, so that the post comes up in play without making anything.</summary>
        private SailingTargetData? mSecurityLightTargetData = PostData(securityTargetData, pathProgress, kind);

        public float PathProgress => pathProgress;
        public bool Active { get; private set; }
        public SecurityLightType Kind => kind;
        public IReadOnlyList<SailingTargetObject> Lights => mSailingTargetObjects;
        public SecurityLightStationTargetObject? Post => mSecurityLightTargetObject;

        public void Create(AvoidSecurityMinigameController controller)
        {
            if (Active || mSecurityTargetData is not { } lights)
                return;

            Active = true;
            CreateLights(lights, mSailingTargetObjects);
            if (mSecurityLightTargetData is not { } post)
                return;

            // The lighthouse's side is drawn as it comes up, where the course's draws have always put it.
            if (kind == SecurityLightType.SIDE_LIGHT)
                post.SetOffsetFromPath(new(EitherSide() * LighthouseSide, 0, 0));
            mSecurityLightTargetObject = CreatePost(post) as SecurityLightStationTargetObject;
        }

        /// <summary>A light and a post of the group's kind, cloned before play.</summary>
        public static void PrepareCopies(SecurityLightType kind)
        {
            PrepareTarget(SECURITY_LIGHT);
            PrepareTarget(kind switch
            {
                SecurityLightType.BOAT_LIGHT => PatrolBoatId,
                SecurityLightType.CENTER_LIGHT => BuoyId,
                _ => LighthouseId,
            });
        }

        public void PrepareCopies() => PrepareCopies(kind);

        public void ActivityStarted()
        {
            mSecurityLightTargetObject?.ActivityStarted();
            mSailingTargetObjects.ForEach(static light => light.ActivityStarted());
        }

        public void Update()
        {
            if (Active && mSecurityLightTargetObject.Exists)
                mSecurityLightTargetObject.TrackLights(mSailingTargetObjects);
        }

        public void Remove()
        {
            Active = false;
            mSecurityTargetData = null;
            DestroyTargetGroup(mSailingTargetObjects);
            if (mSecurityLightTargetObject.Exists)
                mSecurityLightTargetObject.SceneObject.Destroy();
            (mSecurityLightTargetObject, mSecurityLightTargetData) = (null, null);
        }

        /// <summary>A patrol boat runs a little ahead of its light; a lighthouse stands to one side, and a buoy in the middle.</summary>
        private static SailingTargetData PostData(TargetGroup lights, float pathProgress, SecurityLightType kind) => kind switch
        {
            SecurityLightType.BOAT_LIGHT => CreateSailingTargetData(PatrolBoatId, 0, pathProgress + PatrolLead, lights.Targets[0].PathStartOffset, 0, -1)
                .AddMovementToPathProgress(pathProgress + PatrolLead - PatrolRun, 0, BOAT_MOVE_TIME),
            SecurityLightType.CENTER_LIGHT => CreateSailingTargetData(BuoyId, 0, pathProgress, Vector3.Zero, 0, -1),
            _ => CreateSailingTargetData(LighthouseId, 0, pathProgress, Vector3.Zero, 0, -1),
        };
    }
}
