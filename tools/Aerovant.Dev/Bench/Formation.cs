using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>On a room's host: fills the room with airplanes that have no players, and holds them ahead of one that has.</summary>
internal sealed class Formation(PropellerManager leader) : Component
{
    public const int Size = 20;

    private const int FirstPlayerId = 100;
    private const float MetresPerSecond = 45;
    private static readonly Vector3 Start = new(-3300, 220, -3300);
    private static readonly Quaternion Heading = Quaternion.Euler(0, 55, 0);

    private readonly List<PropellerManager> wingmen = [];

    /// <summary>Puts the player in the air over the fields, seen from behind, with the others from 25 to 170 metres ahead.</summary>
    public static void Around(GameClient player, GameWorld world)
    {
        int leaderId = player.PlayerId;
        Gather(world.Host, leaderId);
        player.Hold(Key.R);
        player.Tap(Key.C);
    }

    /// <summary>As the game in the window sees it.</summary>
    public static int CountInView() => Scenes.FindComponents<PropellerManager>().Count(airplane =>
        !airplane.crashed && Camera.Main!.WorldToViewport(airplane.Node.Position) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 });

    protected override void OnStart()
    {
        Fly(leader, Start, Heading);
        for (int index = 0; index < Size - 1; index++)
            wingmen.Add(Enlist(index));
    }

    protected override void OnFixedStep()
    {
        foreach ((int index, PropellerManager wingman) in wingmen.Index())
            Fly(wingman, PlaceOf(index), Heading);
    }

    /// <summary>Gives the room a player that nobody plays, out of the hangar.</summary>
    public static UserData Enroll(Runner runner, PlayerId player, string name, byte team)
    {
        var record = new UserDataStruct { PlayerId = player.Value, UserId = player.Value, Name = name, Team = team };
        runner.Spawn(Assets.Require<Template>("prePlayer"), null, null, player, spawned =>
            SmartFoxManager.InitializeUserData(spawned.Node.Require<UserData>(), record));
        UserData user = SmartFoxManager.GetUserById(player)!;
        user.NotInHangar = true;
        return user;
    }

    private static void Gather(Peer host, int leaderId) =>
        host.Run(() => Node.Create("Formation").Add(new Formation((PropellerManager)SmartFoxManager.GetEngineById(leaderId)!)));

    /// <summary>On the host: moves an airplane in the air, flying straight ahead at a speed with its propeller turning.</summary>
    public static void Fly(PropellerManager airplane, Vector3 position, Quaternion heading, float metresPerSecond = MetresPerSecond)
    {
        Body body = airplane.getRigidbody();
        (body.Velocity, body.AngularVelocity) = (heading * Vector3.Forward * metresPerSecond, Vector3.Zero);
        airplane.Node.SetPose(position, heading);
        airplane.rotor = metresPerSecond * 2.5f;
    }

    private Vector3 PlaceOf(int index)
    {
        float ahead = 25 + 8 * index;
        return leader.Node.Position + leader.Node.Rotation * new Vector3((index % 5 - 2) * 0.22f, index % 3 * 0.1f - 0.05f, 1) * ahead;
    }

    private PropellerManager Enlist(int index)
    {
        Runner runner = leader.Runner;
        var pilot = new PlayerId(FirstPlayerId + index);
        Airframe airframe = Airframes.All[index % Airframes.All.Count(kind => !kind.IsSecondWar)];
        Enroll(runner, pilot, $"Wingman {index + 1}", index % 2 == 0 ? Teams.A : Teams.B).characterType = CharacterType.Plane;
        return runner.Spawn(Assets.Require<Template>(airframe.Template), PlaceOf(index), Heading, pilot, spawned =>
            spawned.Node.Require<PropellerManager>().textureId = airframe.Id)!.Node.Require<PropellerManager>();
    }
}
