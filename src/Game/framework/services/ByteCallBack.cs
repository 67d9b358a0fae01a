namespace Game;

/// <summary>A block of received bytes, valid for <paramref name="length"/> bytes from <paramref name="offset"/>.</summary>
public delegate void ByteCallBack(byte[] data, ref int offset, int length);
