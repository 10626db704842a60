using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// The sixteen hangars: which stand, who bombed them, and the rounds that they decide.
public sealed partial class RoomNetwork
{
    /// <summary>How near the hangar a bomb must be on the host, a tick before it bursts, to bear out its bomber's call.</summary>
    private const float BombReachMetres = 60;

    /// <summary>How long a bomber's early call waits for the host's own blast: half a second.</summary>
    private const int EarlyClaimTicks = 25;

    /// <summary>The players who have bombed a hangar of their own side.</summary>
    private readonly HashSet<int> hangartraitor = [];

    /// <summary>Hangars that fell to the host's own copy of a blast, before their bomber's call came in.</summary>
    private readonly HashSet<HangarId> unclaimedHangars = [];

    /// <summary>On the host: whose bomb felled each hangar there.</summary>
    private readonly Dictionary<HangarId, int> felledBy = [];

    /// <summary>On the host: bombers' calls that came a moment before their bombs, which the host's own blast may yet bear out.</summary>
    private readonly Dictionary<HangarId, (int Bomber, float Damage, int Tick)> earlyClaims = [];

    /// <param name="friendly">The hangar is team A's.</param>
    [Rpc(From.Anyone, To.All)]
    public partial void RPC_BombHangar(bool friendly, int index, float damage);

    public bool CheckHangar(string name) => Stands(HangarId.Parse(name));

    public void SetHangarDestroyed(string name)
    {
        var hangar = HangarId.Parse(name);
        if (HasStateAuthority && Stands(hangar))
            unclaimedHangars.Add(hangar);
        MarkFallen(hangar);

        // The zeppelin's and the bombers' bombs are the host's own, and nobody's call follows them.
        CheckHangarsOver();
    }

    public void HideFriendHangars() => hangarFriend.Fill(false);

    public void HideEnemyHangars() => hangarEnemy.Fill(false);

    public void HideAllHangars()
    {
        HideFriendHangars();
        HideEnemyHangars();
    }

    /// <summary>Takes the hangars that fell before this peer came off its field, without a blast.</summary>
    public void DecideHangar()
    {
        foreach (HangarId hangar in Fallen(friendly: true).Concat(Fallen(friendly: false)))
            DecideHangar(hangar.Name, 1, killed: true);
    }

    public void DecideHangar(string oName, float damage, bool killed)
    {
        string airfield = HangarId.Parse(oName).Airfield;
        if (Battle.Scene is not { } scene || !scene.ContainsObject(airfield)
            || scene.GetObject(airfield).OrNull()?.Get<HangarStatus>() is not { } status)
            return;

        foreach (HangarCollider hangar in status.allhangars.Where(each => each.Exists() && each.Node.Parent?.Name == oName))
        {
            if (killed)
                hangar.Killed();
            else
                hangar.SetDamage(damage);
        }

        CheckHangarsOver();
    }

    public void CheckHangarsOver()
    {
        if (HasStateAuthority && HangarWinner() is { } winner)
            ExtensionAerovantCorvane.updateWinTeam(winner, PlayerIds.Nobody);
    }

    /// <summary>The team whose bombs have felled every hangar that this mode counts, if one has.</summary>
    public byte? HangarWinner()
    {
        if (gameType is BombHangar or BombHangarDesert or BringDownZep && !hangarFriend.Contains(true))
            return Teams.B;
        if (gameType is BombHangar or BombHangarDesert or BringDownBomber or BringDownBomberFast && !hangarEnemy.Contains(true))
            return Teams.A;
        return null;
    }

    private static void AnnounceBombing(HangarId hangar, UserData bomber)
    {
        if (bomber.HasInputAuthority && bomber.Team == hangar.Team)
        {
            Battle.Controller?.sendModeratorMessage(
                Battle.TextOfPenalty("TraitorHangar", ExtensionAerovantCorvane.SCORE_FRIENDLYHANGARBOMBED));
        }

        Battle.Chat?.AddSystemIdentityMessage(bomber.Name, NetworkAirplane.IsFriend(bomber), Battle.Text("HangarBombedBy"));
    }

    private NetArray<bool> HangarsOf(bool friendly) => friendly ? hangarFriend : hangarEnemy;

    private bool Stands(HangarId hangar) => HangarsOf(hangar.Friendly)[hangar.Index];

