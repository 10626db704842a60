/*
 * Turns the linked shore triangles into the vertices and indices of the surf strip.
 * extractShoreTriangles gives each triangle a land point and a sea point, joins the pairs, then
 * finds and finishes the chains. That order matters: Left is kept once found and depends on the
 * averaged directions, and FindChains takes triangles out of the list. Triangle k owns points 2k
 * and 2k + 1 and entry k of distances. Only points is moved later, so areas and lengths are
 * measured on the unmoved shoreVertex fields.
 */
namespace Aerovant.Game;

// Joins the shore triangles' vertex pairs into a strip, and follows the strip's chains to map, taper or remove them.
public sealed partial class ShoreCreator
{
    private const int MostChains = 100;
    private const int LongestChain = 1000;
    private const int Ring = -1;
    private const float WidthsPerRepeat = 4;

    private readonly List<int> indices = [];
    private Vector3[] points = [];
    private float[] distances = [];

    private MeshData extractShoreTriangles(List<Triangle> shore)
    {
        foreach ((int k, Triangle triangle) in shore.Index())
        {
            triangle.AverageDirectionToSea(neighbourhood);
            triangle.shoreVertex2 = (triangle.shoreVertex1 + triangle.directionToSea * scaling) with { Y = height };
            triangle.shoreVertexIdx1 = 2 * k;
        }

        points = [.. shore.SelectMany(triangle => new[] { triangle.shoreVertex1, triangle.shoreVertex2 })];
        distances = new float[shore.Count];
        indices.Clear();
        shore.ForEach(JoinToLeftNeighbour);
        FindChains(shore).ForEach(FinishChain);
        return new MeshData(
            [.. points.Select((point, i) => new Vertex(point, Vector3.Up, new Vector2(distances[i / 2], i % 2), Color.White))],
            [.. indices]);
    }

    private void JoinToLeftNeighbour(Triangle t)
    {
        if (t.Left is not { } left)
            return;

        // The pairs of t and left span a quad, cut into two triangles. At a width of 1, sea points
        // 0.05 apart give an area of 0.025, below the default threshold of 0.03; the triangle is
        // then dropped and left's sea point laid onto t's to close the gap.
        bool hasLower = areaTriangle(left.shoreVertex2, t.shoreVertex1, t.shoreVertex2) > threshold;
        if (hasLower)
            t.lowerTri = Emit(left.shoreVertexIdx2, t.shoreVertexIdx1, t.shoreVertexIdx2);
        else
            points[left.shoreVertexIdx2] = points[t.shoreVertexIdx2];

        // The land point moves only when the lower triangle stands; otherwise the sea point has
        // moved already and left's whole pair would fall onto t's.
        if (areaTriangle(left.shoreVertex2, left.shoreVertex1, t.shoreVertex1) > threshold)
            t.upperTri = Emit(left.shoreVertexIdx2, left.shoreVertexIdx1, t.shoreVertexIdx1);
        else if (hasLower)
            points[left.shoreVertexIdx1] = points[t.shoreVertexIdx1];
    }

    private int Emit(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        return indices.Count - 3;
    }

    private List<Chain> FindChains(List<Triangle> remaining)
    {
        List<Chain> chains = [];
        // A chain that runs away ends the search; strip triangles outside the chains found by then
        // stay, with a u of 0.
        while (remaining.Count > 0 && chains.Count < MostChains && TakeChain(remaining) is { } chain)
            chains.Add(chain);

        return chains;
    }

    /// <returns>Null for a chain that runs away.</returns>
    private Chain? TakeChain(List<Triangle> remaining)
    {
        Triangle first = remaining[0];
        remaining.RemoveAt(0);
        (Triangle last, int count, Vector3 sum) = (first, 1, Vector3.Zero);
        while (last.Left is { } left)
        {
            remaining.Remove(left);
            sum += last.shoreVertex2;
            if (left == first)
                return CloseRing(first, last, middle: sum / count);

            last = left;
            // Left can lead into a loop that misses first, which only this limit ends.
            if (++count < LongestChain)
                continue;

            Log.Error("Error in shore genereation 1");
            return null;
        }

        return TakeOpenChain(remaining, last, count);
    }

