namespace Tovrel.Lobby;

// Downloading, loading and unloading.
public sealed partial class BundleManager
{
    private const float LoadPause = 0.5f;

    private readonly Dictionary<string, Package> sharedBundles = [];
    private Package? sceneBundle;
    private SceneObject? scene;

    /// <summary>A file that cannot be written is no error here: the record just stays not ready, and any older file stays whole.</summary>
    public IEnumerator AssetBundle_Download(BundleData package)
    {
        stateHandler.Init();
        yield return groupDownload.Show();
        var request = Http.Get($"{packageFolder}/{package.bundleName}");
        yield return Await(request, share => groupDownload.Progress = share);
        if (request.Succeeded)
            yield return Store(package, request.Bytes);
        else
            Fail(request, LCode.NetworkIsUnstbleNow);
        yield return groupDownload.Hide(request.Succeeded);
    }

    /// <summary>Loads a package from the cache and, for a machine, opens its scene.</summary>
    public IEnumerator AssetBundle_LoadFromLocalDisk(BundleData package)
    {
        stateHandler.Init();
        yield return package.IsGame ? LoadMachine(package, package.GetSavePath(), package.crc) : LoadShared(package);
        if (stateHandler.IsError())
            package.SetReDownLoad();
    }

    /// <summary>Opens a machine from the packages that the program carries.</summary>
    public IEnumerator SceneEditorLoad(BundleData package)
    {
        stateHandler.Init();
        return LoadMachine(package, Path.Combine(App.Current.Options.ResourceFolder, "..", "packages", package.bundleName), null);
    }

    /// <summary>Removes the machine's scene and package, if there is one.</summary>
    public void UnLoad()
    {
        scene?.Destroy();
        sceneBundle?.Unload();
        (scene, sceneBundle) = (null, null);
    }

    /// <summary>
    /// Under the loading cover, where a pause is not seen: what the lobby and the last machine left makes room for the next.
    /// </summary>
    private static void FreeMemory()
    {
        Pictures.Trim();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Platform.ReturnFreeMemory();
    }

    private static IEnumerator Store(BundleData package, byte[] bytes)
    {
        string path = package.GetSavePath();
        var writing = BackgroundWork.Run(() => AtomicFile.Write(path, bytes));
        yield return Wait.Until(() => writing.IsCompleted);
        if (writing.Exception is { } failure)
            Log.Error($"Package \"{path}\" cannot be written: {failure.InnerException!.Message}");
        else
            package.DoneDownLoad();
    }

    private IEnumerator LoadShared(BundleData package)
    {
        var older = sharedBundles.GetValueOrDefault(package.bundleName);
        if (older != null && !package.justDownloaded)
            yield break;

        yield return Wait.Seconds(LoadPause);
        if (Package.Load(package.GetSavePath(), package.crc) is not { } loaded)
        {
            stateHandler.SetError(LCode.FaildLoadAssetBundle, "");
            yield break;
        }

        // The older copy goes only now, as the lobby's banners are drawn from it meanwhile.
        sharedBundles[package.bundleName] = loaded;
        older?.Unload();
    }

    private IEnumerator LoadMachine(BundleData package, string path, uint? crc)
    {
        yield return Wait.Seconds(LoadPause);
        UnLoad();
        FreeMemory();
        var reading = Package.LoadAsync(path, crc);
        yield return reading;
        sceneBundle = reading.Result;
        if (sceneBundle?.SceneName != package.bundleName || MachineScenes.Find(package.projectID) is not { } machine)
        {
            UnLoad();
            stateHandler.SetError(LCode.FaildLoadAssetBundle, "");
            yield break;
        }

        yield return Task.WhenAll(Pictures.Preload($"{package.bundleName}/"), Pictures.Preload("frame/"));
        scene = App.Current.Root.Add(machine.CreateScene());
    }
}
