namespace Game;

/// <summary>Where a transport reports its connection state, on the thread that noticed it.</summary>
public delegate void ConnectStatusCallBack(NetworkState connectStstus);
