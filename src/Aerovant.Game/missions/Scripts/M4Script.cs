/*
 * Sets the mission up once the player's hangars can be found, then on each step relieves the first
 * ace, tests for a win and strikes destroyed hangars off its list.
 */
namespace Aerovant.Game;

/// <summary>Mission 4: shoot down two aces, one after the other, before they have bombed all the player's hangars.</summary>
public sealed class M4Script() : MissionScript(Achievements.MISSION4, "You've been promoted to Lietenant!")
{
    public Ctrl_Aircraft_FA s1 = null!;
    public Ctrl_Aircraft_FA s2 = null!;

    private readonly List<HangarCollider> hangars = [];
    private bool loaded;

    protected override void Judge(MovingAirplane player)
    {
        if (!loaded)
        {
            SetUp();
            return;
        }

        Relieve(s1, s2);
        if (IsDown(s1) && IsDown(s2))
        {
            Win();
            return;
        }

        // Struck-off hangars are gone from the list, so each one warns only once.
        if (hangars.RemoveAll(static hangar => hangar.destroyed) > 0)
            WarnOfRaid();
        if (hangars.Count == 0)
            LoseTheBase();
    }

    private void SetUp()
    {
        if (Services.ContainsObject(OwnAirfield))
            hangars.AddRange(Services.GetObject(OwnAirfield).GetAllInChildren<HangarCollider>(includeInactive: true));
        // Leaves loaded false so the next step retries; going on with an empty list would lose the
        // base at once.
        if (hangars.Count == 0)
            return;

        loaded = true;
        OfferAsTargets(hangars);
        Scatter(s1, s2);
        s1.Node.SetActive(true);
    }
}
