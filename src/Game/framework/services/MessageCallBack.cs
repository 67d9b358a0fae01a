namespace Game;

/// <summary>Where a codec hands every message it decoded, on the thread that decoded it.</summary>
public delegate void MessageCallBack(NetWorkMessage receStr);
