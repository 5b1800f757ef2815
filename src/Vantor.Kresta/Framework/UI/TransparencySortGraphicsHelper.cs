namespace Vantor.Kresta;

public static class TransparencySortGraphicsHelper
{
    /// <summary>What is higher on the screen is drawn behind.</summary>
    public static void OnLoad() => Stage.Scene.SortAxis = Vector3.UnitY;
}
