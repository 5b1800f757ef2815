namespace Vantor.Kresta;

/// <summary>A call to the store, which a routine yields to wait for the answer.</summary>
public class StoreRequest : IWait
{
    public bool IsDone { get; set; }
    public Exception? Error { get; set; }
}

public sealed class StoreRequest<T> : StoreRequest
{
    public T? Value { get; set; }
}

/// <summary>A failure that the store itself reports.</summary>
public sealed class StoreException(int code) : Exception($"The store answered with error {code}.")
{
    public const int NotLoggedOn = 1;

    /// <summary>The log-on was refused, and the game must end.</summary>
    public const int Refused = 80002;

    public int Code => code;
}
