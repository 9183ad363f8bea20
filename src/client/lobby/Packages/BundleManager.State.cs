/*
 * Reads the server's state in three steps that must run in order: project.json gives the
 * addresses, status and lowest client version, a search then finds the version folder, and
 * assetBundles.json from that folder fills the package records. Each step reports through
 * stateHandler, and GetServerState goes on only while that holds no error. The folder found is
 * kept in packageFolder, which downloads use as well.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The server-state file and the package list.
public sealed partial class BundleManager
{
    private readonly OrderedDictionary<string, BundleData> packages = [];
    private string packageFolder = "";

    private static string Root => $"{LobbyManager.URL_DownLoad}/tovrel_file/{Util.GetDevice()}";

    /// <summary>The record of a name in any case; null when the list has none.</summary>
    public BundleData? GetBundleData(string name) => packages.GetValueOrDefault(name.ToLowerInvariant());

    /// <summary>Every record, in the list's order.</summary>
    public IReadOnlyDictionary<string, BundleData> GetBundleData() => packages;

    public IEnumerator GetServerState()
    {
        stateHandler.Init();
        yield return Read($"{Root}/project.json", ParsingProject);
        // The list's address is built from packageFolder, so the folder search has to finish
        // before the list is read.
        if (!stateHandler.IsError())
            yield return SetAssetBundlesURL();
        if (!stateHandler.IsError())
            yield return Read($"{packageFolder}/assetBundles.json", ParsingAssetBundles);
    }

    private IEnumerator Read(string url, Action<Reply> apply)
    {
        var request = Http.Get(url);
        yield return Await(request);
        if (!request.Succeeded)
        {
            // A reply with an HTTP error status blames the server; any other failure blames the
            // device's connection. Fail keeps a time-out that Await has already set.
            Fail(request, request.Result == WebResult.ProtocolError ? LCode.NetworkIsUnstbleNow : LCode.DeviceNetworkIsUnavailable);
            yield break;
        }

        try
        {
            // A property given twice counts as a parse error and ends as DataError. A JSON null
            // parses to null and is replaced by an empty object.
            var document = JsonNode.Parse(request.Text, documentOptions: new() { AllowDuplicateProperties = false });
            apply(new Reply(document ?? new JsonObject(), Path.GetFileName(url)));
        }
        catch (Exception exception) when (exception is JsonException or UnreadableReplyException)
        {
            Log.Warning($"{url}: {exception.Message}");
            stateHandler.SetError(LCode.DataError, Path.GetFileName(url));
        }
    }

    private void ParsingProject(Reply file)
    {
        // Only the first address of a comma-separated list is used: "a,b" gives "a" for both
        // fields. The addresses are set before the status check, so they change even under
        // maintenance.
        LDefine.URL_GAMESERVERBASE = LDefine.URL_GAMESERVER = file["GameServer"].Text.Split(',')[0];
        LDefine.URL_HOMEPAGE = file["Homepage"].Text;
        // An optional address missing from the file keeps the value it had.
        LDefine.URL_HOMEPAGE_DEPOSIT = file.Find("refillpage")?.Text ?? LDefine.URL_HOMEPAGE_DEPOSIT;
        LDefine.URL_Morvane_DownloadLink = file.Find("userAddPage")?.Text ?? LDefine.URL_Morvane_DownloadLink;
        if (LDefine.URL_UpdatePage == "")
            LDefine.URL_UpdatePage = file.Find("DownLoad")?.Text ?? "";

        var (status, lowestVersion) = (file["Status"].Int, file["VersionMinor"].Int);
        // A status other than 0 becomes the error code itself and is tested before the version, so
        // maintenance hides a needed update.
        if (status != 0)
        {
            maintenanceNotice.SetMessage(file["Msg"].Text, file["Msg_eng"].Text);
            stateHandler.SetError((LCode)status, "");
        }
        else if (LDefine.ClientVersion < lowestVersion)
        {
            stateHandler.SetError(LCode.UpdatePlease, $"Server Ver.{lowestVersion}, Client Ver.{LDefine.ClientVersion}");
        }
        else
        {
            lobbyNotice.SetMessage(file["Notice"].Text, file["Notice_eng"].Text);
        }
    }

    /// <summary>Finds the newest version folder, from the client's own down, that holds a package list.</summary>
    private IEnumerator SetAssetBundlesURL()
    {
        // With client version 7 and checkMinVersion 5, folders 7, 6 and 5 are tried. A 404 in 7 or
        // 6 moves on to the next; a 404 in 5, or another failure in any folder, is an error and
        // stops the search.
        for (int version = LDefine.ClientVersion; version >= checkMinVersion; version--)
        {
            var request = Http.Get($"{Root}/{version}/assetBundles.json");
            yield return Await(request);
            if (request.Status == 404 && version > checkMinVersion)
            {
                Log.Info($"No package list in folder {version}.");
                continue;
            }

            if (request.Succeeded)
                packageFolder = $"{Root}/{version}";
            else
                Fail(request, LCode.NetworkIsUnstbleNow);
            yield break;
        }

        // Reached only when the client version is below checkMinVersion, as the loop then never
        // runs.
        stateHandler.SetError(LCode.NetworkIsUnstbleNow, "");
    }

    /// <summary>The first list fixes the set of packages; a later one updates them. A faulty list changes nothing.</summary>
    private void ParsingAssetBundles(Reply list)
    {
        var rows = list.Items.Select(row => (Name: BundleData.NameOf(row), Row: row)).ToList();
        // A trial run on throwaway records: a row that makes UpdateData throw does so here, before
        // packages is touched.
        rows.ForEach(listed => new BundleData(listed.Name).UpdateData(listed.Row));
        if (packages.Count == 0)
        {
            if (BundleData.SharedNames.Except(rows.Select(listed => listed.Name)).FirstOrDefault() is { } missing)
                throw new UnreadableReplyException($"The list lacks \"{missing}\".");
            // A name listed twice gets one record, and its later row is applied last below.
            rows.ForEach(listed => packages.TryAdd(listed.Name, new BundleData(listed.Name)));
        }

        // Names outside the first list are skipped, and records that a later list omits keep their
        // data.
        rows.ForEach(listed => packages.GetValueOrDefault(listed.Name)?.UpdateData(listed.Row));
    }
}
