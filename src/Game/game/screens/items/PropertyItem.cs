using System.Globalization;
using Engine;

namespace Game;

/// <summary>One property row of the item tips: its icon, name and value.</summary>
public sealed class PropertyItem
{
    public const string AtlasName = "Condition";

    public PropertyItem(SceneObject row)
    {
        gameobject = row;
        Icon = Utils.FindBehaviour<Image>(row.transform, "Icon");
        Name = Utils.FindBehaviour<Text>(row.transform, "Name");
        Value = Utils.FindBehaviour<Text>(row.transform, "Num");
        UpGradeAtlas = ResourceManager.Load<SpriteAtlas>(AtlasName);
    }

    public SceneObject gameobject { get; }

    public Image? Icon { get; }

    public Text? Name { get; }

    public Text? Value { get; }

    public SpriteAtlas? UpGradeAtlas { get; }

    /// <summary>Shows the property code <paramref name="type"/> with its value; an unknown code changes nothing but the icon's size.</summary>
    public void InitData(string? type, string? upGradeNum)
    {
        var value = upGradeNum ?? "";
        switch (type)
        {
            case "3": Show("Wt", "UI_Property_3", value); break;
            case "4": Show("Wd", "UI_Property_4", value); break;
            case "5": Show("Wc", "UI_Property_5", Bonus(value)); break;
            case "6": Show("Wc", "UI_Property_6", Bonus(value)); break;
        }
        Icon?.SetNativeSize();
    }

    // Bonus values are hundredths of a percent.
    private static string Bonus(string value)
        => (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n / 100.0 : 0.0)
            .ToString(CultureInfo.InvariantCulture) + "%";

    private void Show(string sprite, string nameKey, string value)
    {
        if (Icon && UpGradeAtlas is not null) Icon!.sprite = UpGradeAtlas.GetSprite(sprite);
        if (Name) Name!.text = ItemRows.Ui(nameKey);
        if (Value) Value!.text = value;
    }
}
