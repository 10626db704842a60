namespace Aerovant.Game;

/// <summary>The game-mode controller of a battle scene; every peer has its own. This file: its wiring and the connection.</summary>
public sealed partial class NetworkAirplane : Component
{
    public MovingAirplane movingAirplane = null!;
    public TerrainManager? terrainManager;
    public LevelBar level = null!;
    public MultiplayerScript? multiplayerScript;

    /// <summary>The heavy bomber of the fast-bomber modes, once it has come into view.</summary>
    public PropellerManager? fastBomber;

    private bool showsInterruption;

    public bool multiplayer => SmartFoxManager.IsMultiplayerAndConnected;

    public LevelBar levelBar => level;

    public MissionManager? missionManager => MyGameManager.Instance().mmanager;

    /// <summary>The room, while this is a match.</summary>
    private RoomNetwork? Match => multiplayer ? RoomNetwork.Current : null;

    private ITerrainInfoHolder? Map => (terrainManager ?? MyGameManager.Instance().terrainManager)?.terrainInfoHolder;

    public static bool IsFriend(UserData? u) => SmartFoxManager.IsFriend(SmartFoxManager.MySelf, u);

    public void RegisterSFSSceneCallbacks()
    {
        MySpawner.OnConnectionLost += OnConnectionLost;
        MySpawner.OnLogin += OnLogin;
    }

    public void UnregisterSFSSceneCallbacks()
    {
        Log.Info("networkairplane: unregistering");
        MySpawner.OnConnectionLost -= OnConnectionLost;
        MySpawner.OnLogin -= OnLogin;
    }

    public void OnLogin(BaseEvent evt)
    {
        Log.Info(evt.Failed ? $"Login failed: {evt.ErrorMessage}" : "Logged");
        if (evt.Failed)
            SmartFoxManager.Instance.Disconnect();
    }

    public void OnConnectionLost(BaseEvent? evt)
    {
        Log.Error("nConnection lost / no connection to server");
        DisplayDisconnected();
    }

    public void DisplayDisconnected()
    {
        // The camera hangs under the airplane, which goes with the session.
        if (Battle.Scene is { } scene)
            Battle.Screen?.SetCamTrParent(scene.Node);
        missionManager?.OnConnectionLost();
        UnregisterSFSSceneCallbacks();
    }

    protected override void OnUpdate()
    {
        if (!SmartFoxManager.IsConnected && Battle.Screen is { } screen && screen.airplayer.currentPlane.Exists()
            && !screen.displayMenu.isAnythingPopup())
            OnConnectionLost(null);

        ShowInterruption(MySpawner.Instance.IsInterrupted);
    }

    protected override void OnDisable() => UnregisterSFSSceneCallbacks();

    protected override void OnDestroy() => UnregisterSFSSceneCallbacks();

    /// <summary>Says why everybody else hangs in the sky, for as long as they do.</summary>
    private void ShowInterruption(bool isInterrupted)
    {
        if (isInterrupted != showsInterruption)
            missionManager?.warnings.setText(isInterrupted ? Battle.Text("ConnectionInterrupted") : null, Color.Red, seconds: 0);

        showsInterruption = isInterrupted;
    }
}
