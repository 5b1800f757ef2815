namespace Vantor.Kresta;

/// <summary>The tower being dragged.</summary>
public sealed class SelectTowerData
{
    public int ID { get; set; }
    public Sprite? Icon { get; set; }

    /// <summary>Where it was let go, in world units.</summary>
    public Vector2 Pos { get; set; }
}

/// <summary>The icon that follows the pointer from a card to the team.</summary>
public sealed class DragLayoutLogic(UiRect parent)
{
    readonly CanvasGroup cgDragTowerLayout = parent.Get<CanvasGroup>()!;
    readonly Node towerIcon = parent.Bind<Node>("TowerIcon");
    readonly Image imgTowerIcon = parent.Bind<Image>("TowerIcon/imgTowerIcon");
    SelectTowerData? dragged;

    public void Show(SelectTowerData data) => (dragged, imgTowerIcon.Sprite, cgDragTowerLayout.Alpha) = (data, data.Icon, 1);

    public void Update() => towerIcon.LocalPosition = new(parent.ScreenToLocal(Stage.Input.PointerPosition), 0);

    /// <returns>The tower that was let go.</returns>
    public SelectTowerData? Hide()
    {
        cgDragTowerLayout.Alpha = 0;
        dragged?.Pos = towerIcon.Position.XY();
        return dragged;
    }
}
