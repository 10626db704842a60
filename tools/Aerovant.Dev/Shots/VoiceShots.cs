/*
 * Stages a three-pilot team game and takes two pictures: one while Albert's voice reaches Merlin,
 * one during Merlin's own turn. The pilots are separate peers, so Merlin's side is polled until
 * the voice shows there. Hum replaces the microphone and makes samples at the pace of real time.
 */
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>Voice in a room: a team mate's name while he talks, and the own turn's countdown.</summary>
internal static class VoiceShots
{
    [Shots]
    internal static void Voice(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient talker = world.AddPilot("Albert");
        world.AddPilot("Falke");
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        foreach (GameClient pilot in new[] { talker, me })
            pilot.Peer.Run(() => Microphone.Opener = () => new Hum());
        me.Await(() => me.Offers("mic") && talker.Offers("mic"), "the voice button");

        talker.Click("globalChatBt");
        talker.Tap(Key.V);
        me.Await(() => me.Peer.Get(() => ChatWindow.Instance!.otherSpeaking.ActiveSelf), "Albert's voice");
        world.Advance(1);
        studio.Snap("voice-team-mate-talking");

        me.Tap(Key.V);
        world.Advance(2.3);
        studio.Snap("voice-own-turn");
    }

    /// <summary>A low hum, for a microphone where the machine has none.</summary>
    private sealed class Hum : IMicrophone
    {
        private double since;
        private long made;

        /// <summary>
        /// Setting this, to either value, restarts the time base and the sample total.
        /// </summary>
        public bool IsRecording
        {
            get;
            set => (field, since, made) = (value, Clock.RealTime, 0);
        }

        public int Read(Span<float> samples)
        {
            // Only what is due is handed out: 0.5 s after the start, with 0.4 s already made, that
            // is at most 0.1 s of samples.
            int count = IsRecording ? (int)Math.Min(samples.Length, (long)((Clock.RealTime - since) * Microphone.SampleRate) - made) : 0;
            // The running total sets the phase, so the 180 Hz tone goes on unbroken from one read
            // to the next.
            for (int i = 0; i < count; i++, made++)
                samples[i] = 0.3f * MathF.Sin(2 * MathF.PI * 180 * made / Microphone.SampleRate);
            return Math.Max(0, count);
        }

        public void Dispose()
        {
        }
    }
}
