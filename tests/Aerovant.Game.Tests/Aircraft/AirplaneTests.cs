/*
 * Flies, shoots, boards and parks a single airplane inside one Peer, in whose Run each test body
 * executes. TestFlight supplies the airplane with its stick and throttle, and TestFlight.Run lets
 * game time pass, so effects are checked only after enough of it. Shots are judged by the
 * airplane's hitNumber or by what the nested Target components write into a shared list.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>One airplane without a room: its parts, guns, seats, paint and parking.</summary>
public sealed class AirplaneTests : IDisposable
{
    private const int Bomber = SmartFoxManager.BOMBER_LANCASTER_AVION_ID;

    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so no two cases
    /// share a peer.
    /// </summary>
    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_bullet_into_any_part_of_an_airplane_hurts_it_once() => peer.Run(() =>
    {
        var airplane = new TestFlight(0).Airplane;
        var gun = AircraftContent.AddGun(Node.Create("gun"));
        TestFlight.Run(2);

        foreach (string name in (string[])["chasis", "wings", "tail", "canope", "engine"])
        {
            // With the other colliders off, the bullet from straight above can only strike the
            // part under test.
            foreach (var collider in airplane.GetColliders())
                collider.Enabled = collider.Node.Name == name;

            float before = airplane.hitNumber;
            // From 200 above at a speed of 500 the bullet needs 0.4 s, and the run of 0.6 s covers
            // that.
            gun.Fire(airplane.colliders.FindChild(name)!.Position + Vector3.Up * 200, Vector3.Down * 500, 1, 1, 0, 0);
            TestFlight.Run(0.6f);

            // The name is compared along with the number only so that a failure tells which part
            // it was.
            Assert.Equal((name, before - 1), (name, airplane.hitNumber));
        }
    });

    /// <summary>
    /// Target components sit on both the body and the struck part, and the first word of the
    /// expected text tells which one took the hit. The names wingLeft and chasisRear pass it to the
    /// body, Fan keeps it on the part, and crate does so with an empty part name, hence the two
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData(0, "wingLeft", "body wingLeft 1")]
    [InlineData(47, "chasisRear", "body chasisRear 1.7")]
    [InlineData(0, "Fan", "part Fan 1")]
    [InlineData(0, "crate", "part  1")]
    public void The_guns_are_silent_on_the_ground_and_aloft_the_name_of_the_part_decides_who_is_hit(
        int avionid, string partName, string expected) => peer.Run(() =>
    {
        var flight = new TestFlight(avionid);
        List<string> hits = [];
        var target = Node.Create("target");
        target.Add(new Body { IsKinematic = true });
        target.Add(new Target("body", hits));
        var part = target.AddChild(new Node(partName) { Layer = MyGameManager.layerEnemy, LocalPosition = Vector3.Forward * 150 });
        // Centred at the target's own height and 1200 tall, the box reaches 600 up. It stands in
        // the line of fire from the ground as well as from 300 up, so an empty list means that no
        // shot was fired.
        part.Add(new BoxCollider { Size = new Vector3(400, 1200, 1) });
        part.Add(new Target("part", hits));
        void PullTrigger()
        {
            flight.Stick.fire = true;
            // The trigger is down for one fixed step, and the half second after it gives the shot
            // time to cover the 150 to the box.
            TestFlight.Run(Clock.FixedStep);
            flight.Stick.fire = false;
            TestFlight.Run(0.5f);
        }

        flight.Throttle = 0.2f;
        TestFlight.Run(3);
        PullTrigger();
        Assert.Empty(hits);

        (flight.Airplane.Node.Position, flight.Body.Velocity) = (Vector3.Up * 300, Vector3.Forward * 50);
        TestFlight.Run(0.1f);
        PullTrigger();
        // Exactly one entry: the hit must not reach both body and part.
        Assert.Equal([expected], hits);
    });

    [Fact]
    public void Seats_are_taken_in_turn_and_outlive_the_making_of_a_further_one() => peer.Run(() =>
    {
        var airplane = new TestFlight(Bomber).Airplane;
        TargetSettings[] seats = [.. airplane.seats!];
        Assert.Equal([100, 101, 102], Enumerable.Range(0, seats.Length).Select(seat => airplane.GetTargetSettings(seat).carrierId));

        seats[0].destroyed = true;
        Assert.Same(seats[1], airplane.GetAvailableSeat());
        Assert.Same(seats[2], airplane.switchToNextAvailableSpot(seats[1]));
        // The search wraps round past the end and skips the destroyed seat 0, so it comes back to
        // seat 1.
        Assert.Same(seats[1], airplane.switchToNextAvailableSpot(seats[2]));

        var added = airplane.GetTargetSettings(5);
        // Asking for seat 5 of three stretches the array to six: the first three stay the same
        // objects, 3 and 4 are empty, and the new one stands last.
        Assert.Equal([.. seats, null, null, added], airplane.seats);
        Assert.Same(added, airplane.switchToNextAvailableSpot(seats[2]));
    });

    [Fact]
    public void A_parked_airplane_stays_where_it_is_without_its_pilot_and_passengers() => peer.Run(() =>
    {
        var flight = new TestFlight(Bomber) { Throttle = 0.3f };
        var airplane = flight.Airplane;
        List<(int Seat, bool MayJump)> thrownOut = [];
        airplane.OnKickFromSeat += (seat, allowJump, _) => thrownOut.Add((seat, allowJump));
        airplane.GetTargetSettings(1);
        TestFlight.Run(6);

        airplane.staticplane = true;
        // Parking twice must throw the passenger out only once; a second (101, true) in the list
        // would fail the check below.
        airplane.staticplane = true;
        var place = flight.Position;
        TestFlight.Run(2);

        Assert.Equal(place, flight.Position);
        Assert.Single(thrownOut, (101, true));
        Assert.Null(airplane.pilotAnimation!.pilotInstance);
        Assert.All(airplane.GetColliders(), collider => Assert.True(collider.IsTrigger));
    });

    [Fact]
    public void The_pilot_leaves_once_and_is_gone_when_he_has_climbed_out() => peer.Run(() =>
    {
        var airplane = new TestFlight(0).Airplane;
        var figure = airplane.pilotAnimation!.pilotInstance;

        airplane.Jump();
        airplane.Medic(Vector3.Zero);
        // The two checks bracket the moment he goes: still there after 1.6 s, gone by 1.8 s.
        TestFlight.Run(1.6f);
        Assert.True(figure.Exists());

        TestFlight.Run(0.2f);
        Assert.False(figure.Exists());
    });

    [Theory]
    [InlineData("carrierLeft", -5)]
    [InlineData("carrierRight", -7)]
    [InlineData("zeppelin", -4)]
    public void An_airplane_rides_on_the_deck_that_its_wheels_stand_on(string tag, int holder) => peer.Run(() =>
    {
        var flight = new TestFlight(0);
        var deck = new Node("deck") { Tag = tag, Layer = MyGameManager.layerTerrain, LocalPosition = Vector3.Up * 20 };
        // Kinematic, so that the deck hangs in the air instead of falling.
        deck.Add(new Body { IsKinematic = true });
        deck.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        flight.Airplane.Node.Position = deck.Enter().Position + Vector3.Up * 2;
        TestFlight.Run(2);
        Assert.Equal((holder, deck), (flight.Airplane.carrierParented, flight.Airplane.currentlyObjectHit));

        // Far beyond the edge of the deck, which reaches 20 to either side, the holder must fall
        // back to -1.
        flight.Airplane.Node.Position = new Vector3(100, 1.5f, 0);
        TestFlight.Run(0.1f);
        Assert.Equal(-1, flight.Airplane.carrierParented);
    });

    [Fact]
    public void A_paint_that_does_not_exist_gives_way_to_the_models_own() => peer.Run(() =>
    {
        var airplane = new TestFlight(9).Airplane;
        Texture? SkinIn(int paint)
        {
            airplane.SetTexture(paint, forceLoad: true);
            return airplane.visualHolder.GetInChildren<MeshRenderer>()!.SharedMaterial.Texture;
        }

        var own = SkinIn(0);

        Assert.Equal(9, airplane.textureId);
        // Shows first that another paint really changes the texture; otherwise the fallback below
        // would prove nothing.
        Assert.NotSame(own, SkinIn(Airframes.ById(9).Paints[1].Id));
        Assert.Same(own, SkinIn(9999));
    });

    /// <summary>
    /// Writes each hit as name, part and power. The invariant format keeps 1.7 written with a point
    /// whatever the machine's language.
    /// </summary>
    private sealed class Target(string name, List<string> hits) : Component, Colisionable
    {
        public void gotHit(int bywho, float power, string where) => hits.Add(FormattableString.Invariant($"{name} {where} {power}"));

        public void gotBombed(int byWho, float damage, bool isGrenade) => hits.Add($"{name} bombed");

        public string? getName() => name;

        public int getId() => PlayerId.NoneValue;
    }
}
