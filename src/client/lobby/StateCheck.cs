/*
 * Takes the start-up through its gates in order: the file server's address, the server's state,
 * the sign-in providers, then each shared package. Run is a coroutine, and errors after the first
 * gate are kept in the StateHandler of the BundleManager, which both classes use. A failure shows
 * a dialog and ends the run without calling done. Trying again is the retry callback's work, not a
 * loop in here.
 */
namespace Tovrel.Lobby;

/// <summary>Asks the file server whether the game is open, and brings the shared packages up to date. A failure offers a retry.</summary>
internal sealed class StateCheck(LobbyManager lobby, BundleManager bundles, Action retry)
{
    private const float CoverSeconds = 0.25f;

    private BundleManager.StateHandler State => bundles.stateHandler;

    public IEnumerator Run(Func<bool> providersReady, Action done)
    {
        yield return bundles.loading.LoadingDisplay(CoverSeconds, 0);
        yield return Wait.Seconds(1);
        var server = ClientOptions.Current.FileServer;
        // Waits for completion only, so a failed task doesn't throw inside the coroutine; its
        // exception is looked at below.
        yield return Wait.Until(() => server.IsCompleted);
        // Without an address there is nothing to ask. The cover is still closed afterwards, so it
        // doesn't stay over the dialog.
        if (server.IsCompletedSuccessfully)
            yield return bundles.GetServerState();
        yield return bundles.loading.Close(CoverSeconds, 0);

        if (server.Exception is { } failure)
        {
            // The task wraps its failure, so the inner exception holds the real message. It is
            // escaped because the dialog reads markup.
            LobbyManager.Message(
                KData.GetTranslation("LOBBY/CannotStart"), Markup.Escape(failure.InnerException!.Message), App.Quit, firstQuits: true);
            yield break;
        }

        if (State.IsError())
        {
            TellOfClosedServer();
            yield break;
        }

        // The server's answer comes first, so a closed server is reported without waiting for the
        // providers.
        while (!providersReady())
            yield return Wait.RealSeconds(0.1f);
        yield return AssetBundleSharedLoad(done);
    }

    private void TellOfClosedServer()
    {
        if (State.Code == LCode.ServerShutDownToSystemMaintenance)
        {
            var notice = lobby.popupNoticeServerState;
            notice.SetCallback(retry);
            lobby.Run(notice.OpenCoroutine());
        }
        else
        {
            // A demanded update leads to UpdateApp instead of a retry, which would meet the same
            // answer with this version.
            bool update = State.Code == LCode.UpdatePlease;
            LobbyManager.Message("", State.Error, update ? lobby.UpdateApp : retry, delay: 1, firstQuits: update);
        }
    }

    private IEnumerator AssetBundleSharedLoad(Action done)
    {
        foreach (string name in BundleData.SharedNames)
        {
            var package = bundles.GetBundleData(name)!;
            package.Ready();
            // A package that is already there skips the download but is still loaded below.
            if (!package.IsReady())
                yield return bundles.AssetBundle_Download(package);
            // A download can end without an error and still leave the package unready. Turning
            // that into an error lets the check at the end of the round handle both cases.
            if (!State.IsError() && !package.IsReady())
                State.SetError(LCode.FaildDownloadAssetBundle, "");

            if (!State.IsError())
            {
                yield return bundles.loading.LoadingDisplay(CoverSeconds, 0);
                yield return bundles.AssetBundle_LoadFromLocalDisk(package);
                yield return bundles.loading.Close(CoverSeconds, 0);
            }

            // Asked again because loading from disk may have failed too. The first failure ends
            // the run, so later packages aren't tried.
            if (State.IsError())
            {
                Log.Warning($"{package}: {State.Code}");
                LobbyManager.Message("", State.Error, retry);
                yield break;
            }
        }

        done();
    }
}
