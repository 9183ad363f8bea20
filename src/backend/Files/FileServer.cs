/*
 * Answers the GET requests by which a client learns the server's state, lists the packages and
 * downloads one. The list and the download both start from packages.json in the content folder, so
 * a package must be entered there to be served. Machine settings add the level, category and open
 * flag to each listed package.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tovrel.Backend.Machines;
using Tovrel.Rules;

namespace Tovrel.Backend.Files;

/// <summary>The server-state file, the package list and the packages. Only names in the list ever reach the file system.</summary>
internal sealed class FileServer(BackendOptions options, BackendSettings settings, MachineLibrary machines)
{
    private const string Root = "/tovrel_file/Android";

    /// <summary>
    /// Made absolute once, so a later change of the working directory does not move it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetFullPath(options.ContentFolder), "packages");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Root + "/project.json", http => http.WriteJson(State(http.Origin())));
        // The version must be an integer for the route to match, but it is not used otherwise:
        // each version gets the same list. This fixed file name takes precedence over the {name}
        // route below.
        routes.MapGet(Root + "/{version:int}/assetBundles.json", http => http.WriteJson(Packages().ToJsonArray(Describe)));
        routes.MapGet(Root + "/{version:int}/{name}", SendPackage);
    }

    /// <summary>
    /// The addresses come from the origin passed in, the messages and status from the settings.
    /// </summary>
    private JsonObject State(string origin) => new()
    {
        ["GameServer"] = origin,
        ["Homepage"] = origin + "/",
        ["DownLoad"] = origin + "/",
        ["Status"] = settings.Status,
        ["VersionMinor"] = settings.MinimumVersion,
        ["Msg"] = settings.Maintenance.Korean,
        ["Msg_eng"] = settings.Maintenance.English,
        ["Notice"] = settings.Notice.Korean,
        ["Notice_eng"] = settings.Notice.English,
    };

    private JsonObject Describe(Package package)
    {
        var machine = settings.Machine(package.Name);
        // The remainder plus 1 keeps version between 1 and int.MaxValue: a Crc of 2147483647 gives
        // 1, and 4294967295 gives 2.
        return new JsonObject
        {
            ["bundleName"] = package.Name,
            ["crc"] = package.Crc,

            // Changes with the file, and is never 0, which a client reads as "not installed".
            ["version"] = (package.Crc % int.MaxValue) + 1,
            ["jackpot"] = machines.HasJackpot(ProjectNames.Parse(package.Name)) ? 1 : 0,
            ["requireLevel"] = machine.Level,
            ["gameCategory"] = machine.Category,
            ["open"] = machine.Open ? 1 : 0,
            ["fileSizeBytes"] = package.Size,
        };
    }

    private Task SendPackage(HttpContext http)
    {
        var name = http.GetRouteValue("name") as string;
        // The name must equal a listed one exactly, including case. A listed package whose file is
        // absent also gets 404.
        if (Array.Find(Packages(), package => package.Name == name) is not { } listed
            || new FileInfo(Path.Combine(folder, listed.Name)) is not { Exists: true } file)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentType = "application/zip";
        // Taken from the file on disk, not from the list's Size, because the header must match the
        // bytes sent.
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName);
    }

    // Read each time, so that rebuilt content is served without a restart.
    private Package[] Packages() => Path.Combine(folder, "packages.json") is var list && File.Exists(list)
        ? JsonSerializer.Deserialize<Package[]>(File.ReadAllText(list), JsonSerializerOptions.Web)!
        : [];

    private sealed record Package(string Name, uint Crc, long Size);
}
