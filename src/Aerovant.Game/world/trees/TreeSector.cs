namespace Aerovant.Game;

/// <summary>A terrain's trees filed in a grid, so that those near a vehicle are found without looking at the rest.</summary>
public sealed class TreeSector
{
    private const float SamePlaceSquared = 9.99999944e-11f;

    private readonly int sectorSlicesX;
    private readonly int sectorSlicesZ;
    private readonly float X_range;
    private readonly float Z_range;
    private readonly Vector3 terrainPos;
    private readonly List<SectorItem>[] sectors;

    public TreeSector(Terrain terrain, int slicesX, int slicesZ)
    {
        (sectorSlicesX, sectorSlicesZ) = (slicesX, slicesZ);
        (X_range, Z_range, terrainPos) = (terrain.Data.Size.X, terrain.Data.Size.Z, terrain.Node.Position);
        sectors = [.. Enumerable.Range(0, slicesX * slicesZ).Select(_ => new List<SectorItem>())];
        Log.Info($"creating {sectors.Length} sectors");
    }

    public static float sqrDis(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>On the level.</summary>
    public static float Distance(Vector3 posA, Vector3 posB) => Vector2.Distance(posA.XZ, posB.XZ);

    public List<SectorItem>? ReturnSector(Vector3 pos) => sectors.ElementAtOrDefault(XZ_to_SectorIndex(pos.X, pos.Z));

    public void AddTree(Vector3 location, int index, TreeInstance tree, string name) =>
        ReturnSector(location)?.Add(new SectorItem(location, tree, name, index));

    public void EnableTree(Vector3 position, bool value) => ItemAt(position)?.enabled = value;

    public void RemoveTree(Vector3 location)
    {
        if (ItemAt(location) is { } item)
            ReturnSector(location)!.Remove(item);
    }

    /// <summary>Queues the work, so that several terrains are not all served in one frame.</summary>
    public void MoveCapsulesToClosestTrees(Vector3 playerPos, int range) => UnityThreadHelper.Dispatcher.Dispatch(() =>
    {
        if (TreesManager.instance.OrNull()?.poll is not { } pool)
            return;

        foreach (int cell in GetListOfTreeSectorsInRange(playerPos).Where(cell => cell < sectors.Length))
            Serve(sectors[cell], pool, playerPos, range);
    });

    private static void Serve(List<SectorItem> cell, PollManager pool, Vector3 playerPos, int range)
    {
        cell.Sort((a, b) => sqrDis(a.position, playerPos).CompareTo(sqrDis(b.position, playerPos)));
        foreach (SectorItem item in cell.Where(item => item.enabled).TakeWhile(item => sqrDis(item.position, playerPos) <= range * range))
            pool.Poll(item.position, playerPos, range)?.Poll(item.position, item.tree);
    }

    private IEnumerable<int> GetListOfTreeSectorsInRange(Vector3 playerPos) =>
        from i in Enumerable.Range(-1, 3)
        from j in Enumerable.Range(-1, 3)
        select XZ_to_SectorIndex(playerPos.X + i * X_range / sectorSlicesX, playerPos.Z + j * Z_range / sectorSlicesZ);

    private int XZ_to_SectorIndex(float x, float z)
    {
        int column = (int)((x - terrainPos.X) * sectorSlicesX / X_range);
        int row = (int)((z - terrainPos.Z) * sectorSlicesZ / Z_range);
        return Math.Abs(column + row * sectorSlicesX);
    }

    private SectorItem? ItemAt(Vector3 position) => ReturnSector(position)?.Find(item => sqrDis(item.position, position) < SamePlaceSquared);
}
