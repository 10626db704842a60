/*
 * Checks one step of a wheel on its own: each row places a body over flat ground, calls
 * MyFixedUpdate and then Physics.Step, and works back from the change in velocity to the push that
 * the wheel gave.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class WheelTests
{
    // The wheel hangs 1 m above the ground on a spring of 2 m, so at rest it pushes with one spring strength.
    [Theory]
    [InlineData(false, false, 0, 0, 0, 100, 0)]
    [InlineData(false, false, 0, 4, 0, 60, 0)]
    [InlineData(false, false, 0, 20, 0, 0, 0)]
    [InlineData(false, true, 0, 0, 2, 100, -500)]
    [InlineData(true, true, 0, 0, 2, 100, -50)]
    [InlineData(true, true, 0, 0, 0.5f, 100, -125)]
    [InlineData(false, false, 50, 0, 0, 0, 0)]
    public void A_wheel_carries_damps_and_brakes(
        bool isTank, bool brakes, float tiltDegrees, float climb, float speed, float lift, float pull)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            // The box is 2 m high with its centre 1 m down, so its top lies at height 0.
            Node.Create("ground").Add(new BoxCollider { Size = new Vector3(50, 2, 50), Center = Vector3.Down });
            var vehicle = Node.Create("vehicle");
            vehicle.SetPose(Vector3.Up, Quaternion.Euler(0, 0, tiltDegrees));
            var before = new Vector3(0, climb, speed);
            var body = vehicle.Add(new Body { UsesGravity = false, Velocity = before });
            var wheel = new MyWheelCollider { carRigidbody = body, isTank = isTank, suspensionDistance = 2, mass = 25 };
            vehicle.Add(wheel).brakeTorque = brakes ? 1 : 0;

            wheel.MyFixedUpdate();
            Physics.Step(Clock.FixedStep);

            // Gravity is off, so the whole change in velocity comes from the wheel.
            var force = (body.Velocity - before) / Clock.FixedStep;
            // Lift drops by 10 for each m/s of climb: 60 at 4 m/s, but 0 and not -100 at 20 m/s.
            Assert.Equal(lift, force.Y, 0.1f);
            Assert.Equal(pull, force.Z, 0.1f);
            Assert.Equal(tiltDegrees == 0, wheel.isGrounded);
        });
    }
}
