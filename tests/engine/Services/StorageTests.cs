/*
 * Checks what the engine reads from and writes to disk: resource packages, preferences and
 * translations. Each test works in its own temporary folder, which Dispose deletes. Start opens a
 * stage that keeps its data there, so opening a second one on the same folder stands for the next
 * run of the program. WritePackage builds a small zip and returns its path and checksum.
 */
using System.IO.Compression;
using System.IO.Hashing;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tovrel-storage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task APackageServesItsFilesFromLoadingUntilUnloading()
    {
        using var stage = Start();
        var (path, crc) = WritePackage();
        var loading = Package.LoadAsync(path, crc);
        // Nothing is served until loading has completed, which takes the stage's frames below.
        Assert.False(Resources.Exists("x1/a.anim.json"));
        stage.RunUntil(() => loading.IsCompleted);

        var package = (await loading)!;
        // With the file gone, the reads that follow show that the package no longer depends on it.
        File.Delete(path);
        Assert.Equal("x1", package.SceneName);
        Assert.Equal("Idle", AnimationSet.Load("x1/a").DefaultState);
        package.Unload();
        Assert.Throws<FileNotFoundException>(() => AnimationSet.Load("x1/a"));
    }

    [Fact]
    public void AWrongDamagedOrMissingPackageIsRefused()
    {
        using var stage = Start();
        var (path, crc) = WritePackage();
        Assert.Null(Package.Load(path, crc + 1));
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
        // No checksum is passed, so the cut-off archive must be refused for its own damage.
        Assert.Null(Package.Load(path));
        Assert.Null(Package.Load(path + "-absent"));
        // A refused package must leave no entry behind in the list of archives.
        Assert.Single(Resources.Archives);
    }

    [Fact]
    public void PreferencesOutlastTheRunAndADamagedFileIsSetAside()
    {
        string file = Path.Combine(folder, "preferences.json");
        using (var stage = Start())
        {
            stage.Do(() => Preferences.SetFloat("volume", 0.3f));
            stage.Step();
            // The save happens in the background after the frame, so the test has to wait for the
            // file.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(file), TimeSpan.FromSeconds(30)));
            // No frame follows this change, so it reaches the next run just if disposing the stage
            // saves it.
            Preferences.SetString("name", "하늘");
        }

        using (Start())
        {
            Assert.Equal((0.3f, "하늘"), (Preferences.GetFloat("volume"), Preferences.GetString("name")));
            // The key holds a string, so asking for an integer gives the fallback.
            Assert.Equal(7, Preferences.GetInt("name", fallback: 7));
        }

        File.WriteAllText(file, "{\"volu");
        using (Start())
            Assert.False(Preferences.HasKey("volume"));
        // The unreadable file is renamed, not deleted, and with nothing set in that run no new one
        // is written.
        Assert.Equal([file + ".damaged"], Directory.GetFiles(folder));
    }

    [Fact]
    public void AMissingTranslationIsNullAndRemembered()
    {
        // The file must be there before the stage that reads it is created.
        File.WriteAllText(Path.Combine(folder, "texts.json"), """{"OK": {"en": "OK", "ko": "확인", "zh": "確定"}}""");
        using var stage = new Stage(new StageOptions { ResourceFolder = folder });
        Translations.Language = Language.Chinese;

        Assert.Equal("確定", Translations.Get("OK"));
        Assert.Null(Translations.Get("Nothing"));
        // The failed lookup is recorded under its key; the successful one is not.
        Assert.Equal(["Nothing"], Translations.MissingKeys);
    }

    private Stage Start() => new(new StageOptions { DataFolder = folder });

    private (string Path, uint Crc) WritePackage()
    {
        string path = Path.Combine(folder, "x1");
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in new[] { ("scene.txt", "x1\n"), ("x1/a.anim.json", """{"default": "Idle"}""") })
            {
                // Disposed on each pass, because a zip being created allows one open entry at a
                // time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        // The checksum covers the whole file and must wait until the archive is closed, which is
        // when the zip's directory gets written.
        return (path, Crc32.HashToUInt32(File.ReadAllBytes(path)));
    }
}
