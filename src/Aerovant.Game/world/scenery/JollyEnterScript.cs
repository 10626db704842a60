/*
 * Counts the local vehicle's colliders inside the trigger and runs the party from the first to the
 * last. StartDisco saves the weather's clock and the music volume, sets 23:00 and full volume,
 * loads the music and starts the colour cycle. StopDisco puts the clock back at once but leaves
 * the volume to FadeMusic. The stopMusic flag links the two: a new start clears it, which makes a
 * running fade give up.
 */
namespace Aerovant.Game;

/// <summary>A tavern that puts on coloured lights and music for as long as the local player's vehicle is inside.</summary>
public sealed class JollyEnterScript : Component, ITriggerListener
{
    private const string MusicName = "TavernMusic";
    private const string ColliderGroupName = "colliders";
    /// <summary>
    /// Marks musicMaxVolume as empty; no real volume is negative.
    /// </summary>
    private const float NothingSaved = -1;
    private const float ColorSeconds = 7;
    private const int NightHour = 23;

    public Light spotLight = null!;
    public Color[] colors = [];

    private int colorIndex;
    private int prevHour;
    private int prevMinute;
    private float musicMaxVolume = NothingSaved;
    private bool stopMusic;
    private Loading<Sound>? loadedObject;

    // A vehicle's colliders are the parts of its "colliders" group, each entering and leaving on its own: the party
    // starts with the first of them and ends when the last has gone. A part switched off inside (wheels drawn up, a
    // vehicle left behind) never says it left, so those are forgotten whenever the count is looked at.
    private readonly HashSet<Collider> vehicleInside = [];

    private static GalewrightWeatherSystem_C Weather => MyGameManager.Instance().terrainManager!.galewright;

    private static SoundSource Music => MyGameManager.Instance().musicSource;

    public void TriggerEntered(Collider other)
    {
        if (!IsLocalVehicle(other, "jolly trigger enter:"))
            return;

        // Parts of another body go as well. Left in, one of them would make the count 2 for a
        // newly entered vehicle, and its party would not start.
        vehicleInside.RemoveWhere(part => !IsStillIn(part) || part.Body != other.Body);
        if (vehicleInside.Add(other) && vehicleInside.Count == 1)
            StartDisco();
    }

    public void TriggerLeft(Collider other)
    {
        // Remove is false for a part that was never counted or was already forgotten, so its
        // leaving can't end the party.
        if (!IsLocalVehicle(other, "jolly trigger exit:") || !vehicleInside.Remove(other))
            return;

        vehicleInside.RemoveWhere(part => !IsStillIn(part));
        if (vehicleInside.Count == 0)
            StopDisco();
    }

    private static bool IsStillIn(Collider part) => part.Exists() && part.IsRunning;

    public void StartDisco()
    {
        (spotLight.Enabled, stopMusic) = (true, false);
        // After a return during the fade the old values are still held. Saving again would take a
        // half-faded volume, say 0.4, for the normal one.
        if (musicMaxVolume == NothingSaved)
            (prevHour, prevMinute, musicMaxVolume) = (Weather.hourCounter, Weather.minuteCounter, Music.Volume);

        (Weather.hourCounter, Weather.minuteCounter, Music.Volume) = (NightHour, 0, 1);
        MyGameManager.LoadAddressable<Sound>(MusicName).WhenDone(PlayMusic);
        ChangeColor();
    }

    public void StopDisco()
    {
        (spotLight.Enabled, stopMusic) = (false, true);
        (Weather.hourCounter, Weather.minuteCounter) = (prevHour, prevMinute);
        StartRoutine(FadeMusic());
    }

    public void ChangeColor()
    {
        // Switching the light off is what ends the cycle, since each call otherwise books the
        // next.
        if (!spotLight.Enabled)
            return;

        spotLight.Color = colors[colorIndex];
        CallLater(ChangeColor, ColorSeconds);
        // Three colours run 0, 1, 2, 0. The array needs at least one entry, as it is indexed above
        // and its length divides here.
        colorIndex = (colorIndex + 1) % colors.Length;
    }

    protected override void OnDestroy() => MyGameManager.ReleaseAddressable(loadedObject);

    private static bool IsLocalVehicle(Collider other, string logPrefix)
    {
        Log.Error(logPrefix + other.Node.Name);
        // Stays null when there is no screen, and then no collider counts as the local vehicle's.
        EngineManager? vehicle = MyGameManager.Instance().getSetScreen()?.movingAirplane.rotor;
        if (!IsInColliderGroup(other.Node) || !vehicle.Exists() || other.Body != vehicle.getRigidbody())
            return false;

        Log.Error(logPrefix + other.Node.Name);
        return true;
    }

    private static bool IsInColliderGroup(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Name == ColliderGroupName)
                return true;
        }

        return false;
    }

    private void PlayMusic(Loading<Sound> handle)
    {
        // Kept even when loading failed, so that OnDestroy has the handle to release.
        loadedObject = handle;
        if (handle.Succeeded)
            MyGameManager.Instance().PlayMusicFx(handle.Result);
        else
            Log.Error($"Asset for {MusicName} failed to instantiate.");
    }

    private IEnumerator<Wait> FadeMusic()
    {
        // Falls from 1 by the frame time, so the fade takes about a second: 50 frames at 0.02 s.
        for (float volume = 1; stopMusic && volume > 0;)
        {
            volume -= Clock.DeltaTime;
            Music.Volume = volume;
            yield return Wait.Frame;
        }

        // The party began again during the fade, so the music plays on and the saved values stay
        // for the next stop.
        if (!stopMusic)
            yield break;

        // Stopped before the volume goes back up, or the tavern's music would be heard again at
        // the restored level. Clearing musicMaxVolume lets the next start save afresh.
        MyGameManager.Instance().StopMusic();
        (Music.Volume, stopMusic, musicMaxVolume) = (musicMaxVolume, false, NothingSaved);
    }
}
