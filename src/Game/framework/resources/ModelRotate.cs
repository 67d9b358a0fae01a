using Engine;

namespace Game;

/// <summary>Turns a shown model about its vertical axis as the pointer is dragged across it.</summary>
public class ModelRotate : Behaviour
{
    public float rotateSpeed = 1f;
    public Vector2 mousePos;

    private bool m_dragged;

    /// <summary>Bound to the drag event of the model's object; the first event only notes where the pointer is.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!m_dragged)
        {
            m_dragged = true;
            mousePos = eventData.position;
            return;
        }
        var delta = eventData.position - mousePos;
        if (delta != Vector2.zero) mousePos = eventData.position;
        Rotate(delta);
    }

    /// <summary>Horizontal movement turns the model; vertical movement does not.</summary>
    public void Rotate(Vector2 delta)
        => transform.localRotation = Quaternion.Euler(transform.localEulerAngles + new Vector3(0f, -delta.x * rotateSpeed, 0f));
}
