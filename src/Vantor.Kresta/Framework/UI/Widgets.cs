using Vantor.UI;

namespace Vantor.Kresta;

/// <summary>Short ways to bind the widgets below a node, by name or path.</summary>
public static class Widgets
{
    /// <summary>The colour of a price that the player cannot pay.</summary>
    public static readonly Color TooDear = Color.Parse("#ff6a5a");

    /// <summary>The component, or the node itself for a node type. A missing one is a fault of the template.</summary>
    public static T Bind<T>(this Node parent, string path) where T : class => UIUtils.FindFunc<T>(parent, path);

    /// <summary>The component of each child of a node, in their order.</summary>
    public static List<T> BindChildren<T>(this Node parent, string path) where T : class =>
        [.. parent.Bind<Node>(path).Children.Select(child => child.Bind<T>(""))];

    public static GameActionButton BindButton(this Node parent, string path, GameAction action, object? data = null)
    {
        var button = parent.Bind<GameActionButton>(path);
        button.RegisterClick(Main.Instance.GameStateManager, action, data);
        return button;
    }

    public static Text BindText(this Node parent, string path, string value)
    {
        var text = parent.Bind<Text>(path);
        text.Value = value;
        return text;
    }

    public static void ShowTab(this Image tab, bool isSelected) => tab.Sprite = UIUtils.GetSprite(isSelected ? "com_tap2" : "com_tap3");

    public static void ShowAffordable(this Text price, bool canPay) => price.Color = canPay ? Color.White : TooDear;

    /// <summary>
    /// Shows or hides a panel that is part of a screen. It is a layer, a canvas or declared one in its template
    /// (<c>holdsOff="true"</c>), so that its coming and going hold off a double-click as a screen's do; one that is not is a fault of
    /// the template.
    /// </summary>
    public static void ShowPanel(this CanvasGroup panel, bool show)
    {
        if (!panel.IsLayer)
            Log.Fault($"{panel.Node.Path} is shown as a panel, but its template does not declare holdsOff=\"true\".");
        UIUtils.SetCGState(panel, show);
    }

    /// <summary>As <see cref="ShowPanel"/>, for a popup whose frame pops in each time.</summary>
    public static void ShowPopup(this CanvasGroup popup, bool show)
    {
        popup.ShowPanel(show);
        if (show)
            popup.Node.Bind<Animator>("frame").Play();
    }

    /// <summary>Puts a long text in a scroll view, from its top.</summary>
    public static void ShowDocument(this ScrollView view, Text text, string document)
    {
        text.Value = document;
        text.Rect.Size = text.Rect.Size with { Y = text.PreferredHeight };
        view.Content.Size = view.Content.Size with { Y = text.PreferredHeight };
        view.NormalizedPosition = Vector2.UnitY;
    }
}
