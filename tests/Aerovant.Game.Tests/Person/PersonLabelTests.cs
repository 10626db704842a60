namespace Aerovant.Game.Tests;

public sealed class PersonLabelTests
{
    /// <summary>A name grows with the distance between a smallest and a largest size, times the room's label size.</summary>
    [Theory]
    [InlineData(0, true, 0.005f)]
    [InlineData(0, false, 0.02f)]
    [InlineData(100, true, 0.06f)]
    [InlineData(100, false, 0.06f)]
    [InlineData(1000, false, 0.6f)]
    [InlineData(2000, true, 1.2f)]
    [InlineData(9000, false, 1.2f)]
    public void A_name_over_a_person_reads_from_near_by_to_far_off(float distance, bool personView, float scale) =>
        Assert.Equal(scale, ParachuteMovement.LabelScale(distance, personView), 4);
}
