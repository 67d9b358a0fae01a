namespace Engine;

/// <summary>A component that implements several handler interfaces but answers only some of them at a time.</summary>
internal interface IConditionalHandler
{
    bool Handles(Type handlerInterface);
}
