/*
 * Tests the data that rendering works from: materials, camera projection, the set of running
 * renderers and texture pixels. No picture is drawn; each test sets values and reads them back.
 */
namespace Aerovant.Engine.Tests;

public sealed class RenderingDataTests : EngineTest
{
    [Fact]
    public void A_renderers_own_material_is_a_named_copy_whose_values_read_back()
    {
        var shared = new Material("Paint");
        shared.SetFloat("_Cutoff", 0.25f);
        var renderer = new MeshRenderer(Mesh.Quad, shared);

        // The first use of Material makes the copy and the next must return the same one.
        // Otherwise the cutoff would be lost or the name would gain a second suffix.
        renderer.Material.SetFloat("_Cutoff", 0.75f);
        renderer.Material.SetColor("_Color", Color.Red);

        Assert.Equal(("Paint (Instance)", 0.75f, Color.Red), Values(renderer.SharedMaterial));
        Assert.Equal(("Paint", 0.25f, Color.White), Values(shared));

        static (string, float, Color) Values(Material material) => (material.Name, material.GetFloat("_Cutoff"), material.Color);
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_and_the_frustum_lists_its_sides_first()
    {
        Screen.Resize(800, 800);
        Camera camera = Node.Create("Camera").Add(new Camera { FieldOfView = 90, Far = 100 });
        camera.Node.SetPose(new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));
        // Turned by 90 degrees the camera looks along +x with -z to its right, so this point is 10
        // ahead, 5 up and 5 right. At 90 degrees of view the half width there is 10, which puts it
        // halfway from centre to edge: 400 + 200 = 600.
        var upperRight = new Vector3(15, 5, -5);
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);

        AssertNear(new Vector3(600, 600, 10), camera.WorldToScreen(upperRight), 0.01f);
        AssertNear(upperRight, camera.ScreenToWorld(new Vector3(600, 600, 10)));
        // The four sides meet in the camera's position, so its distance to each is 0; near and far
        // do not pass through it.
        Assert.All(planes[..4].ToArray(), side => Assert.Equal(0, Plane.DotCoordinate(side, camera.Node.Position), 3));
        Assert.All(planes.ToArray(), plane => Assert.True(Plane.DotCoordinate(plane, upperRight) > 0));
    }

    [Fact]
    public void Only_renderers_of_active_objects_are_drawn()
    {
        MeshRenderer[] renderers = [.. Enumerable.Range(0, 4).Select(_ => Node.Create("Thing").Add<MeshRenderer>())];

        renderers[0].Node.SetActive(false);
        renderers[3].Node.DestroyNow();

        Assert.Equal(new HashSet<Renderer> { renderers[1], renderers[2] }, Renderer.Running.ToHashSet());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_picture_that_can_be_read_again_forgets_its_pixels_once_a_device_has_them(bool rereadable, int paintings)
    {
        int painted = 0;
        // The first byte counts the paintings, so the pixels themselves tell whether they were
        // kept or made again.
        var picture = new Texture("Chart", 2, 1, () => [(byte)++painted, 0, 0, 255, 9, 9, 9, 255]) { IsRereadable = rereadable };
        byte[] first = picture.Pixels;

        picture.LetGoOfPixels();

        Assert.Equal(paintings, picture.Pixels[0]);
        // The first byte is left out because it differs after a second painting.
        Assert.Equal(first[1..], picture.Pixels[1..]);
        Assert.Equal(paintings, painted);
    }
}
