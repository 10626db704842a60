/*
 * Runs a base defence in two stages. Judge calls the subclass's Init once, then looks for the
 * player's hangars on each step until they turn up, and only then launches the aces. From there
 * each step tests the goal first and the hangars second, so a goal reached in the step that fells
 * the last hangar still wins.
 */
namespace Aerovant.Game;

/// <summary>A mission with four aces, which is lost when the last of the player's own hangars falls.</summary>
public abstract class BaseDefenceScript(int achievement, string achievementMessage) : MissionScript(achievement, achievementMessage)
{
    public Ctrl_Aircraft_FA as1 = null!;
    public Ctrl_Aircraft_FA as2 = null!;
    public Ctrl_Aircraft_FA as3 = null!;
    public Ctrl_Aircraft_FA as4 = null!;

    private HangarStatus? myHangars;
    private bool inited;
    private int underAttack;

    protected sealed override void Judge(MovingAirplane player)
    {
        if (!inited)
            Init(player);
        inited = true;

        if (myHangars is null)
            FindOwnHangars();
        else if (AdvanceToGoal())
            Win();
        else
            WatchOwnHangars(myHangars);
    }

    protected abstract void Init(MovingAirplane player);

    protected abstract void LaunchAces();

    /// <returns>Whether the goal has been reached.</returns>
    protected abstract bool AdvanceToGoal();

    private void FindOwnHangars()
    {
        // An airfield without hangars yet counts as not found, and the next step tries again.
        if (HangarsOf(OwnAirfield) is not { allhangars.Length: > 0 } found)
            return;

        myHangars = found;
        OfferAsTargets(found.allhangars);
        Scatter(as1, as2);
        LaunchAces();
    }

    private void WatchOwnHangars(HangarStatus own)
    {
        int destroyed = own.CountUnderAttack();
        // Only a changed, non-zero count warns: 1 to 2 does, 2 to 2 stays silent.
        if (destroyed > 0 && destroyed != underAttack)
            WarnOfRaid();
        underAttack = destroyed;

        if (own.IsAirportDestroyed())
            LoseTheBase();
    }
}
