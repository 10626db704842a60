using System.Text.Json;

namespace Aerovant.Journeys.Tests;

/// <summary>What a person in front of the window sees in one frame.</summary>
/// <param name="Side">The side that the host has seated him on, "a" or "b"; none outside a room.</param>
internal sealed record Glimpse(
    long Frame, string[] Texts, Glimpse.Spot[] Controls, int Airplanes, float? Altitude, bool IsAirborne, bool InputIsIdle,
    bool IsTyping, Glimpse.Ride? Riding = null, Glimpse.Place[]? Guns = null, Glimpse.Place? OwnTank = null,
    int Shells = 0, Glimpse.Voices? Heard = null, double Seconds = 0, Glimpse.Flags? Flag = null, float? AboveGround = null,
    Glimpse.Attitude? Flight = null, Glimpse.Place[]? Others = null, Glimpse.Unit[]? Ground = null, string[]? Chat = null,
    string[]? Tapped = null, string? Side = null, Glimpse.Course? Rings = null, Glimpse.Craft[]? Fleet = null,
    float? BomberLife = null, Glimpse.Place? Waiting = null, int Me = -1)
{
    public static Glimpse Blank { get; } = new(0, [], [], 0, null, false, true, false);

    /// <summary>Where the airplanes stand or fly, all but the one that he flies.</summary>
    public Place[] OtherAirplanes => Others ?? [];

    /// <summary>Every tank, horse, motorbike, soldier and parachuter in the room, his own among them.</summary>
    public Unit[] GroundUnits => Ground ?? [];

    /// <summary>The lines of the room's chat that he has been shown, oldest first, without their colours.</summary>
    public string[] ChatLines => Chat ?? [];

    /// <summary>The words of the journeys' lines that have reached his game over the wire, shown or not.</summary>
    public string[] Overheard => Tapped ?? [];

    /// <summary>Every airplane in the room, his own among them, as the host has filled it.</summary>
    public Craft[] Aircraft => Fleet ?? [];

    /// <summary>The free gun stations on the ground, where a person looking round the field sees them.</summary>
    public Place[] FreeGuns => Guns ?? [];

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Spot? Find(string control) => Controls.FirstOrDefault(spot => spot.Name == control || spot.Caption == control);

    public override string ToString() =>
        $"{string.Join(" | ", Texts)}\nControls: {string.Join(", ", Controls.Select(spot => spot.Name))}\n"
        + (Riding is { } ride ? $"He rides: {ride}" : "He rides nothing.");

    public static Glimpse Read(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize<Glimpse>(File.ReadAllText(file))! : Blank;

    /// <summary>Runs inside the game.</summary>
    public static void WriteEveryFrame(string file) => GameLoop.Add(LoopPhase.FrameEnd, () =>
    {
        File.WriteAllText(file + ".new", JsonSerializer.Serialize(Take()));
        File.Move(file + ".new", file, overwrite: true);
    });

    private static Glimpse Take()
    {
        MyGameManager? game = MyGameManager.HasInstance ? MyGameManager.Instance() : null;
        PropellerManager? airplane =
            game?.getSetScreen().OrNull()?.movingAirplane.OrNull()?.rotor is PropellerManager { spawned: true, crashed: false } own
            ? own
            : null;
        Spot[] controls = game is { ignoreInput: true } ? [] : [.. GuiProbe.All<Control>().Where(CanBeClicked).Select(Spot.Of)];
        int airplanes = Scenes.FindComponents<PropellerManager>().Count(any => any.spawned);
        MovingAirplane? hub = game?.getSetScreen().OrNull()?.movingAirplane.OrNull();
        return new Glimpse(
            Clock.Frame, [.. GuiProbe.Texts], controls, airplanes, airplane?.Node.Position.Y, airplane is { grounded: false },
            InputFeed.IsIdle, Gui.IsTyping, Ride.Of(hub?.rotor), [.. FreeStations()],
            (hub?.movingCharacter as MovingCharacterFPS)?.tank.OrNull() is { } tank ? Place.Of(tank.Position, tank.Forward) : null,
            Scenes.FindComponents<TankBombTrajectory>().Length + Scenes.FindComponents<FlakBombTrajectory>().Length,
            Voices.Of(ChatWindow.Instance), Clock.Time, Flags.Of(game?.network.OrNull()), HeightAboveGround(airplane?.Node.Position),
            Attitude.Of(airplane),
            [.. Scenes.FindComponents<PropellerManager>().Where(any => any.spawned && any != airplane).Select(
                other => Place.Of(other.Node.Position, other.Node.Forward))],
            [.. Unit.All()], [.. game?.chatMessagesReport ?? []], Wiretap.Heard,
            SmartFoxManager.MySelf is { } me ? ((char)me.Team).ToString() : null,
            Course.Of(Scenes.FindComponents<M1Script>().FirstOrDefault()), [.. Craft.All()], RoomNetwork.Current?.fastBomberLife,
            game?.waitingAirplane.OrNull() is { } waiting ? Place.Of(waiting.Position, waiting.Forward) : null,
            SmartFoxManager.MySelf?.PlayerId ?? -1);
    }

    private static float? HeightAboveGround(Vector3? position) =>
        position is { } at && Physics.Raycast(at, Vector3.Down, out RayHit ground, 10000, 1 << MyGameManager.layerTerrain)
            ? ground.Distance
            : null;

    private static IEnumerable<Place> FreeStations() =>
        from station in Scenes.FindComponents<TargetSettings>()
        where station.carrierId <= GroundStationIds && station.IsAvailable()
        select Place.Of(station.Node.Position, station.Node.Forward);

    /// <summary>The ids of the stations on the ground count down from here; above it are the seats of vehicles.</summary>
    private const int GroundStationIds = -50;

    private static bool CanBeClicked(Control control) => control.AcceptsInput && Gui.WidgetAt(control.Centre) == control;

    /// <summary>A point on the ground, with the way that something there faces, in degrees clockwise from north.</summary>
    internal sealed record Place(float X, float Y, float Z, float Heading)
    {
        public static Place Of(Vector3 position, Vector3 forward) =>
            new(position.X, position.Y, position.Z, MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI);

        public float DistanceTo(Place other) => MathF.Sqrt(Square(other.X - X) + Square(other.Z - Z));

        /// <summary>How far to turn, right for more than zero, to face the other place.</summary>
        public float TurnTo(Place other)
        {
            float bearing = MathF.Atan2(other.X - X, other.Z - Z) * 180 / MathF.PI;
            return ((bearing - Heading) % 360 + 540) % 360 - 180;
        }

        private static float Square(float value) => value * value;
    }

    /// <summary>Something on the ground or coming down to it, as anybody in the room sees it: its health and its rounds.</summary>
    internal sealed record Unit(string Kind, Place Where, float Hits, int Rounds)
    {
        public static IEnumerable<Unit> All() =>
            Scenes.FindComponents<TankEngineManager>().Where(any => any is { spawned: true, InputAuthority.IsNone: false })
                .Select(vehicle => new Unit(
                    "vehicle", Place.Of(vehicle.Node.Position, vehicle.Node.Forward), vehicle.hitNumber, vehicle.numberOfFires))
                .Concat(Scenes.FindComponents<ParachuteMovement>().Where(any => any is { spawned: true, InputAuthority.IsNone: false }).Select(person => new Unit(
                    person.isFPS ? "soldier" : "parachuter", Place.Of(person.Node.Position, person.Node.Forward), person.hitNumber,
                    person.numberOfFires)));
    }

    /// <summary>
    /// An airplane, as anybody in the room sees it: the object that it is, whose it is, its type, and the hit points, bombs and
    /// rack that it has.
    /// </summary>
    internal sealed record Craft(int Id, int Owner, int Type, float Hits, float FullHits, int Bombs, int Rack)
    {
        public static IEnumerable<Craft> All() =>
            Scenes.FindComponents<PropellerManager>().Where(any => any is { spawned: true, InputAuthority.IsNone: false })
                .Select(airplane => new Craft(
                    airplane.NetObject.Id, airplane.InputAuthority.Value, airplane.avionid, airplane.hitNumber,
                    airplane.initHitNumber, airplane.numberOfBombs, airplane.maxBombs));
    }

    /// <summary>
    /// What the player is in, where it is and which way he looks from it, the rounds of the gun that he fires, and what lies
    /// under him: its name and how far down.
    /// </summary>
    internal sealed record Ride(string Kind, Place Where, bool Seated, int Rounds, string Below = "")
    {
        private const float LookDownMetres = 200;

        public override string ToString() =>
            $"{Kind} at ({Where.X:F0}, {Where.Y:F1}, {Where.Z:F0}) heading {Where.Heading:F0}, "
            + $"{(Seated ? "seated" : "not seated")}, {Rounds} rounds, above {(Below == "" ? "nothing" : Below)}";

        public static Ride? Of(EngineManager? vehicle) => Described(Kinded(vehicle), vehicle);

        private static Ride? Described(Ride? ride, EngineManager? vehicle)
        {
            if (ride is null || vehicle is null)
                return ride;

            // From just above his feet, past his own body and canopy, to whatever would hold him up: roof, tent, tree or ground.
            Vector3 from = vehicle.Node.Position + Vector3.Up * 0.5f;
            return Physics.Raycast(from, Vector3.Down, out RayHit hit, LookDownMetres, ~(1 << MyGameManager.layerMyself), hitTriggers: false)
                ? ride with { Below = $"\"{hit.Node.Name}\" on layer {hit.Node.Layer}, {hit.Distance - 0.5f:F1} m down" }
                : ride;
        }

        private static Ride? Kinded(EngineManager? vehicle) => vehicle switch
        {
            // What the player rode until the connection went is gone from the network, and its state with it.
            { spawned: false } => null,
            ParachuteMovement { lockToPlace: true } person when person.lockedTo.OrNull() is { } gun =>
                new("gun", Place.Of(person.Node.Position, person.LookDirectionNow()), true, gun.numberOfFires),
            ParachuteMovement person =>
                new(person.Grounded ? "foot" : "canopy", Place.Of(person.Node.Position, person.LookDirectionNow()), false,
                    person.numberOfFires),
            // Horses and motorbikes are ridden on a tank's frame, and would pass for tanks.
            HorseEngineManager horse => new("horse", Place.Of(horse.Node.Position, horse.Node.Forward), false, horse.numberOfFires),
            BikeEngineManager bike => new("bike", Place.Of(bike.Node.Position, bike.Node.Forward), false, bike.numberOfFires),
            TankEngineManager tank => new("tank", Place.Of(tank.Node.Position, tank.Node.Forward), false, tank.numberOfFires),
            { } other => new("airplane", Place.Of(other.Node.Position, other.Node.Forward), false, other.numberOfFires),
            null => null,
        };
    }

    /// <summary>
    /// How the airplane lies in the air, as its instruments and the horizon show: degrees nose up, degrees right wing down;
    /// and the fuel left, as its gauge shows it.
    /// </summary>
    internal sealed record Attitude(float Pitch, float Bank, float Speed, float Climb, float Fuel = 0)
    {
        public static Attitude? Of(PropellerManager? airplane)
        {
            if (airplane is null)
                return null;

            Node node = airplane.Node;
            Vector3 velocity = node.Get<Body>()?.Velocity ?? Vector3.Zero;
            return new Attitude(
                MathF.Asin(Math.Clamp(node.Forward.Y, -1, 1)) * 180 / MathF.PI, -MathF.Asin(Math.Clamp(node.Right.Y, -1, 1)) * 180 / MathF.PI,
                velocity.Length(), velocity.Y, airplane.fuel);
        }
    }

    /// <summary>
    /// The flags of a round, as their beams of light show them: the other team's, which he goes for, and his own team's house,
    /// where he brings it; and whether he has it.
    /// </summary>
    internal sealed record Flags(Place? Theirs, Place? Home, bool Carried)
    {
        public static Flags? Of(NetworkAirplane? round)
        {
            if (round is null || MySpawner.Instance is not { flagFriend: { } teamA, flagEnemy: { } teamB })
                return null;

            bool isTeamA = SmartFoxManager.Team != Teams.B;
            FlagController theirs = isTeamA ? teamB : teamA;
            FlagHouse? home = isTeamA ? round.friendFlag : round.enemyFlag;
            return new Flags(
                Place.Of(theirs.Node.Position, theirs.Node.Forward), home.OrNull() is { } house ? Place.Of(house.Node.Position, house.Node.Forward) : null,
                round.DoIHaveFlag());
        }
    }

    /// <summary>
    /// The rings of the first lesson as the pilot sees them: how many he has passed of how many, the one that he flies for
    /// next, with the way it faces, and whether the lesson has been won.
    /// </summary>
    internal sealed record Course(int Passed, int Count, Place Next, bool Won)
    {
        public static Course? Of(M1Script? lesson) =>
            lesson is { array.Length: > 0 }
                ? new Course(
                    lesson.IsWon == true ? lesson.array.Length : lesson.currentRing, lesson.array.Length,
                    Place.Of(lesson.array[lesson.currentRing].Position, lesson.array[lesson.currentRing].Forward), lesson.IsWon == true)
                : null;
    }

    /// <summary>Who is shown talking in the room, and how much of the journey's note is in the voices played.</summary>
    internal sealed record Voices(string Talking, int FramesPlayed, float Note)
    {
        public static Voices? Of(ChatWindow? chat)
        {
            if (chat.OrNull() is not { } window)
                return null;

            VoiceSpeaker[] speakers =
                [.. window.pushTalk.buttons.Values.Where(button => button.Exists()).Select(button => button.speaker).OfType<VoiceSpeaker>()];
            return new Voices(
                window.otherSpeaking.ActiveSelf ? window.otherSpeakingText.Text : "", speakers.Sum(speaker => speaker.FramesPlayed),
                speakers.Select(speaker => Tone.StrengthIn(speaker.LastFrame)).DefaultIfEmpty(0).Max());
        }
    }

    /// <summary>A control, and where it is in pixels from the window's top left.</summary>
    internal sealed record Spot(string Name, string Caption, int X, int Y)
    {
        public static Spot Of(Control control)
        {
            Vector2 point = Gui.ToScreen(control.Centre);
            string caption = control is Button ? ColorCodes.Strip(control.Text) : "";

            // A row of a list is a button with its words on labels of its own.
            if (control is Button && caption == "")
                caption = string.Join(" ", control.Node.GetAllInChildren<Label>().Select(label => ColorCodes.Strip(label.Text)));
            return new Spot(control.Node.Name, caption, (int)point.X, Screen.Height - (int)point.Y);
        }
    }
}
