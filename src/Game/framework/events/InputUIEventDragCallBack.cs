using Engine;

namespace Game;

/// <summary>Told of one drag phase with the toolkit's pointer data.</summary>
public delegate void InputUIEventDragCallBack(PointerEventData eventData);
