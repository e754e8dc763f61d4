/*
 * Provides the six prologue slides as separate templates, plus the object that carries their
 * PrologueAnimationManager. Every slide template only passes its number to Frame, which loads the
 * matching texture and puts it on a quad.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Startup;

/// <summary>The prologue's slides as full frames, to be shown without the theatre.</summary>
internal static class PictureStory
{
    /// <summary>
    /// The total has to agree with the slide templates below, numbered 1 to 6; adding a slide means
    /// changing both.
    /// </summary>
    [Template("Prologue/PrologueAnimation")]
    private static SceneObject Projector() => new SceneObject().With(new PrologueAnimationManager { mTotalFrames = 6 });

    [Template("Prologue/PrologueSequence1")]
    private static SceneObject Frame1() => Frame(1);

    [Template("Prologue/PrologueSequence2")]
    private static SceneObject Frame2() => Frame(2);

    [Template("Prologue/PrologueSequence3")]
    private static SceneObject Frame3() => Frame(3);

    [Template("Prologue/PrologueSequence4")]
    private static SceneObject Frame4() => Frame(4);

    [Template("Prologue/PrologueSequence5")]
    private static SceneObject Frame5() => Frame(5);

    [Template("Prologue/PrologueSequence6")]
    private static SceneObject Frame6() => Frame(6);

    /// <summary>
    /// The number completes the texture's path, so slide 3 loads Prologue/prologue_slideshow_3. The
    /// 4 by 3 scale is set on the child picture, which leaves the root's own scale alone.
    /// </summary>
    private static SceneObject Frame(int slide)
    {
        var material = new Material(Shader.Find("StoryFrame")) { MainTexture = Resources.Load<Texture>($"Prologue/prologue_slideshow_{slide}") };
        var picture = new SceneObject("Picture").With(new MeshRenderer { Mesh = Mesh.Quad(), Material = material, CastsShadows = false });
        picture.Transform.LocalScale = new Vector3(4, 3, 1);
        return new SceneObject().Add(picture);
    }
}
