/*
 * Pins the plain rules of flight, damage and floating to worked numbers, by calling static methods
 * directly, without a world or an airplane.
 */
namespace Aerovant.Game.Tests;

public class AircraftRuleTests
{
    [Theory]
    [InlineData(7, 0.6f)]
    [InlineData(15, 1.2f)]
    [InlineData(21, 0.6f)]
    [InlineData(30, 0)]
    public void Lift_grows_with_the_angle_of_attack_until_the_wing_stalls(float degrees, float coefficient) =>
        Assert.Equal(coefficient, Airflow.LiftCoefficient(degrees * Maths.DegreesToRadians), 0.001f);

    [Theory]
    [InlineData(0, 6, 1.5f)]
    [InlineData(0, 7, 1.2f)]
    [InlineData(1500, 1, 1)]
    [InlineData(9000, 1, 0)]
    public void The_air_is_thicker_for_beginners_and_thins_to_nothing(float height, int rank, float density) =>
        Assert.Equal(density, Airflow.DensityAt(height, rank), 0.001f);

    /// <summary>
    /// The gap in rank does not decide alone: 30 ranks between 60 and 30 leave the full factor of
    /// 1, while 28 between 40 and 12 cut it to 0.769.
    /// </summary>
    [Theory]
    [InlineData(40, 5, 0.5f)]
    [InlineData(40, 12, 0.769f)]
    [InlineData(60, 30, 1)]
    [InlineData(10, 5, 1)]
    public void A_veteran_hurts_a_beginner_less(int shooterRank, int ownerRank, float factor) =>
        Assert.Equal(factor, PropellerManager.RankFactor(shooterRank, ownerRank), 0.001f);

    [Fact]
    public void A_finely_sliced_hull_is_welded_down_to_the_limit()
    {
        var hull = new Bounds(Vector3.Zero, new Vector3(1, 2, 6));
        var voxels = Buoyancy.SliceIntoVoxels(hull, slices: 3);
        // Three slices along each of three axes make 3 × 3 × 3 = 27 points.
        Assert.Equal(27, voxels.Count);

        Buoyancy.WeldPoints(voxels, 16);

        Assert.Equal(16, voxels.Distinct().Count());
        // Welding may move points, but none may end up outside the hull.
        Assert.All(voxels, voxel => Assert.True(hull.Contains(voxel)));
    }
}
