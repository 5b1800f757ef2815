using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>What a walker does at the end of its last route.</summary>
public enum RouteEnd { Wait = 0, Park = 1, WaitForReuse = 4 }

/// <summary>Takes one character through its chain of routes: it rests, chooses a route, stands by, walks it, and so on.</summary>
public abstract class BaseBehaviour
{
    // What an owner is told besides the ids of the routes.
    public const int StartedWaiting = -1, Left = -2;

    const float DefaultSpeed = 2;

    /// <summary>The animations that the tables' states name, by their index.</summary>
    public static readonly ImmutableArray<string> Animations = ["sta", "walk", "run", "work"];
    static readonly Vector3 HidePos = new(5000, 0, 0);

    readonly Waits waits = new();
    NPCConfig NPCConfig = null!;
    CoordinateConfig CoordinateConfig = null!;
    Figure? skeletonAnimation;
    Action<int>? routeActon;
    Vector2 LastPos;
    int nextIndex;

    /// <summary>The name of the character's template.</summary>
    public string Path { get; set; } = "";

    public Node NPCObj { get; private set; } = null!;

    /// <summary>The part of the character that moves.</summary>
    public Node Trans { get; private set; } = null!;

    public bool IsCanMove { get; protected set; }
    public RouteEnd EndState => (RouteEnd)CoordinateConfig.EndNextState;

    protected Vector2[] Routes { get; private set; } = [];
    protected Vector2 Target { get; private set; }
    protected float MoveSpeed { get; private set; }
    protected int CurrentIndex { get; set; }

    public void Init(NPCConfig row, Node character)
    {
        (NPCConfig, NPCObj, IsCanMove, routeActon) = (row, character, false, null);
        Trans = character.Bind<Node>("Trans");
        skeletonAnimation = Trans.Children is [{ Children: [var figure, ..] }, ..] ? figure.Get<Figure>() : null;
        SetSkin();
    }

    public void StartUp(Node area)
    {
        NPCObj.SetParent(area);
        NPCObj.LocalPosition = default;
        SetAnimState(NPCConfig.AnimState);
        CurrentIndex = nextIndex = 0;
        if (NPCConfig.StandbyTime.Length < 2 || NPCConfig.Auto != 0)
        {
            Trans.LocalPosition = HidePos;
            return;
        }
        PlaceAt(AIManager.GetVec2(NPCConfig.Coordinate));
        CheckNextIndex();
    }

    public void Update()
    {
        if (IsCanMove)
            UpdateRoute();
    }

    public void Dispose()
    {
        waits.Clear();
        IsCanMove = false;
        NPCObj.Destroy();
    }

    /// <summary>Sets a parked walker off on its chain.</summary>
    public void StartAction() => CheckNextIndex();

    /// <summary>Tells an owner the id of each route as it is chosen, <see cref="StartedWaiting"/> and <see cref="Left"/>.</summary>
    public void RouteFeedback(Action<int> callback) => routeActon = callback;

    /// <summary>Mirrors the figure for any value but 0.</summary>
    public void SetScaleX(int mirrored) => skeletonAnimation?.Facing = mirrored == 0 ? 1 : -1;

    /// <summary>Puts the walker at the start of a route of its chain, and goes on from there.</summary>
    public void SetAIIndex(int index)
    {
        waits.Clear();
        (nextIndex, CurrentIndex, IsCanMove) = (index, 0, false);
        SetRoutes();
        routeActon?.Invoke(CoordinateConfig.Id);
        PlaceAt(Routes[0]);
        CheckNextIndex();
    }

    /// <summary>Goes on to the next route of the chain, or to what follows the last.</summary>
    protected void CheckNextIndex()
    {
        if (NPCConfig.NextRouteID is [] or [0])
            return;
        var isChainOver = nextIndex >= NPCConfig.NextRouteID.Length;
        if (nextIndex > 0)
            SelectNextRouteID(isChainOver ? EndState : RouteEnd.Wait);
        if (isChainOver && NPCConfig.Repeat != 0)
        {
            RecoveryObj();
            return;
        }
        if (isChainOver)
            nextIndex = CurrentIndex = 0;
        SetRoutes();
        waits.After(Draw(CoordinateConfig.EndStandbyTime), StandBy);
    }

    protected abstract void UpdateRoute();

    protected abstract void Recovery();

    /// <summary>Turns towards the current point of the route.</summary>
    protected void HeadForPoint()
    {
        Target = Routes[CurrentIndex];
        SetFace();
        LastPos = Target;
    }

    static float Draw(float[] range) => range is [var min, var max, ..] ? Stage.Random.Range(min, max) : 0;

    void PlaceAt(Vector2 point) => Trans.LocalPosition = (LastPos = point).WithZ();

    void SetFace() => SetScaleX(LastPos.X < Target.X ? 0 : 1);

    void SetSkin()
    {
        if (skeletonAnimation?.Skins.ElementAtOrDefault(NPCConfig.Skin - 1) is { } skin)
            skeletonAnimation.SetSkin(skin);
    }

    void SetAnimState(int state)
    {
        if (Animations.ElementAtOrDefault(state) is { } clip)
            skeletonAnimation?.Play(clip);
    }

    void SetRoutes()
    {
        CoordinateConfig = AIManager.getInstance.GetRouteConfig(NPCConfig.NextRouteID[nextIndex]);
        Routes = AIManager.getInstance.GetRoutes(CoordinateConfig);
    }

    void StandBy()
    {
        nextIndex++;
        MoveSpeed = Draw(CoordinateConfig.MoveSpeed) is not 0 and var speed ? speed : DefaultSpeed;
        waits.After(Draw(CoordinateConfig.StandbyTime), () =>
        {
            SetAnimState(CoordinateConfig.AnimState);
            IsCanMove = true;
            HeadForPoint();
        });
        routeActon?.Invoke(CoordinateConfig.Id);
    }

    void SelectNextRouteID(RouteEnd end)
    {
        if (end == RouteEnd.Park)
            Trans.LocalPosition = HidePos;
        else if (end is RouteEnd.Wait or RouteEnd.WaitForReuse)
            PlayWaitAnim();
    }

    void PlayWaitAnim()
    {
        SetAnimState(CoordinateConfig.WaitAnim);
        if (NPCConfig.Auto > 0)
            routeActon?.Invoke(StartedWaiting);
    }

    void RecoveryObj()
    {
        waits.Clear();
        if (NPCConfig.Auto != 1)
        {
            Recovery();
            return;
        }
        Trans.LocalPosition = HidePos;
        routeActon?.Invoke(Left);
    }
}
