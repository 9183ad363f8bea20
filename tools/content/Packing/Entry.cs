using System.Text;

namespace Tovrel.ContentBuild.Packing;

/// <summary>One file of an archive. The signature changes whenever the bytes do, and is known without reading them.</summary>
public sealed record Entry(string Name, string Signature, Func<byte[]> Read)
{
    public static Entry OfFile(string name, string path) => new(name, Fingerprint.OfFile(path), () => File.ReadAllBytes(path));

    public static Entry OfText(string name, string text) => new(name, Fingerprint.Of(text), () => Encoding.UTF8.GetBytes(text));
}
