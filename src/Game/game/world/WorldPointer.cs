using Engine;

namespace Game;

/// <summary>The pointer tests of the world's own input: whether a press belongs to the screens, and what lies under it.</summary>
public static class WorldPointer
{
    /// <summary>
    /// Whether the press of this frame belongs to the screens, or to the building input when a 2D collider of a
    /// building lies under the pointer.
    /// </summary>
    public static bool OverUi()
    {
        var over = false;
        if (PressBegan() && Input.touchCount > 0 && EventSystem.current is { } events) over = events.IsPointerOverUI();
        if (Camera.main is { } camera)
        {
            var point = camera.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
            var hit = Physics2D.Raycast(new Vector2(point.x, point.y), Vector2.zero);
            if (hit && hit.collider!.sceneObject.CompareTag(WorldTags.Build)) over = true;
        }
        return over;
    }

    /// <summary>Every collider under the first touch, triggers included, in the order the query gives them.</summary>
    public static IReadOnlyList<RaycastHit> HitsUnderTouch()
    {
        if (Camera.main is not { } camera || Input.touchCount == 0) return Array.Empty<RaycastHit>();
        var touch = Input.GetTouch(0).position;
        return Physics.RaycastAll(camera.ScreenPointToRay(new Vector3(touch.x, touch.y, 0)));
    }

    /// <summary>The nearest collider under the first touch; an empty hit when there is none.</summary>
    public static RaycastHit NearestUnderTouch()
    {
        if (Camera.main is not { } camera || Input.touchCount == 0) return default;
        var touch = Input.GetTouch(0).position;
        return Physics.Raycast(camera.ScreenPointToRay(new Vector3(touch.x, touch.y, 0)), out var hit) ? hit : default;
    }

    private static bool PressBegan()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1)) return true;
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) return true;
        return Input.touchCount > 1 && Input.GetTouch(1).phase == TouchPhase.Began;
    }
}
