/*
 * Checks that horizontal drags turn a model against the pointer's movement.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class ModelRotateTests
{
    [Fact]
    public void Dragging_right_turns_the_model_left_and_vertical_drags_do_not_turn_it()
    {
        using var host = new HeadlessHost();
        var model = new SceneObject("Model").AddComponent<ModelRotate>();
        // The first drag just sets the starting point, so the angle stays 0. Moving 10 to the
        // right then turns it by -10, which reads back as 350.
        model.OnDrag(new PointerEventData { position = new Vector2(100f, 50f) });
        Assert.Equal(0f, model.transform.localEulerAngles.y);
        model.OnDrag(new PointerEventData { position = new Vector2(110f, 50f) });
        Assert.Equal(350f, model.transform.localEulerAngles.y, 3);
        model.OnDrag(new PointerEventData { position = new Vector2(110f, 90f) });
        Assert.Equal(350f, model.transform.localEulerAngles.y, 3);
    }
}
