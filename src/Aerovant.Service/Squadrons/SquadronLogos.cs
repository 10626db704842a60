using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Aerovant.Service;

/// <summary>Stores and serves squadron logos. The service names the files itself.</summary>
internal sealed class SquadronLogos(Database db, SquadronStore squadrons, ServiceOptions options) : IOperations
{
    public IEnumerable<Operation> Operations => [Operation.Of("/userpaints", "uploadsquadpic", Upload, Access.Session)];

    /// <summary>"-" stands for no logo.</summary>
    public static string AddressOf(Squadron? squadron, Call call) =>
        squadron?.Logo is { } file ? $"{call.Request.Scheme}://{call.Request.Host}/logos/{file}" : "-";

    public static void MapDownloadTo(IEndpointRouteBuilder routes) =>
        routes.MapGet("/logos/{file:regex(^[0-9a-f]{{32}}\\.(png|jpeg)$)}", (string file, ServiceOptions options) =>
            File.Exists(PathOf(file, options))
                ? Results.File(PathOf(file, options), "image/" + Path.GetExtension(file)[1..])
                : Results.NotFound());

    private static string PathOf(string file, ServiceOptions options) =>
        Path.GetFullPath(Path.Combine(options.DataFolder, "logos", file));

    private object Upload(Call call)
    {
        var squadron = squadrons.Commanded(call.Pilot, call.Pilot.SquadronId, Squadron.Officer);
        var extension = call.Upload switch
        {
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => ".png",
            [0xFF, 0xD8, 0xFF, ..] => ".jpeg",
            _ => throw new Refusal("A logo must be a PNG or JPEG picture."),
        };

        var replaced = squadron.Logo;
        squadron.Logo = RandomNumberGenerator.GetHexString(32, lowercase: true) + extension;
        PrivateFile.Write(PathOf(squadron.Logo, options), call.Upload);
        db.Execute("UPDATE squadrons SET Logo = @Logo WHERE Id = @Id", squadron);
        if (replaced is not null)
            File.Delete(PathOf(replaced, options));
        return new { error = false, url = AddressOf(squadron, call) };
    }
}
