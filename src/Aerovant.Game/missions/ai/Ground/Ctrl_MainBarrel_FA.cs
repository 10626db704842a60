namespace Aerovant.Game;

/// <summary>The field gun's barrel, which jumps back with a shot and slides forward again.</summary>
public sealed class Ctrl_MainBarrel_FA : Component
{
    public Node pointMainBarrel = null!;
    public Node pointBarrelHolder = null!;
    public Ctrl_Artillery_FA artillery = null!;

    protected override void OnUpdate()
    {
        if (!artillery.IsManned)
            return;

        Vector3 sliding = Maths.Lerp(Node.Position, pointMainBarrel.Position, 2.8f * Clock.DeltaTime);
        Node.SetPose(artillery.signal_GunReady ? sliding : pointBarrelHolder.Position, pointMainBarrel.Rotation);
    }
}
