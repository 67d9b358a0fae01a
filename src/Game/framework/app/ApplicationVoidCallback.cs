namespace Game;

/// <summary>A boot-object hook that takes nothing (update, late update, fixed update, GUI, gizmos, quit).</summary>
public delegate void ApplicationVoidCallback();
