namespace Vantor.Kresta;

/// <summary>A change to the wallet.</summary>
public sealed class ResValueChange(int id, float value)
{
    public int ID = id;

    /// <summary>The signed amount. The wallet overwrites it with the new total.</summary>
    public float Value = value;

    public ResValueChange() : this(0, 0) { }
}
