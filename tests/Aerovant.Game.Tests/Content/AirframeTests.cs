/*
 * Checks the shape and paints of each airframe without flying it: the built model must rest on the
 * ground, the layout's boxes must clear it, and paint ids must be unique.
 */
using Aerovant.Content;

namespace Aerovant.Game.Tests;

[Collection(nameof(Assets))]
public sealed class AirframeTests
{
    private const int RocketFighter = 60;

    public static TheoryData<int> Ids => [.. Airframes.All.Select(airframe => airframe.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_parked_airplane_touches_the_ground_at_both_ends_and_sinks_into_it_nowhere(int id)
    {
        var model = AirplaneModel.Build(Airframes.ById(id));
        // The rocket fighter stands on its dolly, so the dolly's vertices have to count as part of
        // the airplane.
        if (id == RocketFighter)
            model.Root.AddChild(Ordnance.Dolly()).LocalPosition = Ordnance.DollyPosition;
        model.Root.SetLocalPose(Vector3.Up * AirframeLayout.RestHeight, Quaternion.Euler(-AirframeLayout.RestDegrees, 0, 0));

        // Hidden parts are measured too, but see-through ones are not. The pose must be set before
        // this, because the points are taken in world space.
        var points = model.Root.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => !renderer.SharedMaterial.IsSeeThrough)
            .SelectMany(renderer =>
                renderer.Mesh!.Vertices.ToArray().Select(vertex => renderer.Node.TransformPoint(vertex.Position)))
            .ToArray();

        // The lowest point on either side of z = -1 must lie within 4 cm of the ground, so neither
        // end floats or sinks.
        Assert.Equal(0, points.Where(point => point.Z > -1).Min(point => point.Y), 0.04f);
        Assert.Equal(0, points.Where(point => point.Z < -1).Min(point => point.Y), 0.04f);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Hit_boxes_clear_the_ground_and_bombs_hang_below_them(int id)
    {
        var layout = Airframes.ById(id).Shape.Layout;

        Assert.NotEmpty(layout.Muzzles);
        Assert.All([layout.Fuselage, layout.Wing, layout.Tail, layout.Canopy, layout.EngineBay], box =>
        {
            Assert.True(box.Min.Y > AirframeLayout.GroundAt(box.Min.Z) + 0.2f);
            // Setting the rack's height to the box's centre leaves only X and Z to decide: a rack
            // must hang below the box or lie outside its outline.
            Assert.All(layout.BombRacks, rack =>
                Assert.True(rack.Y < box.Min.Y || !box.Contains(rack with { Y = box.Center.Y })));
        });
    }

    [Fact]
    public void Every_airplane_has_its_own_id_as_its_first_paint_and_no_paint_is_shared()
    {
        Assert.All(Airframes.All, airframe => Assert.Equal(airframe.Id, airframe.Paints[0].Id));
        Assert.Distinct(Airframes.All.SelectMany(airframe => airframe.Paints).Select(paint => paint.Id));
    }
}
