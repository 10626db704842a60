namespace Aerovant.Game;

/// <summary>A stop on the medic's way: a beam from afar and a glow on the floor near by, until the medic has been here.</summary>
public sealed class MedicBaseScript : Component, ITriggerListener
{
    private const float NearSquared = 200000;
    private const float RecheckSeconds = 2;
    private const int WarningSeconds = 3;

    public Node? lightRay;
    public Node? FloorParticles;

    /// <summary>Points to the next base; may be missing.</summary>
    public Node? nextFlag;
    public bool finalBase;
    public bool captured;

    /// <summary>The mark that the medic's side sees on the minimap while this is the base to make for.</summary>
    public Template? iconInMap;
    public Node? icon { get; private set; }

    public void CheckStatus()
    {
        Log.Info($"checkstatus finalbase:{finalBase}");
        if (finalBase)
            return;
        bool firstStands = RoomNetwork.Current?.tent1visible ?? true;
        Log.Info($"checkstatus tent1visible:{firstStands}");
        captured = !firstStands;
        nextFlag?.SetActive(captured);
    }

    private Collider? arrival;

    /// <summary>The medic's own game finds him here, often in a tick that it replays; the next frame settles it.</summary>
    public void TriggerEntered(Collider other)
    {
        Log.Info("trigger");
        if (!captured && MySpawner.IsPlayer && other.Body is { } body && body == Battle.Hub?.attachedRb
            && RoomNetwork.Current?.medicu == SmartFoxManager.PlayerId)
            arrival = other;
    }

    protected override void OnUpdate()
    {
        if (arrival is not { } other || captured)
            return;
        arrival = null;

        Log.Info($"Medic house Trigger enter:{other.Node.Tag} name:{other.Node.Name} rb:{other.Body?.Node.Name}");
        captured = true;
        Node.SetActive(false);
        if (finalBase)
        {
            Battle.Controller?.SendMedicSafe(true);
            return;
        }

        nextFlag?.SetActive(true);
        Battle.Controller?.SendMedicSafe(false);
        Battlefield.Warn(Battle.Text("GoToNextMedicBase"), Color.White, WarningSeconds);
    }

    protected override void OnStart()
    {
        CheckStatus();
        CallLater(CheckStatus, RecheckSeconds);
    }

    protected override void OnFixedStep()
    {
        if (captured)
        {
            MarkOnMap(null);
            lightRay?.SetActive(false);
            FloorParticles?.SetActive(false);
            Node.SetActive(false);
            return;
        }

        if (Battle.Hub is not { } hub)
            return;
        bool isNear = Vector3.DistanceSquared(Node.Position, hub.Node.Position) <= NearSquared;
        lightRay?.SetActive(!isNear);
        FloorParticles?.SetActive(isNear);
        MarkOnMap(IsNextStop && SmartFoxManager.Team == MedicsTeam ? hub : null);
    }

    // A base that the medic has reached is switched off at once, and takes its mark with it.
    protected override void OnDisable() => MarkOnMap(null);

    protected override void OnDestroy() => MarkOnMap(null);

    private const char MedicsTeam = 'a';

    /// <summary>The way leads through the intermediate base first, and only then to the final one.</summary>
    private bool IsNextStop => !finalBase || !(RoomNetwork.Current?.tent1visible ?? true);

    private void MarkOnMap(MovingAirplane? hub)
    {
        if (hub is null || iconInMap is null)
        {
            icon.OrNull()?.Destroy();
            icon = null;
            return;
        }

        icon = icon.OrNull() ?? iconInMap.Instantiate(hub.map.Parent);
        hub.PlaceOnMap(icon, Node.Position, MovingAirplane.IconDepth);
    }
}
