/*
 * Signature of the handler LoginInterface holds, taking an ID and data.
 */
namespace Game;

public delegate void LoginCallBack(string ID, Dictionary<string, object> data);
