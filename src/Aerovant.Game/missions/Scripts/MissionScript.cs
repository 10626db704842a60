namespace Aerovant.Game;

/// <summary>What the seven missions share: the player, the two airfields, the warning line, and a verdict that is given once.</summary>
public abstract class MissionScript(int achievement, string achievementMessage) : Component
{
    protected const string OwnAirfield = "airport";
    protected const string EnemyAirfield = "airportenemy";

    private const string OwnHangarPrefix = "hf";
    private const float AceScatterMetres = 1000;

    /// <summary>Null until the mission is decided.</summary>
    public bool? IsWon { get; private set; }

    protected static MyGameManager Services => MyGameManager.Instance();

    protected static BaseSceneManager Battle => Services.baseSceneManager!;

    /// <summary>The local player's hub, once it has an airplane.</summary>
    protected static MovingAirplane? Player => Services.getSetScreen()?.movingAirplane is { movingCharacter: not null } hub ? hub : null;

    protected static void Warn(string key, Color color, int seconds) =>
        Services.mmanager.warnings.setText(LanguageScript.Instance.getLanguage(key), color, seconds);

    protected static HangarStatus? HangarsOf(string airfield) =>
        Services.ContainsObject(airfield) ? Services.GetObject(airfield).Get<HangarStatus>() : null;

    protected static bool IsDown(Ctrl_Aircraft_FA ace) => ace.signal_IsDestroyed;

    protected static void LoadBombs(MovingAirplane player, sbyte count) => player.numberOfBombs = player.initNumberOfBombs = count;

    /// <summary>Makes the hangars known to the wing commander, which is what lets the aces bomb them.</summary>
    protected static void OfferAsTargets(IEnumerable<HangarCollider> hangars)
    {
        foreach (HangarCollider hangar in hangars)
        {
            if (hangar.Node.Parent?.Name.StartsWith(OwnHangarPrefix, StringComparison.Ordinal) == true)
                Battle.wingCommand?.AddToFriendTarget(hangar);
            else
                Battle.wingCommand?.AddToEnemyTarget(hangar);
        }
    }

    protected static void Scatter(params Ctrl_Aircraft_FA[] aces)
    {
        foreach (Ctrl_Aircraft_FA ace in aces)
            ace.Node.Position += new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)) * AceScatterMetres;
    }

    /// <summary>Sends the second ace up when the first has fallen.</summary>
    protected static void Relieve(Ctrl_Aircraft_FA first, Ctrl_Aircraft_FA second)
    {
        if (IsDown(first) && !second.Node.ActiveSelf)
            second.Node.SetActive(true);
    }

    protected sealed override void OnFixedStep()
    {
        if (IsWon is not null || Player is not { } player)
            return;

        // The player's own controller shows the end; a wreck only has to be kept from winning.
        if (player.IsDead())
            IsWon = false;
        else
            Judge(player);
    }

    /// <summary>Every step, from when the player has an airplane until the mission is decided.</summary>
    protected virtual void Judge(MovingAirplane player) { }

    protected void Win()
    {
        IsWon = true;
        Battle.MissionAccomplished();
        Services.unlockAchievement(achievement, achievementMessage, "", false);
    }

    protected void Lose()
    {
        IsWon = false;
        Battle.GameOverOrMultiplayerDead();
    }

    protected static void WarnOfRaid() => Warn("BaseUnderAttack", Color.Red, 3);

    protected void LoseTheBase()
    {
        Warn("BaseDestroyed", Color.Red, 5);
        Lose();
    }
}
