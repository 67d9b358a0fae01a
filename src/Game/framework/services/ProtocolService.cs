namespace Game;

/// <summary>The length-prefixed codec under the name that creating a codec by name uses.</summary>
public class ProtocolService : ProtocolNetworkService;
