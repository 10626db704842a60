using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Aerovant.Service;

/// <summary>
/// Stores and serves squadron logos. The service names the files itself, and what it serves are its own drawings of what
/// the officers sent.
/// </summary>
internal sealed partial class SquadronLogos(
    Database db, AccountStore accounts, Sessions sessions, SquadronStore squadrons, LogoBench bench, ServiceOptions options)
    : IOperations
{
    /// <summary>The form of the names of the service's own drawings; a logo kept under any other is an officer's file.</summary>
    private const string OwnName = "^[0-9a-f]{32}\\.logo\\.png$";

    public IEnumerable<Operation> Operations => [Operation.Of("/userpaints", "uploadsquadpic", Upload, Access.Anyone)];

    /// <summary>"-" stands for no logo.</summary>
    public static string AddressOf(Squadron? squadron, Call call) =>
        squadron?.Logo is { } file ? $"{call.Request.Scheme}://{call.Request.Host}/logos/{file}" : "-";

    public static void MapDownloadTo(IEndpointRouteBuilder routes) =>
        routes.MapGet("/logos/{file:regex(" + OwnName.Replace("{", "{{").Replace("}", "}}") + ")}", (string file, ServiceOptions options) =>
            File.Exists(PathOf(file, options)) ? Results.File(PathOf(file, options), "image/png") : Results.NotFound());

    /// <summary>
    /// Logos kept from before the service drew its own are still the files that the officers sent. Each is drawn once, as an
    /// upload is, and kept under a name of the service's own; one larger than an upload may be, or one that cannot be read,
    /// is dropped, and its squadron shows the default logo until an officer sends another.
    /// </summary>
    public void RedrawKept()
    {
        var kept = db.Transact(() => db.All<Squadron>("SELECT * FROM squadrons WHERE Logo IS NOT NULL"));
        foreach (var squadron in kept.Where(squadron => !IsOwn(squadron.Logo!)))
        {
            var sent = squadron.Logo!;
            squadron.Logo = Redrawn(sent) is { } logo ? Store(logo) : null;
            db.Transact(() => db.Execute("UPDATE squadrons SET Logo = @Logo WHERE Id = @Id", squadron));
            Discard(sent);
        }
    }

    private static string PathOf(string file, ServiceOptions options) =>
        Path.GetFullPath(Path.Combine(options.DataFolder, "logos", file));

    /// <summary>
    /// Only an officer of a squadron gets a picture drawn, and only a few are drawn at once; the drawing waits for neither
    /// the transaction that everyone else waits for nor a check of rights that it would make in vain.
    /// </summary>
    private async Task<object> Upload(Call call)
    {
        var userId = sessions.UserOf(call.Request) ?? throw new Refusal(Refusal.NotAllowed);
        await db.TransactAsync(() => OwnSquadron(accounts.Get(userId))).ConfigureAwait(false);
        var logo = await bench.Draw(() => LogoPicture.Redraw(call.Upload)).ConfigureAwait(false);
        return await db.TransactAsync(() => Keep(accounts.Get(userId), logo, call)).ConfigureAwait(false);
    }

    private Squadron OwnSquadron(Account pilot) => squadrons.Commanded(pilot, pilot.SquadronId, Squadron.Officer);

    private object Keep(Account pilot, byte[] logo, Call call)
    {
        var squadron = OwnSquadron(pilot);
        var replaced = squadron.Logo;
        squadron.Logo = Store(logo);
        db.Execute("UPDATE squadrons SET Logo = @Logo WHERE Id = @Id", squadron);
        if (replaced is not null)
            Discard(replaced);
        return new { error = false, url = AddressOf(squadron, call) };
    }

    private string Store(byte[] logo)
    {
        var file = RandomNumberGenerator.GetHexString(32, lowercase: true) + ".logo.png";
        PrivateFile.Write(PathOf(file, options), logo);
        return file;
    }

    private byte[]? Redrawn(string file)
    {
        try
        {
            return LogoPicture.Redraw(File.ReadAllBytes(PathOf(file, options)));
        }
        catch (Exception problem) when (problem is Refusal or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Only a file of the folder goes, whatever a name kept from before may say.</summary>
    private void Discard(string file)
    {
        if (Path.GetFileName(file) == file && file.Length > 0)
            File.Delete(PathOf(file, options));
    }

    private static bool IsOwn(string file) => OwnNamed().IsMatch(file);

    [GeneratedRegex(OwnName)]
    private static partial Regex OwnNamed();
}
