/*
 * Finds widgets by node name in two steps. Methods such as BlindLabs scan the tree under GameObj
 * and replace a whole list; the Get and Operate methods then search the lists and not the tree. A
 * lookup therefore finds nothing until its list is filled, and a later change of the tree or the
 * root is not seen until the scan runs again.
 */
namespace Vantor.Kresta;

/// <summary>Collects the widgets under a root by the prefixes of their names.</summary>
public class CommonUIScriptsLogic(Node? root = null)
{
    public Node? GameObj { get; set; } = root;
    public List<Text> Labs { get; private set; } = [];
    public List<Text> Txts { get; private set; } = [];
    public List<Image> Imgs { get; private set; } = [];
    public List<Button> BtnComs { get; private set; } = [];
    public List<Node> RedPoints { get; private set; } = [];
    /// <summary>
    /// No scan here fills this list or the two after it; their lookups find what callers have
    /// added.
    /// </summary>
    public List<InputField> IpFs { get; } = [];
    public List<Button> Togs { get; } = [];
    public List<Node> GOs { get; } = [];

    public void BlindLabs() => Labs = Blind<Text>("Lab_");

    public void BlindText() => Txts = Blind<Text>("Txt_");

    public void BlindImg() => Imgs = Blind<Image>("Img_");

    public void BlindBtnComs() => BtnComs = Blind<Button>("Btn_");

    public void BlindRPComs() => RedPoints = GetGameObjs("RP_");

    /// <summary>
    /// Case counts, so Lab_ does not find lab_Title. Without a root the result is an empty list.
    /// </summary>
    public List<Node> GetGameObjs(string prefix) =>
        [.. GameObj?.Subtree().Where(node => node.Name.StartsWith(prefix, StringComparison.Ordinal)) ?? []];

    /// <summary>
    /// A node with the prefix but without the component is dropped: three Btn_ nodes of which two
    /// hold a Button give two.
    /// </summary>
    public List<T> Blind<T>(string prefix) where T : Component => [.. GetGameObjs(prefix).Select(node => node.Get<T>()).OfType<T>()];

    public Text? GetLabels(string name) => Named(Labs, name);

    public Text? GetText(string name) => Named(Txts, name);

    public Image? GetImage(string name) => Named(Imgs, name);

    public Button? GetButtonCommon(string name) => Named(BtnComs, name);

    public InputField? GetInputField(string name) => Named(IpFs, name);

    public Button? GetToggle(string name) => Named(Togs, name);

    public Node? GetGameObject(string name) => GOs.Find(node => node.Name == name);

    public Node? GetRedPoint(string name)
    {
        var point = RedPoints.Find(node => node.Name == name);
        if (point is null)
            Log.Info($"No red point is named {name}.");
        return point;
    }

    public void OperateLab(string name, Action<Text>? operate) => Operate(GetLabels(name), operate);

    public void OperateText(string name, Action<Text>? operate) => Operate(GetText(name), operate);

    public void OperateImage(string name, Action<Image>? operate) => Operate(GetImage(name), operate);

    public void OperateButton(string name, Action<Button>? operate) => Operate(GetButtonCommon(name), operate);

    public void OperateGameObject(string name, Action<Node>? operate) => Operate(GetGameObject(name), operate);

    /// <summary>
    /// Expects the whole name, prefix included, and takes the first match if two nodes share it.
    /// </summary>
    static T? Named<T>(List<T> widgets, string name) where T : Component => widgets.Find(widget => widget.Node.Name == name);

    static void Operate<T>(T? widget, Action<T>? operate) where T : class
    {
        if (widget is not null)
            operate?.Invoke(widget);
    }
}
