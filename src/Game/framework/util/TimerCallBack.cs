namespace Game;

/// <summary>A timer's callback; receives the arguments given when the timer was added, at every firing.</summary>
public delegate void TimerCallBack(params object[] objs);
