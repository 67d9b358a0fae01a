using Battle;
using Engine;

namespace Game;

/// <summary>Drives the fog of war: each frame one fog step of the frame time in whole milliseconds.</summary>
public sealed class TestFOW : Behaviour
{
    protected override void Update() => FOWLogic.instance.Update((int)(Time.deltaTime * 1000f));

    public void OnDistory() => FOWLogic.instance.Dispose();
}
