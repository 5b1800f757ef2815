using System.Globalization;

namespace Vantor.Kresta;

/// <summary>A building's two nodes: the one in the scene, and the one in the UI that holds its label and buttons.</summary>
public readonly record struct BuildingSite(BuildingType Type, Node World, UiRect Rect);

/// <summary>A town building, from the home page's load to its unload.</summary>
public abstract class BaseHomeBuilding
{
    const string ClickAnim = "ClickBuilding01";
    const float ClickAnimSeconds = 1.1f;
    /// <summary>A building changes its look every ten levels, through ten looks.</summary>
    public const int LevelsPerLook = 10, LookCount = 10;

    static readonly Color LockColor = Color.Parse("#727272");

    readonly Waits waits = new();
    readonly Animator Anim;
    readonly SpriteRenderer BuildingIcon;
    readonly BuildingConfig BuildingConfig;
    readonly Text? txtBuildingName;
    bool isPlayClickAnim;

    protected BaseHomeBuilding(BuildingSite site)
    {
        (BuildingType, RectBuilding) = (site.Type, site.Rect);
        BuildingConfig = BuildingConfigMgr.m_ins.Dic_Datas[(int)site.Type];
        BuildingIcon = site.World.Bind<SpriteRenderer>(site.Type.ToString());
        Anim = site.World.Children[0].Get<Animator>()!;
        SetBuildingIcon(BuildingConfig.Icon);
        if (BuildingConfig.Name.Length > 0)
            txtBuildingName = RectBuilding.BindText("txtBuildingName", BuildingConfig.Name);
        RectBuilding.BindButton("btnClick", GameAction.ClickBuilding, site.Type);
    }

    public BuildingType BuildingType { get; }
    public UiRect RectBuilding { get; }
    public Sprite? Look => BuildingIcon.Sprite;

    protected Subscriptions Subscriptions { get; } = new();

    public virtual void ClickBuilding(bool isShow) { }

    /// <summary>Opens or closes the buttons above the building.</summary>
    public virtual void BtnBubbleState(bool isShow) { }

    /// <summary>Copies into the record what is kept elsewhere during play.</summary>
    public virtual void SaveData() { }

    public void Destory()
    {
        SaveData();
        Subscriptions.Clear();
        waits.Clear();
    }

    /// <summary>Where the part that bounces is, from the building's foot point.</summary>
    public Vector3 GetBuildingPos() => Anim.Node.LocalPosition;

    public void PlayClickAnim()
    {
        if (isPlayClickAnim)
            return;
        isPlayClickAnim = true;
        Anim.Play(ClickAnim);
        waits.After(ClickAnimSeconds, () =>
        {
            Anim.Stop();
            (Anim.Node.LocalPosition, Anim.Node.LocalRotation, Anim.Node.LocalScale) = (Vector3.Zero, 0, Vector2.One);
            isPlayClickAnim = false;
        });
    }

    protected void SetBuildingUnLockColor(int locked) => BuildingIcon.Color = locked == 0 ? Color.White : LockColor;

    protected void ShowLevel(int level) => txtBuildingName?.Value = string.Format(ConstData.BuildingLvFormat, level, BuildingConfig.Name);

    /// <summary>From the tenth level on, gives the building the look of its level.</summary>
    protected void UpdateWorldIcon(int level, string iconFormat)
    {
        if (level >= LevelsPerLook)
            SetBuildingIcon(LookOf(iconFormat, Math.Min(level / LevelsPerLook + 1, LookCount)));
    }

    /// <summary>The sprite of a look, from 1, that a table's format gives: "castle_{0}" is castle_01 to castle_10.</summary>
    public static string LookOf(string format, int stage) => string.Format(CultureInfo.InvariantCulture, format, $"{stage:00}");

    /// <summary>The sprites of every look, which a building's format must name.</summary>
    public static IEnumerable<string> Looks(string format) => Enumerable.Range(1, LookCount).Select(stage => LookOf(format, stage));

    void SetBuildingIcon(string name) => BuildingIcon.Sprite = UIUtils.GetSprite(name);
}
