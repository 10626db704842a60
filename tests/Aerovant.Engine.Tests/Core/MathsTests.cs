/*
 * Pins down the conventions of the vector, quaternion and number helpers: the sense and order of
 * rotations, the range of angles read back, and the results at limits and for degenerate input.
 */
namespace Aerovant.Engine.Tests;

public class MathsTests : EngineTest
{
    [Fact]
    public void Positive_x_lowers_the_nose_and_positive_y_turns_right()
    {
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);

        // Roll comes first and yaw last: the right wing goes up, then forward with the pitch, then right with the yaw.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
    }

    /// <summary>
    /// -10 reads back as 350. A pitch of 120 goes past the vertical, so the same rotation comes
    /// back as pitch 60 with yaw and roll at 180.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        AssertNear(new Vector3(pitch, yaw, roll), Quaternion.Euler(x, y, z).EulerAngles, 0.05f);

    [Fact]
    public void Degenerate_directions_and_rotations_yield_no_nan()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // A default quaternion is all zeros, not the identity, and must still leave the vector
        // unturned.
        AssertNear(Vector3.One, default(Quaternion) * Vector3.One);
        AssertNear(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        // Opposite directions have a zero cross product, so the axis to turn about has to be
        // chosen some other way.
        AssertNear(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, Vector3.Up));
    }

    [Fact]
    public void Blends_clamp_halves_round_to_even_and_whole_ranges_exclude_the_top()
    {
        Assert.Equal(Vector3.One, Maths.Lerp(Vector3.Zero, Vector3.One, 3));
        // 1.5 and 2.5 lie halfway and both go to the even 2.
        Assert.Equal([0, 2, 2], new[] { 0.5f, 1.5f, 2.5f }.Select(Maths.RoundToInt));
        Assert.Equal([1, 2], Enumerable.Range(0, 100).Select(_ => Rng.Range(1, 3)).Distinct().Order());
    }
}
