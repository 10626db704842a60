namespace Aerovant.Game;

/// <summary>The envelope that both teams are after.</summary>
public abstract partial class TopSecretEnvelope : Component
{
    public abstract void LockAtHomePosition(Node home);

    /// <param name="send">Also tells the room where it lies.</param>
    public abstract void LockAtPosition(Vector3 position, bool send);

    public abstract void HideEnvelope(bool hide);

    public abstract void Drop(Vector3 position);
}
