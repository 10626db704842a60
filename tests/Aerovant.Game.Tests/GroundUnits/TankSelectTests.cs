/*
 * Checks the tank selector that a battle session opens and closes, with each test putting its own
 * list into SmartFoxManager.tanks before opening it. The choice is an index into that whole list,
 * not a tank's id, and it is also stored in MyPlayerPrefs. Each test therefore sets up list and
 * preferences first, opens the selector, presses its buttons, and returns plain values from See to
 * be asserted outside it.
 */
using AerovantLibrary.Models;

namespace Aerovant.Game.Tests;

/// <summary>The arrows beside a soldier's pop-up tank, over a catalogue of the test's own.</summary>
public sealed class TankSelectTests : BattleTest
{
    /// <summary>
    /// Looked up anew on each use, and only after SetTankSelector(true), so that a reopened
    /// selector is the one that is read.
    /// </summary>
    private static TankSelect Selector => Session.tankSelector!.Require<TankSelect>();

    [Fact]
    public void The_arrows_skip_what_is_not_owned_and_the_choice_is_kept_for_each_war()
    {
        Begin();
        var (arrows, afterNext, afterPrev, kept) = See(() =>
        {
            // Places 0 and 2 can be chosen: place 1 is not bought and place 3 belongs to the other
            // team. Next from 0 must therefore land on 2, and Prev must come back to 0.
            SmartFoxManager.tanks =
            [
                new tanklist { id = 1, team = 1, bought = true }, new tanklist { id = 3, team = 1 },
                new tanklist { id = 5, team = 1, bought = true }, new tanklist { id = 2, team = 2, bought = true },
            ];
            SmartFoxManager.requestWWI = true;
            MyPlayerPrefs.SetInt("resourceAlliedTankIndexwwi", 0);
            Session.SetTankSelector(true);
            var arrows = (Selector.leftArrow.ActiveSelf, Selector.rightArrow.ActiveSelf);
            Selector.NextButton();
            int afterNext = Selector.resourceAlliedTankIndex;
            Selector.PrevButton();
            int afterPrev = Selector.resourceAlliedTankIndex;
            Selector.NextButton();
            // The choice now stands at 2. Reopened for the other war, the selector shows 0, while
            // the first war's stored index is still 2.
            Session.SetTankSelector(false);
            SmartFoxManager.requestWWI = false;
            Session.SetTankSelector(true);
            return (arrows, afterNext, afterPrev, (MyPlayerPrefs.GetInt("resourceAlliedTankIndexwwi"), Selector.resourceAlliedTankIndex));
        });

        Assert.Equal((false, true), arrows);
        Assert.Equal(2, afterNext);
        Assert.Equal(0, afterPrev);
        Assert.Equal((2, 0), kept);
    }

    [Fact]
    public void With_nothing_of_the_own_side_the_choice_stays_at_the_first_place_and_no_arrow_shows()
    {
        Begin();
        var (index, stored, arrows) = See(() =>
        {
            SmartFoxManager.tanks = [new tanklist { id = 2, team = 2, bought = true }];
            // A stored index of 4 lies outside this list of one, so both the selector's index and
            // the stored one must return to 0.
            MyPlayerPrefs.SetInt("resourceAlliedTankIndexwwi", 4);
            Session.SetTankSelector(true);
            Selector.NextButton();
            return (Selector.resourceAlliedTankIndex, MyPlayerPrefs.GetInt("resourceAlliedTankIndexwwi"),
                Selector.leftArrow.ActiveSelf || Selector.rightArrow.ActiveSelf);
        });

        Assert.Equal((0, 0, false), (index, stored, arrows));
    }

    [Fact]
    public void The_arrow_hint_is_shown_three_times_at_most()
    {
        Begin();
        int shown = See(() =>
        {
            SmartFoxManager.tanks = [new tanklist { id = 1, team = 1, bought = true }, new tanklist { id = 5, team = 1, bought = true }];
            // Five openings against a limit of three: the stored count must stop at 3.
            for (int opening = 0; opening < 5; opening++)
            {
                Session.SetTankSelector(true);
                Session.SetTankSelector(false);
            }

            return MyPlayerPrefs.GetInt(TankSelect.TutorialKey);
        });

        Assert.Equal(3, shown);
    }
}
