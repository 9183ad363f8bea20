/*
 * Turns a source tree into the output folder, or does nothing when a fingerprint of the inputs
 * matches the stamp of the last build. Build first runs all checks into one Faults list and stops
 * there if any failed; only then does it draw pictures, write the archives and, last of all, the
 * stamp.
 */
using System.Diagnostics;
using Tovrel.ContentBuild.Checks;
using Tovrel.ContentBuild.Packing;
using Tovrel.ContentBuild.Raster;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild;

/// <summary>The whole build, from a source tree to an output folder.</summary>
/// <param name="modules">The folder of the font and icon packages.</param>
/// <param name="cache">Where drawn pictures are kept.</param>
public sealed class Builder(ContentTree tree, string modules, string cache)
{
    public static readonly string[] Folders = ["resources", "packages"];

    /// <returns>False when the output was up to date.</returns>
    public bool Build(string output)
    {
        // Held until Build returns, so that two builds do not write the same folder at once.
        using var alone = Disk.Lock(Path.Combine(output, "lock"));
        var stampFile = Path.Combine(output, "stamp");
        // The builder's own assembly counts as an input, so a changed tool also forces a rebuild.
        var inputs = tree.Files.Select(tree.FullPath).Append(typeof(Builder).Assembly.Location);
        var stamp = Fingerprint.Of(string.Join('\n', inputs.Select(Fingerprint.OfFile)));
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp && Folders.All(name => Path.Exists(Path.Combine(output, name))))
            return false;

        // The old stamp goes first: if this build failed and the sources were then put back, it
        // would match again and vouch for stale output.
        File.Delete(stampFile);
        var library = new Library(tree);
        var faults = new Faults(tree);
        var texts = TextTable.Merge(tree, faults);
        SoundCheck.Run(tree, faults);
        StripCheck.Run(tree, faults);
        new AnimationCheck(tree, library, faults).Run();
        faults.ThrowIfAny();

        new Output(output).Write(new Archives(tree, new Fonts(modules), texts, Draw(library, library.Pictures.Values)));
        File.WriteAllText(stampFile, stamp);
        return true;
    }

    public (Picture Picture, string Bitmap)[] Draw(Library library, IEnumerable<Picture> pictures)
    {
        InstallModules();
        var rasteriser = new Rasteriser(library, modules, cache);
        return ContentException.Gather(pictures.ToList(), picture => (picture, rasteriser.Render(picture)));
    }

    private void InstallModules()
    {
        if (Directory.Exists(modules))
            return;
        const string Install = "npm ci --no-audit --no-fund --ignore-scripts --loglevel=error";
        // On Windows npm is a command script, which has to be started through cmd.
        ProcessStartInfo start = OperatingSystem.IsWindows() ? new("cmd", $"/c {Install}") : new("sh", ["-c", Install]);
        start.WorkingDirectory = tree.Root;
        using var npm = Process.Start(start)!;
        npm.WaitForExit();
        if (npm.ExitCode != 0)
            throw new ContentException(tree.FullPath("package.json"), "'npm ci' failed; install Node.js with npm for the fonts and motifs");
    }
}
