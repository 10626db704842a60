/*
 * Registers two wake templates that differ in scale. Build hangs three emitters on one holder
 * node, the main wake and two jets, and hands them to a WakeManager.
 */
namespace Aerovant.Content;

/// <summary>The wakes of airplanes and swimmers.</summary>
internal static class Wakes
{
    public static void Register()
    {
        Assets.RegisterTemplate("preWake", () => Build("preWake", 1.6f));
        Assets.RegisterTemplate("preSwimmingWake", () => Build("preSwimmingWake", 0.4f));
    }

    private static Node Build(string name, float scale)
    {
        var wake = new Node(name);
        Node holder = wake.AddChild("particleHolder");
        wake.Add(new WakeManager
        {
            particleHolder = holder,
            wakeParticleSystem = Effects.Wake(holder, scale),
            jetWake = [JetSpray(-2), JetSpray(2)],
        });
        return wake;

        ParticleEmitter JetSpray(float x)
        {
            // Jets use 1.5 times the wake's scale, 2.4 for preWake, while their offsets stay
            // fixed.
            ParticleEmitter spray = Effects.Wake(holder, scale * 1.5f);
            (spray.Node.LocalPosition, spray.Facing) = (new Vector3(x, 0.5f, -2), default);
            return spray;
        }
    }
}
