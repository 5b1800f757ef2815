namespace Vantor.Kresta;

/// <summary>There is one icon for each resource: a second flight takes it over, and each still arrives in its own time.</summary>
public sealed class IconFlyEffectLogic
{
    const float FlyTime = 1;

    static readonly Vector3 hidePos = new(5000, 0, 0);

    readonly Subscriptions subscriptions = new();
    readonly UiRect parent;
    readonly Dictionary<GameResType, Node> icons;
    readonly List<IconFlyEffectData> flights = [];
    Dictionary<GameResType, Vector3> targets = [];

    public IconFlyEffectLogic(UiRect parent)
    {
        this.parent = parent;
        icons = Enum.GetValues<GameResType>().ToDictionary(type => type, type => parent.Bind<Node>($"img{type}"));
        foreach (var icon in icons.Values)
            icon.LocalPosition = hidePos;
        subscriptions.On<IconFlyEffectData>(GameEventID.U_IconFly, Fly);
    }

    public void SetTarget(HomeResLogic bar) =>
        targets = icons.Keys.ToDictionary(type => type, type => GetTargetPos(bar.GetResIconPos(type)!));

    /// <summary>Where a widget is within this layer.</summary>
    public Vector3 GetTargetPos(UiRect target) => target.BoundsIn(parent).Center.WithZ();

    /// <summary>What is still in the air arrives at once.</summary>
    public void Dispose()
    {
        subscriptions.Clear();
        while (flights is [var flight, ..])
        {
            icons[flight.GameResType].KillTweens();
            Arrive(flight);
        }
    }

    void Fly(IconFlyEffectData flight)
    {
        if (!icons.TryGetValue(flight.GameResType, out var icon))
            return;
        flights.Add(flight);
        icon.LocalPosition = flight.StartPos;
        icon.TweenLocalPosition(targets[flight.GameResType], FlyTime).With(Ease.Linear).Then(() => Arrive(flight));
    }

    void Arrive(IconFlyEffectData flight)
    {
        flights.Remove(flight);
        icons[flight.GameResType].LocalPosition = hidePos;
        flight.CallBack?.Invoke();
    }
}
