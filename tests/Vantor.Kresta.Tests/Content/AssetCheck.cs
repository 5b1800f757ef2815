using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vantor.Kresta.Tests;

public sealed partial class AssetCheck : ContentCheck
{
    IEnumerable<string> Templates => Manifest.Assets.Keys.Where(path => path.EndsWith(".prefab"));

    public AssetCheck() { }

    internal AssetCheck(CheckedContent content) : base(content) { }

    /// <summary>The reader faults a row whose keys are not exactly its record's fields, or whose id an earlier row has.</summary>
    [Fact]
    public void Every_row_can_be_read_has_exactly_the_keys_of_its_record_and_an_id_of_its_own()
    {
        foreach (var unreadable in Unreadable)
            Note(unreadable);
        foreach (var stray in ShippedTables.Strays(Host.DataFolder))
            Note(stray);
        // A start that fails on tables in which no rule finds a fault is told here, once.
        if (Unexplained is { } unexplained)
            Note(unexplained);
        Report();
    }

    [Fact]
    public void Every_template_is_found_by_its_name_and_can_be_made()
    {
        foreach (var name in Templates.Select(Path.GetFileName).Except(["Boot.prefab"]))
        {
            // A fault names the source file and line of the node, the attribute and what is wrong with it.
            try
            {
                Stage.Assets.Instantiate(name!).Destroy();
                Game.Host.ThrowIfFaulted();
            }
            catch (Exception error)
            {
                Note($"{name}: {error.Message}");
            }
        }
        Report();
    }

    [Fact]
    public void Every_asset_is_used()
    {
        var manifest = Manifest;
        var sources = Sources("content/templates", "*.xml").Select(XElement.Load).ToList();
        var baked = Templates.Append("Assets/Clips.clips").Select(path => XElement.Load(Path.Combine(Game.Host.DataFolder, path))).ToList();
        var mentions = sources.Concat(baked).DescendantsAndSelf().Attributes()
            .Where(attribute => attribute.Name.LocalName is not ("name" or "source"))
            .Select(each => each.Value)
            .Concat(Sources("content/tables", "*.json").Select(File.ReadAllText))
            .Concat(Sources("src", "*.cs").SelectMany(file => Literal().Matches(File.ReadAllText(file)).Select(match => match.Value)));
        var words = mentions.SelectMany(text => Word().Matches(text)).Select(match => match.Value).ToHashSet();

        // Names that the game puts together: the look stages, the walkers' templates and their skins.
        words.UnionWith([.. words.Where(word => word.Contains("{0}")).SelectMany(BaseHomeBuilding.Looks)]);
        try
        {
            words.UnionWith(AllRead(NPCConfigMgr.m_ins.List_Datas).SelectMany(row => row.FitNPCType)
                .Select(number => Path.GetFileNameWithoutExtension(NPCConfig.Template(number))));
        }
        catch (LeansOnUnreadable)
        {
            // Any walker's template may be the one that a row which cannot be read names.
            words.UnionWith(manifest.Assets.Where(asset => asset.Value == TemplateKinds.Root + TemplateKinds.Walkers)
                .Select(asset => Path.GetFileNameWithoutExtension(asset.Key)));
        }
        var skins = baked.Descendants().Attributes("skins").SelectMany(each => each.Value.Split(' ')).ToHashSet();
        words.UnionWith([.. words.SelectMany(word => skins.Select(skin => $"{word}_{skin}"))]);

        var assets = manifest.Sprites.Keys.Select(name => ("sprite", name))
            .Concat(Named("template", Sources("content/templates", "*.xml")
                .Where(file => Directory.GetParent(file)!.Name is not ("styles" or "clips"))))
            .Concat(Named("sound", manifest.Assets.Keys.Where(path => path.EndsWith(".wav"))))
            .Concat(sources.Elements().Where(each => each.Parent!.Name.LocalName is "Clips" or "Styles")
                .Select(each => (each.Name.LocalName, each.Attribute("name")!.Value)));
        // A template that names a sprite which is not there is the template check's finding, and the sprite that it was meant to
        // name would be reported here as unused, so the sprites wait until every name leads to one.
        if (baked.DescendantsAndSelf().Attributes("sprite").Any(name => name.Value != "" && !manifest.Sprites.ContainsKey(name.Value)))
            assets = assets.Where(asset => asset.Item1 != "sprite");
        foreach (var (kind, name) in assets.Where(asset => !words.Contains(asset.Item2)))
            Note($"Nothing uses the {kind.ToLowerInvariant()} '{name}'");
        Report();

        static IEnumerable<(string, string)> Named(string kind, IEnumerable<string> files) =>
            files.Select(file => (kind, Path.GetFileNameWithoutExtension(file)));
    }

    [GeneratedRegex("\"[^\"\n]*\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"(?:[\w-]|\{0\})+")]
    private static partial Regex Word();
}
