using System.Xml;
using System.Xml.Linq;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>One art file: pictures, and the parts, paints and effects that its folder shares.</summary>
public sealed class Sheet
{
    public Sheet(ContentTree tree, string file)
    {
        Path = tree.FullPath(file);
        var resource = ContentTree.ResourcePath(file);
        Prefix = resource[..(resource.LastIndexOf('/') + 1)];
        Family = ContentTree.TopFolder(resource);
        try
        {
            Root = XDocument.Load(Path, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{Path}({fault.LineNumber})", fault.Message);
        }
        Root.Attribute("xmlns")?.Remove();
        foreach (var element in Root.DescendantsAndSelf())
            element.Name = element.Name.LocalName;
        Root.AddAnnotation(this);
    }

    public string Path { get; }

    /// <summary>What goes before the names of its pictures.</summary>
    public string Prefix { get; }

    /// <summary>The top folder or machine; its sheets see each other's definitions.</summary>
    public string Family { get; }

    public XElement Root { get; }

    public static Sheet Of(XElement element) => element.AncestorsAndSelf().Last().Annotation<Sheet>()!;

    public static ContentException Fault(XElement element, string reason) =>
        new($"{Of(element).Path}({((IXmlLineInfo)element).LineNumber})", reason);
}
