/*
 * Hands each status and progress report of the update to its listener.
 */
namespace Game;

public delegate void HotUpdateCallBack(HotUpdateStatusInfo info);
