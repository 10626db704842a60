namespace Aerovant.Content;

/// <summary>Every type of airplane in the game. A new one is a row here, a drawing and its paints.</summary>
public static partial class Airframes
{
    public static IReadOnlyList<Airframe> All { get; } =
    [
        new(0, "preAircoDH2", "Airco DH2", Team: 1, Liveries.AircoDH2, AircoDH2),
        new(2, "preFokkerEIII", "Fokker E.III", Team: 2, Liveries.FokkerEIII, FokkerEIII),
        new(4, "preSopwithCamel", "Sopwith Camel", Team: 1, Liveries.SopwithCamel, SopwithCamel),
        new(5, "preAlbatrosDV", "Albatros D.V", Team: 2, Liveries.AlbatrosDV, AlbatrosDV),
        new(7, "preHalberstadtCLII", "Halberstadt CL.II", Team: 2, Liveries.HalberstadtCLII, HalberstadtCLII),
        new(9, "preFokkerDr1", "Fokker Dr.1", Team: 1, Liveries.FokkerDr1, FokkerDr1),
        new(47, "preSpitfire", "Spitfire", Team: 1, Liveries.Spitfire, Spitfire),
        new(48, "preBf109", "Bf 109", Team: 2, Liveries.Bf109, Bf109),
        new(49, "preMustang", "P-51 Mustang", Team: 1, Liveries.Mustang, Mustang),
        new(50, "preFw190", "Fw 190", Team: 2, Liveries.Fw190, Fw190),
        new(60, "preMe163", "Me 163", Team: 2, Liveries.Me163, Me163),
        new(61, "preLancaster", "Lancaster", Team: 1, Liveries.Lancaster, Lancaster),
    ];

    public static Airframe ById(int id) => All.First(airframe => airframe.Id == id);

    /// <summary>Builds every type on another thread, so that a room does not stall when the first of a type appears in it.</summary>
    public static void BuildAhead() => Task.Run(() => All.Select(airframe => airframe.Shape).ToArray());

    public static void RegisterPaints()
    {
        foreach (var airframe in All)
        {
            foreach (var livery in airframe.Paints)
                Assets.Register(Airframe.TextureName(livery.Id), () => airframe.Shape.Paint(livery));
        }
    }
}
