using System.Diagnostics;

namespace Aerovant.Journeys.Tests;

/// <summary>The stretches of road that every journey takes.</summary>
internal static class Errands
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    extension(Player player)
    {
        /// <summary>From a first start, through the film and registration, to the first mission's briefing.</summary>
        public void Enlist()
        {
            player.SignUp();

            // The new account leads back to the battle list; the missions are on the main panel.
            player.Click("Back");
            player.Click("Back");
            player.Click("Missions");
            player.See("Briefing");
        }

        /// <summary>From a first start, through the film, Play and registration, to a room's hangar and back to the battle list.</summary>
        public void SignUp()
        {
            player.SitDown();
            player.See("behind the lines");
            player.Tap("space");

            player.Click("JoinWars");
            player.Click("Register");
            player.Await(view => view.Find("Email") is not null || view.Find("Password") is not null, "the form");
            if (!player.IsOffered("Password"))
                player.Click("Email");
            player.Click("Username");
            player.Type(player.Name);
            player.Click("Password");
            player.Type("per ardua");
            player.Click("Register");

            // Play was pressed, so the new account goes on into a room; its hangar's way back leads to the list.
            player.Await(view => view.Find("TutorialNext") is not null || view.Find("Continue") is not null, "the hangar of a room");
            player.Tap("Escape");
            player.Await(view => view.Find("JoinWars") is not null, "the battle list");
        }

        /// <summary>Takes a row of the hangar, and says yes to everything it asks until what he wanted is his.</summary>
        public void Buy(string row, Func<Glimpse, bool> isBought, string what)
        {
            player.Click(row);
            player.Await(view => view.Find("AlertOk") is not null, $"the price of {what}");
            while (player.IsOffered("AlertOk"))
            {
                player.Click("AlertOk");
                player.Await(view => view.Find("AlertOk") is not null || isBought(view), $"{what} in the hangar");
            }
        }

        /// <summary>Buys his pilot the parachute, without which nobody jumps from an airplane in a room.</summary>
        public void BuyParachute()
        {
            player.Click("Pilots");
            player.Buy("Upgrade parachute", view => view.Find("Upgrade weapon") is not null, "the parachute");
        }

        /// <summary>
        /// Holds the trigger for a moment, lets go and tries again until the shot is seen: a gun that is just being taken or
        /// reloaded answers only a press that comes after.
        /// </summary>
        public void FireUntil(Func<Glimpse, bool> fired, string what)
        {
            const long TriggerFrames = 60;
            for (var tries = Stopwatch.StartNew(); !fired(player.View);)
            {
                long until = player.View.Frame + TriggerFrames;
                player.Hold("space");
                player.Await(view => fired(view) || view.Frame > until || tries.Elapsed > Patience, what);
                player.Release("space");
                if (tries.Elapsed > Patience)
                    player.Await(fired, what);
            }
        }

        /// <summary>Turns on the spot with the look keys until he faces the place, then walks there.</summary>
        public void WalkTo(Func<Glimpse, Glimpse.Place?> place, Func<Glimpse, bool> arrived, string what)
        {
            const float FacingDegrees = 12;
            const double UnturnedSeconds = 1.5;
            const int TimesBackInTheSeat = 3, TimesPressedAnew = 10;
            int backInTheSeat = 0, pressedAnew = 0;
            while (!arrived(player.View))
            {
                Glimpse view = player.View;
                if (IsSeated(view))
                {
                    // A slow game turns him late, and brushing his parked airplane or a free gun on his way seats him,
                    // as it would any player: out again, and on, before the seat would take him again.
                    if (backInTheSeat++ == TimesBackInTheSeat)
                        Assert.Fail($"{player.Name} sat down {TimesBackInTheSeat} times on his way to {what}. His screen reads: {view}");
                    player.Release("w");
                    if (view.Riding!.Kind == "airplane")
                        player.WalkOut();
                    else
                        player.LeaveTheGun();
                    continue;
                }

                if (view is not { Riding.Where: { } here } || place(view) is not { } there)
                {
                    player.Await(sight => arrived(sight) || (sight.Riding is not null && place(sight) is not null), what);
                    continue;
                }

                float turn = here.TurnTo(there);
                if (MathF.Abs(turn) > FacingDegrees)
                {
                    player.Release("w");
                    string key = turn > 0 ? "KP_6" : "KP_4";
                    player.Hold(key);

                    // A key that went down while a notice held the keyboard is not taken until it is pressed anew, so a
                    // player who does not turn lets go and presses again, as anyone would.
                    double pressed = view.Seconds;
                    player.Await(
                        sight => arrived(sight) || IsSeated(sight) || sight.Riding is not { Where: { } now }
                            || MathF.Abs(now.TurnTo(there)) < FacingDegrees || MathF.Sign(now.TurnTo(there)) != MathF.Sign(turn)
                            || (sight.Seconds > pressed + UnturnedSeconds && MathF.Abs(now.TurnTo(there) - turn) < 1),
                        $"to face {what}");
                    player.Release(key);
                    if (player.View is { Riding.Where: { } after } && MathF.Abs(after.TurnTo(there) - turn) < 1
                        && pressedAnew++ == TimesPressedAnew)
                        Assert.Fail($"{player.Name} did not turn to face {what}, pressed {TimesPressedAnew} times. His screen reads: {player.View}");
                    continue;
                }

                player.Hold("w");
                float distance = here.DistanceTo(there);
                player.Await(
                    sight => arrived(sight) || IsSeated(sight) || sight.Riding is not { Where: { } now }
                        || MathF.Abs(now.TurnTo(there)) > 2 * FacingDegrees || now.DistanceTo(there) < distance / 2,
                    $"to come closer to {what}");
            }

            player.Release("w");

            static bool IsSeated(Glimpse sight) => sight.Riding is { Kind: "airplane" or "gun" };
        }

        /// <summary>
        /// Walks out of his parked airplane once it offers the way. A game that is still settling him back in its seat lets a
        /// press go by, and he presses again.
        /// </summary>
        public void WalkOut()
        {
            const long AnswerFrames = 90;
            for (var tries = Stopwatch.StartNew(); player.View.Riding?.Kind != "foot";)
            {
                player.Await(view => view.Find("walkBt") is not null || view.Riding?.Kind == "foot", "the way out of the airplane");
                if (player.View.Riding?.Kind == "foot")
                    return;

                long until = player.View.Frame + AnswerFrames;
                player.Tap("j");
                player.Await(view => view.Riding?.Kind == "foot" || view.Frame > until || tries.Elapsed > Patience, "his feet on the ground");
                if (tries.Elapsed > Patience)
                    player.Await(view => view.Riding?.Kind == "foot", "his feet on the ground");
            }
        }

        public void LeaveTheGun()
        {
            player.Tap("j");
            player.Await(view => view.Riding?.Kind == "foot", "his feet on the ground beside the gun");
        }

        /// <summary>From a first start to the runway of a room of the service that his game was started with.</summary>
        public void JoinServedRoom()
        {
            player.Enlist();
            player.Click("Back");
            player.Click("Multiplayer");
            player.Click("Play");
            player.Click("JoinWars");
            player.LeaveHangar();
        }

        /// <summary>From wherever the hangar is coming up to the runway, past the first-time hints.</summary>
        public void LeaveHangar()
        {
            player.EnterHangar();
            player.Board();
        }

        /// <summary>Waits for the hangar, and reads its first-time hints.</summary>
        public void EnterHangar()
        {
            player.Await(view => view.Find("TutorialNext") is not null, "the hangar");
            player.ClickThrough("TutorialNext");
        }

        /// <summary>From the hangar to the airplane on the runway.</summary>
        public void Board()
        {
            player.Click("Continue");
            player.Await(view => view is { Altitude: not null, Controls.Length: > 0 }, "an airplane");
            player.ClickThrough("TutorialOk");
        }

        public void ClickThrough(string control)
        {
            while (player.IsOffered(control))
                player.Click(control);
        }
    }
}
