namespace Whirlsmith.Platform.Services.Database;

/// <summary>Why a request failed.</summary>
public enum Fault
{
    None,
    Unreachable,
    Locked,
    Damaged,
    Unwritable,

    /// <summary>A folder stands where the file belongs.</summary>
    Folder,
    NotSignedIn,

    /// <summary>A longer game was saved to the slot after it was opened, and was kept.</summary>
    Conflict,
    Other,
}

/// <summary>The outcome of a request that gives nothing back.</summary>
public readonly record struct Answer(Fault Fault)
{
    public bool Succeeded => Fault == Fault.None;
}

/// <summary>The outcome of a request, with its value if it succeeded.</summary>
public readonly struct Answer<T>
{
    private readonly T value;

    internal Answer(T value, Fault fault) => (this.value, Fault) = (value, fault);

    public Fault Fault { get; }

    public bool Succeeded => Fault == Fault.None;

    /// <summary>Throws for a failed request, so that a failure cannot be mistaken for an absent value.</summary>
    public T Value => Succeeded ? value : throw new InvalidOperationException($"The request failed ({Fault}) and has no value.");
}

/// <summary>Ends a request with a fault that is no error of the database.</summary>
internal sealed class RequestRefusedException(Fault fault) : Exception
{
    public Fault Fault => fault;
}
