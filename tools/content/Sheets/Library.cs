/*
 * Reads the sheets of the content tree and indexes what they declare. Collect walks an element's
 * children, and Declare stores each one or, for a loop, calls Collect again with the scope of each
 * pass. Pictures are read at once and keep their scope, whereas parts, paints and effects are kept
 * as bare elements for Find to return.
 */
using System.Xml.Linq;

namespace Tovrel.ContentBuild.Sheets;

/// <summary>Everything that the sheets declare, by name.</summary>
public sealed class Library
{
    private const string SharedFamily = "parts";

    private readonly Dictionary<(string Family, string Kind, string Name), XElement> _definitions = [];
    private readonly SortedDictionary<string, Picture> _pictures = new(StringComparer.Ordinal);

    public Library(ContentTree tree)
    {
        // A source of its own with a fixed seed keeps each sheet's random draws independent of the
        // other sheets.
        foreach (var sheet in ContentException.Gather(tree.FilesEndingIn(".svg").ToList(), file => new Sheet(tree, file)))
            Collect(sheet.Root, new Scope(null, new Random(1)));
    }

    public IReadOnlyDictionary<string, Picture> Pictures => _pictures;

    /// <summary>A part, paint or effect as the asking element sees it: its own folder's first, else the shared one.</summary>
    public XElement? Find(string kind, string name, XElement asker) =>
        _definitions.GetValueOrDefault((Sheet.Of(asker).Family, kind, name)) ?? _definitions.GetValueOrDefault((SharedFamily, kind, name));

    private void Collect(XElement parent, Scope scope)
    {
        foreach (var element in parent.Elements())
        {
            try
            {
                Declare(element, scope);
            }
            catch (FormatException fault)
            {
                // The innermost Collect catches first, so the fault carries the line of the nested
                // element that caused it.
                throw Sheet.Fault(element, fault.Message);
            }
        }
    }

    private void Declare(XElement element, Scope scope)
    {
        var kind = element.Name.LocalName;
        if (kind is "part" or "paint" or "effect")
        {
            // This name is not filled in, so a part inside a repeat of two passes counts as
            // defined twice; a picture's name is, so 'coin{i}' can give one picture for each pass.
            if (!_definitions.TryAdd((Sheet.Of(element).Family, kind, element.Required("name")), element))
                throw new FormatException($"{kind} '{element.Required("name")}' is defined twice");
        }
        else if (kind == "picture")
        {
            var picture = Picture.Read(element, scope);
            if (!_pictures.TryAdd(picture.Name, picture))
                throw new FormatException($"picture '{picture.Name}' is defined twice");
        }
        else
        {
            foreach (var pass in Loops.Passes(element, scope) ?? throw new FormatException($"<{kind}> belongs inside a picture or a part"))
                Collect(element, pass);
        }
    }
}
