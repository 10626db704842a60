/*
 * Lets a soldier swap the tank beside him for another vehicle he owns. OnEnable loads the saved
 * positions and the side, then DisplayArrows builds the lists if needed, saves the positions and
 * shows the arrows that lead somewhere. A button or key goes through Step, which finds the next
 * owned vehicle, refreshes the arrows and calls PopUpTank to replace the one on the ground. The
 * positions are places in the filtered lists, not vehicle ids.
 */
namespace Aerovant.Game;

/// <summary>
/// The panel beside a soldier's pop-up tank: its arrows step through the vehicles of his side that he owns, and put the chosen
/// one there instead. The choice is kept for each side and each war.
/// </summary>
public sealed class TankSelect : Component
{
    public const string TutorialKey = "TankArrowTutorial";

    private const int TutorialShowings = 3;
    private const int TutorialSeconds = 7;
    private const float PopUpTankLift = 1.3f;
    private const float ProbeLift = 100;

    public Node leftArrow = null!;
    public Node rightArrow = null!;

    /// <summary>
    /// Null until the first DisplayArrows; Own gives an empty array until then.
    /// </summary>
    private TankInfo[]? tankFriends;
    private TankInfo[]? tankEnemies;
    private bool isFriend = true;

    public int resourceAlliedTankIndex { get; private set; }

    public int resourceCentralTankIndex { get; private set; }

    /// <summary>
    /// Part of the preference keys, so each war keeps its own positions.
    /// </summary>
    private static string Era => SmartFoxManager.requestWWI ? "wwi" : "ww2";

    private TankInfo[] Own => (isFriend ? tankFriends : tankEnemies) ?? [];

    private int OwnIndex
    {
        get => isFriend ? resourceAlliedTankIndex : resourceCentralTankIndex;
        set
        {
            if (isFriend)
                resourceAlliedTankIndex = value;
            else
                resourceCentralTankIndex = value;
        }
    }

    public void PrevButton() => Step(-1);

    public void NextButton() => Step(1);

    public void DisplayArrows(bool displayTutorial)
    {
        if (tankFriends is null || tankEnemies is null)
            BuildLists();

        // An empty list has no last position; the choice stays at its first, so that it never names a place before it.
        OwnIndex = Math.Clamp(OwnIndex, 0, Math.Max(Own.Length - 1, 0));
        MyPlayerPrefs.SetInt("resourceAlliedTankIndex" + Era, resourceAlliedTankIndex);
        MyPlayerPrefs.SetInt("resourceCentralTankIndex" + Era, resourceCentralTankIndex);

        // An arrow shows only when an owned vehicle lies somewhere beyond the choice. With places
        // 0 and 3 owned and 3 chosen, only the left one shows.
        bool left = Own.Take(OwnIndex).Any(tank => tank.bought), right = Own.Skip(OwnIndex + 1).Any(tank => tank.bought);
        leftArrow.SetActive(left);
        rightArrow.SetActive(right);

        int shown = MyPlayerPrefs.GetInt(TutorialKey);
        // The hint needs an arrow to point at, and the saved count ends it after three showings.
        if (!displayTutorial || !(left || right) || shown >= TutorialShowings)
            return;

        Battle.Hub?.warnings.setText(Battle.Text(TutorialKey), Color.Red, TutorialSeconds);
        MyPlayerPrefs.SetInt(TutorialKey, shown + 1);
        MyPlayerPrefs.Save();
    }

    /// <summary>Puts the chosen vehicle where the soldier's pop-up tank stands.</summary>
    public void PopUpTank()
    {
        // Needs a soldier who already has a tank out, since the new one takes its position from
        // the old.
        if (Battle.Hub?.movingCharacter is not MovingCharacterFPS { tank: { } old } holder || Own.Length == 0)
            return;

        int chosen = Own[OwnIndex].idtanks;
        // Set before the ground is probed, so the choice holds even when no terrain is found and
        // the old tank stays.
        SmartFoxManager.tankIndex = chosen;
        // The ray starts 100 above the tank and meets only the terrain layer, so other layers
        // cannot stop it.
        if (!Physics.Raycast(old.Position + Vector3.Up * ProbeLift, Vector3.Down, out var ground, layers: 1 << MyGameManager.layerTerrain))
            return;

        old.DestroyNow();
        var upright = Quaternion.FromTo(Vector3.Up, ground.Normal);
        bool isMount = SmartFoxManager.IsHorse(chosen) || SmartFoxManager.IsBike(chosen);
        // Mounts stand right on the ground. Other vehicles start 1.3 above it, so ground at height
        // 10 gives 11.3, and are turned by 90 degrees.
        var (position, rotation) = isMount
            ? (ground.Point, upright)
            : (ground.Point + Vector3.Up * PopUpTankLift, Quaternion.Euler(upright.EulerAngles - new Vector3(0, 90, 0)));
        holder.tank = Battle.Controller?.InstantiateStaticTank(position, rotation, MyGameManager.Instance().realBaseGame);
    }

    protected override void OnEnable()
    {
        Log.Info("tankselect was enabled");
        resourceAlliedTankIndex = MyPlayerPrefs.GetInt("resourceAlliedTankIndex" + Era);
        resourceCentralTankIndex = MyPlayerPrefs.GetInt("resourceCentralTankIndex" + Era);
        // A player without a team counts as the allied side. This has to be known before
        // DisplayArrows, which picks the list by it.
        isFriend = SmartFoxManager.MySelf?.Team is null or (byte)'a';
        DisplayArrows(true);
    }

    protected override void OnDisable() => Log.Info("tankselect it was disabled");

    // The hangar's vehicle keys step the choice too, for players without a pointer on the panel.
    protected override void OnUpdate()
    {
        if (MyInputManager.leftAirplaneMenuPressed())
            PrevButton();
        else if (MyInputManager.rightAirplaneMenuPressed())
            NextButton();
    }

    private void BuildLists()
    {
        var rows = (SmartFoxManager.tanks ?? []).Where(row => !row.invisible).ToArray();
        TankInfo Info(tanklist row) => new(null, row.id, row.name, "Tank");
        // Team 1 goes to the first list, and any other number to the second.
        tankFriends = [.. rows.Where(row => row.team == 1).Select(Info)];
        tankEnemies = [.. rows.Where(row => row.team != 1).Select(Info)];
    }

    private void Step(int direction)
    {
        var own = Own;
        int index = OwnIndex;
        // Skips vehicles he does not own and stops at the list's end without wrapping round. If
        // none is found, the index stays as it was.
        for (int i = index + direction; i >= 0 && i < own.Length; i += direction)
        {
            if (own[i].bought)
            {
                index = i;
                break;
            }
        }

        OwnIndex = index;
        DisplayArrows(false);
        PopUpTank();
    }
}
