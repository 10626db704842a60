using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Aerovant.Game;

/// <summary>
/// What airplanes and their weapons need of the battle around them. Any of it may be missing, in the hangar or on a host.
/// </summary>
internal static class Battlefield
{
    public const string Runway = "takeoff";
    public const string EnemyRunway = "takeoffenemy";
    public const string TerrainTag = "terrain";
    public const string ZeppelinTag = "zeppelin";
    public const string LeftCarrierTag = "carrierLeft";
    public const string CameraHolder = "cameraHolder";

    public static int WaterMask => 1 << MyGameManager.layerWater;

    public static int TerrainMask => 1 << MyGameManager.layerTerrain;

    public static Node? Root => Services?.realBaseGame.OrNull();

    public static TerrainManager? World => Services?.terrainManager.OrNull() is { terrainInfoHolder: not null } world ? world : null;

    public static Runner? Runner => MySpawner.Instance?.Runner;

    /// <summary>This peer shows the game to a player, unlike a dedicated host.</summary>
    public static bool IsPlayerPeer => Runner is not { IsPlayer: false };

    public static bool IsResimulating => Runner is { IsForward: false };

    /// <summary>The local player's controller, while he flies an airplane.</summary>
    public static MovingCharacterAirplane? Pilot => Battle.Hub?.movingCharacter.OrNull() as MovingCharacterAirplane;

    public static bool ShowsCockpit => Battle.Screen?.hudManager.OrNull()?.isAirplaneCockpit() == true;

    private static MyGameManager? Services => MyGameManager.Instance().OrNull();

    public static bool IsRunway(Node node) => node.Name is Runway or EnemyRunway;

    public static bool IsCarrier(Node node) => HasTagPrefix(node, "carrier");

    public static bool HasTagPrefix(Node node, string prefix) => node.Tag.StartsWith(prefix, StringComparison.Ordinal);

    public static bool HasNamePrefix(Node node, params ReadOnlySpan<string> prefixes)
    {
        foreach (string prefix in prefixes)
        {
            if (node.Name.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    public static bool IsWater([NotNullWhen(true)] Node? node) => node.Exists() && node.Layer == MyGameManager.layerWater;

    public static bool IsEnemyLayer(int layer) =>
        layer == MyGameManager.layerEnemy || layer == MyGameManager.layerEnemyHitBox
        || layer == MyGameManager.layerEnemyNonPlayer;

    public static bool IsVehicleLayer(int layer) => layer == MyGameManager.layerMyself || IsEnemyLayer(layer);

    public static bool IsZeppelinPart(Node node) => node.Name is "Fan" or "L9-zepp" or "FanTwo";

    /// <summary>The body that was hit, or else the one on the parent of what was hit.</summary>
    public static Body? BodyOf(in RewoundHit hit) => hit.Body ?? hit.Node.Parent?.Get<Body>();

    public static Quaternion HeadingOf(Quaternion rotation) => Quaternion.Euler(0, rotation.EulerAngles.Y, 0);

    /// <summary>Whose view of the world a shot is judged by.</summary>
    public static PlayerId ViewOf(UserData? shooter) => shooter.OrNull()?.InputAuthority ?? Runner?.LocalPlayer ?? PlayerId.None;

    /// <summary>A lag-compensated ray against everything that guns hit.</summary>
    public static bool CastShot(
        Vector3 origin, Vector3 direction, float length, PlayerId view, out RewoundHit hit, int? layers = null)
    {
        hit = default;
        return Runner is { } runner
            && runner.Rewind.Raycast(origin, direction, length, view, out hit, layers ?? MyGameManager.layerMaskForGun);
    }

    /// <summary>Everything that guns hit within a lag-compensated sphere.</summary>
    public static ReadOnlySpan<RewoundHit> FindInBlast(Vector3 centre, float radius, PlayerId view)
    {
        // A buffer of its own, as a hit may set off another blast while this one is still being dealt.
        List<RewoundHit> hits = [];
        Runner?.Rewind.OverlapSphere(centre, radius, view, hits, MyGameManager.layerMaskForGun);
        return CollectionsMarshal.AsSpan(hits);
    }

    public static Node? Instantiate(string template, Node? parent) => Assets.Load<Template>(template)?.Instantiate(parent);

    /// <summary>Plays a source through the effects mixer, when effect sounds are on and somebody is there to hear.</summary>
    public static void PlayEffect(SoundSource? source)
    {
        if (source.Exists() && SmartFoxManager.Instance.listenFX && IsPlayerPeer)
            RouteToEffects(source).Play();
    }

    public static SoundSource RouteToEffects(SoundSource source)
    {
        Services?.SetUpMixer(source, Services.fxMixer);
        return source;
    }

    public static SoundSource RouteToEngines(SoundSource source)
    {
        Services?.SetUpMixer(source, Services.engineMixer);
        return source;
    }

    public static void Warn(string text, Color color, int seconds = 2) => Battle.Hub?.DisplayNotification(text, color, seconds);

    public static void Show(Label? counter, int count)
    {
        if (counter.Exists())
            counter.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
