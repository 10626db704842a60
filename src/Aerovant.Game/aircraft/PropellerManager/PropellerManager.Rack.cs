/*
 * Fills and empties the slots of the rack, where an index into bombs is the slot number. In a
 * match SpawnBombs makes the array and the state authority orders each projectile by RPC;
 * SetBombOrRocket hangs it in its slot, GetBombIndex names the next one to go, and DropBomb
 * releases the slot given in the network input. OrderLoad and GetBombIndex must count from the
 * same end, or a partly filled rack would offer empty slots. Offline only numberOfBombs is used.
 */
namespace Aerovant.Game;

// The rack of bombs or rockets. In a match the host spawns them in advance; offline a bomb is made when it is dropped.
public sealed partial class PropellerManager
{
    private const sbyte NoSlot = -1;
    private const int SmallestRackEmptiedFromTheFront = 8;
    private const float OfflineBombSeconds = 120;

    public Node[] bombHolder = [];
    public Node[] rocketHolder = [];
    public Node[] atomicHolder = [];

    /// <summary>Bombs hang at three times their size.</summary>
    public bool isBigBomber;

    /// <summary>
    /// Null until a load is first wanted. A null entry is a slot whose projectile has gone or has
    /// not arrived.
    /// </summary>
    private RackProjectile?[]? bombs;
    private bool pBombEnabled = true;
    private sbyte privBombIndex = NoSlot;

    public bool bombEnabled
    {
        // The game type has its say too, so true written here can still read as false.
        get => pBombEnabled && !HuntsAirships
            && OwnerGameType is not (GameTypeEnum.BringDownBomber or GameTypeEnum.BringDownBomberFast);
        set
        {
            pBombEnabled = value;
            // Switching off also empties the rack, while switching on loads nothing: that takes a
            // call to SpawnBombs.
            if (!value)
                UnloadBombs();
        }
    }

    /// <summary>
    /// Rockets need the very game types that rule out bombs, so the two are never enabled together.
    /// A WW2 airplane in such a game carries neither.
    /// </summary>
    public bool rocketEnabled => HuntsAirships && !IsWW2Airplane;

    public bool isAtomicBomb => IsHeavyBomber && SmartFoxManager.gameType == GameTypeEnum.AtomicBomb;

    internal bool HasRack => bombs is not null;

    private bool HuntsAirships => OwnerGameType is GameTypeEnum.BringDownZep or GameTypeEnum.ProtectZep or GameTypeEnum.Balloon;

    private bool CarriesLoad => bombEnabled || rocketEnabled;

    public void SpawnBombs(int bombsToLoad)
    {
        if (IsMultiplayer && !CarriesLoad)
        {
            numberOfBombs = initNumberOfBombs = 0;
            return;
        }

        Log.Error($"spawnbombs: {Node.Name} bombenabled:{bombEnabled} rocketenabled:{rocketEnabled} bombstoload:{bombsToLoad}"
            + $" game:{OwnerGameType} penabled:{pBombEnabled} resim:{!Runner.IsForward} forward:{Runner.IsForward}");
        // The old load must go before a new one is ordered, or its projectiles would lose their
        // slots and stay behind in the world.
        DespawnLoad<RackProjectile>();

        // An airplane may come with part of its load spent, and needs the room for all of it after a reload.
        int slots = Math.Max(bombsToLoad, initNumberOfBombs);
        // Two bombs left of eight still make eight slots. An existing array is kept at its size,
        // and the order below is cut to fit it.
        if (bombs is null && slots > 0)
        {
            Log.Info($"creating bombs:{bombsToLoad}");
            bombs = new RackProjectile?[slots];
        }

        if (bombs is null || !CarriesLoad)
            return;

        SetRocketOrBombHud();
        if (HasStateAuthority)
            OrderLoad(Math.Min(bombsToLoad, bombs.Length));
    }

    /// <summary>The slot that the next release takes, or -1.</summary>
    public sbyte GetBombIndex()
    {
        if (!IsMultiplayer || !CarriesLoad || bombs is null || grounded)
            return NoSlot;

        // With eight slots and five left the next is slot 3, then 4. A rack of four with three
        // left gives slot 2, then 1. A count of zero is treated as one, so the last slot is still
        // looked at.
        int left = Math.Max((int)numberOfBombs, 1);
        int slot = IsEmptiedFromTheFront ? Math.Max(bombs.Length - left, 0) : left - 1;
        if (LoadIn(slot) is not null)
            return (sbyte)slot;

        Log.Info($"bombs was NULL i:{slot} number:{numberOfBombs}");
        return NoSlot;
    }

    public void DropBomb()
    {
        if (numberOfBombs <= 0 || grounded)
            return;

        // The slot comes from the input and is not chosen again here, so peers that run the same
        // input release the same projectile.
        if (!IsMultiplayer)
            DropOfflineBomb();
        else if (CarriesLoad)
            Release(privBombIndex = networkInput.bombnumber);
    }

