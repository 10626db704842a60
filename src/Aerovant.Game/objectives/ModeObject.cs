namespace Aerovant.Game;

/// <summary>A networked object that a mode is played for.</summary>
public abstract partial class ModeObject : NetBehaviour
{
    private bool waitsForField;

    /// <summary>Sets the object up for the field, once, when this peer leaves the hangar.</summary>
    public abstract void Init();

    /// <summary>The field is there for this peer: it has left the hangar, and all of the mode's objects have come.</summary>
    protected static bool IsOnField => !SmartFoxManager.IsAtHangar() && MySpawner.Instance.IsHangarReady();

    /// <summary>Runs <see cref="Init"/> now if this peer is out on the field, or else as soon as it gets there.</summary>
    protected void InitOnField()
    {
        if (IsOnField)
        {
            Init();
            return;
        }

        waitsForField = true;
        MySpawner.OnHangarReady += ArriveOnField;
    }

    /// <summary>Stops waiting for the field; a despawned object must not be set up.</summary>
    protected void StopWaitingForField()
    {
        if (waitsForField)
            MySpawner.OnHangarReady -= ArriveOnField;
        waitsForField = false;
    }

    private void ArriveOnField()
    {
        StopWaitingForField();
        Init();
    }
}
