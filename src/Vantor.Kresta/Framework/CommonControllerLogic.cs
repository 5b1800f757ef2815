namespace Vantor.Kresta;

/// <summary>Logic that looks up what it controls under one node.</summary>
public class CommonControllerLogic
{
    public CommonControllerLogic() { }

    public CommonControllerLogic(Node parent) => SetParent(parent);

    public Node Parent { get; private set; } = null!;

    public virtual void BlindUI() { }

    public virtual void SetParent(Node parent)
    {
        Parent = parent;
        BlindUI();
    }

    public void SetActive(bool active) => Parent.IsActive = active;
}
