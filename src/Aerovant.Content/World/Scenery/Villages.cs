/*
 * AddVillage stands a node on the ground at the village's centre, gives it one mesh for the whole
 * village and adds a solid box per building. FootOf places both the drawn houses and their boxes,
 * so the two stay together. A desert village gets mud houses and no church.
 */
namespace Aerovant.Content;

/// <summary>Builds a village as one mesh, with a solid box for every building.</summary>
internal static class Villages
{
    private const float ChurchHeading = 70;
    private const float SeenFromMetres = 4200;

    private static readonly Vector2 ChurchOffset = new(18, 18);

    public static void AddVillage(this Node map, Village village, Landscape land)
    {
        Vector3 origin = land.OnGround(village.Center);
        Vector3 church = land.OnGround(village.Center + ChurchOffset) - origin;
        bool isDesert = land is Desert;
        Node node = map.AddChild("village", origin);
        node.AddModel(MeshBuilder.Lazy("Village", Draw)).MaxDistance = SeenFromMetres;
        foreach (House house in village.Houses)
            node.AddSolid("house", FootOf(house), house.Heading, house.Size + new Vector3(0, isDesert ? 0 : 2, 0));

        if (!isDesert)
            node.AddSolid("church", church, ChurchHeading, Buildings.ChurchSize with { Y = 14 });

        Vector3 FootOf(House house) => land.OnGround(house.Place) - origin;

        // Works in the node's own space, since church and FootOf have origin taken off. Its church
        // test must match the one that adds the solid.
        void Draw(MeshBuilder mesh)
        {
            Action<MeshBuilder, Vector3, int> drawHouse = isDesert ? Buildings.MudHouse : Buildings.Cottage;
            foreach (House house in village.Houses)
                mesh.At(FootOf(house), Quaternion.Euler(0, house.Heading, 0), () => drawHouse(mesh, house.Size, house.Style));

            if (!isDesert)
                mesh.At(church, Quaternion.Euler(0, ChurchHeading, 0), mesh.Church);
        }
    }
}
