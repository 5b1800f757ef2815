namespace Vantor.Kresta;

/// <summary>Small services that every screen uses.</summary>
public sealed partial class UIUtils : SingletonX<UIUtils>
{
    public const string Path = "SpriteAtlas.spriteatlas";
    public const string HomePath = "HomeAtlas.spriteatlas";
    public const string DiamonsIconName = "com_icon_gem";
    public const string MoneyIconName = "com_icon_usd";
    public const string PassengerFlowIconName = "home_icon_5";

    /// <summary>How far a bubble, a tip or the guide's frame keeps from the edges of the screen.</summary>
    public const float ScreenMargin = 8;

    readonly Dictionary<string, SpriteAtlas?> DicSpriteAtlas = [];

    /// <summary>The node at this path under the parent, or else under the first descendant, depth first, that has one.</summary>
    public static Node? FindFunc(Node parent, string name)
    {
        var found = parent.Find(name);
        for (var i = 0; found is null && i < parent.Children.Count; i++)
            found = FindFunc(parent.Children[i], name);
        return found;
    }

    /// <summary>A component of a node that must be there, or the node itself as a <see cref="UiRect"/>.</summary>
    public static T FindFunc<T>(Node parent, string name) where T : class
    {
        var node = FindFunc(parent, name);
        var found = node as T ?? node?.Get<T>();
        if (found is null)
            Log.Fault($"找不到 {name}");
        return found!;
    }

    /// <summary>A node that must be there.</summary>
    public static Node FindFuncObj(Node parent, string name) => FindFunc<Node>(parent, name);

    public static void SetCGState(CanvasGroup group, bool active) =>
        (group.Interactable, group.BlocksPointer, group.Alpha) = (active, active, active ? 1 : 0);

    /// <summary>Whether the interface takes the pointer at this point.</summary>
    public static bool Raycast(Vector2 screenPoint) => Stage.UI.HitTest(screenPoint) is not null;

    public static void SetSkinWeight(int weight) => Stage.Scene.BoneWeights = weight;

    public static Sprite? GetSprite(string name) => getInstance.FindSprite(Path, name);

    public static Sprite? GetSpriteFromHome(string name) => getInstance.FindSprite(HomePath, name);

    public static Sprite? GetMoneySprite() => GetSprite(MoneyIconName);

    public static Sprite? GetDiamonsSprite() => GetSprite(DiamonsIconName);

    public static Sprite? GetPassengerSprite() => GetSprite(PassengerFlowIconName);

    public static string GetAddTxtIncome(float value) => value > 0 ? $"+{value}" : $"{value}";

    public static string GetAddTxtIncome(string text) => $"+{text}";

    public static string GetReduceTxtIncome(float value) => value > 0 ? $"-{value}" : $"{value}";

    public static string GetReduceTxtIncome(string text) => $"-{text}";

    public override void Dispose() { }

    Sprite? FindSprite(string file, string name)
    {
        var atlas = DicSpriteAtlas.GetValueOrDefault(file) ?? (DicSpriteAtlas[file] = Stage.Assets.Load<SpriteAtlas>(file));
        var sprite = atlas?.Find(name);
        if (sprite is null)
            Log.Fault($"There is no sprite '{name}' in {file}.");
        return sprite;
    }
}
