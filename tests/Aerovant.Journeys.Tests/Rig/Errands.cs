namespace Aerovant.Journeys.Tests;

/// <summary>The stretches of road that every journey takes.</summary>
internal static class Errands
{
    extension(Player player)
    {
        /// <summary>From a first start, through the film and registration, to the first mission's briefing.</summary>
        public void Enlist()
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

            // The new account leads back to the battle list; the missions are on the main panel.
            player.Await(view => view.Find("JoinWars") is not null, "the battle list");
            player.Click("Back");
            player.Click("Back");
            player.Click("Missions");
            player.See("Briefing");
        }

        /// <summary>From wherever the hangar is coming up to the runway, past the first-time hints.</summary>
        public void LeaveHangar()
        {
            player.Await(view => view.Find("TutorialNext") is not null, "the hangar");
            player.ClickThrough("TutorialNext");
            player.Click("Continue");
            player.Await(view => view is { Altitude: not null, Controls.Length: > 0 }, "an airplane");
            player.ClickThrough("TutorialOk");
        }

        private void ClickThrough(string control)
        {
            while (player.IsOffered(control))
                player.Click(control);
        }
    }
}
