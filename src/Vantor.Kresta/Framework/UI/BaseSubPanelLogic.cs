/*
 * Ties a part of a screen to its owner and its root node, and leaves the work to hooks that a
 * subclass overrides.
 */
namespace Vantor.Kresta;

/// <summary>A base for part of a screen, which <typeparamref name="T"/> owns.</summary>
public class BaseSubPanelLogic<T> where T : class
{
    public T? state { get; private set; }
    public Node? Parent { get; private set; }

    public virtual void Init(T owner)
    {
        state = owner;
        InitData();
    }

    public virtual void Init(T owner, Node root)
    {
        state = owner;
        // Binds the widgets before InitData, so that InitData can use them.
        SetParent(root);
        InitData();
    }

    public void SetParent(Node root)
    {
        Parent = root;
        BindUI();
    }

    public virtual void InitData() { }

    public virtual void SetPanelActive(bool active) => Parent?.IsActive = active;

    public virtual void RegisterEvent() { }

    public virtual void UnRegisterEvent() { }

    public virtual void BindUI() { }

    public virtual void Destroy()
    {
        // Comes first, while an override can still reach its nodes through Parent.
        UnRegisterEvent();
        Parent = null;
    }
}
