/*
 * Signature of the handler PayInterface holds, taking a goods ID and data.
 */
namespace Game;

public delegate void PayCallBack(string goodsID, Dictionary<string, object> data);
