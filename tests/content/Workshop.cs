/*
 * Gives a test a temporary folder with content, cache and output side by side, and removes it on
 * Dispose. Tests write sources with Write or Sheet, call Build, then inspect the result through
 * Output, Members or Colour.
 */
using System.IO.Compression;
using System.Reflection;
using SkiaSharp;

namespace Tovrel.ContentBuild.Tests;

/// <summary>A content folder of the test's own, with its own cache and output.</summary>
public sealed class Workshop : IDisposable
{
    /// <summary>
    /// Read from a metadata attribute on the test assembly; Single throws if the key is missing or
    /// given twice.
    /// </summary>
    private static readonly string Modules =
        typeof(Workshop).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "Modules").Value!;

    private readonly string _root = Directory.CreateTempSubdirectory("tovrel-content").FullName;

    public string Source(string file) => Path.Combine(_root, "content", file);

    public string Output(string file) => Path.Combine(_root, "output", file);

    public void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(file))!);
        File.WriteAllText(Source(file), text);
    }

    public void Sheet(string file, string body) => Write(file, $"<sheet>\n{body}</sheet>");

    /// <summary>
    /// Builder and tree are new on each call, so what one build knows of the last comes from the
    /// folders. Path.Combine drops an empty name, so Source("") is the content folder itself.
    /// </summary>
    public bool Build() => new Builder(new ContentTree(Source("")), Modules, Path.Combine(_root, "cache")).Build(Output(""));

    public string[] Members(string package)
    {
        using var zip = ZipFile.OpenRead(Output($"packages/{package}"));
        return [.. zip.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal)];
    }

    /// <summary>The colour of a built-in picture at a point given in design units from its centre.</summary>
    public SKColor Colour(string picture, float x, float y)
    {
        using var bitmap = SKBitmap.Decode(Output($"resources/{picture}.png"));
        // There are 1.5 pixels to a design unit: in a picture 100 wide, x = 38 reads column 75 +
        // 57 = 132.
        return bitmap.GetPixel((int)(bitmap.Width / 2f + x * 1.5f), (int)(bitmap.Height / 2f + y * 1.5f));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
