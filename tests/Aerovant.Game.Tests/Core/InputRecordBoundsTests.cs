namespace Aerovant.Game.Tests;

public sealed class InputRecordBoundsTests
{
    private const float TopSpeed = 180;
    private const float MostTorque = 10000;

    public static TheoryData<float, float> Sticks => new()
    {
        { 0.5f, 0.5f },
        { -0.9f, -0.9f },
        { 40, 1 },
        { -1e30f, -1 },
        { float.NaN, 0 },
        { float.PositiveInfinity, 0 },
        { float.NegativeInfinity, 0 },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_host_takes_a_pilots_sticks_and_rudder_no_further_than_their_stops(float sent, float taken)
    {
        var record = new NetworkAirplaneInput { axis = new Vector2(sent, -sent), rudder = sent }.Bounded(TopSpeed);

        Assert.Equal(new Vector2(taken, -taken), record.axis);
        Assert.Equal(taken, record.rudder);
    }

    [Theory]
    [InlineData(120, 120)]
    [InlineData(1800, TopSpeed)]
    [InlineData(-50, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void The_host_drives_an_engine_toward_no_more_than_its_airplanes_top_speed(float sent, float taken) =>
        Assert.Equal(taken, new NetworkAirplaneInput { maxspeed = sent }.Bounded(TopSpeed).maxspeed);

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(7, 1)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 0)]
    public void The_host_burns_fuel_for_no_more_than_a_full_throttle(float sent, float taken) =>
        Assert.Equal(taken, new NetworkAirplaneInput { enginepower = sent }.Bounded(TopSpeed).enginepower);

    [Theory]
    [InlineData(4000, 4000)]
    [InlineData(-MostTorque, -MostTorque)]
    [InlineData(1e9f, MostTorque)]
    [InlineData(-1e9f, -MostTorque)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    public void The_host_puts_no_more_torque_on_a_tank_or_a_bike_than_its_engine_has(float sent, float taken)
    {
        Assert.Equal(taken, new NetworkTankInput { targetTorque = sent }.Bounded(MostTorque).targetTorque);
        Assert.Equal(taken, new NetworkBikeInput { targetTorque = sent }.Bounded(MostTorque).targetTorque);
    }

    [Fact]
    public void A_bikes_bars_and_throttle_go_no_further_than_their_stops_and_the_rest_of_its_record_stands()
    {
        var sent = new NetworkBikeInput { axis = new Vector2(float.NaN, 25), steerAngle = 12, fire = true };

        var taken = sent.Bounded(MostTorque);

        Assert.Equal(new Vector2(0, 1), taken.axis);
        Assert.Equal((12f, true), (taken.steerAngle, (bool)taken.fire));
    }

    [Fact]
    public void A_bikes_drive_can_give_ten_times_its_strongest_gears_torque_and_no_more()
    {
        // 120 of power, reverse's ratio of 10, the best revolutions at full efficiency and the drive's boost of a half,
        // settling where a tenth of the wheel's torque is let go each tick.
        var drive = new BikeControl();

        Assert.Equal(120 * 10 * 1 * 1.5f * 10, drive.MostMotorTorque, 1f);
    }
}
