/*
 * Checks voice chat from the key press to what a listener hears: who is reached, when the game is
 * turned down, and which frames are sent. The first three tests run whole clients in a GameWorld,
 * while the last two need just a bare Peer with a speaker or a recorder. ToneMicrophone replaces
 * the sound hardware with a steady tone that follows the game's clock, and ToneHeardFrom looks for
 * the same tone in the frame that the listener played. A microphone must be given before the turn
 * that is to use it, and the helpers read each client's state inside its own peer.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class VoiceChatTests
{
    /// <summary>
    /// Shared by the microphone and by ToneHeardFrom; the measurement works only while both use the
    /// same pitch.
    /// </summary>
    private const float ToneHertz = 440;

    [Fact]
    public void A_turn_reaches_the_team_or_the_room_by_the_channel_with_the_name_and_lowers_the_game_meanwhile()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), eve = world.AddPilot("Eve");
        GiveMicrophone(ada);
        ada.Await(() => new[] { ada, max, eve }.All(HasJoinedVoice), "the voice rooms");

        // By what follows, this button picks the channel that reaches Eve but not Max, and
        // privChatBt the one that reaches both.
        ada.Click("globalChatBt");
        ada.Tap(Key.V);
        // The talker's own game drops by 20 decibels, to a tenth of its amplitude, as soon as the
        // key is tapped.
        Assert.Equal(-20, ada.Peer.Get(() => Mixer.Master.Decibels));
        eve.Await(() => Talkers(eve).Contains("Ada"), "Ada's voice");
        Assert.InRange(ToneHeardFrom(eve, ada), 0.8, 1.2);

        // Nobody taps the key again: the turn runs out by itself and has to restore the volume.
        ada.Await(() => !IsTalking(ada), "the end of the turn");
        Assert.Equal(0, ada.Peer.Get(() => Mixer.Master.Decibels));
        eve.Await(() => Talkers(eve) == "", "Ada to fall silent");
        // Max never got a speaker for Ada, and Ada none for herself.
        Assert.Equal(("", 0, 0), (Talkers(max), SpeakersAt(max), SpeakersAt(ada)));

        ada.Click("privChatBt");
        ada.Tap(Key.V);
        max.Await(() => Talkers(max).Contains("Ada"), "Ada's voice to the room");
        eve.Await(() => Talkers(eve).Contains("Ada"), "Ada's voice to the room");
        Assert.InRange(ToneHeardFrom(max, ada), 0.8, 1.2);

        int adaId = ada.Peer.Get(() => SmartFoxManager.Instance.userId);
        eve.Peer.Run(() => MyGameManager.Instance().AddIgnore(adaId));
        // Ignoring takes hold in the middle of a turn and within one step. The button is hidden
        // but stays in the list, as the indexer on the next check needs it.
        world.Step();
        Assert.Equal("", Talkers(eve));
        Assert.False(eve.Peer.Get(() => ChatWindow.Instance!.pushTalk.buttons[adaId].Node.ActiveSelf));
        // A second tap during a turn ends it early and gives the volume back at once.
        ada.Tap(Key.V);
        Assert.Equal(0, ada.Peer.Get(() => Mixer.Master.Decibels));
        max.Await(() => Talkers(max) == "", "Ada to fall silent");

        ada.Tap(Key.V);
        // Max hearing her proves that the turn is under way, so Eve's silence comes from the
        // ignoring alone.
        max.Await(() => Talkers(max).Contains("Ada"), "Ada's next turn");
        Assert.Equal("", Talkers(eve));
        eve.Peer.Run(() => MyGameManager.Instance().RemoveIgnore(adaId));
        eve.Await(() => Talkers(eve).Contains("Ada"), "Ada's voice once she is heard again");

        // A machine without a microphone still takes its turn, in silence.
        max.Tap(Key.V);
        world.Advance(1);
        Assert.Equal((true, 0), (IsTalking(max), FramesSentBy(max)));
    }

    [Fact]
    public void The_game_stays_lowered_while_another_still_talks_and_comes_back_after_the_last_voice()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), eve = world.AddPilot("Eve");
        GiveMicrophone(ada);
        GiveMicrophone(eve);
        ada.Await(() => new[] { ada, eve }.All(HasJoinedVoice), "the voice rooms");

        eve.Tap(Key.V);
        ada.Await(() => Talkers(ada).Contains("Eve"), "Eve's voice");
        ada.Tap(Key.V);
        world.Advance(1);
        ada.Tap(Key.V);
        // Ada's own turn is over, yet her game stays at -20 because Eve is still heard. It may
        // return to 0 only when both reasons are gone.
        Assert.False(IsTalking(ada));
        Assert.Equal(-20, ada.Peer.Get(() => Mixer.Master.Decibels));

        eve.Await(() => !IsTalking(eve), "the end of Eve's turn");
        ada.Await(() => Talkers(ada) == "", "Eve to fall silent");
        Assert.Equal(0, ada.Peer.Get(() => Mixer.Master.Decibels));
    }

    [Fact]
    public void With_voice_switched_off_nothing_is_recorded_or_sent()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        // Ada is taken through registration and joining step by step, because voice has to be
        // switched off before she enters the room.
        GameClient ada = world.AddClient("Ada"), eve = world.AddPilot("Eve");
        ada.Register();
        ada.Peer.Run(() => SmartFoxManager.Instance.voiceChat = false);
        ada.JoinRoom();
        ada.LeaveHangar();
        GiveMicrophone(ada);
        eve.Await(() => HasJoinedVoice(eve), "the voice room");

        ada.Tap(Key.V);
        world.Advance(3);
        Assert.False(IsTalking(ada));
        // The microphone was there to be opened, so a count of 0 shows that the switch held it
        // back and not a lack of hardware.
        Assert.Equal((0, 0, 0), (ada.Peer.Get(() => ToneMicrophone.Opened), FramesSentBy(ada), SpeakersAt(eve)));
        Assert.Equal(VoiceClientState.Disconnected, ada.Peer.Get(() => ChatWindow.Instance!.pushTalk.Node.Get<VoiceConnection>()!.State));
    }

    [Fact]
    public void A_speaker_drops_frames_that_no_coder_made_and_plays_on()
    {
        using var peer = new Peer();
        int heard = peer.Get(() =>
        {
            var node = Node.Create("speaker");
            var speaker = node.Add(new VoiceSpeaker { stream = node.Add(new StreamSource()) });
            // The fixed seed makes the same 2000 packets, each of 1 to 399 bytes, on every run, so
            // a failure can be repeated.
            var noise = new Random(7);
            for (int i = 0; i < 2000; i++)
                speaker.Play([.. Enumerable.Range(0, noise.Next(1, 400)).Select(_ => (byte)noise.Next(256))]);

            // After the noise comes one genuine packet, an encoded silent frame cut to the bytes
            // that Encode reports. Its full length in LastFrame shows that the speaker still
            // decodes.
            var encoder = Concentus.OpusCodecFactory.CreateEncoder(Microphone.SampleRate, 1, Concentus.Enums.OpusApplication.OPUS_APPLICATION_VOIP);
            byte[] packet = new byte[1275];
            int bytes = encoder.Encode(new float[VoiceRecorder.FrameSamples], VoiceRecorder.FrameSamples, packet, packet.Length);
            speaker.Play(packet[..bytes]);
            return speaker.LastFrame.Length;
        });

        Assert.Equal(VoiceRecorder.FrameSamples, heard);
    }

    [Fact]
    public void A_turn_sends_the_speech_and_its_short_pauses_but_not_the_quiet_before_and_after()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            // The opener is set before the recorder is made, and starts at level 0 so that the
            // first measurement is of a quiet room.
            Microphone.Opener = () => new ToneMicrophone(ToneHertz) { Level = 0 };
            var node = Node.Create("voice");
            var recorder = node.Add(new VoiceRecorder());
            recorder.Init(node.Add(new VoiceConnection()));
            recorder.TransmitEnabled = true;
        });
        int FramesSent() => peer.Get(() => Scenes.Find("voice")!.Get<VoiceRecorder>()!.FramesSent);
        // Sets the level, lets the time pass and returns only the frames sent meanwhile. The calls
        // below depend on their order, since each continues from the sound before it.
        int SentAfter(float level, double seconds)
        {
            int before = FramesSent();
            peer.Run(() => ToneMicrophone.Last!.Level = level);
            peer.Advance(seconds);
            return FramesSent() - before;
        }

        Assert.Equal(0, SentAfter(0, 1));
        Assert.InRange(SentAfter(ToneMicrophone.Loudness, 1), 45, 55);
        // At about 50 frames a second, a pause of 0.3 s is sent whole, as 15 frames. The next 2 s
        // of quiet add only about 10, so sending stops roughly half a second after the last
        // speech.
        Assert.InRange(SentAfter(0, 0.3), 12, 18);
        Assert.InRange(SentAfter(0, 2), 7, 13);
        Assert.Equal(0, SentAfter(0, 1));
        // A level of 0.02, a twenty-fifth of Loudness, must still count as speech.
        Assert.InRange(SentAfter(0.02f, 1), 45, 55);

        peer.Run(() => Scenes.Find("voice")!.Get<VoiceRecorder>()!.VoiceDetection = false);
        Assert.InRange(SentAfter(0, 1), 45, 55);
    }

    private static void GiveMicrophone(GameClient player) => player.Peer.Run(() => Microphone.Opener = () => new ToneMicrophone(ToneHertz));

    private static bool HasJoinedVoice(GameClient player) => player.Peer.Get(() => ChatWindow.Instance!.mic.Node.ActiveSelf);

    /// <summary>
    /// A target group of -1 means that no turn is running.
    /// </summary>
    private static bool IsTalking(GameClient player) => player.Peer.Get(() => ChatWindow.Instance!.pushTalk.CurrentTargetGroup != -1);

    /// <summary>
    /// The text counts only while its node is active, so words left in a hidden label are not taken
    /// for a talker.
    /// </summary>
    private static string Talkers(GameClient player) => player.Peer.Get(() => ChatWindow.Instance!.otherSpeaking.ActiveSelf
        ? ChatWindow.Instance.otherSpeakingText.Text
        : "");

    private static int SpeakersAt(GameClient player) => player.Peer.Get(() => ChatWindow.Instance!.pushTalk.buttons.Count);

    private static int FramesSentBy(GameClient player) => player.Peer.Get(() => ChatWindow.Instance!.pushTalk.Node.Get<VoiceRecorder>()!.FramesSent);

    /// <summary>
    /// How strong the tone is, from 0 to 1, in the last frame that the listener played of the talker's voice, once the coder
    /// has found its feet.
    /// </summary>
    private static double ToneHeardFrom(GameClient listener, GameClient talker)
    {
        // The first frames out of a fresh decoder are not yet at full strength, so ten must have
        // been played before one is measured.
        const int SettlingFrames = 10;
        int talkerId = talker.Peer.Get(() => SmartFoxManager.Instance.userId);
        listener.Await(
            () => listener.Peer.Get(() => ChatWindow.Instance!.pushTalk.buttons[talkerId].speaker!.FramesPlayed) >= SettlingFrames,
            "a few frames of the voice");
        float[] frame = listener.Peer.Get(() => ChatWindow.Instance!.pushTalk.buttons[talkerId].speaker!.LastFrame);
        // Compares the frame with a cosine and a sine of the tone. Together they find its strength
        // wherever in the wave the frame happens to begin.
        double inPhase = 0, across = 0;
        for (int i = 0; i < frame.Length; i++)
        {
            double angle = 2 * Math.PI * ToneHertz * i / Microphone.SampleRate;
            (inPhase, across) = (inPhase + frame[i] * Math.Cos(angle), across + frame[i] * Math.Sin(angle));
        }

        // A tone of amplitude 0.5 over N samples sums to about 0.25 N; twice that over N is 0.5,
        // and divided by Loudness it gives 1. A frame need not hold whole waves, so callers allow
        // 0.8 to 1.2. An empty frame gives 0 and no division by zero.
        return 2 * Math.Sqrt(inPhase * inPhase + across * across) / Math.Max(frame.Length, 1) / ToneMicrophone.Loudness;
    }

    /// <summary>A microphone that hears a steady tone, as much of it as the game's clock says has passed.</summary>
    private sealed class ToneMicrophone : IMicrophone
    {
        public const float Loudness = 0.5f;

        private readonly float hertz;
        /// <summary>
        /// Counted across reads, so the wave goes on where the last read left it, without a jump.
        /// </summary>
        private long samplesMade;
        private double recordingSince;

        public ToneMicrophone(float hertz) => (this.hertz, Opened, Last) = (hertz, Opened + 1, this);

        /// <summary>The one opened last in this game.</summary>
        public static ToneMicrophone? Last { get; private set; }

        /// <summary>How loud the tone is now; 0 is a quiet room.</summary>
        public float Level { get; set; } = Loudness;

        /// <summary>How many have been opened in this game.</summary>
        public static int Opened { get; private set; }

        public bool IsRecording
        {
            get;
            // Any assignment restarts the clock and the count together. Resetting just one would
            // make Read owe too many samples or none.
            set => (field, recordingSince, samplesMade) = (value, Clock.RealTime, 0);
        }

        public int Read(Span<float> samples)
        {
            if (!IsRecording)
                return 0;

            // What is due is the total since the start less what was handed out: after 0.1 s, with
            // 0.06 s already read, only 0.04 s is left. What does not fit the buffer waits for the
            // next read.
            long due = (long)((Clock.RealTime - recordingSince) * Microphone.SampleRate);
            int count = (int)Math.Min(samples.Length, due - samplesMade);
            for (int i = 0; i < count; i++, samplesMade++)
                samples[i] = Level * MathF.Sin(2 * MathF.PI * hertz * samplesMade / Microphone.SampleRate);
            // A negative count fills nothing and is reported as 0.
            return Math.Max(count, 0);
        }

        public void Dispose()
        {
        }
    }
}
