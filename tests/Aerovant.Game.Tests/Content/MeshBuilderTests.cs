/*
 * Tests that solids face outward and that an atlas paints each vertex's own spot. SolidNames
 * passes only names to the theory, which looks up the drawing delegate in Solids, so a new entry
 * there is tested without further change.
 */
using Aerovant.Content;

namespace Aerovant.Game.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Each solid must surround the origin, because the test takes a vertex's position as its
    /// outward direction.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["box"] = mesh => mesh.Box(Vector3.Zero, new Vector3(1, 2, 3)),
        ["ball"] = mesh => mesh.Ball(Vector3.Zero, 1),
        ["cylinder"] = mesh => mesh.Cylinder(Vector3.Down, Vector3.Up, 1),
        ["lathe from the front"] = mesh => mesh.Lathe([(0, 1), (1, 0), (0, -1)]),
        ["lathe from the back"] = mesh => mesh.Lathe([(0, -1), (1, 0), (0, 1)]),
        ["mirrored box"] = mesh => mesh.Placed(MeshBuilder.MirrorX, () => mesh.Box(Vector3.Zero, Vector3.One)),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_wound_and_lit_from_outside(string name)
    {
        var (vertices, indices) = Draw(Solids[name]);

        Assert.NotEmpty(indices);
        Assert.All(vertices, vertex => Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0));
        // The cross product of two edges gives the side a triangle faces. Corners (1,0,0),
        // (0,1,0), (0,0,1) give (1,1,1), whose dot with the first is 1; swapping two corners gives
        // -1. The small tolerance lets triangles without area pass.
        Assert.All(indices.Select(index => vertices[index].Position).Chunk(3), corners =>
            Assert.True(Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) > -1e-5f));
    }

    [Fact]
    public void Paint_lands_on_the_spot_it_was_asked_for()
    {
        var (atlas, mesh) = (new SkinAtlas<int>(128), new MeshBuilder());
        atlas.Cover(mesh, Surfaces.Ellipsoid(Vector3.Zero, Vector3.One), zone: 0);
        atlas.Cover(mesh, Surfaces.Ellipsoid(Vector3.Zero, Vector3.One / 2), zone: 1);
        // Vertices before this count belong to the atlas; the box after it does not and must stay
        // white.
        var painted = mesh.VertexCount;
        mesh.Box(Vector3.Zero, Vector3.One);
        atlas.Pack();

        // Writes height as red, so y = 0.5 becomes 0.75 and a misplaced texel shows as a wrong
        // height.
        var texture = atlas.Paint("heights", point => new Color((point.Position.Y + 1) / 2, 0, 0));
        Color Sample(Vertex vertex) => texture.GetPixel((int)(vertex.Uv.X * 128), (int)(vertex.Uv.Y * 128));

        var vertices = mesh.ToData().Vertices;
        Assert.All(vertices[..painted], vertex => Assert.Equal((vertex.Position.Y + 1) / 2, Sample(vertex).R, 0.06f));
        Assert.All(vertices[painted..], vertex => Assert.Equal(Color.White, Sample(vertex)));
    }

    private static MeshData Draw(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return mesh.ToData();
    }
}
