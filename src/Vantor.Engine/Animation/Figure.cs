namespace Vantor.Engine;

/// <summary>A jointed character: a tree of sprites, each pivoted at its joint, that can change skin and face either way.</summary>
public sealed class Figure : Animator
{
    (SpriteRenderer Part, Sprite Plain)[]? parts;

    public string[] Skins { get; set; } = [];
    public string? Skin { get; private set; }

    /// <summary>1 as drawn, −1 mirrored.</summary>
    public float Facing
    {
        get => MathF.CopySign(1, Node.LocalScale.X);
        set => Node.LocalScale = Node.LocalScale with { X = MathF.CopySign(Node.LocalScale.X, value) };
    }

    /// <summary>Under the skin "red", a sprite "coat" gives way to "coat_red" where there is one.</summary>
    public void SetSkin(string skin)
    {
        Skin = skin;
        parts ??= [.. Node.GetBelow<SpriteRenderer>().Where(part => part.Sprite is not null).Select(part => (part, part.Sprite!))];
        foreach (var (part, plain) in parts)
            part.Sprite = Stage.Assets.FindSprite($"{plain.Name}_{skin}") ?? plain;
    }
}
