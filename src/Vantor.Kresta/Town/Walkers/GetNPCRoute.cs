using System.Globalization;

namespace Vantor.Kresta;

/// <summary>
/// Helps to author a route: move its node about and press S to record each point, D to walk them, and copy <see cref="Route"/>.
/// Each switch acts once and turns itself off.
/// </summary>
public sealed class GetNPCRoute : Script
{
    const float ArrivalDistance = 0.5f;

    int currentIndex;

    /// <summary>The points as text: "[[x,y,z],[x,y,z]]".</summary>
    public string Route { get; set; } = "";

    public List<Vector3> Routes { get; } = [];
    public Vector3 CurrentPos { get; private set; }
    public float MoveSpeed { get; set; } = 10;

    /// <summary>Records the node's place.</summary>
    public bool IsSave { get; set; }

    /// <summary>Writes the text from the points.</summary>
    public bool IsSaveData { get; set; }

    /// <summary>Reads the points from the text.</summary>
    public bool IsStrToList { get; set; }

    public bool IsPlayNPCRoute { get; set; }

    protected override void OnUpdate()
    {
        CurrentPos = Node.LocalPosition;
        if (IsPlayNPCRoute)
            Replay();
        IsSave |= Stage.Input.WasPressed(Key.S);
        if (IsSave && !Routes.Contains(CurrentPos))
            Routes.Add(CurrentPos);
        if (IsSave || IsSaveData)
            Route = $"[{string.Join(',', Routes.Select(point => FormattableString.Invariant($"[{point.X},{point.Y},{point.Z}]")))}]";
        if (Stage.Input.WasPressed(Key.D) && Routes.Count > 0)
            (IsPlayNPCRoute, currentIndex) = (true, 0);
        if (IsStrToList)
        {
            Routes.Clear();
            Routes.AddRange(Route.Split('[', ']').Select(ParsePoint).Where(point => point != default));
        }
        IsSave = IsSaveData = IsStrToList = false;
    }

    static Vector3 ParsePoint(string text) =>
        Array.ConvertAll(text.Split(','), ParseNumber) is [{ } x, { } y, { } z] ? new(x, y, z) : default;

    static float? ParseNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    void Replay()
    {
        if (currentIndex >= Routes.Count)
        {
            (IsPlayNPCRoute, currentIndex) = (false, 0);
            return;
        }
        var way = Routes[currentIndex] - CurrentPos;
        Node.LocalPosition += way.Normalized() * Math.Min(MoveSpeed * Stage.Clock.DeltaTime, way.Length());
        if (Vector3.Distance(Node.LocalPosition, Routes[currentIndex]) < ArrivalDistance)
            currentIndex++;
    }
}
