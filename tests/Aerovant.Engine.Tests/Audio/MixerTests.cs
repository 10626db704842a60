/*
 * Checks playback by rendering samples straight from the Mixer and comparing their values.
 * ConnectOutput makes the mixer act as if a sound card were there, and Render returns interleaved
 * left and right samples. Where time has to pass, the tests run frames of the length they need.
 */
namespace Aerovant.Engine.Tests;

public class MixerTests : EngineTest
{
    /// <summary>
    /// One second at a constant 0.5, so expected levels are plain products and a gap would show as
    /// a drop.
    /// </summary>
    private readonly Sound tone = new("tone", 1, () => [.. Enumerable.Repeat(0.5f, Sound.SampleRate)]);

    [Fact]
    public void Without_a_sound_card_a_source_plays_for_its_length_and_no_samples_are_made()
    {
        // The sample factory throws, so a request for samples would not pass unnoticed.
        var source = Source(new Sound("never", 1, () => throw new InvalidOperationException()));
        source.Pitch = 2;
        source.Play();

        // At pitch 2 the one-second clip lasts 0.5 seconds. The 5 paused seconds do not count, so
        // it has played 0.45 at the first check and 0.55 at the second.
        GameLoop.RunFrame(0.45);
        Mixer.Paused = true;
        GameLoop.RunFrame(5);
        Mixer.Paused = false;
        Assert.True(source.IsPlaying);
        GameLoop.RunFrame(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_to_the_right_is_louder_there_and_fades_with_distance_and_its_group()
    {
        ConnectOutput();
        var source = Source(tone);
        (source.Spatial, source.Rolloff, source.MinDistance, source.MaxDistance) = (true, Rolloff.Linear, 0, 100);
        source.Node.Position = new Vector3(50, 0, 0);
        source.Group = Mixer.Group("fx");
        Mixer.SetDecibels("fx", -20);
        source.Play();

        var mix = Render();
        // The tone's 0.5, halved at 50 of 100 units and cut to a tenth by -20 decibels, gives
        // 0.025. The last sample is the right channel and the one before it the left.
        Assert.Equal(0.5f * 0.5f * 0.1f, mix[^1], 0.0001f);
        Assert.True(mix[^2] < mix[^1] / 2);
    }

    [Fact]
    public void Many_loud_sounds_never_clip_and_end_with_their_object()
    {
        ConnectOutput();
        var source = Source(tone);
        // Twenty sounds of 0.5 would add up to 10, yet the mix must stay within 1.
        for (var i = 0; i < 20; i++)
            source.PlayOnce(tone);
        Assert.All(Render(), sample => Assert.InRange(sample, 0.5f, 1));

        source.Node.DestroyNow();
        // This buffer is not checked; silence is required only from the next one on.
        Render();
        Assert.All(Render(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_loop_has_no_gap()
    {
        ConnectOutput();
        var source = Source(tone);
        (source.Loop, source.Pitch) = (true, 1.7f);
        source.Play();
        // One second of output at pitch 1.7 reads 1.7 seconds of the clip, so it crosses the loop
        // point once.
        Assert.All(Render(frames: Sound.SampleRate), sample => Assert.Equal(0.5f, sample, 0.0001f));
    }

    [Fact]
    public void A_stream_plays_what_arrives_after_a_short_lead_outside_the_games_own_volume_and_stops_when_switched_off()
    {
        ConnectOutput();
        var stream = Node.Create("voice").Add(new StreamSource { SampleRate = 16000 });
        Mixer.Master.Decibels = -20;
        // 320 samples at 16000 a second are 20 milliseconds, too short a lead: the stream counts
        // as playing but stays silent.
        stream.Push([.. Enumerable.Repeat(0.5f, 320)]);
        Assert.True(stream.IsPlaying);
        Assert.All(Render(), sample => Assert.Equal(0, sample));

        // With these 80 milliseconds more the lead is long enough, and the level is the full 0.5
        // in spite of the master's -20 decibels.
        stream.Push([.. Enumerable.Repeat(0.5f, 1280)]);
        Assert.All(Render(), sample => Assert.Equal(0.5f, sample, 0.0001f));
        GameLoop.RunFrame(1);
        Assert.False(stream.IsPlaying);

        stream.Push([.. Enumerable.Repeat(0.5f, 1600)]);
        stream.Enabled = false;
        // Pushed while switched off, so neither this nor what was queued before may be heard.
        stream.Push([.. Enumerable.Repeat(0.5f, 1600)]);
        Assert.Equal((false, 0f), (stream.IsPlaying, Render().Max()));
    }

    private static SoundSource Source(Sound clip) => Node.Create("source").Add(new SoundSource { Clip = clip });

    private static float[] Render(int frames = 256)
    {
        var mix = new float[frames * 2];
        Mixer.Render(mix);
        return mix;
    }

    private void ConnectOutput()
    {
        Mixer.HasOutput = true;
        // Reading the samples makes them before the first Render.
        _ = tone.Samples;
    }
}
