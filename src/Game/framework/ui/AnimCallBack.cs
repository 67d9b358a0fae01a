namespace Game;

/// <summary>The completion callback of a tween, called with the tween's argument array.</summary>
public delegate void AnimCallBack(object[]? arg);
