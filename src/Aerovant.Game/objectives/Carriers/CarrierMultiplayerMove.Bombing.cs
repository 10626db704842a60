/*
 * A blast enters at gotBombed, and the host passes it on by RPC_BombCarrier to HandleBombCarrier,
 * which lowers the networked nhitsLeft on the host and writes the chat line for players. The new
 * nhitsLeft comes back through Tick into hitsLeft, which hands it to LifeBars with the callbacks
 * for explosion, smoke and label. Explode starts ExplodeNext, which books itself again after each
 * sound and at last books EndGame. Outside a connected, running round, gotBombed lowers only the
 * local hl.
 */
namespace Aerovant.Game;

// Bombing the carriers: the other team's bombs take hit points, and a carrier at none sinks and loses the round for its side.
public sealed partial class CarrierMultiplayerMove
{
    private const float SmokesBelowShare = 0.4f;
    private const float OfflineBlast = 50;
    private const float FirstExplosionSeconds = 0.3f;
    private const float ExplosionEverySeconds = 0.4f;
    private const float EndAfterSeconds = 4;

    private float hl = 20;
    private int currentExplotion;

    public float hitsLeft
    {
        get => hl;
        set
        {
            // Once crashed, later values are dropped, so hl keeps the value that sank the carrier.
            if (!crashed)
                LifeBars.Take(hl = value, hitsToDie, SmokesBelowShare, Explode, BeginSmoke, Rescale);
        }
    }

    /// <summary>The explosion sounds.</summary>
    public SoundSource[] audios => explosions.GetAudios();

    /// <summary>Only the room's host judges a blast on a carrier, and only in a round where carriers are bombed.</summary>
    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (!inited || RoomNetwork.Current is not { gameType: GameTypeEnum.BombCarriers, HasStateAuthority: true })
            return;

        Log.Info($"carrier {Node.Tag} got bombed by:{byWho} damage:{damage}");
        if (!SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally)
        {
            hitsLeft = hl - OfflineBlast;
            return;
        }

        // A negative or unknown id has no team to compare, so its blast counts. The left carrier
        // is team A's: a bomber of team A does it no harm, one of team B does.
        if (byWho >= 0 && SmartFoxManager.GetUserById(byWho) is { } bomber && bomber.Team == (IsLeft ? Teams.A : Teams.B))
        {
            Log.Info($"ignoring friendly bomb for:{Node.Tag}");
            return;
        }

        RPC_BombCarrier(byWho, damage, isGrenade);
    }

    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_BombCarrier(int bywho, float damage, bool isGrenade);

    public void Rescale()
    {
        playerLabel.Text = LifeBars.Percent(hl, hitsToDie, atLeastOne: true);
        LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
    }

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    public void BeginSmoke() => explosions.BeginSmoke();

    public void Explode()
    {
        if (crashed)
            return;

        crashed = true;
        fan.SetActiveWithDescendants(false);
        CallLater(ExplodeNext, FirstExplosionSeconds);
    }

    public void ExplodeNext()
    {
        SoundSource[] sounds = audios;
        // With three sounds the calls come at 0.3, 0.7 and 1.1 seconds; the one at 1.5 finds the
        // list used up and books EndGame for 5.5.
        if (currentExplotion >= sounds.Length)
        {
            CallLater(EndGame, EndAfterSeconds);
            return;
        }

        // Lights the fire on the first pass; later calls return at once while it burns.
        explosions.ExplodeCrash();
        if (SmartFoxManager.Instance.listenFX)
        {
            sounds[currentExplotion].Group = MyGameManager.Instance().fxMixer;
            sounds[currentExplotion].Play();
        }

        // Counts on with the effects muted too, or the chain would never reach EndGame.
        currentExplotion++;
        CallLater(ExplodeNext, ExplosionEverySeconds);
    }

    /// <summary>A sunk carrier loses the round for the team that it belonged to.</summary>
    public void EndGame() => ExtensionAerovantCorvane.updateWinTeam(IsLeft ? Teams.B : Teams.A, PlayerIds.Nobody);

    private void HandleBombCarrier(int bywho, float damage, bool isGrenade)
    {
        if (!inited || !SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally)
            return;

        UserData? bomber = SmartFoxManager.GetUserById(bywho);
        if (HasStateAuthority)
        {
            // Judged before the subtraction, so the sinking blast still scores while blasts on a
            // sunk carrier do not.
            if (bomber is not null && nhitsLeft != 0)
                ExtensionAerovantCorvane.updateRealPoints(bomber, ExtensionAerovantCorvane.calculatePoints(ExtensionAerovantCorvane.SCORE_CARRIERBOMB));
            bool wasAfloat = nhitsLeft > 0;
            nhitsLeft = Math.Max(0, nhitsLeft - damage);
            // Reported only by the blast that crosses to zero: 30 left and 50 damage give 0 and
            // one report, and the next blast finds wasAfloat false.
            if (wasAfloat && nhitsLeft <= 0 && bomber is not null)
                ExtensionAerovantCorvane.ReportSinking(bomber, onHorseback: "carhorse", onWheels: "cartank");
        }

        // Nobody to name, as when the bomber has left: the blast counts, and the chat says nothing.
        if (!MySpawner.IsPlayer || bomber is null)
            return;

        if (bywho != Runner.LocalPlayer.Value)
        {
            Log.Info($"carrier bombed by:{bomber.Name}");
            Battle.Chat?.AddSystemIdentityMessage(bomber.Name, SmartFoxManager.IsFriend(SmartFoxManager.MySelf, bomber), Battle.Text("CarrierBombedBy"));
            return;
        }

        Log.Info($"bombed carrier val:{nhitsLeft} damage:{damage}");
        Battle.Chat?.AddSystemIdentityMessage(bomber.Name, true, Battle.Text("CarrierBombedBy"));
    }
}
