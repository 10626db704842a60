using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Aerovant.Service;

/// <summary>Stores and serves squadron logos. The service names the files itself, and draws what they hold.</summary>
internal sealed class SquadronLogos(Database db, AccountStore accounts, Sessions sessions, SquadronStore squadrons, ServiceOptions options)
    : IOperations
{
    public IEnumerable<Operation> Operations => [Operation.Of("/userpaints", "uploadsquadpic", Upload, Access.Anyone)];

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

    /// <summary>
    /// Drawing the picture takes a while, so it happens before the transaction that everyone else waits for, and only for a
    /// pilot with a session.
    /// </summary>
    private object Upload(Call call)
    {
        var userId = sessions.UserOf(call.Request) ?? throw new Refusal(Refusal.NotAllowed);
        var logo = LogoPicture.Redraw(call.Upload);
        return db.Transact(() => Keep(accounts.Get(userId), logo, call));
    }

    private object Keep(Account pilot, byte[] logo, Call call)
    {
        var squadron = squadrons.Commanded(pilot, pilot.SquadronId, Squadron.Officer);
        var replaced = squadron.Logo;
        squadron.Logo = RandomNumberGenerator.GetHexString(32, lowercase: true) + ".png";
        PrivateFile.Write(PathOf(squadron.Logo, options), logo);
        db.Execute("UPDATE squadrons SET Logo = @Logo WHERE Id = @Id", squadron);
        if (replaced is not null)
            File.Delete(PathOf(replaced, options));
        return new { error = false, url = AddressOf(squadron, call) };
    }
}
