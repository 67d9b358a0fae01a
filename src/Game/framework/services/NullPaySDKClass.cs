namespace Game;

/// <summary>The do-nothing service of its kind, for schemes that name no real one.</summary>
public class NullPaySDKClass : PayInterface
{
}
