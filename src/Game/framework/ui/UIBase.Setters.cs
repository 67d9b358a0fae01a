/*
 * Writes one property of a widget found by name. The setters go through the typed getters or
 * GetGameObject, so a name missing from the widget table throws instead of being skipped, and
 * repeated calls on a component reuse the cached one.
 */
using Engine;

namespace Game;

/// <summary>Small setters on widgets addressed by name.</summary>
public partial class UIBase
{
    /// <summary>Sets the text; the two characters backslash and n, as authored in tables, become a line break.</summary>
    public void SetText(string TextID, string content) => GetText(TextID).text = content.Replace("\\n", "\n");

    public void SetTextColor(string TextID, Color color) => GetText(TextID).color = color;

    public void SetImageColor(string ImageID, Color color) => GetImage(ImageID).color = color;

    /// <summary>
    /// Copies red, green and blue from the current colour, so a tint set earlier survives;
    /// SetImageColor replaces the alpha as well.
    /// </summary>
    public void SetImageAlpha(string ImageID, float alpha)
    {
        var image = GetImage(ImageID);
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>
    /// The content goes in unchanged: unlike SetText, neither this nor SetMeshText turns a written
    /// backslash and n into a line break.
    /// </summary>
    public void SetInputText(string TextID, string content) => GetInputField(TextID).text = content;

    public void SetSlider(string sliderID, float value) => GetSlider(sliderID).value = value;

    public void SetTextByLangeage(string textID, string contentID, params object[] objs)
        => GetText(textID).text = LanguageManager.GetContent("default", contentID, objs);

    /// <summary>
    /// A call whose third argument is a string binds to this overload, with the second argument as
    /// the module. To fill a placeholder of the "default" module with a string, cast it to object
    /// so that the shorter overload is chosen.
    /// </summary>
    public void SetTextByLangeage(string textID, string moduleName, string contentID, params object[] objs)
        => GetText(textID).text = LanguageManager.GetContent(moduleName, contentID, objs);

    public void SetActive(string gameObjectID, bool isShow) => GetGameObject(gameObjectID).SetActive(isShow);

    public void SetEnabeled(string ID, bool enable) => GetButton(ID).enabled = enable;

    public void SetButtonInteractable(string ID, bool enable) => GetButton(ID).interactable = enable;

    /// <summary>
    /// With anchors stretched across the parent, sizeDelta is the difference from the parent's
    /// width, so value is the margin per side: 20 gives -40, a widget 40 narrower than its parent.
    /// SetWidth writes the width as given.
    /// </summary>
    public void SetRectWidth(string TextID, float value, float height) => GetRectTransform(TextID).sizeDelta = new Vector2(-2f * value, height);

    public void SetWidth(string TextID, float width, float height) => GetRectTransform(TextID).sizeDelta = new Vector2(width, height);

    public void SetPosition(string TextID, float x, float y, float z, bool islocal)
    {
        var rect = GetRectTransform(TextID);
        if (islocal) rect.localPosition = new Vector3(x, y, z);
        else rect.position = new Vector3(x, y, z);
    }

    public void SetAnchoredPosition(string ID, float x, float y) => GetRectTransform(ID).anchoredPosition = new Vector2(x, y);

    public void SetScale(string TextID, float x, float y, float z) => GetGameObject(TextID).transform.localScale = new Vector3(x, y, z);

    public void SetMeshText(string TextID, string txt) => GetTextMesh(TextID).text = txt;
}
