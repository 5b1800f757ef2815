namespace Vantor.Engine;

/// <summary>Keeps its active children in a centred line.</summary>
public sealed class Lineup : Widget
{
    /// <summary>From each child to the next.</summary>
    public Vector2 Step { get; set; }

    protected internal override void OnLateUpdate()
    {
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
            count += Node.Children[i].IsActive ? 1 : 0;
        var place = -(count - 1) / 2f;
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i] is UiRect { IsActive: true } child)
                child.AnchoredPosition = Step * place++;
    }
}
