using Engine;

namespace Desktop;

/// <summary>The first picture the game shows: the demo ground, standing sprites, a lit lamp at night, and text.</summary>
internal sealed class StartScene
{
    private readonly SpriteAtlas m_atlas = SpriteAtlas.Load("DemoAtlas");
    private readonly WorldSpriteBatch m_batch = new();
    private readonly CameraView m_camera = new()
    {
        position = new Vector3(0f, 8.5f, -7.5f),
        rotation = Quaternion.Euler(45f, 0f, 0f),
        fieldOfView = 40f,
    };
    private readonly TextSettings m_title = new() { alignment = TextAlign.UpperCenter, outlineWidth = 2f, outlineColor = new Color(0f, 0f, 0f, 0.8f) };
    private readonly Color m_night = new(0.35f, 0.4f, 0.62f, 1f);

    public StartScene()
    {
        SortingLayer.SetLayers(["Ground", SortingLayer.DefaultName, "Light"]);
    }

    public void BuildFrame(DrawList list, int width, int height)
    {
        m_camera.pixelWidth = width;
        m_camera.pixelHeight = height;
        list.Begin(width, height, new Color(0.06f, 0.07f, 0.12f, 1f), m_camera);
        m_batch.Clear();
        var ground = SortingLayer.GetLayerValueFromName("Ground");
        for (var x = -4; x <= 4; x++)
            for (var z = -3; z <= 6; z++)
                Add(((x + z) & 1) == 0 ? "GroundSand" : "GroundMoss", new Vector3(x * 1.28f, 0f, z * 1.28f), 90f, ground);
        var standing = SortingLayer.GetLayerValueFromName(SortingLayer.DefaultName);
        Add("AlienTree", new Vector3(-2.6f, 0f, 3.5f), 45f, standing);
        Add("Rock", new Vector3(-1.6f, 0f, 0.4f), 45f, standing);
        Add("Tent", new Vector3(1.2f, 0f, 2.2f), 45f, standing);
        Add("AlienTree", new Vector3(3.4f, 0f, 5.5f), 45f, standing);
        Add("Lamp", new Vector3(0.0f, 0f, 0.9f), 45f, standing);
        var light = SortingLayer.GetLayerValueFromName("Light");
        Add("Glow", new Vector3(0.0f, 0.02f, 0.9f), 90f, light, 2.2f, SpriteMaterial.Light);
        Add("Glow", new Vector3(0.0f, 1.25f, 0.55f), 45f, light, 0.7f, SpriteMaterial.Light);
        m_batch.WriteTo(list, m_camera, m_night);

        var scale = height / 1080f;
        m_title.fontSize = 56f * scale;
        m_title.width = width;
        var english = TextLayout.Build(Font.defaultFont, "<color=#7fe0d0>Strandfall</color> — night falls on the camp", m_title);
        list.AddText(english, new Vector2(0f, height - 40f * scale), "title");
        var chinese = TextLayout.Build(Font.defaultFont, "搁浅异星 — 夜幕降临营地", m_title);
        list.AddText(chinese, new Vector2(0f, height - 40f * scale - english.preferredHeight - 12f * scale), "subtitle");
    }

    private void Add(string sprite, Vector3 position, float tilt, int layer, float scale = 1f, SpriteMaterial? material = null)
    {
        var s = m_atlas.GetSprite(sprite);
        if (s is null) return;
        m_batch.Add(new SpriteDraw
        {
            sprite = s,
            position = position,
            rotation = Quaternion.Euler(tilt, 0f, 0f),
            scale = new Vector3(scale, scale, 1f),
            color = Color.white,
            sortingLayerValue = layer,
            material = material,
        });
    }
}
