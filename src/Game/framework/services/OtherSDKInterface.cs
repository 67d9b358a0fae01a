/*
 * Adds nothing to SDKInterfaceBase but a distinct type to derive from.
 */
namespace Game;

public class OtherSDKInterface : SDKInterfaceBase
{
}
