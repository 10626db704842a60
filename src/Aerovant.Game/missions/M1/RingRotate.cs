namespace Aerovant.Game;

/// <summary>One ring of mission 1: it turns slowly, and counts once when something flies into it.</summary>
public sealed class RingRotate : Component, ITriggerListener
{
    public float rotateSpeed = -15;

    private M1Script? myScript;
    private bool gone;

    public void TriggerEntered(Collider other)
    {
        if (gone)
            return;

        gone = true;
        EnsureStarted();
        myScript?.NextRing();
    }

    protected override void OnStart() => myScript = Node.GetInParents<M1Script>();

    protected override void OnUpdate() => Node.Rotate(0, 0, rotateSpeed * Clock.DeltaTime);
}
