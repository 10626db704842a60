namespace Aerovant.Game;

/// <summary>Keeps a client's tree colliders around the spot where its vehicle, if it is low, will be in a second.</summary>
public sealed class TreeAOI : Component
{
    private const float CeilingMetres = 70;
    private const float LeastMoveSquared = 4;
    private const float KilometresPerHourPerMetrePerSecond = 3.6f;

    public MovingAirplane? movingAirplane;
    public int CollidersAmount = 45;
    public int sortingRange = 50;
    public float updatingAOIFrequency = 1;

    private Vector3 oldPosition;

    private static TreesManager? Manager => TreesManager.instance.OrNull() is { terrains.Count: > 0 } manager ? manager : null;

    public static bool IsServer() => SmartFoxManager.IsServer;

    /// <summary>Moves the pool to the trees around a point, unless it is there already.</summary>
    public void Surround(Vector3 position)
    {
        if (TreeSector.sqrDis(oldPosition, position) <= LeastMoveSquared)
            return;

        oldPosition = position;
        Manager?.terrains.ForEach(info => info.sector.MoveCapsulesToClosestTrees(position, sortingRange));
    }

    protected override void OnCreate()
    {
        if (!IsServer())
            StartRoutine(Run());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        CancelCalls();
    }

    private IEnumerator<Wait> Run()
    {
        while (Manager is null)
            yield return Wait.EndOfFrame;

        FillPool(Manager);
        while (Manager is not null)
        {
            if (movingAirplane.OrNull()?.movingCharacter.OrNull() is { HasVehicle: true, height: < CeilingMetres } character)
                Surround(character.Node.Position + character.Node.Forward * (character.rotor.speed / KilometresPerHourPerMetrePerSecond));

            yield return Wait.Seconds(updatingAOIFrequency);
        }

        Log.Error("existing treeUpdater");
    }

    private void FillPool(TreesManager manager)
    {
        foreach (TreesManagerTreePrototypeData data in manager.prototypesData.Where(data => data.prototypeName.Length > 0))
        {
            Log.Info($"creating colliders:{CollidersAmount}");
            for (int i = 0; i < CollidersAmount; i++)
                manager.poll?.CreateCollider(this, data);
        }
    }
}
