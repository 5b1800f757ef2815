namespace Vantor.Kresta;

/// <summary>A card follows the pointer as far as the field. There it asks for its tower and snaps back into the bar.</summary>
public sealed class DragTower : Widget, IDragHandler
{
    Dictionary<Image, bool>? Images;
    Vector2 IniPos;

    public int TowerID { get; set; }

    /// <summary>Whether this drag may still ask for a tower.</summary>
    public bool IsAble { get; private set; }

    public ConstData.CreateTowner? CreateTowner { get; set; }
    public ConstData.DragTower? DragTowerx { get; set; }

    /// <summary>Gives the tower of two merged cards. Without it cards do not merge.</summary>
    public ConstData.NextTowner? NextTower { get; set; }

    public void Ini()
    {
        Images ??= Node.GetBelow<Image>().ToDictionary(image => image, image => image.CatchesPointer);
        (IniPos, IsAble) = (Rect.AnchoredPosition, true);
        SetImagesRayCasteTarget(true);
    }

    public void OnDragBegin(Pointer pointer)
    {
        Ini();
        Node.SiblingIndex = int.MaxValue;
        // So that the pointer meets what lies under the card.
        SetImagesRayCasteTarget(false);
        DragTowerx?.Invoke(true);
        GameEventID.GL_TOUCHUITOWER.Send();
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsAble)
            return;
        Node.LocalPosition = GameUtils.ScreenPointToUILocalPoint((UiRect)Node.Parent!, pointer.Position).WithZ();
        var point = FieldPoint(pointer);
        if (GameMapManager.getInstance.IsOutMap(point))
            return;
        CreateTowner?.Invoke(TowerID, point, Node);
        IsAble = false;
        DragTowerx?.Invoke(false);
        GoBack();
    }

    public void OnDragEnd(Pointer pointer)
    {
        DragTowerx?.Invoke(false);
        SetImagesRayCasteTarget(true);
        GoBack();
        if (IsAble && pointer.Over?.Tag == ConstData.Tag_Garbage)
            ToGarabage();
        else if (IsAble && pointer.Over is { Tag: ConstData.Tag_Tower } card && card.GetAbove<DragTower>() is { } other)
            Merge(other);
    }

    /// <summary>Takes the place of another card of the same tower, and becomes its next level.</summary>
    public void Merge(DragTower tower)
    {
        if (NextTower is null || tower == this || tower.TowerID != TowerID)
            return;
        Rect.AnchoredPosition = tower.Rect.AnchoredPosition;
        tower.Node.IsActive = false;
        TowerID = NextTower(TowerID, Node);
    }

    internal static Vector3 FieldPoint(Pointer pointer) =>
        GameUtils.ScreenPointToWorldPoint(pointer.Position, -1, GamePlayUtils.getInstance.MainCamera);

    protected override void OnDisable() => DragTowerx?.Invoke(false);

    void GoBack() => Rect.AnchoredPosition = IniPos;

    void ToGarabage()
    {
        Node.IsActive = false;
        EconomicManager.getInstance.RetrieveTower(TowerID);
    }

    /// <summary>What only decorates the card, or marks an empty slot, never catches the pointer.</summary>
    void SetImagesRayCasteTarget(bool f)
    {
        foreach (var (image, catches) in Images!)
            image.CatchesPointer = f && catches;
    }
}
