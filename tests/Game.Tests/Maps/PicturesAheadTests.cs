/*
 * Checks that warming an island's templates uploads their textures once each, and uploads nothing
 * to a device without a display. Register puts templates into the global Resources registry, the
 * warmer is stepped to its end, and SendingDevice records what reached it. The device, the cell
 * copies and the registrations are shared static state, so Dispose has to undo them for the tests
 * that follow.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Maps.MapWorld;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

/// <summary>The pictures of what the loading card makes, sent to the device before the draw under the card that would send them.</summary>
public sealed class PicturesAheadTests : IDisposable
{
    private readonly MapWorld world = new();
    private readonly List<string> registered = [];
    private readonly Texture bark = new(2, 2), leaves = new(2, 2);

    public void Dispose()
    {
        Graphics.Device = null;
        CellCopies.Forget();
        registered.ForEach(Resources.Unregister);
        world.Dispose();
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void EachPictureOfTheIslandsTemplatesIsSentOnceToADeviceThatShowsItsFrames(bool hasDisplay, int sent)
    {
        var level = world.Level(Grid("scenery", "TT.c T...") + "terrain: grass\n");
        // The stool shares the palm's bark texture, so two templates carry it and the palm appears
        // in several cells, yet one upload is expected.
        Register("test_palm", bark, leaves);
        Register("test_stool", bark);
        var device = new SendingDevice(hasDisplay);
        // Set before the warmer starts, since uploads are recorded only by the device in place
        // while it runs.
        Graphics.Device = device;

        var steps = IslandTemplateWarmer.ReadyForTheBuild(level, seconds: 0);
        // The warmer is an enumerator and does its work only as it is advanced, so the loop has to
        // run it out before anything is checked.
        while (steps.MoveNext())
        {
        }

        // The ground's and the sea's materials that other tests leave registered send theirs too.
        Assert.Equal(new[] { bark, leaves }.Take(sent), device.Sent.Where(picture => picture == bark || picture == leaves));
        Assert.Equal(device.Sent.Distinct(), device.Sent);
        Assert.True(hasDisplay || device.Sent.Count == 0);
    }

    private void Register(string name, params Texture[] pictures)
    {
        var path = KelpmoorResource.GetDevicePath(name, KelpmoorResource.ResourceType.ISLAND_OBJECT);
        // Remembered so that Dispose can unregister the path.
        registered.Add(path);
        // The factory builds new parts and materials whenever it runs but reuses the caller's
        // Texture objects, which lets the test compare pictures by reference.
        Resources.Register(path, () =>
        {
            var template = new SceneObject(name);
            foreach (var picture in pictures)
            {
                var part = new SceneObject("part");
                part.AddComponent(new MeshRenderer { Material = new Material(Shader.Find("World")) { MainTexture = picture } });
                part.Transform.SetParent(template.Transform, keepWorldPlacement: false);
            }

            return template;
        });
    }

    private sealed class SendingDevice(bool hasDisplay) : IGraphicsDevice
    {
        public List<Texture> Sent { get; } = [];

        public string Name => "sending";

        public string Vendor => "";

        public string Version => "";

        public int MemoryMegabytes => 0;

        public bool IsSoftware => true;

        public bool HasDisplay => hasDisplay;

        public void Execute(RenderPass pass)
        {
        }

        public void Upload(Texture texture) => Sent.Add(texture);

        public void Present(RenderTexture frame)
        {
        }

        public void ReadPixels(RenderTexture source, Texture destination)
        {
        }
    }
}
