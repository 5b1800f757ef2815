namespace Vantor.Kresta;

/// <summary>Asks for a resource's icon to fly to the resource bar.</summary>
public sealed class IconFlyEffectData
{
    /// <summary>In the space of the home page's canvas.</summary>
    public Vector3 StartPos;

    public GameResType GameResType;

    /// <summary>Runs when the icon has arrived.</summary>
    public Action? CallBack;
}
