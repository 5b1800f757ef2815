using System.Xml;

namespace Bake;

/// <summary>A fault in a source file, worded so that MSBuild and editors link to the line.</summary>
sealed class ContentException(string file, int line, string problem) : Exception($"{file}({line}): error BAKE: {problem}")
{
    public ContentException(XElement at, string problem)
        : this(XmlSource.PathOf(at), ((IXmlLineInfo)at).LineNumber, problem)
    {
    }
}
