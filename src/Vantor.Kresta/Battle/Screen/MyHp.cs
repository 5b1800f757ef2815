namespace Vantor.Kresta;

/// <summary>Keeps the hit points of its node, and where on the screen a label for them belongs.</summary>
public sealed class MyHp : Script
{
    public Camera MyCamera { get; set; } = GamePlayUtils.getInstance.MainCamera;
    public float ContentWidth { get; set; } = 1000;
    public float ContentHeight { get; set; } = 50;
    public Color MyColor { get; set; } = new(0, 1, 0);
    public int OwnerID { get; private set; }
    public int Index { get; private set; }
    public bool Show { get; private set; }
    public int TotalHp { get; private set; }
    public int CurrentHp { get; private set; }

    /// <summary>A screen point whose y is counted down from the top edge.</summary>
    public Vector2 mPoint { get; private set; }

    public void IniValue(float hp, int id)
    {
        (OwnerID, TotalHp, CurrentHp, Show) = (id, (int)hp, (int)hp, true);
        OnUpdate();
    }

    public void UpdateHp(float hp) => CurrentHp += (int)hp;

    public void UpdateIndex(int index) => Index = index;

    protected override void OnUpdate()
    {
        var screen = MyCamera.WorldToScreen(Node.Position);
        mPoint = screen with { Y = Stage.Height / 2f - screen.Y };
    }
}
