/*
 * Photographs the models without a game world: airplanes parked and in flight, pilots, vehicles,
 * the hangar set and the explosions. Each shot builds its nodes, enters them into the scene, sets
 * the camera with Look and takes the still. Airplanes are destroyed before the next is built,
 * because they share one place. LayLawn gives the sun and the ground, and the tank and mount shots
 * use it too.
 */
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>Every model on its own, standing on a lawn.</summary>
internal static class ModelShots
{
    [Shots]
    internal static void Airplanes(Studio studio)
    {
        LayLawn(studio);
        foreach (var airframe in Airframes.All)
        {
            var parked = AirplaneModel.Build(airframe);
            parked.PilotMount.AddChild(PilotFigure.Build(woman: false).Root);
            if (airframe.IsJet)
                parked.Root.AddChild(Ordnance.Dolly()).LocalPosition = Ordnance.DollyPosition;
            // Lifts and tilts the model by the layout's resting values, so that it stands on the
            // lawn as a parked airplane does.
            parked.Root.Enter()
                .SetPose(Vector3.Up * AirframeLayout.RestHeight, Quaternion.Euler(-AirframeLayout.RestDegrees, 0, 0));
            // The camera's offsets are multiplied by this, so that small and large airplanes fill
            // the picture alike. A wing of 10 puts the front camera 8 to the side, 2.6 up and 9
            // ahead.
            var size = parked.Layout.Wing.Size.X;
            studio.Look(new Vector3(-0.8f, 0.26f, 0.9f) * size, new Vector3(0, 1.2f, -0.3f), 32);
            studio.Snap($"airplane-{airframe.Id}-front");
            // A narrow 12 degree view from three wing widths away flattens the perspective, which
            // gives nearly a plain side view.
            studio.Look(new Vector3(-3f, 0.2f, -0.12f) * size, new Vector3(0, 1.3f, -0.12f * size), 12);
            studio.Snap($"airplane-{airframe.Id}-side");
            parked.Root.DestroyNow();

            // Takes the second paint in the list, so each airframe needs at least two.
            var flying = AirplaneModel.Build(airframe, airframe.Paints[1].Id).InFlight().Root.Enter();
            flying.SetPose(Vector3.Up * 60, Quaternion.Euler(0, 0, 15));
            studio.Look(flying.Position + new Vector3(-0.5f, 0.6f, -1.25f) * size, flying.Position + Vector3.Back / 2, 34);
            studio.Snap($"airplane-{airframe.Id}-above");
            flying.DestroyNow();
        }
    }

    [Shots]
    internal static void Pilots(Studio studio)
    {
        LayLawn(studio);
        // The sign of x also chooses the figure: the man stands at -0.5 and the woman at 0.5.
        foreach (var x in (float[])[-0.5f, 0.5f])
            PilotFigure.Standing(woman: x > 0).Root.Enter().SetPose(Vector3.Right * x, Quaternion.Euler(0, 190, 0));
        studio.Look(new Vector3(0, 1.4f, -4), Vector3.Up, 30);
        studio.Snap("pilots");
    }

    [Shots]
    internal static void Vehicles(Studio studio)
    {
        LayLawn(studio);
        Node[] row = [Tanks.Build(Tanks.MarkIV), Tanks.Build(Tanks.A7V), GroundModels.Lorry(), GroundModels.ArmouredCar(),
            GroundModels.FieldGun(out _)];
        // Sets the vehicles out two to a row, each moved left by its index. The places in X and Z
        // are (0, 0), (8, 0), (-2, 9), (6, 9) and (-4, 18). Only the first two, the tanks, are
        // raised to 1.55, so the order of the array matters.
        foreach (var (index, vehicle) in row.Index())
            vehicle.Enter()
                .SetPose(new Vector3(index % 2 * 9 - index, index < 2 ? 1.55f : 0, index / 2 * 9), Quaternion.Euler(0, 235, 0));
        studio.Look(new Vector3(4, 8, -15), new Vector3(3, 1, 4), 42);
        studio.Snap("vehicles");
    }

    [Shots]
    internal static void Airfield(Studio studio)
    {
        var set = HangarSet.Build();
        set.Root.Enter();
        foreach (var (side, stand, id, from) in new[]
        {
            ("allied", set.FriendPosition, 4, new Vector3(4.2f, 1.7f, 4.2f)),
            ("central", set.EnemyPosition, 5, new Vector3(-3, 1.7f, -5)),
        })
        {
            // The airplane hangs on the stand's node, so the half scale and the tilt below are
            // relative to the stand.
            var airplane = stand.AddChild(AirplaneModel.Build(Airframes.ById(id)).Root);
            (airplane.LocalScale, airplane.LocalRotation) =
                (new Vector3(0.5f), Quaternion.Euler(-AirframeLayout.RestDegrees, 0, 0));
            studio.Look(stand.Position + from, stand.Position + Vector3.Up, 55);
            studio.Snap($"airfield-{side}");
        }
    }

    [Shots]
    internal static void Explosions(Studio studio)
    {
        LayLawn(studio);
        Effects.Blast(At(-28, 0)).Play();
        Effects.Crater(At(-10, 0));
        Effects.Splash(At(8, 0)).Play();
        Effects.CrashFire(At(32, 1)).Play();
        Effects.FlakBurst(At(-8, 30)).Play();
        studio.Look(new Vector3(0, 16, -70), Vector3.Up * 13);
        // The times add up: the stills come 0.35, 1.15 and 5.15 seconds after the effects were
        // started.
        foreach (var (name, seconds) in new[] { ("early", 0.35f), ("full", 0.8f), ("late", 4) })
        {
            studio.Run(seconds);
            studio.Snap($"explosions-{name}");
        }

        static Node At(float x, float y) => new Node("Effect") { LocalPosition = new Vector3(x, y, 0) }.Enter();
    }

    /// <summary>
    /// The disc lies at height 0, and the callers place their models and fires by that.
    /// </summary>
    internal static void LayLawn(Studio studio)
    {
        studio.AddSun().Node.Rotation = Quaternion.Euler(45, 110, 0);
        Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 3000))).Enter();
    }
}