    /// <summary>
    /// Does nothing when the projectile is not in the rack or there is no rack, since a null array
    /// gives an empty span.
    /// </summary>
    public void RemoveThisBomb(RackProjectile projectile) =>
        bombs.AsSpan().Replace(projectile, null, EqualityComparer<RackProjectile?>.Default);

    /// <summary>
    /// Rockets stay where they are, because only entries of the bomb type are taken.
    /// </summary>
    public void RemoveAllBombs() => DespawnLoad<BombTrajectory>();

    public void SetRocketOrBombHud()
    {
        if (CarriesLoad && HasInputAuthority && !MyInputManager.isOculus && Battlefield.ShowsCockpit)
            Battle.Screen?.hudManager.airplaneHud.SetRocketOrBomb(rocketEnabled);
    }

    internal void SetBombOrRocket(RackProjectile projectile, int slot)
    {
        // A projectile may turn up on a peer that has no rack or too small a one. It is logged and
        // left unhung.
        if (bombs is null || slot < 0 || slot >= bombs.Length)
        {
            Log.Error($"ERROR we would throw an exception so ignore:{slot}");
            return;
        }

        bombs[slot] = projectile;
        projectile.HangOn(HolderOf(slot, projectile is RocketTrajectory), Node.Layer, isBigBomber ? 3 : 1);
    }

    /// <summary>
    /// Without a rack the comparison with null is false, which means emptying from the back.
    /// </summary>
    private bool IsEmptiedFromTheFront => bombs?.Length >= SmallestRackEmptiedFromTheFront;

    private RackProjectile? LoadIn(int slot) =>
        bombs is not null && slot >= 0 && slot < bombs.Length ? bombs[slot].OrNull() : null;

    private Node HolderOf(int slot, bool forRocket)
    {
        // A rocket beyond the last rocket holder falls through to the bomb holders, and a slot
        // beyond those shares the first. The array chosen below must therefore hold at least one
        // node.
        if (forRocket && slot < rocketHolder.Length)
            return rocketHolder[slot];

        var holders = isAtomicBomb ? atomicHolder : bombHolder;
        return holders[slot < holders.Length ? slot : 0];
    }

    private void OrderLoad(int count)
    {
        // Five projectiles for eight slots fill 3 to 7, which are the ones GetBombIndex goes
        // through with five left.
        int first = IsEmptiedFromTheFront ? bombs!.Length - count : 0;
        for (int slot = first; slot < first + count; slot++)
        {
            var holder = HolderOf(slot, rocketEnabled);
            if (isAtomicBomb)
                RoomNetwork.Current?.RPC_SpawnAtomicBomb(InputAuthority, NetObject, holder.Position, holder.Rotation, slot);
            else
                RoomNetwork.Current?.RPC_SpawnBombOrRocket(
                    InputAuthority, NetObject, !rocketEnabled, holder.Position, holder.Rotation, slot);
        }
    }

    private void DespawnLoad<T>() where T : RackProjectile
    {
        if (!HasStateAuthority || bombs is null)
            return;

        // The copy is needed because RemoveThisBomb writes to the array during the loop. OfType
        // also passes over the empty slots.
        foreach (var projectile in bombs.OfType<T>().ToArray())
        {
            RemoveThisBomb(projectile);
            projectile.DestroyMyself();
        }
    }

    private void UnloadBombs()
    {
        Log.Info("bomb was disabled:False");
        // In a rocket game the rack and the counts belong to the rockets, so switching bombs off
        // must not clear them.
        if (rocketEnabled)
        {
            Log.Info("ignoring request because rockets are allowed");
            return;
        }

        RemoveAllBombs();
        numberOfBombs = initNumberOfBombs = 0;
    }

    private void Release(int slot)
    {
        // An empty slot ends the release before anything is counted, so a repeated or wrong slot
        // number costs no bomb.
        if (LoadIn(slot) is not { } projectile)
            return;

        CountBombGone();
        // Only a bomb is given this place to start from; a rocket gets just the airplane and its
        // velocity.
        var holder = HolderOf(slot, forRocket: false);
        if (projectile is BombTrajectory bomb)
            bomb.ActivateBomb(
                HasInputAuthority ? Battle.Hub?.bombCamera : null, this, holder.Position, holder.Rotation, Body.Velocity);
        else if (projectile is RocketTrajectory rocket)
            rocket.ActivateRocket(this, Body.Velocity);
    }

    private void DropOfflineBomb()
    {
        CountBombGone();
        if (Battle.Hub is not { } hub || Assets.Load<Template>("offlineBomb") is not { } template)
            return;

        // One unit down in the airplane's own axes, so the bomb starts under the belly in a bank
        // or a dive too.
        var below = Node.TransformPoint(Vector3.Down);
        var bomb = template.Instantiate(below, Node.Rotation);
        bomb.Require<BombTrajectory>().ActivateBomb(hub.bombCamera, null, below, Node.Rotation, Body.Velocity);
        bomb.Destroy(OfflineBombSeconds);
    }

    private void CountBombGone()
    {
        numberOfBombs--;
        if (HasInputAuthority)
            Battlefield.Show(Battle.Hub?.bombText, numberOfBombs);
    }
}
