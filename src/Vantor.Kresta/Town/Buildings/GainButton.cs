namespace Vantor.Kresta;

/// <summary>A producer's collect button. It stays away while its icon is in the air, so that no stock is collected twice.</summary>
public sealed class GainButton(Node building, GameAction action, GameResType resource)
{
    readonly BubbleButton button = new(building, "btnGain", action);
    bool isFlying;

    public void Show()
    {
        if (!isFlying && !button.IsShown)
            button.SetShown(true);
    }

    /// <param name="credit">Runs when the icon has reached the resource bar.</param>
    public void Collect(Action credit)
    {
        if (!button.IsShown)
            return;
        isFlying = true;
        button.SetShown(false);
        GameEventID.U_IconFly.Send(new IconFlyEffectData
        {
            StartPos = BuildingGroupManager.getInstance.GetGainIconPos(button.Node.Bind<UiRect>("imgIcon")).WithZ(),
            GameResType = resource,
            CallBack = () =>
            {
                isFlying = false;
                credit();
            },
        });
    }
}
