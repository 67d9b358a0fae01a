/*
 * Covers how a skeleton's slots get their attachments: from the skin in use, from the default skin
 * as a fallback, from code by name, and from animation keys. Each test builds its skeletons from
 * TestSkeleton.Data, so "A" and "B" are sprites while "fist" and "open" are attachment names.
 * Skeletons share their data but not their dressing, which one of the tests proves with two
 * skeletons side by side.
 */
namespace Engine.Tests.skeleton;

public class SkinTests
{
    [Fact]
    public void SkinsSwapAttachmentsByNameFallingBackToTheDefaultSkin()
    {
        var skeleton = new Skeleton(TestSkeleton.Data());
        Assert.Equal("A", skeleton.FindSlot("body")!.attachment!.sprite!.name);
        // Both skins call the body's attachment "body", so the name stays the same while the
        // sprite behind it changes from "A" to "B".
        Assert.True(skeleton.SetSkin("alt"));
        Assert.Equal("B", skeleton.FindSlot("body")!.attachment!.sprite!.name);
        // "alt" has nothing for the hand: the default skin's fist stays.
        Assert.Equal("fist", skeleton.FindSlot("hand")!.attachment!.name);

        using var log = new LogCapture();
        // An unknown skin is refused with a warning, and the skin in use stays.
        Assert.False(skeleton.SetSkin("gold"));
        Assert.Equal("alt", skeleton.skin!.name);
        Assert.Contains(log.Of(LogType.Warning), m => m.Contains("no skin 'gold'"));
    }

    [Fact]
    public void SettingAnAttachmentByNameShowsItHidesItOrRefusesUnknownNames()
    {
        var skeleton = new Skeleton(TestSkeleton.Data());
        Assert.True(skeleton.SetAttachment("hand", "open"));
        Assert.Equal("open", skeleton.FindSlot("hand")!.attachment!.name);
        // A null name is a valid request to hide the slot, so it returns true.
        Assert.True(skeleton.SetAttachment("hand", null));
        Assert.Null(skeleton.FindSlot("hand")!.attachment);

        using var log = new LogCapture();
        Assert.True(skeleton.SetAttachment("hand", "fist"));
        Assert.False(skeleton.SetAttachment("hand", "claw"));
        Assert.False(skeleton.SetAttachment("tail", "fist"));
        Assert.Equal("fist", skeleton.FindSlot("hand")!.attachment!.name);
        // One warning comes from the unknown attachment and one from the unknown slot; the
        // accepted "fist" adds none.
        Assert.Equal(2, log.Of(LogType.Warning).Count());
        Assert.Equal(-1, skeleton.FindSlotIndex("tail"));
    }

    [Fact]
    public void DressingOneSkeletonWithAClonedAttachmentLeavesOthersOfTheSameDataAlone()
    {
        var data = TestSkeleton.Data();
        var dressed = new Skeleton(data);
        var other = new Skeleton(data);
        dressed.SetSkin(SkeletonData.DefaultSkinName);
        var slot = dressed.FindSlot("hand")!;
        var gear = TestSkeleton.Atlas.GetSprite("B")!;

        var clone = slot.attachment!.CopyWithSprite(gear);
        // The clone is stored under the name "fist", replacing the old entry in this skeleton's
        // skin. The slot takes it up through the SetAttachment call that follows.
        dressed.skin!.SetAttachment(slot.index, clone.name, clone);
        Assert.True(dressed.SetAttachment("hand", clone.name));

        Assert.Same(gear, dressed.FindSlot("hand")!.attachment!.sprite);
        Assert.Equal(0.5f, clone.x);
        // The offset is carried over from the fist, while the size comes from the new sprite.
        Assert.Equal(gear.size.x, clone.width);
        Assert.Equal("A", other.FindSlot("hand")!.attachment!.sprite!.name);
        // A skeleton made afterwards still shows "A", so the edit did not reach the shared data.
        Assert.Equal("A", new Skeleton(data).FindSlot("hand")!.attachment!.sprite!.name);
        // Naming the skin in use again keeps the dressing; the setup pose shows the dressed part.
        dressed.SetSkin(SkeletonData.DefaultSkinName);
        dressed.SetToSetupPose();
        Assert.Same(gear, dressed.FindSlot("hand")!.attachment!.sprite);
    }

    [Fact]
    public void AttachmentKeysSwitchPartsWhenTheyComeIntoEffectAndColourKeysTintEveryFrame()
    {
        var data = TestSkeleton.Data();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "flash", true);
        state.Update(0.25f);
        state.Apply(skeleton);
        var slot = skeleton.FindSlot("hand")!;
        Assert.Equal("fist", slot.attachment!.name);
        // A quarter of the way from white to black leaves 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, slot.color.r, 3);
        // Code may dress the slot between keys; the next key wins, not every frame.
        skeleton.SetAttachment("hand", null);
        // The track goes from 0.25 to 0.35 and passes no attachment key, so the slot stays hidden.
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Null(slot.attachment);
        // At 0.55 the key at 0.5 has been passed, which brings in "open".
        state.Update(0.2f);
        state.Apply(skeleton);
        Assert.Equal("open", slot.attachment!.name);
        // The time reaches 1.05 and loops past the duration of 1 to 0.05, so the key at 0 takes
        // effect again.
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal("fist", slot.attachment!.name);
    }
}
