/*
 * Stages three airplanes of one type in front of the hangar set and films them. Dawn, StartUp and
 * TakeOff each take the scene's progress, pose the whole flight through Pose, then aim the camera
 * through Look. Poses are computed from progress alone, so a scene can be entered at any point;
 * only the starter sound depends on earlier calls. Places are in stage units, which SetScale
 * halves in the set.
 */
namespace Aerovant.Content;

/// <summary>The film's first three scenes: a flight of three at dawn, its leader starting up, and the take-off.</summary>
internal sealed class AirfieldScenes
{
    private const float SetScale = 0.5f;

    private static readonly (Vector3 Place, int Paint)[] Flight =
        [(Vector3.Zero, 104), (new(-9.5f, 0, -6), 4), (new(9.5f, 0, -9), 4)];

    private readonly AirplaneModel[] airplanes;
    private readonly Node stage;
    private readonly Node camera;
    private readonly SoundSource starter;

    public AirfieldScenes(Node parent, Node camera)
    {
        var set = HangarSet.Build();
        (Root, this.camera) = (parent.AddChild(set.Root), camera);
        stage = set.FriendPosition.AddChild("stage");
        stage.LocalScale = new Vector3(SetScale);
        airplanes = [.. Flight.Select(member => AirplaneModel.Build(Airframes.ById(4), member.Paint))];
        foreach (var airplane in airplanes)
        {
            stage.AddChild(airplane.Root);
            airplane.PilotMount.AddChild(PilotFigure.Build(woman: false).Root);
        }

        starter = stage.Add(new SoundSource { Clip = Sounds.Get(Sounds.EngineStart), Pitch = 0.6f, Volume = 0.5f });
    }

    public Node Root { get; }

    public void Dawn(float progress)
    {
        Pose(rolled: 0, revolutions: 0, blurred: false);
        // The ramp reaches beyond 0 to 1 at both ends, so the camera is already moving when the
        // scene opens and still moving when it closes.
        Look(Vector3.Lerp(new(-22, 13, 30), new(-7, 1.4f, 15), Grain.Ramp(-0.3f, 1.1f, progress)), new Vector3(1, 1.5f, -6));
    }

    public void StartUp(float progress)
    {
        // StartUp is called repeatedly, so the check keeps the sound from restarting. After the
        // halfway point it is not started again, even if the clip has ended.
        if (progress < 0.5f && !starter.IsPlaying)
            starter.Play();
        // The cube makes the propeller gather speed: 6.25 turns by the middle and 50 by the end.
        // The blurred disc takes over at 0.55.
        Pose(rolled: 0, revolutions: 50 * progress * progress * progress, blurred: progress > 0.55f);
        var around = Quaternion.Euler(0, float.Lerp(-28, -118, progress), 0) * Vector3.Forward * float.Lerp(8, 6.6f, progress);
        Look(around + Vector3.Up * float.Lerp(0.6f, 2.3f, progress), new Vector3(0, 0.9f, 0.5f));
    }

    public void TakeOff(float progress)
    {
        Pose(rolled: 95 * progress * progress, revolutions: 23 * progress, blurred: true);
        // Must follow Pose, because it aims at the leader's new position.
        Look(new Vector3(-16, 1, 36), airplanes[0].Root.LocalPosition + new Vector3(0, 0.8f, -2));
    }

    private void Pose(float rolled, float revolutions, bool blurred)
    {
        const float LiftOffMetres = 22;
        foreach (var (airplane, (place, _)) in airplanes.Zip(Flight))
        {
            // Counts metres beyond the lift-off point, not metres rolled, so the wingmen, who
            // start 6 and 9 behind, leave the ground at the same spot as the leader.
            var airborne = Math.Max(rolled + place.Z - LiftOffMetres, 0);
            // 0 is standing on the tail and 1 is level. Once airborne it falls to -0.4, which
            // pitches the nose up further than at rest.
            var tailUp = Grain.Ramp(2, 12, rolled) - 1.4f * Grain.Ramp(0, 30, airborne);
            // The climb starts flat and steepens towards 0.3 metres per metre: 12 metres after
            // lift-off it is 0.3 * 144 / 24 = 1.8.
            airplane.Root.SetLocalPose(
                place + new Vector3(0, 0.16f * Math.Max(tailUp, 0) + 0.3f * airborne * airborne / (airborne + 12), rolled),
                Quaternion.Euler(AirframeLayout.RestDegrees * (tailUp - 1), 0, -0.25f * airborne));
            // The place adds 85.5 degrees one way or the other for the wingmen, so the three
            // propellers do not stand alike.
            airplane.Propellers[0].LocalRotation = Quaternion.Euler(0, 0, 360 * revolutions + 9 * place.X);
            airplane.SlowPropellers[0].SetActive(!blurred);
            airplane.FastPropellers[0].SetActive(blurred);
        }
    }

    private void Look(Vector3 from, Vector3 at)
    {
        camera.Position = stage.TransformPoint(from);
        camera.LookAt(stage.TransformPoint(at));
    }
}
