namespace Quillhaven.Kelpmoor.Game.Sea.Routes;

// The two lines of buoys that mark the course in the close view.
public sealed partial class BoatPathController
{
    private const float HalfCourseWidth = 1.8f;
    /// <summary>How far ahead of the boat, along the path, the course's rows come into sight.</summary>
    public const float SightDistance = 60;

    private const int RowsShownAtFirst = 5, LanternRowOffset = 5;
    private const float CullSeconds = 0.5f;

    private SceneObject? _pathHighlight;

    /// <summary>Buoys growing into sight or shrinking away, the culled among them too.</summary>
    private readonly List<SeaPathMarker> _scalingMarkers = [];

    /// <summary>From the boat forward, left then right in each row.</summary>
    public List<SeaPathMarker> SeaPathMarkers { get; } = [];

    public bool SeaMarkersActive { get; private set; }

    /// <summary>The template for one side of a row, or null where only the water is marked.</summary>
    public static string? BuoyFor(int row, int rowsPerBuoy, bool isLeft, bool isParty, bool isNight)
    {
        if (row % rowsPerBuoy == 0)
            return isParty ? "SailingObjects/buoy_balloons" : isLeft ? "SailingObjects/seabarrel_red" : "SailingObjects/seabarrel_green";

        var (lantern, rest) = Math.DivRem(row + LanternRowOffset, rowsPerBuoy);
        if (!isNight || rest != 0 || int.IsEvenInteger(lantern) != isLeft)
            return null;
        return isLeft ? "SailingObjects/SeaLanternBuoyLeft" : "SailingObjects/SeaLanternBuoyRight";
    }

    /// <param name="percentage">1 in the close view, 0 on the map.</param>
    public void SetPercentageIntoBoatView(float percentage)
    {
        if (mActiveSailingPath is null)
            return;

        SeaMarkersActive = percentage != 0;
        foreach (var marker in SeaPathMarkers)
        {
            marker.SceneObject.SetActive(SeaMarkersActive && marker.IsVisible);
            marker.SceneObject.Transform.LocalScale = marker.InitialScale * percentage;
        }
    }

    public void DestroySeaMarkers()
    {
        SeaPathMarkers.ForEach(marker => marker.SceneObject.Destroy());
        SeaPathMarkers.Clear();
        _scalingMarkers.Clear();
        DestroyPathHighlight();
    }

    private void DestroyPathHighlight()
    {
        if (_pathHighlight.Exists)
            _pathHighlight.Destroy();
    }

    private void CreatePathSeaMarkers(BaseSailingMinigameController game)
    {
        var firstCount = game.MarkerAtStart ? game.NumMarkersPerBuoy - 1 : 0;
        var (isParty, isNight) = (SailingActivityController.Instance.UsePartyDecorations, EnvironmentManager.Instance.NightTime);
        for (var row = 0; row * game.PathMarkerSeparation < mActiveSplineLength; row++)
        {
            foreach (var isLeft in (ReadOnlySpan<bool>)[true, false])
            {
                var template = BuoyFor(firstCount + row, game.NumMarkersPerBuoy, isLeft, isParty, isNight);
                var distance = row * game.PathMarkerSeparation;
                var marker = new SeaPathMarker(PlaceBuoy(template, distance, isLeft), distance, row, isBuoy: template is not null);
                marker.SetVisible(firstCount + row < RowsShownAtFirst);
                SeaPathMarkers.Add(marker);
            }
        }

        _pathHighlight = game.CreatePathRenderer();
    }

    private SceneObject PlaceBuoy(string? template, float distance, bool isLeft)
    {
        var forward = GetDirectionAlongSpline(distance);
        var buoy = template is null ? SceneObject.Create("Course edge") : Resources.Load<SceneObject>(template).Instantiate();
        buoy.Transform.SetParent(TargetMarker.Transform.Parent, keepWorldPlacement: false);
        buoy.Transform.LocalRotation = Quaternion.LookRotation(forward);
        buoy.Transform.LocalPosition = GetPointAlongSpline(distance)
            + Vector3.Cross(forward, Vector3.Up) * (isLeft ? HalfCourseWidth : -HalfCourseWidth);
        buoy.SetActive(false);
        return buoy;
    }

    private void UpdateSeaMarkers()
    {
        var waves = WavesController.Instance;
        waves.Float(TargetMarker.Transform);
        if (SeaPathMarkers is [var first, _, ..]
            && first.distanceAlongPath - DistanceAlongPath <= SailingActivityController.Instance.CullObjectDistance)
            CullFirstRow();

        foreach (var marker in SeaPathMarkers)
        {
            var buoy = marker.SceneObject.Transform;
            if (marker.IsVisible)
            {
                waves.Float(buoy);
                if (marker.IsBuoy)
                    buoy.Rotation = waves.GetWaveOrientationAtWorldPos(buoy.Position) * marker.StartRotation;
            }
            else if (marker.distanceAlongPath - DistanceAlongPath < SightDistance)
            {
                marker.SetVisible(true);
                _scalingMarkers.Add(marker);
            }
            else
            {
                // The rows run away from the boat, so those after the first out of sight are out of sight too.
                break;
            }
        }
    }

    private void CullFirstRow()
    {
        var isAnimated = SailingActivityController.Instance.UseCullObjectAnimation;
        for (var side = 0; side < 2; side++)
        {
            var marker = SeaPathMarkers[side];
            marker.StopScaling();
            if (isAnimated)
                ScaleAway(marker);
            marker.SceneObject.Destroy(isAnimated ? CullSeconds : 0);
        }

        SeaPathMarkers.RemoveRange(0, 2);
    }

    private void ScaleAway(SeaPathMarker marker)
    {
        marker.ScaleTo(Vector3.Zero, CullSeconds);
        if (!_scalingMarkers.Contains(marker))
            _scalingMarkers.Add(marker);
    }

    /// <summary>Runs every frame, after the buoys have been looked after, as the tweens they stand in for would.</summary>
    private void StepMarkerScales()
    {
        var kept = 0;
        for (var index = 0; index < _scalingMarkers.Count; index++)
        {
            if (_scalingMarkers[index].StepScale(Time.Delta))
                _scalingMarkers[kept++] = _scalingMarkers[index];
        }

        _scalingMarkers.RemoveRange(kept, _scalingMarkers.Count - kept);
    }
}
