using Engine;

namespace Game;

/// <summary>
/// Makes the scene objects of windows and list cells from their templates, found by name under "UI/" in the packaged
/// resources (or at the name itself when it is a path), and named exactly as the template.
/// </summary>
public static class UIObjectFactory
{
    public static SceneObject Create(string templateName, Transform? parent, bool isActive = true)
    {
        var template = Assets.Load<Template>(TemplatePath(templateName)) ?? Assets.Load<Template>(templateName)
            ?? throw new FileNotFoundException("UI template not found ->" + templateName + "<-");
        var copy = template.Instantiate(parent);
        copy.name = templateName;
        if (copy.activeSelf != isActive) copy.SetActive(isActive);
        return copy;
    }

    public static SceneObject Create(SceneObject original, Transform? parent, bool isActive = true)
    {
        var copy = EngineObject.Instantiate(original, parent);
        copy.name = original.name;
        if (copy.activeSelf != isActive) copy.SetActive(isActive);
        return copy;
    }

    public static string TemplatePath(string templateName) => "UI/" + templateName;

    public static void Release(SceneObject obj, float delay = 0f)
    {
        if (delay <= 0f) EngineObject.Destroy(obj);
        else Timer.DelayCallBack(delay, _ => EngineObject.Destroy(obj));
    }
}