    private static Chain TakeOpenChain(List<Triangle> remaining, Triangle leftEnd, int count)
    {
        // The search may have begun in the middle of the chain, so this walk starts from the left
        // end to find the right one.
        Triangle rightEnd = leftEnd;
        for (; count < LongestChain && rightEnd.Right is { } right; count++)
        {
            remaining.Remove(right);
            rightEnd = right;
        }

        if (count >= LongestChain)
            Log.Error("Error in shore genereation 2");

        Log.Info("LINE");
        return new Chain(rightEnd, leftEnd, EnclosesWater: false, count);
    }

    /// <summary>The last pair is laid onto the first, so that the ring can end with a u of its own.</summary>
    private Chain CloseRing(Triangle first, Triangle last, Vector3 middle)
    {
        // This shrinks the strip triangles between last and first to nothing, where u would
        // otherwise jump from the ring's length back to 0.
        points[last.shoreVertexIdx1] = points[first.shoreVertexIdx1];
        points[last.shoreVertexIdx2] = points[first.shoreVertexIdx2];
        if (last.lowerTri != Triangle.NotEmitted && last.upperTri != Triangle.NotEmitted)
        {
            points[indices[last.lowerTri + 1]] = points[indices[last.upperTri + 1]];
            points[indices[last.lowerTri + 2]] = points[indices[last.upperTri]];
        }

        // On an island the middle lies inland of first, so the product is negative and the strip
        // stays; around a pond it lies seaward, and FinishChain erases the strip.
        return new Chain(first, last, Vector3.Dot(middle - first.shoreVertex1, first.directionToSea) > 0, Ring);
    }

    private void FinishChain(Chain chain)
    {
        Triangle at = chain.Start;
        if (!chain.EnclosesWater)
            Taper(at, 0, chain.Count);

        for (int step = 1; at != chain.End && at.Left is { } left; step++, at = left)
        {
            if (step > LongestChain)
            {
                Log.Error("Error in shore genereation");
                return;
            }

            if (chain.EnclosesWater)
            {
                // The loop stops before the ring's last triangle, whose strip triangles CloseRing
                // has already flattened.
                Erase(at.lowerTri);
                Erase(at.upperTri);
                continue;
            }

            float length = (Vector3.Distance(at.shoreVertex1, left.shoreVertex1) + Vector3.Distance(at.shoreVertex2, left.shoreVertex2)) / 2;
            // u grows by 1 for four widths of strip, which is 8 metres at a scaling of 2.
            distances[left.shoreVertexIdx1 / 2] = distances[at.shoreVertexIdx1 / 2] + length / (WidthsPerRepeat * scaling);
            Taper(left, step, chain.Count);
        }
    }

    private void Taper(Triangle triangle, int step, int count)
    {
        // Takes off the full width at step 0 and nothing halfway to count, so an open chain
        // narrows towards its ends. A ring has none.
        if (count != Ring)
            points[triangle.shoreVertexIdx2] -= triangle.directionToSea * (2 * MathF.Abs((float)step / count - 0.5f) * scaling);
    }

    private void Erase(int stripTriangle)
    {
        // Removing the indices would shift the starts kept in lowerTri and upperTri; a triangle
        // with three equal indices draws nothing.
        if (stripTriangle != Triangle.NotEmitted)
            indices[stripTriangle] = indices[stripTriangle + 1] = indices[stripTriangle + 2] = 0;
    }

    /// <summary>A run of shore triangles, walked leftwards from its start to its end.</summary>
    private sealed record Chain(Triangle Start, Triangle End, bool EnclosesWater, int Count);
}
