/*
 * Parses an XML file with line information and keeps its path as an annotation on the document,
 * where PathOf finds it for an element still in that tree; malformed XML surfaces as a
 * ContentException.
 */
using System.Xml;

namespace Bake;

/// <summary>Loads XML whose elements remember their file and line.</summary>
static class XmlSource
{
    public static XElement Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var document = XDocument.Load(stream, LoadOptions.SetLineInfo);
            document.AddAnnotation(path);
            return document.Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException(path, fault.LineNumber, fault.Message);
        }
    }

    public static string PathOf(XElement element) => element.Document!.Annotation<string>()!;
}
