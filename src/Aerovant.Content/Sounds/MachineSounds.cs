namespace Aerovant.Content;

/// <summary>
/// Engines and undercarriages. A piston engine is a train of exhaust pulses, so its beat follows the pitch it is played at.
/// </summary>
internal static class MachineSounds
{
    public static void Register()
    {
        SoundBank.Add(Sounds.EngineRotary, 2, seconds =>
            Piston(seconds, cylinders: 9, firingsPerSecond: 45, voice: 105, rasp: 0.9f), 0.6f);
        SoundBank.Add(Sounds.EngineInline, 2, seconds =>
            Piston(seconds, cylinders: 12, firingsPerSecond: 72, voice: 130, rasp: 0.6f), 0.6f);
        SoundBank.Add(Sounds.EngineZeppelin, 2, seconds =>
            Piston(seconds, cylinders: 6, firingsPerSecond: 36, voice: 72, rasp: 0.25f), 0.6f);

        // Engines that are slightly out of step make the bomber's slow throb.
        SoundBank.Add(Sounds.EngineBomber, 2, seconds =>
            Piston(seconds, 12, 78, 120, 0.4f).Mix(Piston(seconds, 12, 79, 105, 0.4f)), 0.65f);
        SoundBank.AddLoop(Sounds.EngineRocket, 3, seconds =>
            Track.Noise(seconds).LowPass(420).Drive(3).Mix(Track.Noise(seconds, 2).BandPass(1900, 0.9f), gain: 0.7f), 0.6f);
        SoundBank.Add(Sounds.EngineStart, 3.5f, Start, 0.6f);

        // A slow, heavy engine under armour, and the clank of the links that it drags round.
        SoundBank.Add(Sounds.TankEngine, 2, seconds =>
            Piston(seconds, cylinders: 6, firingsPerSecond: 24, voice: 58, rasp: 1.2f).LowPass(900), 0.6f);
        SoundBank.Add(Sounds.TankTracks, 2, TrackClatter, 0.4f);

        // A single cylinder that thumps at idle, pulls with a bark, and rasps when wound up.
        SoundBank.Add(Sounds.BikeIdle, 2, seconds => Piston(seconds, cylinders: 1, firingsPerSecond: 12, voice: 70, rasp: 0.8f).LowPass(700), 0.5f);
        SoundBank.Add(Sounds.BikeLow, 2, seconds => Piston(seconds, cylinders: 2, firingsPerSecond: 22, voice: 95, rasp: 1.3f).LowPass(1400), 0.55f);
        SoundBank.Add(Sounds.BikeHigh, 2, seconds => Piston(seconds, cylinders: 2, firingsPerSecond: 40, voice: 140, rasp: 1.6f).LowPass(2600), 0.5f);
        SoundBank.Add(Sounds.HydraulicUp, 3, seconds => Hydraulics(seconds, 190, 270), 0.45f);
        SoundBank.Add(Sounds.HydraulicDown, 3, seconds => Hydraulics(seconds, 260, 180), 0.45f);
        SoundBank.Add(Sounds.Skid, 0.5f, seconds => Track
            .Tone(seconds, time => 1150 - 500 * time + 130 * Grain.Smooth(time * 90, 0), 1, 0.5f, 0.3f)
            .Mix(Track.Noise(seconds).BandPass(1700, 2), gain: 3).Strike(0.02f, 0.13f), 0.5f);
        SoundBank.Add(Sounds.SkidGrass, 0.7f, seconds =>
            Track.Noise(seconds).LowPass(900).Strike(0.02f, 0.2f).Mix(Thump(), gain: 0.5f), 0.6f);
    }

    private static Track Piston(float seconds, int cylinders, int firingsPerSecond, float voice, float rasp)
    {
        var engine = new Track(seconds);
        for (var firing = 0; firing < seconds * firingsPerSecond; firing++)
        {
            // No two cylinders pull alike, which gives the engine its lope.
            var strength = 0.65f + 0.35f * Grain.Hash(firing % cylinders, cylinders) + 0.15f * Grain.Hash(firing);
            engine.Mix(
                Firing(voice, rasp, firing), (firing + 0.06f * Grain.Hash(firing, 1)) / firingsPerSecond, strength, wrap: true);
        }

        return engine.Drive(1.7f);
    }

    private static Track Firing(float voice, float rasp, int seed) => Track.Tone(0.06f, voice, 1, 0.55f, 0.3f, 0.15f)
        .Mix(Track.Noise(0.06f, seed).LowPass(1300), gain: 4 * rasp).Strike(0.0012f, 0.011f);

    // Airplanes play this an octave down, so it is made quick and high: it has caught by half-way through.
    private static Track Start(float seconds)
    {
        var start = new Track(seconds);
        var firing = 0;
        for (var time = 0.03f; time < seconds; firing++)
        {
            var running = Grain.Ramp(0.35f, 1.5f, time);
            var coughs = running < 0.6f && Grain.Hash(firing, 7) < 0.3f;
            start.Mix(Firing(coughs ? 90 : 125, coughs ? 2.2f : 1, firing), time, coughs ? 1 : 0.45f + 0.4f * running);
            time += 1 / float.Lerp(9, 50, running);
        }

        return start.Drive(1.7f).Fade(0, 0.3f);
    }

    private static Track Hydraulics(float seconds, float fromHertz, float toHertz) => Track
        .Tone(seconds, time => float.Lerp(fromHertz, toHertz, time / seconds), 0.3f, 0.25f, 0.15f, 0.1f, 0.08f)
        .Mix(Track.Noise(seconds).BandPass(2400, 1.5f), gain: 0.4f)
        .Envelope(time => Grain.Ramp(0, 0.2f, time) * Grain.Ramp(seconds - 0.3f, seconds - 0.45f, time))
        .Mix(Thump(), seconds - 0.4f);

    private static Track TrackClatter(float seconds)
    {
        const int linksPerSecond = 14;
        var clatter = new Track(seconds);
        for (var link = 0; link < seconds * linksPerSecond; link++)
        {
            var clank = Track.Chime(0.08f, 380 + 160 * Grain.Hash(link, 3), 1, 2.3f).Mix(Track.Noise(0.08f, link).BandPass(2100, 1.4f), gain: 0.8f)
                .Strike(0.001f, 0.03f);
            clatter.Mix(clank, (float)link / linksPerSecond, 0.5f + 0.5f * Grain.Hash(link), wrap: true);
        }

        return clatter.LowPass(3200);
    }

    private static Track Thump() =>
        Track.Tone(0.35f, time => 85 - 90 * time).Mix(Track.Noise(0.35f).LowPass(700), gain: 3).Strike(0.002f, 0.06f);
}
