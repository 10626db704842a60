/*
 * Photographs the person in two ways. The pose sheets stand bare models on a lawn in the studio
 * and play one motion on each, with no game running. The views on foot and under the canopy come
 * from a whole GameWorld, where the pilot gets there by pressing the keys a player would, and
 * simulated time has to pass between key and picture.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The person out of his airplane: every pose of both pilots, in both looks, and his views in a room.</summary>
internal static class PersonShots
{
    private static readonly string[] Poses =
    [
        AnimationController.Idle, AnimationController.WalkMotion, AnimationController.SwimMotion, AnimationController.ClimbMotion,
        AnimationController.SitMotion, AnimationController.HangMotion, AnimationController.DeathMotion,
    ];

    [Shots]
    internal static void PersonPoses(Studio studio)
    {
        studio.AddSun().Node.Rotation = Quaternion.Euler(40, 150, 0);
        Models.Of(MeshBuilder.Lazy("Lawn", mesh => mesh.Tint(0x7C9450).Disc(Vector3.Zero, Vector3.Up, 3000))).Enter();
        foreach (var (template, friend) in new[] { ("preParachuter", false), ("preParachuterWoman", true) })
        {
            // Kept so that the whole row can be destroyed before the next template is set up,
            // since both rows stand on the same spots.
            List<Node> row = [];
            foreach (var (index, pose) in Poses.Index())
            {
                var person = Assets.Require<Template>(template).Instantiate(null);
                // Seven poses are centred on the fourth: index 0 stands at x = -4.8, index 3 at 0
                // and index 6 at 4.8.
                person.SetPose(new Vector3((index - 3) * 1.6f, 0, 0), Quaternion.Euler(0, 200, 0));
                var look = person.Require<ParachuteMovement>();
                // On the ground the canopy would only be in the way; the hanging figure further
                // down keeps his.
                look.parachute?.SetActive(false);
                look.pilotTexture?.isFriend = friend;
                person.GetInChildren<MotionPlayer>()!.Play(pose);
                row.Add(person);
            }

            studio.Run(0.35f);
            studio.Look(new Vector3(0, 1.6f, -9.5f), new Vector3(0, 0.8f, 0), 45);
            studio.Snap($"person-poses-{(friend ? "woman-friend" : "man-enemy")}");
            // Aimed at x = -3.2, where index 1, the walking pose, stands.
            studio.Look(new Vector3(-2.6f, 1.4f, -3.2f), new Vector3(-3.2f, 0.7f, 0), 40);
            studio.Snap($"person-poses-{(friend ? "woman" : "man")}-near");
            row.ForEach(node => node.DestroyNow());
        }

        var hanging = Assets.Require<Template>("preParachuter").Instantiate(null);
        hanging.SetPose(Vector3.Up * 12, Quaternion.Euler(0, 200, 0));
        hanging.GetInChildren<MotionPlayer>()!.Play(AnimationController.HangMotion);
        studio.Run(0.5f);
        studio.Look(new Vector3(-6, 14, -14), Vector3.Up * 15, 50);
        studio.Snap("person-canopy");
    }

    [Shots]
    internal static void PersonViews(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        world.Advance(6);
        rival.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitFPS(Vector3.Zero, false));

        // The key is pressed only once the walk button is offered, so the wait must come first.
        me.Await(() => me.Offers("walkBt"), "the walk button");
        me.Tap(Key.J);
        world.Advance(4);
        studio.Snap("person-soldier-far");
        me.Hold(Key.W);
        world.Advance(1.2);
        studio.Snap("person-soldier-walking");
        me.Release(Key.W);
        me.Tap(Key.C);
        world.Advance(2);
        studio.Snap("person-soldier-near");
    }

    [Shots]
    internal static void ParachuterViews(Studio studio)
    {
        using var sky = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient jumper = sky.AddPilot("Merlin", inWindow: true);
        sky.Advance(6);
        sky.GiveParachute(jumper);
        sky.Launch(jumper.PlayerId, Staging.Sky);
        sky.Advance(2);
        jumper.Tap(Key.J);
        sky.Advance(6);
        studio.Snap("person-parachuter");
        jumper.Tap(Key.C);
        sky.Advance(2);
        studio.Snap("person-parachuter-near");
    }
}
