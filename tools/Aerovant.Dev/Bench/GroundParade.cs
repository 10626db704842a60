/*
 * Fills a room with vehicles and soldiers for timing frames on the ground. Before directs it from
 * outside: it gets the player into a tank, adds this component on the host, and waits until his
 * own game has the whole parade in view. On the host, OnStart places one vehicle and one soldier
 * in each rank, and Enlist enrolls an owner, finds the ground and spawns the unit. Owner ids from
 * FirstPlayerId up mark the parade, and CountInView goes by them.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>On a room's host: tanks, horses, motorbikes and soldiers that have no players, in ranks before a player's tank.</summary>
internal sealed class GroundParade(TankEngineManager leader, string[] vehicles) : Component
{
    public const int Ranks = 10;

    /// <summary>
    /// Vehicles take the ids 200 to 209 and soldiers 210 to 219, clear of the ids from 100 that
    /// Formation gives out.
    /// </summary>
    private const int FirstPlayerId = 200;
    private const float RankMetres = 12;
    private const float FirstRankMetres = 18;
    private const float FileMetres = 7;
    private const int RoundsOfAPistol = 12;
    private const float HitsOfAPerson = 3;
    private const float SkyMetres = 500;
    private const string Soldier = "preParachuter";
    private const double HoldingsAskedAgainSeconds = 6;

    private static readonly int[] Kinds =
        [Tanks.MarkIV, Tanks.A7V, GroundVehicleContent.Palomino, Tanks.Sherman, GroundVehicleContent.SoloBike, Tanks.PanzerIV,
            GroundVehicleContent.SidecarBike];

    /// <summary>Puts the player in a tank by his own airfield, with a vehicle and a soldier in each rank before him.</summary>
    public static void Before(GameClient player, GameWorld world)
    {
        // The package names are read in the player's peer and handed to the host's component,
        // which loads its templates by them.
        string[] vehicles = player.Peer.Get(() => Kinds.Select(kind => SmartFoxManager.findTankIndex(kind).package).ToArray());

        // The host gives a tank only to its owner, and asks the service again a while after it last asked.
        world.Give(player, GameWorld.GroundVehicles, Tanks.MarkIV);
        world.Advance(HoldingsAskedAgainSeconds);
        world.AskForGroundVehicleAtField(player, Tanks.MarkIV, friendField: true);
        // The host casts the player's engine to a tank below, so the parade must wait until the
        // tank has taken that place.
        world.Until(() => player.Peer.Get(() => SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is TankEngineManager { spawned: true }));

        int leaderId = player.PlayerId;
        world.Host.Run(() =>
            Node.Create("Parade").Add(new GroundParade((TankEngineManager)SmartFoxManager.GetEngineById(leaderId)!, vehicles)));
        world.Until(() => player.Peer.Get(CountInView) >= 2 * Ranks, withinSeconds: 20);
    }

    /// <summary>The vehicles and the soldiers that the game in the window has in view, the player's own aside.</summary>
    public static int CountInView() =>
        Scenes.FindComponents<TankEngineManager>().Count(tank => tank.InputAuthority.Value >= FirstPlayerId && IsInView(tank.Node))
        + Scenes.FindComponents<ParachuteMovement>().Count(person => person.InputAuthority.Value >= FirstPlayerId && IsInView(person.Node));

    protected override void OnStart()
    {
        for (int rank = 0; rank < Ranks; rank++)
        {
            // Seven kinds serve ten ranks, so the last three ranks repeat the first three kinds.
            Template vehicle = MyGameManager.Instance().LoadTankFromCache(vehicles[rank % vehicles.Length])!;
            // Vehicle and soldier swap sides from rank to rank, so neither kind stands in one
            // straight file behind its own.
            Enlist(rank, vehicle, rank % 2 == 0 ? -FileMetres : FileMetres);
            Enlist(Ranks + rank, Assets.Require<Template>(Soldier), rank % 2 == 0 ? FileMetres : -FileMetres);
        }
    }

    /// <summary>
    /// Tests the node's position alone, not its outline or what hides it. Z must be above zero
    /// because a point behind the camera can also land between 0 and 1.
    /// </summary>
    private static bool IsInView(Node node) =>
        Camera.Main!.WorldToViewport(node.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };

    private void Enlist(int index, Template template, float aside)
    {
        Runner runner = leader.Runner;
        var owner = new PlayerId(FirstPlayerId + index);
        // The user must exist before the spawn, as the callback below looks him up by the same id.
        Formation.Enroll(runner, owner, $"Private {index + 1}", Teams.B);

        // The remainder gives a vehicle and its soldier the same distance: indexes 3 and 13 both
        // stand 54 m ahead, and the last rank 126 m.
        float ahead = FirstRankMetres + RankMetres * (index % Ranks);
        Vector3 place = leader.Node.Position + leader.Node.Rotation * new Vector3(aside, 0, ahead);
        // The ray starts 500 m above the leader's height and ends 500 m below it, and meets only
        // the terrain layer. Without a hit, the unit stays at the leader's height.
        if (Physics.Raycast(place + Vector3.Up * SkyMetres, Vector3.Down, out RayHit ground, 2 * SkyMetres, 1 << MyGameManager.layerTerrain))
            place = ground.Point + Vector3.Up;
        // The height is replaced before the subtraction, so the direction is level and the unit
        // faces the leader without tilting on a slope.
        Quaternion facing = Quaternion.LookRotation(leader.Node.Position - place with { Y = leader.Node.Position.Y });
        runner.Spawn(template, place, facing, owner, spawned =>
        {
            if (spawned.Node.Get<TankEngineManager>() is { } tank)
            {
                SmartFoxManager.GetUserById(owner)!.characterType = CharacterType.Tank;
                tank.hitNumber = tank.initHitNumber = 40;
                return;
            }

            SmartFoxManager.GetUserById(owner)!.characterType = CharacterType.FPS;
            var person = spawned.Node.Require<ParachuteMovement>();
            person.isFPS = true;
            (person.initNumberOfFires, person.numberOfFires) = (RoundsOfAPistol, RoundsOfAPistol);
            (person.initHitNumber, person.hitNumber) = (HitsOfAPerson, HitsOfAPerson);
        });
    }
}