    private void MarkFallen(HangarId hangar)
    {
        NetArray<bool> hangars = HangarsOf(hangar.Friendly);
        hangars[hangar.Index] = false;
    }

    private List<HangarId> Fallen(bool friendly) =>
        [.. Enumerable.Range(0, HangarsPerSide).Select(index => new HangarId(friendly, index)).Where(hangar => !Stands(hangar))];

    private void DamageFallenHangars(bool friendly)
    {
        foreach (HangarId hangar in Fallen(friendly))
            DecideHangar(hangar.Name, 1, killed: false);
    }

    /// <summary>On the host: notes whose bomb has felled a hangar here, which pays a bomber whose call came just before it.</summary>
    public void NoteBlast(string name, int byWho)
    {
        var hangar = HangarId.Parse(name);
        if (!HasStateAuthority || !unclaimedHangars.Contains(hangar))
            return;

        felledBy[hangar] = byWho;
        if (earlyClaims.Remove(hangar, out var claim) && claim.Bomber == byWho && Runner.Tick - claim.Tick <= EarlyClaimTicks)
            TakeBombing(hangar, SmartFoxManager.GetUserById(byWho), claim.Damage);
    }

    // A bomber's call may name only a hangar that his own bomb has felled on the host, or is about to fell.
    private bool AllowBombHangar(bool friendly, int index, float damage, RpcInfo info)
    {
        if (index is < 0 or >= HangarsPerSide)
            return false;

        var hangar = new HangarId(friendly, index);
        if (unclaimedHangars.Contains(hangar))
            return felledBy.GetValueOrDefault(hangar, PlayerIds.Nobody) == info.Source.Value;
        if (!Stands(hangar))
            return false;
        if (HasBombOver(hangar, info.Source))
            return true;

        earlyClaims[hangar] = (info.Source.Value, damage, Runner.Tick);
        return false;
    }

    private bool HasBombOver(HangarId hangar, PlayerId bomber) =>
        PositionOf(hangar) is { } target && Runner.Objects.Any(each => each.InputAuthority == bomber
            && each.Node.Get<BombTrajectory>() is { bombEnabled: true } bomb
            && Vector3.Distance(bomb.Node.Position, target) < BombReachMetres);

    private Vector3? PositionOf(HangarId hangar) =>
        Battle.Scene?.GetObject(hangar.Airfield).OrNull()?.Get<HangarStatus>()?.allhangars
            .FirstOrDefault(each => each.Exists() && each.HangarName == hangar.Name)?.Node.Position;

    // The host has weighed a player's call before it came here; its own player's, in practice, pays once a hangar.
    private void HandleBombHangar(bool friendly, int index, float damage, RpcInfo info)
    {
        Log.Error($"hangar rpc_bombed {index} damage:{damage} by:{info.Source}");
        if (index is < 0 or >= HangarsPerSide)
            return;

        var hangar = new HangarId(friendly, index);
        if (!HasStateAuthority || !info.IsLocal || Stands(hangar) || unclaimedHangars.Contains(hangar))
            TakeBombing(hangar, SmartFoxManager.GetUserById(info.Source), damage);
    }

    private void TakeBombing(HangarId hangar, UserData? bomber, float damage)
    {
        unclaimedHangars.Remove(hangar);
        felledBy.Remove(hangar);
        MarkFallen(hangar);
        if (bomber is not null)
        {
            if (!bomber.IsProxy)
                ScoreBombing(hangar, bomber, damage);
            if (Battle.HasAudience)
                AnnounceBombing(hangar, bomber);
        }

        CheckHangarsOver();
    }

    private void ScoreBombing(HangarId hangar, UserData bomber, float damage)
    {
        if (bomber.Team != hangar.Team)
        {
            if (Runner.IsForward)
                ExtensionAerovantCorvane.updateHangar(bomber, damage);
            return;
        }

        Log.Error("we are hangar traitor");
        if (HasStateAuthority)
            ExtensionAerovantCorvane.updateRealPoints(bomber, ExtensionAerovantCorvane.SCORE_FRIENDLYHANGARBOMBED);
        if (!hangartraitor.Add(bomber.PlayerId))
            RPC_Kick(bomber.PlayerId, "Traitor");
    }
}
