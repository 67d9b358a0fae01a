namespace Game;

/// <summary>A configuration table that does not load, or a cell that cannot be read as asked.</summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string message) : base(message)
    {
    }

    public DataTableException(string message, Exception inner) : base(message, inner)
    {
    }
}
