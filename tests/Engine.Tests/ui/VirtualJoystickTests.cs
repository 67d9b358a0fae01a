/*
 * Checks the on-screen joystick with a simulated pointer and simulated keys on a headless UI. Each
 * test builds its own UiFixture and a Stick, which places a thumb in a 200 x 200 ring and counts
 * the press and release events. The tests drive the pointer through the fixture, or set keys in
 * InputFeed and call Host.Step so that the joystick reads them, then compare its state. A key
 * stays down across steps until it is let go, which several tests rely on.
 */
namespace Engine.Tests.ui;

public class VirtualJoystickTests
{
    private sealed class Stick
    {
        public readonly VirtualJoystick joystick;
        public readonly RectTransform thumb;
        public int presses;
        public int releases;

        /// <summary>
        /// The ring sits at the centre of the root, so half its 200-unit width gives the thumb a
        /// travel of 100 around Centre.
        /// </summary>
        public Stick(UiFixture ui)
        {
            var ring = UiFixture.Rect("Joystick", ui.Root, Vector2.zero, new Vector2(200, 200));
            ring.sceneObject.AddComponent<Image>();
            thumb = UiFixture.Rect("Thumb", ring, Vector2.zero, new Vector2(80, 80));
            thumb.sceneObject.AddComponent<Image>();
            joystick = ring.sceneObject.AddComponent<VirtualJoystick>();
            joystick.thumb = thumb;
            joystick.onPress.AddListener(() => presses++);
            joystick.onRelease.AddListener(() => releases++);
        }

        /// <summary>
        /// One tuple lets a single assert catch a lost or repeated event together with a wrong flag
        /// or position.
        /// </summary>
        public (bool touching, bool dragging, Vector2 thumb, int presses, int releases) State
            => (joystick.isTouching, joystick.isDragging, joystick.thumbPosition, presses, releases);
    }

    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void ThePointerPressesDragsWithinTheRadiusAndReleases()
    {
        using var ui = new UiFixture();
        var stick = new Stick(ui);

        ui.Press(Centre + new Vector2(40, 0));
        Assert.Equal((true, false, new Vector2(40, 0), 1, 0), stick.State);

        // 300 units up is past the rim, so the thumb is held at (0, 100); value is that offset
        // divided by the radius, (0, 1).
        ui.MoveTo(Centre + new Vector2(0, 300));
        Assert.Equal((true, true, new Vector2(0, 100), 1, 0), stick.State);
        Assert.Equal(new Vector2(0, 1), stick.joystick.value);

        ui.MoveTo(Centre + new Vector2(-30, -40));
        Assert.Equal(new Vector2(-30, -40), stick.thumb.anchoredPosition);

        ui.Release(Centre + new Vector2(-30, -40));
        Assert.Equal((false, false, Vector2.zero, 1, 1), stick.State);
    }

    [Fact]
    public void TheKeysPushTheThumbToTheRimAndLetGoWhenReleased()
    {
        using var ui = new UiFixture();
        var stick = new Stick(ui);

        InputFeed.SetKey(Key.D, true);
        ui.Host.Step();
        Assert.Equal((true, true, new Vector2(100, 0), 1, 0), stick.State);

        // Up joins D, which is still down. The diagonal is cut to the rim, so each axis gets 100 x
        // 0.7071 instead of 100.
        InputFeed.SetKey(Key.UpArrow, true);
        ui.Host.Step();
        Assert.Equal(new Vector2(70.71068f, 70.71068f), stick.joystick.thumbPosition);
        Assert.Equal(1f, stick.joystick.value.magnitude, 4);

        // A cancels D while both are down, which leaves only the push upwards.
        InputFeed.SetKey(Key.A, true);
        ui.Host.Step();
        Assert.Equal(new Vector2(0, 100), stick.joystick.thumbPosition);

        InputFeed.ReleaseAll();
        ui.Host.Step();
        Assert.Equal((false, false, Vector2.zero, 1, 1), stick.State);
    }

    [Fact]
    public void ThePointerTakesOverFromTheKeysWithoutASecondPress()
    {
        using var ui = new UiFixture();
        var stick = new Stick(ui);
        InputFeed.SetKey(Key.S, true);
        ui.Host.Step();

        // S already holds the stick, so the pointer moves the thumb but the press count stays at
        // 1.
        ui.Press(Centre + new Vector2(50, 0));
        Assert.Equal((true, true, new Vector2(50, 0), 1, 0), stick.State);

        ui.Release(Centre + new Vector2(50, 0));
        Assert.Equal(1, stick.releases);
        // S is still down, so the next step starts a new hold from the keys: a second press
        // against one release.
        ui.Host.Step();
        Assert.Equal((true, true, new Vector2(0, -100), 2, 1), stick.State);
    }

    [Fact]
    public void TheKeysDoNotSteerWhileTypingOrWhileInputIsBlocked()
    {
        using var ui = new UiFixture();
        var stick = new Stick(ui);
        var field = UiFixture.Rect("Name", ui.Root, new Vector2(0, 400), new Vector2(400, 60));
        field.sceneObject.AddComponent<Image>();
        var input = field.sceneObject.AddComponent<InputField>();
        input.ActivateInputField();

        InputFeed.SetKey(Key.W, true);
        ui.Host.Step();
        Assert.False(stick.joystick.isDragging);

        // With the field out of focus, the disabled event system is the only thing left to stop W,
        // which is still down.
        input.DeactivateInputField();
        ui.Events.SetSelectedObject(null);
        ui.Events.enabled = false;
        ui.Host.Step();
        Assert.False(stick.joystick.isDragging);

        ui.Events.enabled = true;
        ui.Host.Step();
        Assert.True(stick.joystick.isDragging);
    }

    [Fact]
    public void ClearingTheFlagsFromCodeDropsTheHoldUntilTheStickMovesAgain()
    {
        using var ui = new UiFixture();
        var stick = new Stick(ui);
        ui.Press(Centre);
        ui.MoveTo(Centre + new Vector2(60, 0));
        stick.joystick.isTouching = false;
        stick.joystick.isDragging = false;
        // The pointer is still down but has not moved, so a step alone must not bring the flags
        // back.
        ui.Host.Step();
        Assert.False(stick.joystick.isDragging);
        ui.MoveTo(Centre + new Vector2(70, 0));
        Assert.True(stick.joystick.isDragging);

        // Deactivating the object must end the hold and recentre the thumb although the pointer
        // was not released.
        stick.joystick.sceneObject.SetActive(false);
        Assert.Equal((false, false, Vector2.zero), (stick.joystick.isTouching, stick.joystick.isDragging, stick.thumb.anchoredPosition));
    }
}
