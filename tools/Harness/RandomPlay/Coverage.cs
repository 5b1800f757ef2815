namespace Vantor.Kresta.Harness;

/// <summary>How often random play has reached each thing, by kind. Players on several threads may share one.</summary>
public sealed class Coverage
{
    public const string Moves = "moves", Screens = "screens", Actions = "actions", GuideSteps = "guide steps", Events = "events";

    readonly Dictionary<(string Kind, string Name), int> counts = [];

    public void Note(string kind, string name)
    {
        lock (counts)
            counts[(kind, name)] = counts.GetValueOrDefault((kind, name)) + 1;
    }

    public SortedDictionary<string, int> Of(string kind) =>
        new(counts.Where(each => each.Key.Kind == kind).ToDictionary(each => each.Key.Name, each => each.Value));
}
