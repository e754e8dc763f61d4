using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Presentation.Highlights;

// A fade played through once while a cover hides the island, on a stand-in that draws nothing.
public sealed partial class TransparentObjectManager
{
    private const string StandInName = "Fade rehearsal";

    /// <summary>Long enough to take a few frames each way, as a real fade does; the frames each way are bounded all the same.</summary>
    private const float RehearsalSeconds = 0.05f;

    private const int MostRehearsalFrames = 30;

    /// <summary>The second time takes the record kept from the first, as scenery faded again when the walk passes behind it once more.</summary>
    private const int TimesFaded = 2;

    private Material? _standInLook;

    /// <summary>
    /// Fades a stand-in of no shape in and back, frame by frame, twice, and lets it go: the first object the party walks behind was
    /// the first fade of all, and took 2.5 ms of its frame running the fade's code for the first time, and the first passed behind
    /// again took a third of a millisecond. What a player sees faded is left as it is.
    /// </summary>
    public IEnumerator RehearseFade()
    {
        if (!InteractionHilightController.Instance.Exists || InteractionHilightController.Instance.m_KelpmoorHilightShaders is not [var shader, ..])
            yield break;

        _standInLook ??= new Material(shader) { Name = StandInName };
        var standIn = SceneObject.Create(StandInName, Transform).With(new MeshRenderer { Material = _standInLook });
        for (var time = 0; time < TimesFaded; time++)
        {
            MakeObjectTransparent(standIn, targetFadeAlpha: 0, RehearsalSeconds, removeOthers: false);
            for (var frame = 0; frame < MostRehearsalFrames && ReplacementDataMap.GetValueOrDefault(standIn) is { EffectAnimationPercentage: < 1 }; frame++)
                yield return null;

            RemoveTransparencyEffect(standIn, delay: 0);
            for (var frame = 0; frame < MostRehearsalFrames && ReplacementDataMap.ContainsKey(standIn); frame++)
                yield return null;
        }

        ClearEffectForObject(standIn);
        standIn.DestroyImmediate();
    }
}
