namespace Vantor.Kresta;

/// <summary>There is one icon for each resource: a second flight takes it over, and each still arrives in its own time.</summary>
public sealed class IconFlyEffectLogic
{
    const float FlyTime = 1;

    static readonly Vector3 HidePos = new(5000, 0, 0);

    readonly Subscriptions subscriptions = new();
    readonly Dictionary<GameResType, (Node Icon, Vector3 Target)> lanes = [];
    readonly List<IconFlyEffectData> flights = [];

    public IconFlyEffectLogic(UiRect parent, HomeResLogic bar)
    {
        foreach (var type in Enum.GetValues<GameResType>())
        {
            var icon = parent.Bind<Node>($"img{type}");
            icon.LocalPosition = HidePos;
            lanes[type] = (icon, bar.GetResIconPos(type)!.BoundsIn(parent).Center.WithZ());
        }
        subscriptions.On<IconFlyEffectData>(GameEventID.U_IconFly, Fly);
    }

    /// <summary>What is still in the air arrives at once.</summary>
    public void Dispose()
    {
        subscriptions.Clear();
        while (flights is [var flight, ..])
        {
            lanes[flight.GameResType].Icon.KillTweens();
            Arrive(flight);
        }
    }

    void Fly(IconFlyEffectData flight)
    {
        if (!lanes.TryGetValue(flight.GameResType, out var lane))
            return;
        flights.Add(flight);
        lane.Icon.LocalPosition = flight.StartPos;
        lane.Icon.TweenLocalPosition(lane.Target, FlyTime).With(Ease.Linear).Then(() => Arrive(flight));
    }

    void Arrive(IconFlyEffectData flight)
    {
        flights.Remove(flight);
        lanes[flight.GameResType].Icon.LocalPosition = HidePos;
        flight.CallBack?.Invoke();
    }
}
