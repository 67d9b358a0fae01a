namespace Game;

/// <summary>Raised when JSON text cannot be turned into the asked type.</summary>
public sealed class DeserializeException : Exception
{
    public DeserializeException(string message) : base(message)
    {
    }

    public DeserializeException(string message, Exception inner) : base(message, inner)
    {
    }
}
