namespace Vantor.Kresta;

/// <summary>Slides the scene camera between the town and the battlefield, which lies to its left.</summary>
public sealed class HomePageSlideLogic(Camera uiCamera, Node cameraTrans)
{
    const float TownX = 0, BattlefieldX = -8;
    const float autoMoveSpeed = 0.3f, quickHomingSpeed = 0.1f; // seconds

    // How far the camera must leave its view, in units, for a drag to count as a move and as a swipe.
    const float MoveDistance = 0.01f, SwipeDistance = 1;

    /// <summary>The margin, in pixels, by which a swipe must be more sideways than up or down.</summary>
    const float slidingDistance = 30;

    readonly int mapDragLayer = Stage.Scene.LayerMask(ConstData.Layer_MapDrag);
    DirectionType directionType;
    Vector2 touchFirst;
    float lastX, dragX;
    bool isTouch, isInMove;

    /// <summary>The view that is shown or is being moved to.</summary>
    public enum DirectionType { Right, Left }

    public bool IsInMove => isInMove;

    float RestX => directionType == DirectionType.Left ? BattlefieldX : TownX;
    float Offset => Math.Abs(cameraTrans.LocalPosition.X - RestX);

    public void Update()
    {
        OnTouch();
        OnDrag();
    }

    public void OnTouch()
    {
        var input = Stage.Input;
        if (input.WasPressed())
        {
            if (!isInMove && !UIUtils.Raycast(input.PointerPosition) && PointerX() is { } x)
                (isTouch, lastX, touchFirst) = (true, x, input.PointerPosition);
        }
        // Not the release itself, which passes unseen when a popup opens during the drag.
        else if (isTouch && !input.IsDown())
        {
            isTouch = false;
            MoveDirection();
        }
    }

    public void OnDrag()
    {
        if (!isTouch)
            return;
        var current = PointerX() ?? lastX;
        dragX = cameraTrans.LocalPosition.X + (lastX - current);
        if (JudgeIsExceedLimit())
            return;
        if (Offset > MoveDistance)
            OnStartDrag();
        (cameraTrans.LocalPosition, lastX) = (new(dragX, 0, 0), current);
    }

    /// <param name="isLeft">True for the battlefield.</param>
    public void MoveToPos(bool isLeft)
    {
        (isTouch, isInMove) = (false, true);
        GameEventID.GL_UIInMove.Send(true);
        directionType = isLeft ? DirectionType.Left : DirectionType.Right;
        if (isLeft)
            GameEventID.U_Town.Send(false);
        MoveToRest(autoMoveSpeed, isBack: isLeft);
    }

    /// <summary>Whether the drag has gone beyond either view, in which case it is put back on that view.</summary>
    public bool JudgeIsExceedLimit()
    {
        var isBeyond = dragX is > TownX or < BattlefieldX;
        dragX = Math.Clamp(dragX, BattlefieldX, TownX);
        return isBeyond;
    }

    float? PointerX() => Stage.Physics.Probe(uiCamera.ScreenToWorld(Stage.Input.PointerPosition).XY(), mapDragLayer)?.Point.X;

    void OnStartDrag()
    {
        if (isInMove)
            return;
        isInMove = true;
        GameEventID.U_InMove.Send(true);
        GameEventID.GL_UIInMove.Send(true);
    }

    void MoveDirection()
    {
        if (Offset <= SwipeDistance)
        {
            QuickHoming();
            return;
        }
        // A flick can be over before a drag step has found the camera off its view.
        OnStartDrag();
        GameEventID.GL_GUIDEDRAG.Send();
        var d = touchFirst - Stage.Input.PointerPosition;
        if (d.X > d.Y + slidingDistance && d.Y > -d.X - slidingDistance)
            ReturnToTown();
        else if (d.Y > d.X + slidingDistance && d.Y < -d.X - slidingDistance)
            AutoMove(DirectionType.Left);
        else
            QuickHoming();
    }

    void ReturnToTown()
    {
        if (!GamePlayUtils.IsHeldInBattle())
        {
            AutoMove(DirectionType.Right);
            return;
        }
        QuickHoming();
        GameUtils.ErrGuide();
    }

    void AutoMove(DirectionType view)
    {
        directionType = view;
        MoveToRest(autoMoveSpeed, isBack: false);
    }

    void QuickHoming() => MoveToRest(quickHomingSpeed, isBack: true).Then(() => GameEventID.GL_GUIDEDRAGBACK.Send());

    Tween MoveToRest(float seconds, bool isBack)
    {
        cameraTrans.KillTweens();
        isInMove = true;
        return cameraTrans.TweenLocalX(RestX, seconds).With(Ease.Linear).Then(() => MoveEnd(isBack));
    }

    void MoveEnd(bool isBack)
    {
        isInMove = false;
        var isTown = directionType == DirectionType.Right;
        GameEventID.U_Town.Send(isTown);
        (isTown ? BGSoundType.Town : BGSoundType.Battlefield).Play();
        if (!isTown || !isBack)
            GameEventID.GL_TOBATTLESCENCES.Send(!isTown);
    }
}
