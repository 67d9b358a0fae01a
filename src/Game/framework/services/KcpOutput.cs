namespace Game;

/// <summary>Where the reliable-UDP control block puts each datagram it wants on the wire: <paramref name="size"/> bytes of <paramref name="buffer"/> from 0.</summary>
public delegate void KcpOutput(byte[] buffer, int size);
