namespace Game.Tests.framework.resources;

/// <summary>A pooled component that writes down each pool step and where its object stood at that moment.</summary>
public sealed class PoolProbe : PoolObject
{
    public static readonly List<string> Steps = new();
    public static bool FailOnDestroy;

    public override void OnCreate() => Steps.Add("create parent=" + (transform.parent?.sceneObject.name ?? "none") + " active=" + sceneObject.activeSelf);

    public override void OnFetch() => Steps.Add("fetch");

    public override void OnRecycle() => Steps.Add("recycle active=" + sceneObject.activeSelf + " parent=" + (transform.parent?.sceneObject.name ?? "none"));

    public override void OnObjectDestroy()
    {
        Steps.Add("destroy");
        if (FailOnDestroy) throw new InvalidOperationException("probe refuses");
    }
}
