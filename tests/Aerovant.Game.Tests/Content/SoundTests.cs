/*
 * Checks each sound held in a public field of Sounds for length, loudness and clipping, and the
 * looping ones for a quiet join.
 */
using Aerovant.Content;

namespace Aerovant.Game.Tests;

[Collection(nameof(Assets))]
public sealed class SoundTests
{
    public SoundTests() => Sounds.Register();

    [Fact]
    public void Every_named_sound_is_audible_as_long_as_it_says_and_never_clips()
    {
        // The field list is read by reflection, so a newly added constant is tested without being
        // named here.
        var names = typeof(Sounds).GetFields().Select(constant => (string)constant.GetValue(null)!);

        Assert.All(names.Select(Sounds.Get), sound =>
        {
            Assert.Equal(sound.Seconds, (float)sound.Samples.Length / Sound.SampleRate, 0.001f);
            Assert.InRange(sound.Samples.Max(Math.Abs), 0.1f, 0.95f);
            Assert.InRange(Math.Sqrt(sound.Samples.Average(sample => sample * sample)), 0.01, 0.5);
        });
    }

    [Theory]
    [InlineData(Sounds.EngineRotary)]
    [InlineData(Sounds.EngineBomber)]
    [InlineData(Sounds.Wind)]
    [InlineData(Sounds.MenuTheme)]
    public void A_loop_has_no_click_where_it_joins(string name)
    {
        var samples = Sounds.Get(name).Samples;
        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();

        // The jump from the last sample back to the first is judged against the loop's own
        // roughness: it may not exceed the 99th percentile of its neighbouring steps.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steps[steps.Length * 99 / 100]);
    }
}
