namespace Aerovant.Content;

/// <summary>
/// Unfolds the surfaces of a model onto one texture, so that it can be painted in three dimensions: the painter is asked for
/// the colour of each spot of skin and never sees a seam. Whatever else the meshes hold samples a white patch.
/// </summary>
public sealed class SkinAtlas<TZone>(int size)
{
    private const int Margin = 4;
    private const int WhitePatch = 12;

    private readonly List<Chart> charts = [];
    private readonly HashSet<MeshBuilder> meshes = [];

    /// <summary>Enrols a mesh that shares the texture, even if none of it is painted.</summary>
    public MeshBuilder Enrol(MeshBuilder mesh)
    {
        meshes.Add(mesh);
        return mesh;
    }

    /// <summary>Adds a painted surface to a mesh and, more roughly, to the mesh that stands in for it from afar.</summary>
    public void Cover(MeshBuilder mesh, Surface surface, TZone zone, MeshBuilder? distant = null, int distantStep = 3)
    {
        var chart = new Chart(surface, zone);
        charts.Add(chart);
        Use(chart, mesh, 1);
        if (distant != null)
            Use(chart, distant, distantStep);
    }

    /// <summary>Lays the surfaces out as large as they will fit and gives the meshes their texture coordinates.</summary>
    public void Pack()
    {
        var pixelsPerMetre = size / MathF.Sqrt(charts.Sum(chart => chart.Around[^1] * chart.Along[^1]));
        while (!TryShelve(pixelsPerMetre))
            pixelsPerMetre *= 0.97f;

        foreach (var mesh in meshes)
        {
            for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
                mesh.SetUv(vertex, new Vector2(WhitePatch / 2f / size));
        }

        foreach (var chart in charts)
            chart.Uses.ForEach(use => MapVertices(chart, use.Mesh, use.FirstVertex, use.Step));
    }

    /// <summary>A texture painted on first use. The painter is called from several threads.</summary>
    public Texture Paint(string name, Func<SkinPoint<TZone>, Color> painter) => Painter.FromPixels(name, size, size, pixels =>
    {
        pixels.Fill(0, 0, size, size, painter(charts[0].PointAt(0.5f, 0.5f)));
        pixels.Fill(0, 0, WhitePatch, WhitePatch, Color.White);
        foreach (var chart in charts)
        {
            Parallel.For(-Margin, chart.Height + Margin, y =>
            {
                for (var x = -Margin; x < chart.Width + Margin; x++)
                    pixels.Set(
                        chart.X + x, chart.Y + y, painter(chart.PointAt((x + 0.5f) / chart.Width, (y + 0.5f) / chart.Height)));
            });
        }
    });

    private void Use(Chart chart, MeshBuilder mesh, int step)
    {
        chart.Uses.Add((Enrol(mesh), mesh.VertexCount, step));
        var tint = mesh.Color;
        mesh.Tint(Color.White).Add(chart.Surface, step).Tint(tint);
    }

    private bool TryShelve(float pixelsPerMetre)
    {
        var (x, y, shelfHeight) = (WhitePatch, 0, WhitePatch);
        foreach (var chart in charts.OrderByDescending(chart => chart.Along[^1]))
        {
            chart.Width = Math.Max((int)(chart.Around[^1] * pixelsPerMetre), 2);
            chart.Height = Math.Max((int)(chart.Along[^1] * pixelsPerMetre), 2);
            if (x + chart.Width + 2 * Margin > size)
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);

            (chart.X, chart.Y) = (x + Margin, y + Margin);
            x += chart.Width + 2 * Margin;
            shelfHeight = Math.Max(shelfHeight, chart.Height + 2 * Margin);
            if (x > size || y + shelfHeight > size)
                return false;
        }

        return true;
    }

    private void MapVertices(Chart chart, MeshBuilder mesh, int vertex, int step)
    {
        foreach (var row in MeshBuilder.Thin(chart.Surface.Rows, step))
        {
            foreach (var column in MeshBuilder.Thin(chart.Surface.Columns, step))
            {
                var x = chart.X + chart.Width * chart.Around[column] / chart.Around[^1];
                var y = chart.Y + chart.Height * chart.Along[row] / chart.Along[^1];
                mesh.SetUv(vertex++, new Vector2(x, y) / size);
            }
        }
    }

    /// <summary>One surface's rectangle of the texture, with its rings and columns spaced as they are on the model.</summary>
    private sealed class Chart(Surface surface, TZone zone)
    {
        public Surface Surface => surface;
        public List<(MeshBuilder Mesh, int FirstVertex, int Step)> Uses { get; } = [];
        public float[] Around { get; } = Distances(surface.Columns, surface.Rows, (column, row) => surface.Point(row, column));
        public float[] Along { get; } = Distances(surface.Rows, surface.Columns, surface.Point);
        public int X { get; set; }
        public int Y { get; set; }
        public int Width { get; set; }
        public int Height { get; set; }

        public SkinPoint<TZone> PointAt(float u, float v)
        {
            var (column, across) = Locate(Around, u);
            var (row, along) = Locate(Along, v);
            var position = Blend(surface.Point(row, column), surface.Point(row, column + 1),
                surface.Point(row + 1, column), surface.Point(row + 1, column + 1), across, along);
            var normal = Blend(surface.Normal(row, column), surface.Normal(row, column + 1),
                surface.Normal(row + 1, column), surface.Normal(row + 1, column + 1), across, along);
            return new SkinPoint<TZone>(
                position, normal, float.Lerp(surface.Girth[column], surface.Girth[column + 1], across), zone);
        }

        // Follows the diagonal along which a quad is split, so that straight lines stay straight on a tapering one.
        private static Vector3 Blend(
            Vector3 corner, Vector3 beside, Vector3 beyond, Vector3 opposite, float across, float along) =>
            across > along
                ? corner + (beside - corner) * across + (opposite - beside) * along
                : corner + (beyond - corner) * along + (opposite - beyond) * across;

        private static (int Index, float Fraction) Locate(float[] distances, float fraction)
        {
            var distance = Math.Clamp(fraction, 0, 1) * distances[^1];
            var index = 0;
            while (index < distances.Length - 2 && distances[index + 1] < distance)
                index++;
            return (index, (distance - distances[index]) / (distances[index + 1] - distances[index]));
        }

        private static float[] Distances(int count, int crossCount, Func<int, int, Vector3> point)
        {
            const float LeastGap = 0.004f;
            var distances = new float[count];
            for (var index = 1; index < count; index++)
            {
                var gap = Enumerable.Range(0, crossCount)
                    .Average(cross => Vector3.Distance(point(index - 1, cross), point(index, cross)));
                distances[index] = distances[index - 1] + Math.Max(gap, LeastGap);
            }

            return distances;
        }
    }
}
